/*
 * Fills a scene with one of each kind of screen control, so a single picture exercises them
 * together. Build creates the retained controls as scene objects and adds GuiLabelBehaviour, which
 * draws its own two in OnGUI. Positions, texts and fill are constants, which keeps the layout the
 * same from run to run.
 */
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Desktop.Tests;

/// <summary>A HUD-like screen: corner panels, a typed objective, buttons with icons, a power bar, the joystick, an OnGUI label.</summary>
public static class UiFixture
{
    public static void Build(Scene s)
    {
        s.World.SkyColor = new Color(0.55f, 0.72f, 0.9f);
        var cam = s.Create("MainCamera", new Vector3(0, 3, -8));
        cam.Add<Camera>();
        var panel = s.Create("ObjectivePanel");
        // Anchor and pivot share one point, so Position is the gap from that edge or corner.
        // Offsets point inwards: positive where the anchor is 0, negative where it is 1.
        panel.Add<UiPanel>(p => { p.Anchor = p.Pivot = new Vector2(0.5f, 0f); p.Position = new Vector2(0, 20); p.Size = new Vector2(760, 120); p.Color = new Color(0.1f, 0.14f, 0.2f, 0.85f); p.Border = new Color(1, 1, 1, 0.3f); });
        // Parented to the panel, whose size it takes less the inset; the sentence is too long for
        // one line at this size.
        s.Create("Objective", panel).Add<UiText>(t => { t.Stretch = true; t.Inset = 14; t.FontSize = 30; t.Text = "Follow the alpha through the forest. Stay within 35 metres or the mission is lost."; });
        s.Create("Pause").Add<UiButton>(b => { b.Anchor = b.Pivot = new Vector2(1, 0); b.Position = new Vector2(-20, 20); b.Size = new Vector2(90, 90); b.Icon = "pause"; b.Color = new Color(0.95f, 0.6f, 0.15f); });
        s.Create("Attack").Add<UiButton>(b => { b.Anchor = b.Pivot = new Vector2(1, 1); b.Position = new Vector2(-30, -30); b.Size = new Vector2(220, 110); b.Icon = "paw"; b.Label = "Attack"; b.Color = new Color(0.85f, 0.2f, 0.2f); });
        s.Create("Coins").Add<UiText>(t => { t.Anchor = t.Pivot = new Vector2(0, 0); t.Position = new Vector2(20, 20); t.Size = new Vector2(260, 50); t.Text = "850$"; t.FontSize = 40; t.Bold = true; t.Align = TextAlign.MiddleLeft; t.Color = new Color(1f, 0.85f, 0.3f); });
        var bar = s.Create("PowerBack");
        bar.Add<UiImage>(i => { i.Anchor = i.Pivot = new Vector2(0, 0); i.Position = new Vector2(20, 80); i.Size = new Vector2(300, 26); i.Color = new Color(0, 0, 0, 0.5f); i.CornerRadius = 13; });
        // An inset of 3 leaves 294 by 20 of the bar, and the radius drops by the same 3, from 13
        // to 10, so the curves stay parallel.
        s.Create("Power", bar).Add<UiImage>(i => { i.Stretch = true; i.Inset = 3; i.FillAmount = 0.65f; i.Color = new Color(0.3f, 0.85f, 0.35f); i.CornerRadius = 10; });
        s.Create("Timer").Add<UiText>(t => { t.Anchor = t.Pivot = new Vector2(1, 0); t.Position = new Vector2(-130, 30); t.Size = new Vector2(160, 60); t.Text = "1:25"; t.FontSize = 44; t.Bold = true; });
        s.Create("Joystick").Add<OnScreenJoystick>(j => { j.Anchor = j.Pivot = new Vector2(0, 1); j.Position = new Vector2(40, -40); });
        s.Create("Gui").Add<GuiLabelBehaviour>();
        // Nothing here stops it, so it is still running when Build returns.
        s.World.App.StartBusyIndicator();
    }
}

/// <summary>An immediate-mode label and button, as the leftover menu draws them.</summary>
public sealed class GuiLabelBehaviour : Behaviour
{
    /// <summary>
    /// Shared by the label and the button, so a change shows in both.
    /// </summary>
    static readonly GuiStyle style = new() { FontSize = 22, Background = new Color(0.2f, 0.3f, 0.5f, 0.9f) };
    protected override void OnGUI()
    {
        // The label ends at 170 and the button starts at 180, so they don't overlap.
        Gui.Label(new Rect(20, 130, 300, 40), "Immediate label", style);
        Gui.Button(new Rect(20, 180, 200, 50), "Gui button", style);
    }
}

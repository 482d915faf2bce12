using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests.Menus;

/// <summary>
/// The wolf selection as a showroom: the wolf on show stands in full view of the menu camera, with nothing between
/// them, clear of the screen's card and buttons, and no resting wolf of the den lies hidden behind the card.
/// </summary>
[Collection("statics")]
public class WolfShowroomTests
{
    static readonly string[] Panels = { "WolfTitle", "WolfCard", "Previous", "Next", "Back", "Play", "Buy", "Watch", "WolfCoins" };

    static MenuWorld AtWolves(int width, int height)
    {
        var m = new MenuWorld();
        m.Input.ScreenWidth = width; m.Input.ScreenHeight = height;
        m.Frames(1);
        m.Click("Play");
        m.Frames(1);
        return m;
    }

    // Points through the model's box: its middle and the corners drawn in a fifth, where the fur is.
    static IEnumerable<Vector3> Samples(Model m)
    {
        var h = m.Size * 0.4f;
        yield return m.Transform.TransformPoint(new Vector3(0, m.Size.Y * 0.5f, 0));
        foreach (float x in new[] { -h.X, h.X })
            foreach (float y in new[] { 0.2f * m.Size.Y, 0.9f * m.Size.Y })
                foreach (float z in new[] { -h.Z, h.Z })
                    yield return m.Transform.TransformPoint(new Vector3(x, y, z));
    }

    static IEnumerable<Vector3> Corners(Model m)
    {
        foreach (float x in new[] { -0.5f, 0.5f })
            foreach (float y in new[] { 0f, 1f })
                foreach (float z in new[] { -0.5f, 0.5f })
                    yield return m.Transform.TransformPoint(new Vector3(x, y, z) * m.Size);
    }

    // Whether the segment from a to b passes through the model's box (the kind's size, standing on its position).
    static bool Blocks(Model m, Vector3 a, Vector3 b)
    {
        var la = m.Transform.InverseTransformPoint(a);
        var lb = m.Transform.InverseTransformPoint(b);
        var min = new Vector3(-m.Size.X / 2, 0, -m.Size.Z / 2);
        var max = new Vector3(m.Size.X / 2, m.Size.Y, m.Size.Z / 2);
        float enter = 0f, leave = 1f;
        var d = lb - la;
        for (int i = 0; i < 3; i++)
        {
            float o = la[i], v = d[i];
            if (MathF.Abs(v) < 1e-6f) { if (o < min[i] || o > max[i]) return false; continue; }
            float t0 = (min[i] - o) / v, t1 = (max[i] - o) / v;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0); leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }

    // The model's box on screen, from the sample points (or the box's own corners).
    static Rect ScreenBox(Camera cam, Model m, int height, bool corners = false)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in corners ? Corners(m) : Samples(m))
        {
            var s = cam.WorldToScreenPoint(p);
            Assert.True(s.Z > 0, $"{m.GameObject.Name} is behind the camera");
            x0 = MathF.Min(x0, s.X); x1 = MathF.Max(x1, s.X);
            y0 = MathF.Min(y0, height - s.Y); y1 = MathF.Max(y1, height - s.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_wolf_on_show_stands_in_full_view_clear_of_the_screens_panels(int width, int height)
    {
        var m = AtWolves(width, height);
        var cam = Camera.Main(m.World)!;
        foreach (var fur in WolfFurs.Names)
        {
            var wolf = m.World.Scene!.FindAny("ShowWolf" + fur)!.GetComponent<Model>()!;
            var box = ScreenBox(cam, wolf, height);
            var content = m.World.Ui.ContentRect;
            Assert.True(box.X >= 0 && box.XMax <= width && box.Y >= content.Y && box.YMax <= height,
                $"{fur} leaves the {width}x{height} window: {box}");
            foreach (var name in Panels)
            {
                var panel = m.World.Scene!.FindAny(name)?.GetComponent<UiElement>();
                if (panel == null || !panel.GameObject.ActiveInHierarchy) continue;
                Assert.False(Overlap(box, panel.ScreenRect), $"{name} {panel.ScreenRect} covers {fur} {box} at {width}x{height}");
            }
        }
        // the one shown now: its stage stays below it, lower on screen than the wolf is tall, and nothing the den
        // holds stands between it and the camera
        var shown = m.World.Scene!.FindAny("ShowWolfLeo")!.GetComponent<Model>()!;
        var stage = m.World.Find("ShowRock")!.GetComponent<Model>()!;
        float wolfHigh = ScreenBox(cam, shown, height).Height, stageHigh = ScreenBox(cam, stage, height, corners: true).Height;
        Assert.True(stageHigh < wolfHigh, $"the stone under the wolf looms {stageHigh:0} px high over the wolf's {wolfHigh:0} at {width}x{height}");
        // and it fills the middle of the screen, not a figure far off on the stage
        Assert.True(wolfHigh > 0.15f * height, $"the wolf on show is only {wolfHigh:0} px high at {width}x{height}");
        foreach (var other in m.World.Visibility.Models)
        {
            if (other == shown || !other.IsActiveAndEnabled) continue;
            foreach (var p in Samples(shown))
                Assert.False(Blocks(other, cam.Transform.Position, p), $"{other.GameObject.Name} stands between the camera and the wolf on show");
        }
    }

    [Fact]
    public void The_title_screen_shows_the_chosen_wolf_on_the_stage_and_leaves_it_to_the_wolf_on_show()
    {
        var m = new MenuWorld();
        m.Frames(1);
        var wolf = m.World.Scene!.FindAny("TitleWolf")!;
        var stage = m.World.Find("ShowRock")!.Transform.Position;
        Assert.True(wolf.ActiveInHierarchy);
        Assert.InRange(Vector3.Distance(wolf.Transform.Position, stage), 0f, 1f);
        Assert.Equal(m.World.Scene!.FindAny("ShowWolfLeo")!.Transform.Position, wolf.Transform.Position);
        m.Click("Play");
        m.Frames(1);
        Assert.False(wolf.ActiveInHierarchy, "the title screen's wolf stays on the stage with the wolf on show");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void No_resting_wolf_of_the_den_lies_behind_the_card(int width, int height)
    {
        var m = AtWolves(width, height);
        var cam = Camera.Main(m.World)!;
        var card = m.World.Find("WolfCard")!.GetComponent<UiElement>()!.ScreenRect;
        foreach (var fur in WolfFurs.Names)
        {
            var wolf = m.World.Scene!.FindAny("DenWolf" + fur)!.GetComponent<Model>()!;
            var box = ScreenBox(cam, wolf, height);
            Assert.False(Overlap(box, card), $"the card {card} hides DenWolf{fur} {box} at {width}x{height}");
        }
    }
}

using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using static PackTrail.Scenes.UiKit;

namespace PackTrail.Scenes;

/// <summary>The gameplay scene's screen: the HUD canvas with its controller and panels, the sun, the sound group and the level start-up.</summary>
public static class GamePlayHud
{
    /// <summary>What the alpha's follower tells the wolf on the meadow.</summary>
    public const string AlphaMessage =
        "Stay close to me, young one. The pups are hungry: when the goat comes out, leap on it and bring the pack its meal.";

    public static void Build(GamePlayContext ctx)
    {
        var s = ctx.Scene;
        var hud = Layer(s, "HUD", null, Color.Clear, blocks: false, sort: 10);
        ctx.Hud = hud;
        var settings = SettingsScreen.Build(s);

        // Wired before it wakes: the controller's start-up uses every field.
        ctx.Gui = hud.Add<GuiController>(gui =>
        {
            gui.message = ctx.Levels.Objectives();
            gui.levels = ctx.Levels;
            gui.messageAlpha = AlphaMessage;
            // Typed quickly enough to be read whole before a player reaches for Start: a long objective in about 5 s.
            gui.letterPause = 0.02f;
            gui.directionLight = Sun(ctx);
            gui.Sound = SoundGroup(s);

            // Back to front.
            HudControls.GamePlay(ctx, hud, gui);
            HudControls.Countdown(s, hud);
            HudControls.PowerBars(s, hud, gui);
            HudControls.Joysticks(ctx, hud, gui);
            // What play says over the world goes when the pause panel or an end panel comes up.
            var notices = Layer(s, "PlayNotices", hud, Color.Clear, blocks: false);
            gui.playNotices = notices;
            HudControls.Notice(s, notices);
            HudPanels.Tutorial(ctx, s, notices, gui);
            HudPanels.AlphaMessage(s, notices, gui);
            foreach (var panel in ctx.LevelPanels) panel(notices);
            WorldEdgeNotice.Build(ctx, notices);
            HudPanels.Objective(ctx, s, hud, gui);
            HudPanels.Pause(s, hud, gui, settings);
            HudPanels.GameOver(s, hud, gui);
            HudPanels.MissionComplete(s, hud, gui);
            HudPanels.Loading(s, hud, gui);
        });

        HudLevelStartup.Build(ctx);
    }

    // The world's sun if it has one, else ours; it starts off and the HUD switches it on (level 8 starts dark).
    static GameObject Sun(GamePlayContext ctx)
    {
        if (ctx.Sun != null)
        {
            ctx.Sun.GameObject.SetActive(false);
            return ctx.Sun.GameObject;
        }
        var sun = ctx.Scene.Create("Sun", new Vector3(0, 120, 0), active: false);
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);
        sun.Add<Light>(l => { l.Type = LightType.Directional; l.Color = new Color(1f, 0.96f, 0.88f); l.Intensity = 1.1f; });
        return sun;
    }

    static GameObject SoundGroup(Scene s)
    {
        var sound = s.Create("Sound");
        sound.Add<AudioSource>(a => { a.Clip = SoundBank.Ambience; a.Loop = true; a.PlayOnAwake = true; a.Volume = 0.35f; a.Channel = AudioChannel.Music; });
        return sound;
    }
}

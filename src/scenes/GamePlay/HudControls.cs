using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using static PackTrail.Scenes.UiColors;
using static PackTrail.Scenes.UiKit;

namespace PackTrail.Scenes;

/// <summary>What the HUD shows during play: the controls, the two joysticks, the countdown and the power bars.</summary>
static class HudControls
{
    /// <summary>
    /// The gameplay panel. It is up from the start; its controls group comes on when play begins (the level
    /// start-up shows it), so nothing can be pressed behind the objective.
    /// </summary>
    public static void GamePlay(GamePlayContext ctx, GameObject hud, GuiController gui)
    {
        var s = ctx.Scene;
        var panel = Layer(s, "GamePlayPanel", hud, Color.Clear, blocks: false);
        var controls = Layer(s, "GamePlayControls", panel, Color.Clear, blocks: false, active: false);

        // The controls of play never take the focus: Space and Enter stay the wolf's.
        var pause = Button(s, "Pause", controls, "", TopLeft, new Vector2(24, 24), new Vector2(96, 96), Badge, gui.BtnController, icon: "pause", shortcut: KeyCode.Escape);
        pause.PadShortcut = PadButton.Start;
        pause.Focusable = false;
        // the pause button and the countdown's badge, and a little air: the world's labels keep below them
        s.World.Ui.TopRow = 24 + 96 + 10;

        var attackButton = Button(s, "Attack", controls, "", BottomRight, new Vector2(-40, -40), new Vector2(180, 180), Danger,
            null, icon: "attack");
        var wolfAttack = ctx.Player?.GetComponentInChildren<attack>(true);
        if (wolfAttack != null) attackButton.OnClick = _ => wolfAttack.WolfAttack();
        attackButton.CornerRadius = 90f;
        attackButton.Focusable = false;
        attackButton.KeyHint = "Space";
        attackButton.PadShortcut = PadButton.West;

        var jump = Button(s, "jump", controls, "", BottomRight, new Vector2(-250, -40), new Vector2(140, 140), Calm,
            _ => ctx.Joysticks[GuiController.joystickIndex]?.Jump(), icon: "up", shortcut: KeyCode.J);
        jump.CornerRadius = 70f;
        jump.Focusable = false;
        jump.PadShortcut = PadButton.South;
        gui.jump = jump.GameObject;
        ctx.JumpButton = jump.GameObject;

        // The second action of the town checkpoint; that level shows it.
        var anim = ctx.Player?.GetComponentInChildren<ClipAnimation>(true);
        var attack2 = Button(s, "Attack2", controls, "", BottomRight, new Vector2(-60, -250), new Vector2(140, 140), Warm,
            _ => anim?.Play("Attack2"), icon: "bite", shortcut: KeyCode.F, active: false);
        attack2.CornerRadius = 70f;
        attack2.Focusable = false;
        attack2.PadShortcut = PadButton.North;
        // held, it keeps trying: the catch comes the moment the wolf is close enough
        attack2.GameObject.Add<CatchHold>(h => { h.button = attack2; h.wolfClips = anim!; });
        // Each level that uses it shows it when its root comes on.
        for (int i = 0; i < ctx.Levels.Count; i++)
            if (ctx.Levels[i].SecondAction && ctx.LevelRoots[i] != null)
                s.Create("ShowAttack2", ctx.LevelRoots[i]).Add<arroww>(a => a.ar = attack2.GameObject);

        ctx.TouchButtons.Add(attackButton);
        ctx.TouchButtons.Add(jump);
        ctx.TouchButtons.Add(attack2);
        gui.GamePlayPanel = panel;
        ctx.GamePlayGroup = controls;
    }

    /// <summary>
    /// Joystick 0 steers the cub (levels 0 and 1), joystick 1 the grown wolf; both start hidden, in the movement
    /// control group a mission hides to take the stick away.
    /// </summary>
    public static void Joysticks(GamePlayContext ctx, GameObject hud, GuiController gui)
    {
        var sticks = new GameObject[2];
        var hints = new GameObject[2];
        var control = Layer(ctx.Scene, "MoveControl", hud, Color.Clear, blocks: false);
        ctx.MoveControl = control;
        for (int i = 0; i < 2; i++)
        {
            var go = ctx.Scene.Create("MoveJoystick" + i, control, active: false);
            ctx.Joysticks[i] = go.Add<OnScreenJoystick>(j =>
            {
                j.Anchor = BottomLeft; j.Pivot = BottomLeft; j.Position = new Vector2(50, -40); j.Size = new Vector2(240, 240);
                j.Color = new Color(1f, 1f, 1f, 0.35f);
                if (ctx.Player != null) WolfRig.ConfigureJoystick(j, ctx);
            });
            sticks[i] = go;
            hints[i] = MoveKeysHint(ctx.Scene, go, i);
        }
        gui.movejoystick = sticks;
        var drawn = new UiElement[ctx.TouchButtons.Count + 2];
        for (int i = 0; i < ctx.TouchButtons.Count; i++) drawn[i] = ctx.TouchButtons[i];
        drawn[^2] = ctx.Joysticks[0];
        drawn[^1] = ctx.Joysticks[1];
        control.Add<TouchControls>(t => { t.controls = drawn; t.keyHints = hints; });
    }

    /// <summary>In the stick's corner while the keyboard or pad plays: which keys move the wolf.</summary>
    static GameObject MoveKeysHint(Scene s, GameObject stick, int i)
    {
        var chip = Glass(s, "MoveKeysHint" + i, stick, BottomLeft, new Vector2(-26, 0), new Vector2(300, 52), Badge, 26f, blocks: false).GameObject;
        var text = Text(s, "MoveKeysHintText" + i, chip, "", Center, Vector2.Zero, new Vector2(284, 48), 24f, bold: true);
        chip.Add<DeviceHint>(h => { h.text = text; h.keyboard = "WASD / arrows: move"; h.pad = "Left stick: move"; });
        return chip;
    }

    /// <summary>The countdown badge in the top right corner, with its tick.</summary>
    public static void Countdown(Scene s, GameObject hud)
    {
        var badge = Glass(s, "CountdownBadge", hud, TopRight, new Vector2(-24, 24), new Vector2(200, 76), Badge, 38f, blocks: false).GameObject;
        var icon = Image(s, "CountdownIcon", badge, "timer", TopLeft, new Vector2(18, 14), new Vector2(48, 48), Gold).GameObject;
        // While the clock stands still its figure is the time bonus at stake, and says so where the clock's icon was.
        var label = Text(s, "CountdownLabel", badge, "Time\nbonus", TopLeft, new Vector2(12, 8), new Vector2(76, 60), 18f, Gold, true, TextAlign.MiddleLeft).GameObject;
        var text = Text(s, "CountdownText", badge, "--", TopRight, new Vector2(-22, 8), new Vector2(100, 60), 40f, bold: true, align: TextAlign.MiddleRight);
        badge.Add<AudioSource>(a => a.Volume = 0.7f);
        badge.Add<BombDisposeTimer>(b =>
        {
            b.countdownTotalText = text; b.sound = SoundBank.Tick; b.runningColor = Color.White; b.restingColor = Gold;
            b.runningIcon = icon; b.restingLabel = label;
        });

        // What is left of the mission, under the badge; the level in play writes it.
        var progress = Glass(s, "MissionProgressBadge", hud, TopRight, new Vector2(-24, 110), new Vector2(300, 52), Badge, 26f, blocks: false).GameObject;
        Text(s, Progress.TextName, progress, "", Center, Vector2.Zero, new Vector2(280, 48), 28f, bold: true);
    }

    /// <summary>The notice of each step of a mission, over the middle of the screen, with its sounds.</summary>
    public static void Notice(Scene s, GameObject hud)
    {
        // nearly opaque: the world's marks and flags behind it would show through its words
        var card = Glass(s, "MissionNoticeCard", hud, Center, new Vector2(0, -170), new Vector2(620, 84), Badge with { A = 0.94f }, 30f, active: false, blocks: false).GameObject;
        var text = Text(s, "MissionNotice", card, "", Center, Vector2.Zero, new Vector2(600, 72), 40f, Gold, true);
        var holder = s.Create("MissionNotices", hud);
        holder.Add<AudioSource>(a => a.Volume = 0.8f);
        holder.Add<MissionNotice>(n => { n.panel = card; n.text = text; n.stepSound = SoundBank.Yip; n.winSound = SoundBank.Howl; });
    }

    /// <summary>
    /// The fight bars: the wolf's under the pause button, the rival's at the top; the fight levels show them. The
    /// wolf's fill is as wide as its power plus 5, so it is empty at the seventh bite (power -5); the rival's is a third
    /// as wide at a local x scale of 1.5, so it is empty at a rival wolf's fifth bite (each bite takes 0.3 of scale).
    /// </summary>
    public static void PowerBars(Scene s, GameObject hud, GuiController gui)
    {
        var wolf = Bar(s, "PlayerPowerBar", "PlayerPower", "Wolf", hud, TopLeft, new Vector2(140, 36), Go, 105f, 1f);
        // over the wolf's fill, how many more bites it can take; the fight of the level in play writes it
        Text(s, BitesLeftName, wolf, "", TopLeft, new Vector2(116, 10), new Vector2(114, 28), 20f, bold: true);
        gui.powerBar = new[]
        {
            wolf,
            Bar(s, "EnemyPowerBar", "AlphaPower", "Rival", hud, Top, new Vector2(0, 36), Danger, 100f / RivalBarScale, RivalBarScale),
        };
    }

    /// <summary>The line over the wolf's fight bar that counts the bites it can still take.</summary>
    public const string BitesLeftName = "PlayerBitesLeft";

    /// <summary>The rival's bar at full power: five bites of 0.3.</summary>
    public const float RivalBarScale = 1.5f;

    static GameObject Bar(Scene s, string name, string fillName, string label, GameObject hud, Vector2 anchor, Vector2 position, Color color,
        float width, float scaleX)
    {
        var frame = Glass(s, name, hud, anchor, position, new Vector2(240, 48), Badge, 24f, active: false, blocks: false).GameObject;
        Text(s, name + "Label", frame, label, TopLeft, new Vector2(16, 4), new Vector2(100, 40), 26f, bold: true, align: TextAlign.MiddleLeft);
        var fill = Image(s, fillName, frame, "", TopLeft, new Vector2(120, 13), new Vector2(width, 22), color, 11f);
        fill.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        // Each bite flashes the bar of the one bitten, so it reads at a glance who is biting whom.
        frame.Add<PowerBarFlash>(f => { f.fill = fill; f.frame = frame.GetComponent<UiPanel>()!; });
        return frame;
    }
}

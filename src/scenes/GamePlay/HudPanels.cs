using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using static PackTrail.Scenes.UiColors;
using static PackTrail.Scenes.UiKit;

namespace PackTrail.Scenes;

/// <summary>The HUD's panels that hold the screen: objective, pause, game over, mission complete, loading.</summary>
static class HudPanels
{
    static readonly Vector2 Wide = new(300, 88);
    // Two buttons side by side on a card.
    static readonly Vector2 Pair = new(270, 88);

    public static void Objective(GamePlayContext ctx, Scene s, GameObject hud, GuiController gui)
    {
        var panel = Layer(s, "ObjectivePanel", hud, Dim, blocks: true);
        // A little below the middle, clear of the countdown and the progress line at the top right.
        var card = Glass(s, "ObjectiveCard", panel, Center, new Vector2(0, 46), new Vector2(860, 460)).GameObject;
        Text(s, "ObjectiveTitle", card, "Objective", Top, new Vector2(0, 28), new Vector2(700, 56), 44f, Gold, true);
        gui.objectiveText = Text(s, "ObjectiveText", card, "", Top, new Vector2(0, 104), new Vector2(760, 190), 32f, align: TextAlign.UpperLeft);
        var controls = Hint(s, "ObjectiveControls", card, Top, new Vector2(0, 296), new Vector2(760, 36), 24f,
            ControlsLine(pad: false, catchKey: false), ControlsLine(pad: true, catchKey: false));
        // The levels with a second action name its key too.
        for (int i = 0; i < ctx.Levels.Count; i++)
            if (ctx.Levels[i].SecondAction && ctx.LevelRoots[i] != null)
                s.Create("ObjectiveControlsCatch", ctx.LevelRoots[i]).Add<HintWording>(w =>
                {
                    w.hint = controls;
                    w.keyboard = ControlsLine(pad: false, catchKey: true);
                    w.pad = ControlsLine(pad: true, catchKey: true);
                });
        Button(s, "Start", card, "Start", Bottom, new Vector2(0, -32), Wide, Go, gui.BtnController, icon: "play", shortcut: KeyCode.Enter).MainAction = true;
        gui.ObjectivePanel = panel;
    }

    /// <summary>The objective's line of controls, for the keyboard or the pad; with the catch key, the scent view's words
    /// are cut short so the line still fits.</summary>
    static string ControlsLine(bool pad, bool catchKey)
    {
        string scent = catchKey ? "scent" : "scent view";
        var parts = new List<string> { pad ? "Move left stick" : "Move WASD or arrows", pad ? "Leap X" : "Leap Space" };
        if (catchKey) parts.Add(pad ? "Catch: hold Y" : "Catch: hold F");
        parts.Add(pad ? "Hop A" : "Hop J");
        parts.Add(pad ? "Hold a trigger: " + scent : "Hold Q: " + scent);
        parts.Add(pad ? "Pause Start" : "Pause Esc");
        return string.Join("  ·  ", parts);
    }

    public static void Pause(Scene s, GameObject hud, GuiController gui, SettingsMenu settings)
    {
        var panel = Layer(s, "PausePanel", hud, Dim, blocks: true, active: false);
        var card = Glass(s, "PauseCard", panel, Center, new Vector2(0, -70), new Vector2(560, 470)).GameObject;
        // The objective again, on its own card under the buttons.
        var objective = Glass(s, "PauseObjectiveCard", panel, Center, new Vector2(0, 250), new Vector2(1000, 150)).GameObject;
        Text(s, "PauseObjectiveTitle", objective, "Objective", TopLeft, new Vector2(20, 8), new Vector2(400, 34), 24f, Gold, true, TextAlign.MiddleLeft);
        gui.pauseObjectiveText = Text(s, "PauseObjective", objective, "", TopLeft, new Vector2(20, 44), new Vector2(960, 96), 26f, Soft, align: TextAlign.UpperLeft);
        Text(s, "PauseTitle", card, "Paused", Top, new Vector2(0, 28), new Vector2(480, 60), 46f, bold: true);
        var resume = Button(s, "Resume", card, "Resume", Top, new Vector2(0, 122), new Vector2(380, 88), Go, gui.BtnController, icon: "play", shortcut: KeyCode.Escape);
        resume.PadShortcut = PadButton.Start;
        resume.MainAction = true;
        Button(s, "Restart", card, "Restart", Top, new Vector2(0, 234), new Vector2(380, 88), Warm, gui.BtnController, icon: "retry", shortcut: KeyCode.R);
        Button(s, "Menu", card, "Menu", Top, new Vector2(0, 346), new Vector2(380, 88), Calm, gui.BtnController, icon: "menu", shortcut: KeyCode.M);
        Button(s, "Settings", card, "", TopRight, new Vector2(-20, 20), new Vector2(76, 76), Calm, _ => settings.Open(), icon: "gear");
        gui.PausePanel = panel;
    }

    public static void GameOver(Scene s, GameObject hud, GuiController gui)
    {
        var panel = Layer(s, "GameOverPanel", hud, Dim, blocks: true, active: false);
        var card = Glass(s, "GameOverCard", panel, Center, Vector2.Zero, new Vector2(700, 410)).GameObject;
        Text(s, "GameOverTitle", card, "Mission Failed", Top, new Vector2(0, 30), new Vector2(620, 64), 48f, Danger, true);
        gui.gameOverReasonText = Text(s, "GameOverReasonText", card, "", Top, new Vector2(0, 116), new Vector2(620, 80), 36f);
        Text(s, "GameOverHint", card, "Try again, or head back to the den.", Top, new Vector2(0, 204), new Vector2(620, 50), 28f, Soft);
        Button(s, "Restart", card, "Restart", BottomLeft, new Vector2(50, -36), Pair, Warm, gui.BtnController, icon: "retry", shortcut: KeyCode.R);
        Button(s, "Menu", card, "Menu", BottomRight, new Vector2(-50, -36), Pair, Calm, gui.BtnController, icon: "menu", shortcut: KeyCode.M);
        gui.GameOverPanel = panel;
    }

    public static void MissionComplete(Scene s, GameObject hud, GuiController gui)
    {
        var panel = Layer(s, "MissionCompletePanel", hud, Dim, blocks: true, active: false);
        panel.Add<MissionComplete>(m => m.levels = gui.levels);
        var card = Glass(s, "MissionCompleteCard", panel, Center, Vector2.Zero, new Vector2(720, 540)).GameObject;
        Text(s, "MissionCompleteTitle", card, "Mission Complete", Top, new Vector2(0, 30), new Vector2(640, 64), 48f, Gold, true);
        gui.missionBonusText = Row(s, "MissionBonusText", card, "Mission bonus", 130, Color.White);
        gui.timeBonusText = Row(s, "TimeBonusText", card, "Time bonus", 196, Color.White);
        Panel(s, "MissionCompleteRule", card, Top, new Vector2(0, 268), new Vector2(600, 3), GlassBorder, 1f, GlassBorder);
        gui.totalScoreText = Row(s, "TotalScoreText", card, "Balance", 290, Gold);
        Button(s, "Next", card, "Next", BottomRight, new Vector2(-50, -36), Pair, Go, gui.BtnController, icon: "next", shortcut: KeyCode.Enter).MainAction = true;
        Button(s, "Menu", card, "Menu", BottomLeft, new Vector2(50, -36), Pair, Calm, gui.BtnController, icon: "menu", shortcut: KeyCode.M);
        gui.MissionCompletePanel = panel;
    }

    // A label on the left and a value on the right, for the mission complete sums.
    static UiText Row(Scene s, string valueName, GameObject parent, string label, float y, Color valueColor)
    {
        Text(s, valueName + "Label", parent, label, TopLeft, new Vector2(60, y), new Vector2(340, 52), 32f, Soft, align: TextAlign.MiddleLeft);
        return Text(s, valueName, parent, "0", TopRight, new Vector2(-60, y), new Vector2(220, 52), 36f, valueColor, true, TextAlign.MiddleRight);
    }

    /// <summary>The alpha's words: a talk box; play goes on around it.</summary>
    public static void AlphaMessage(Scene s, GameObject hud, GuiController gui)
    {
        var panel = TalkBox(s, "AlphaMsg", hud);
        Image(s, "AlphaMsgIcon", panel, "wolf", TopLeft, new Vector2(30, 30), new Vector2(110, 110), Gold);
        Text(s, "AlphaMsgTitle", panel, "The alpha", TopLeft, new Vector2(170, 22), new Vector2(600, 44), 32f, Gold, true, TextAlign.MiddleLeft);
        gui.AlphaMsgText = Text(s, "AlphaMsgText", panel, "", TopLeft, new Vector2(170, 70), new Vector2(TalkTextWidth, 110), 28f, align: TextAlign.UpperLeft);
        gui.AlphaMsg = panel;
    }

    /// <summary>How wide a talk box's line of words is, right of the speaker's picture.</summary>
    public const float TalkTextWidth = 700f;

    /// <summary>
    /// A box for words said to the wolf (the alpha's, the lion's), hidden until they come: low on the screen over the
    /// stick and the jump button, which are taken away while it talks, clear of the attack button and of the countdown,
    /// the progress line and the step notices at the top.
    /// </summary>
    public static GameObject TalkBox(Scene s, string name, GameObject parent) =>
        Glass(s, name, parent, Bottom, new Vector2(-60, -24), new Vector2(900, 200), active: false, blocks: false).GameObject;

    /// <summary>How to play, shown for a few seconds after "Start"; it never takes a click.</summary>
    public static void Tutorial(GamePlayContext ctx, Scene s, GameObject hud, GuiController gui)
    {
        // Low between the stick and the action buttons, so the way ahead stays in view.
        var panel = Glass(s, "Tutorial", hud, Bottom, new Vector2(10, -30), new Vector2(570, 190), Badge, active: false, blocks: false).GameObject;
        TutorialRow(s, panel, "TutorialMove", "ring", "Move: the stick, WASD or the arrows", "Move: the left stick or the d-pad", 18);
        TutorialRow(s, panel, "TutorialAttack", "paw", "Leap: the paw button or Space", "Leap: the paw button or X", 72);
        TutorialRow(s, panel, "TutorialJump", "up", "Hop: the arrow button or J", "Hop: the arrow button or A", 126);
        // The levels with a second action add its row below the others.
        var second = TutorialRow(s, panel, "TutorialAttack2", "bite", "Catch: hold the bite button or F", "Catch: hold the bite button or Y", 180);
        second.SetActive(false);
        for (int i = 0; i < ctx.Levels.Count; i++)
            if (ctx.Levels[i].SecondAction && ctx.LevelRoots[i] != null)
                s.Create("ShowTutorialAttack2", ctx.LevelRoots[i]).Add<ControlsRow>(r => { r.row = second; r.panel = panel.GetComponent<UiPanel>()!; });
        gui.tutorial = panel;
    }

    // A row of the controls panel: its icon and its text, in one group so a row can be shown on its own.
    static GameObject TutorialRow(Scene s, GameObject panel, string name, string icon, string keys, string pad, float y)
    {
        var row = s.Create(name + "Row", panel);
        Image(s, name + "Icon", row, icon, TopLeft, new Vector2(24, y), new Vector2(44, 44), Gold);
        Hint(s, name, row, TopLeft, new Vector2(84, y + 1), new Vector2(470, 44), 26f, keys, pad, TextAlign.MiddleLeft);
        return row;
    }

    // A line naming the keys, or the pad's buttons once the pad is the device used last.
    static DeviceHint Hint(Scene s, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        string keys, string pad, TextAlign align = TextAlign.MiddleCenter)
    {
        var text = Text(s, name, parent, keys, anchor, position, size, fontSize, Soft, align: align);
        return text.GameObject.Add<DeviceHint>(h => { h.text = text; h.keyboard = keys; h.pad = pad; });
    }

    /// <summary>The loading screen, built last so it lies in front of everything, with its bar.</summary>
    public static void Loading(Scene s, GameObject hud, GuiController gui)
    {
        var panel = Layer(s, "LoadingPanel", hud, Deep, blocks: true, active: false);
        Text(s, "LoadingTitle", panel, "Loading...", Center, new Vector2(0, -40), new Vector2(600, 70), 48f, bold: true);
        var frame = Glass(s, "LoadingBarFrame", panel, Center, new Vector2(0, 50), new Vector2(640, 30), Badge, 15f, blocks: false).GameObject;
        var bar = Image(s, "LoadingBar", frame, "", TopLeft, new Vector2(4, 4), new Vector2(632, 22), Gold, 11f);
        bar.FillAmount = 0f;
        panel.Add<Loading>(l => l.progressBar = bar);
        gui.loadingPanel = panel;
    }
}

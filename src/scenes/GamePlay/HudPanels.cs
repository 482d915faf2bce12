using System.Numerics;
using PackTrail.Platform;
using PackTrail.Game;
using static PackTrail.Scenes.HudWidgets;

namespace PackTrail.Scenes;

/// <summary>The HUD's panels that hold the screen: objective, pause, game over, mission complete, loading.</summary>
static class HudPanels
{
    static readonly Vector2 Wide = new(300, 88);
    // Two buttons side by side on a card.
    static readonly Vector2 Pair = new(270, 88);

    public static void Objective(Scene s, GameObject hud, GuiController gui)
    {
        var panel = Layer(s, "ObjectivePanel", hud, Dim, blocks: true);
        var card = Box(s, "ObjectiveCard", panel, Centre, Vector2.Zero, new Vector2(860, 460));
        Text(s, "ObjectiveTitle", card, "Objective", Top, new Vector2(0, 28), new Vector2(700, 56), 44f, bold: true, color: Gold);
        gui.objectiveText = Text(s, "ObjectiveText", card, "", Top, new Vector2(0, 104), new Vector2(760, 220), 32f, TextAlign.UpperLeft);
        Button(s, "Start", card, "Start", "play", Bottom, new Vector2(0, -32), Wide, Go, KeyCode.Enter, gui.BtnController);
        gui.ObjectivePanel = panel;
    }

    public static void Pause(Scene s, GameObject hud, GuiController gui)
    {
        var panel = Layer(s, "PausePanel", hud, Dim, blocks: true, active: false);
        var card = Box(s, "PauseCard", panel, Centre, Vector2.Zero, new Vector2(560, 470));
        Text(s, "PauseTitle", card, "Paused", Top, new Vector2(0, 28), new Vector2(480, 60), 46f, bold: true);
        Button(s, "Resume", card, "Resume", "play", Top, new Vector2(0, 122), new Vector2(380, 88), Go, KeyCode.Escape, gui.BtnController);
        Button(s, "Restart", card, "Restart", "retry", Top, new Vector2(0, 234), new Vector2(380, 88), Again, KeyCode.R, gui.BtnController);
        Button(s, "Menu", card, "Menu", "menu", Top, new Vector2(0, 346), new Vector2(380, 88), Leave, KeyCode.M, gui.BtnController);
        gui.PausePanel = panel;
    }

    public static void GameOver(Scene s, GameObject hud, GuiController gui)
    {
        var panel = Layer(s, "GameOverPanel", hud, Dim, blocks: true, active: false);
        var card = Box(s, "GameOverCard", panel, Centre, Vector2.Zero, new Vector2(700, 410));
        Text(s, "GameOverTitle", card, "Mission Failed", Top, new Vector2(0, 30), new Vector2(620, 64), 48f, bold: true, color: Fight);
        gui.gameOverReasonText = Text(s, "GameOverReasonText", card, "", Top, new Vector2(0, 116), new Vector2(620, 80), 36f);
        Text(s, "GameOverHint", card, "Try again, or head back to the den.", Top, new Vector2(0, 204), new Vector2(620, 50), 28f, color: Soft);
        Button(s, "Restart", card, "Restart", "retry", BottomLeft, new Vector2(50, -36), Pair, Again, KeyCode.R, gui.BtnController);
        Button(s, "Menu", card, "Menu", "menu", BottomRight, new Vector2(-50, -36), Pair, Leave, KeyCode.M, gui.BtnController);
        gui.GameOverPanel = panel;
    }

    public static void MissionComplete(Scene s, GameObject hud, GuiController gui)
    {
        var panel = Layer(s, "MissionCompletePanel", hud, Dim, blocks: true, active: false);
        panel.Add<MissionComplete>(m => m.levels = gui.levels);
        var card = Box(s, "MissionCompleteCard", panel, Centre, Vector2.Zero, new Vector2(720, 540));
        Text(s, "MissionCompleteTitle", card, "Mission Complete", Top, new Vector2(0, 30), new Vector2(640, 64), 48f, bold: true, color: Gold);
        gui.missionBonusText = Row(s, "MissionBonusText", card, "Mission bonus", 130, Color.White);
        gui.timeBonusText = Row(s, "TimeBonusText", card, "Time bonus", 196, Color.White);
        Box(s, "MissionCompleteRule", card, Top, new Vector2(0, 268), new Vector2(600, 3), CardBorder, 1f, blocks: false);
        gui.totalScoreText = Row(s, "TotalScoreText", card, "Balance", 290, Gold);
        Button(s, "Next", card, "Next", "next", BottomRight, new Vector2(-50, -36), Pair, Go, KeyCode.Enter, gui.BtnController);
        Button(s, "Menu", card, "Menu", "menu", BottomLeft, new Vector2(50, -36), Pair, Leave, KeyCode.M, gui.BtnController);
        gui.MissionCompletePanel = panel;
    }

    /// <summary>The alpha's words: a banner at the top; play goes on underneath.</summary>
    public static void AlphaMessage(Scene s, GameObject hud, GuiController gui)
    {
        var panel = Box(s, "AlphaMsg", hud, Top, new Vector2(0, 120), new Vector2(940, 200), active: false, blocks: false);
        Image(s, "AlphaMsgIcon", panel, "wolf", TopLeft, new Vector2(30, 30), new Vector2(110, 110), Gold);
        Text(s, "AlphaMsgTitle", panel, "The alpha", TopLeft, new Vector2(170, 22), new Vector2(600, 44), 32f, TextAlign.MiddleLeft, true, Gold);
        gui.AlphaMsgText = Text(s, "AlphaMsgText", panel, "", TopLeft, new Vector2(170, 70), new Vector2(740, 110), 28f, TextAlign.UpperLeft);
        gui.AlphaMsg = panel;
    }

    /// <summary>How to play, shown for a few seconds after "Start"; it never takes a click.</summary>
    public static void Tutorial(Scene s, GameObject hud, GuiController gui)
    {
        // Low between the stick and the action buttons, so the way ahead stays in view.
        var panel = Box(s, "Tutorial", hud, Bottom, new Vector2(-50, -30), new Vector2(570, 190), Badge, active: false, blocks: false);
        TutorialRow(s, panel, "TutorialMove", "ring", "Move: the stick, WASD or the arrows", 18);
        TutorialRow(s, panel, "TutorialAttack", "paw", "Attack: the paw button or Space", 72);
        TutorialRow(s, panel, "TutorialJump", "up", "Jump: the jump button or J", 126);
        gui.tutorial = panel;
    }

    static void TutorialRow(Scene s, GameObject panel, string name, string icon, string text, float y)
    {
        Image(s, name + "Icon", panel, icon, TopLeft, new Vector2(24, y), new Vector2(44, 44), Gold);
        Text(s, name, panel, text, TopLeft, new Vector2(84, y + 1), new Vector2(470, 44), 26f, TextAlign.MiddleLeft);
    }

    /// <summary>The loading screen, built last so it lies in front of everything, with its bar.</summary>
    public static void Loading(Scene s, GameObject hud, GuiController gui)
    {
        var panel = Layer(s, "LoadingPanel", hud, Color.Hex(0x0E141B), blocks: true, active: false);
        Text(s, "LoadingTitle", panel, "Loading...", Centre, new Vector2(0, -40), new Vector2(600, 70), 48f, bold: true);
        var frame = Box(s, "LoadingBarFrame", panel, Centre, new Vector2(0, 50), new Vector2(640, 30), Badge, 15f, blocks: false);
        var bar = Image(s, "LoadingBar", frame, "", TopLeft, new Vector2(4, 4), new Vector2(632, 22), Gold);
        bar.CornerRadius = 11f;
        bar.FillAmount = 0f;
        panel.Add<Loading>(l => l.progressBar = bar);
        gui.loadingPanel = panel;
    }
}

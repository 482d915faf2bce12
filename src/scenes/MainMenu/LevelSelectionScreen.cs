using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The level selection: one button per level, six to a row, locked ones dimmed with a lock, and Back.</summary>
public static class LevelSelectionScreen
{
    const int PerRow = 6;

    public static void Build(MenuContext menu)
    {
        var scene = menu.Scene;
        var screen = menu.LevelScreen;
        LevelSelection_Script? script = null;
        void Click(string name) => script?.BtnController(name);

        UiKit.Text(scene, "LevelTitle", screen, "Choose a mission", UiKit.Top, new(0, 70), new(700, 70), 54, Color.White, bold: true);
        UiKit.Card(scene, "LevelBoard", screen, UiKit.Center, new(0, 10), new(1160, 420), 32);

        int count = menu.Levels.Count;
        var unlocked = new GameObject[count];
        var locked = new GameObject[count];
        // Two rows fill the board; with more levels the rows close up and the buttons shrink to keep it.
        int rows = Math.Max(2, (count + PerRow - 1) / PerRow);
        float step = 380f / rows, size = Math.Min(160f, step - 30f);
        for (int i = 0; i < count; i++)
        {
            var pos = new Vector2(-475 + (i % PerRow) * 190, 10 - step * (rows - 1) / 2 + (i / PerRow) * step);
            string number = (i + 1).ToString();
            var level = UiKit.Button(scene, "LevelSelection" + (i + 1), screen, number, UiKit.Center, pos, new(size, size), UiColors.Go, Click, fontSize: 60 * size / 160, active: false);
            level.MainAction = true;
            unlocked[i] = level.GameObject;
            int shown = i;
            locked[i] = LockedLook(scene, screen, i + 1, pos, size, _ => script?.ShowLocked(shown));
        }

        var reason = UiKit.Text(scene, "LevelLockedReason", screen, "", UiKit.Bottom, new(0, -70), new(760, 60), 32, UiColors.Gold, bold: true);
        reason.GameObject.SetActive(false);
        UiKit.Button(scene, "Back", screen, "Back", UiKit.BottomLeft, new(40, -40), new(200, 90), UiColors.Quiet, Click, shortcut: KeyCode.Escape);
        UiKit.Veil(scene, screen).GameObject.Add<PanelFadeOut>();

        script = screen.Add<LevelSelection_Script>(s =>
        {
            s.UnLockedButton = unlocked; s.LockedButton = locked; s.loading = menu.Loading; s.Menu = menu.WolfScreen;
            s.lockedReason = reason;
        });
    }

    // Dimmed, with a lock; a click on it says what opens it. The lock sits wholly in the tile's upper, shining part
    // (a button's highlight covers its upper 45 %), the number below.
    static GameObject LockedLook(Scene scene, GameObject screen, int number, Vector2 pos, float size, Action<string> click)
    {
        var look = UiKit.Button(scene, "LevelLocked" + number, screen, "", UiKit.Center, pos, new(size, size), UiColors.Locked, click).GameObject;
        UiKit.Image(scene, "Lock", look, "lock", UiKit.Top, new(0, 0.08f * size), new(0.3f * size, 0.3f * size), new Color(0.7f, 0.72f, 0.78f, 0.9f));
        UiKit.Text(scene, "LockedNumber", look, number.ToString(), UiKit.Bottom, new(0, -10), new(140, 44), 32, new(0.6f, 0.62f, 0.68f));
        return look;
    }
}

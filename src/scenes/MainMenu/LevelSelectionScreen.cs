#nullable enable
using System.Numerics;
using PackTrail.Platform;
using PackTrail.Game;

namespace PackTrail.Scenes;

/// <summary>The level selection: twelve missions in two rows, locked ones dimmed with a lock, and Back.</summary>
public static class LevelSelectionScreen
{
    public const int Levels = 12;

    public static void Build(MenuContext menu)
    {
        var scene = menu.Scene;
        var screen = menu.LevelScreen;
        LevelSelection_Script? script = null;
        void Click(string name) => script?.BtnController(name);

        UiKit.Text(scene, "LevelTitle", screen, "Choose a mission", UiKit.Top, new(0, 70), new(700, 70), 54, Color.White, bold: true);
        UiKit.Card(scene, "LevelBoard", screen, UiKit.Center, new(0, 10), new(1160, 420), 32);

        var unlocked = new GameObject[Levels];
        var locked = new GameObject[Levels];
        for (int i = 0; i < Levels; i++)
        {
            var pos = new Vector2(-475 + (i % 6) * 190, -85 + (i / 6) * 190);
            string number = (i + 1).ToString();
            unlocked[i] = UiKit.Button(scene, "LevelSelection" + (i + 1), screen, number, UiKit.Center, pos, new(160, 160), UiColors.Go, Click, fontSize: 60, active: false).GameObject;
            locked[i] = LockedLook(scene, screen, i + 1, pos);
        }

        UiKit.Button(scene, "Back", screen, "Back", UiKit.BottomLeft, new(40, -40), new(200, 90), UiColors.Quiet, Click);
        UiKit.Veil(scene, screen).GameObject.Add<PanelFadeOut>();

        script = screen.Add<LevelSelection_Script>(s =>
        {
            s.UnLockedButton = unlocked; s.LockedButton = locked; s.loading = menu.Loading; s.Menu = menu.WolfScreen;
        });
    }

    static GameObject LockedLook(Scene scene, GameObject screen, int number, Vector2 pos)
    {
        var look = UiKit.Panel(scene, "LevelLocked" + number, screen, UiKit.Center, pos, new(160, 160), UiColors.Locked, 28).GameObject;
        UiKit.Image(scene, "Lock", look, "lock", UiKit.Center, new(0, -12), new(64, 64), new Color(0.7f, 0.72f, 0.78f, 0.9f));
        UiKit.Text(scene, "LockedNumber", look, number.ToString(), UiKit.Bottom, new(0, -10), new(140, 44), 32, new(0.6f, 0.62f, 0.68f));
        return look;
    }
}

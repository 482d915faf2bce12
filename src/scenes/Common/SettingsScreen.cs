using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using static PackTrail.Scenes.UiKit;

namespace PackTrail.Scenes;

/// <summary>
/// The settings screen, over whatever opened it (the main menu, the pause panel): sound and controls on the left, the
/// window and frames on the right, each row a label, a less and a more button and the value; the controls for the
/// keyboard and the pad below; Back (Escape, the pad's B) closes it.
/// </summary>
public static class SettingsScreen
{
    /// <summary>In front of every screen and panel of the scene, behind the fades and the consent question.</summary>
    public const int Order = 25;

    public const string KeyboardControls =
        "Keyboard: move WASD or arrows · attack Space · jump J · scent view hold Q · pause Esc · menus: arrows, Tab, Enter";
    public const string PadControls =
        "Pad: move left stick or d-pad · look right stick · attack X · jump A · scent view hold a trigger · pause Start · menus: d-pad, A, back B";

    /// <summary>Builds the hidden "SettingsPanel"; open it with <see cref="SettingsMenu.Open"/>.</summary>
    public static SettingsMenu Build(Scene s)
    {
        var panel = Modal(s, "SettingsPanel", Order);
        panel.GetComponent<UiPanel>()!.SortOrder = Order;
        var card = Card(s, "SettingsCard", panel, Center, Vector2.Zero, new Vector2(1160, 640), 32).GameObject;
        Text(s, "SettingsTitle", card, "Settings", Top, new Vector2(0, 18), new Vector2(600, 60), 44f, UiColors.Gold, bold: true);

        SettingsMenu? menu = null;
        void Click(string name) => menu?.BtnController(name);
        var values = new UiText[PlayerSettings.All.Length];
        Column(s, card, PlayerSettings.SoundAndControls, 40f, values, Click);
        Column(s, card, PlayerSettings.Display, 600f, values, Click);

        Text(s, "SettingsKeyboard", card, KeyboardControls, TopLeft, new Vector2(40, 470), new Vector2(1080, 34), 22f, UiColors.Soft, align: TextAlign.MiddleLeft);
        Text(s, "SettingsPad", card, PadControls, TopLeft, new Vector2(40, 504), new Vector2(1080, 34), 22f, UiColors.Soft, align: TextAlign.MiddleLeft);
        Button(s, "Back", card, "Back", Bottom, new Vector2(0, -20), new Vector2(220, 70), UiColors.Quiet, Click, fontSize: 30,
            icon: "back", shortcut: KeyCode.Escape);

        menu = panel.Add<SettingsMenu>(m => m.values = values);
        return menu;
    }

    static void Column(Scene s, GameObject card, PlayerSetting[] list, float x, UiText[] values, Action<string> click)
    {
        for (int i = 0; i < list.Length; i++)
        {
            var setting = list[i];
            float y = 96 + i * 62;
            Text(s, setting.Key + "Label", card, setting.Label, TopLeft, new Vector2(x, y), new Vector2(250, 52), 26f, align: TextAlign.MiddleLeft);
            Button(s, setting.Key + "Less", card, "<", TopLeft, new Vector2(x + 260, y + 2), new Vector2(56, 48), UiColors.Calm, click, fontSize: 28);
            values[Array.IndexOf(PlayerSettings.All, setting)] =
                Text(s, setting.Key + "Value", card, "", TopLeft, new Vector2(x + 322, y), new Vector2(136, 52), 26f, bold: true);
            Button(s, setting.Key + "More", card, ">", TopLeft, new Vector2(x + 464, y + 2), new Vector2(56, 48), UiColors.Calm, click, fontSize: 28);
        }
    }
}

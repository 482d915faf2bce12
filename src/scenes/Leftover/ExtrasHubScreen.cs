using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// The first screen of the extras and the menu the showrooms go back to: the title menu drawn with the
/// immediate-mode GUI (logo, play, our store pages), and at its sides the doors to the shops and back to the
/// main menu. The back key returns to the main menu.
/// </summary>
public static class ExtrasHubScreen
{
    public static void Build(ShopContext shop)
    {
        var scene = shop.Scene;
        var hub = shop.Hub;
        hub.Add<UiPanel>(p => { p.Stretch = true; p.Color = Color.Clear; p.RaycastTarget = false; });
        hub.Add<AudioSource>();
        var title = hub.Add<MenuScript>(m =>
        {
            m.sound = SoundBank.Click;
            m.logo = "logo";
            m.playbtn = Style("play", new Color(0.3f, 0.72f, 0.42f, 0.95f));
            m.morebtn = Style("more", new Color(0.28f, 0.45f, 0.72f, 0.95f));
            m.ratebtn = Style("rate", new Color(0.28f, 0.45f, 0.72f, 0.95f));
        });
        // The logo stands on a title plate like the main menu's, behind it (the title menu draws over the screens),
        // kept on the logo's place as the menu stretches to the window.
        var plate = UiKit.Card(scene, "ExtrasTitlePlate", hub, UiKit.Top, new(0, 58), new(560, 214), 36);
        plate.GameObject.Add<TitlePlate>(t => { t.menu = title; t.plate = plate; });
        // The game's name either side of the wolf's head, so the logo reads as the title; each word keeps to the room
        // the head leaves it at the narrowest window.
        UiKit.Text(scene, "ExtrasTitlePack", plate.GameObject, "PACK", UiKit.Left, new(14, 0), new(160, 80), 46, UiColors.Gold, bold: true, align: TextAlign.MiddleRight);
        UiKit.Text(scene, "ExtrasTitleTrail", plate.GameObject, "TRAIL", UiKit.Right, new(-14, 0), new(160, 80), 46, UiColors.Gold, bold: true, align: TextAlign.MiddleLeft);

        ExtrasMenu menu = null!;
        void Click(string name) => menu.BtnController(name);


        // The title menu fills the middle (its logo starts 65 pixels down, clear of the banner); the doors stand
        // in the free columns at either side.
        UiKit.Button(scene, "Vehicles", hub, "Vehicles", UiKit.Left, new(40, -80), new(250, 84), UiColors.Go, Click, fontSize: 32);
        UiKit.Button(scene, "Guns", hub, "Guns", UiKit.Left, new(40, 30), new(250, 84), UiColors.Go, Click, fontSize: 32);
        UiKit.Button(scene, "PowerUps", hub, "Power-ups", UiKit.Right, new(-40, -80), new(250, 84), UiColors.Go, Click, fontSize: 32);
        UiKit.Button(scene, "FreeCoins", hub, "Free coins", UiKit.Right, new(-40, 30), new(250, 84), UiColors.Calm, Click, fontSize: 32);
        UiKit.Button(scene, "MainMenu", hub, "Main menu", UiKit.BottomLeft, new(20, -30), new(200, 64), UiColors.Calm, Click, fontSize: 28, icon: "home");

        menu = hub.Add<ExtrasMenu>(e => { e.vehicles = shop.Vehicles; e.guns = shop.Guns; e.powerUps = shop.Store; e.freeCoins = shop.FreeCoins; });
        hub.Add<BackToMainMenu>();
    }

    static GuiStyle Style(string picture, Color background) => new() { Texture = picture, Background = background };
}

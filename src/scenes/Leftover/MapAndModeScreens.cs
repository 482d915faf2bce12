/*
 * Fills the map screen, the mode screen and the loading spinner, whose empty roots are already in
 * the context. Each screen gets its board and buttons, then its behaviour, then Wire, which can
 * only reach buttons made before it. The behaviours hold each other's roots: the map screen leads
 * on to the mode screen, and the mode screen leads back to the map or on to the spinner. The gun
 * showroom calls Spinner too, for a root of its own.
 */
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The map and mode screens after the vehicle showroom, and the spinner that loads the play area.</summary>
public static class MapAndModeScreens
{
    public static void Build(ShopContext shop)
    {
        var s = shop.Scene;
        var map = shop.Map;
        ShopKit.Board(s, map, "MapBoard", 0f, 1.6f, 9.4f, 6.6f, ShopKit.BoardColor);
        ShopKit.Text(s, map, "MapTitle", "Choose a map", 0f, 4.3f, 0.5f, ShopKit.Gold);
        // Two columns at x -2.4 and 2.4, each 4.2 wide, reach 4.5 to either side: inside the
        // board's 4.7, with a gap of 0.6 between them.
        ShopKit.Button(s, map, "highway", "Highway", -2.4f, 2.7f, ShopKit.Calm, 4.2f, 1.1f);
        ShopKit.Button(s, map, "city", "City", 2.4f, 2.7f, ShopKit.Calm, 4.2f, 1.1f);
        ShopKit.Button(s, map, "NightCity", "Night city", -2.4f, 1.2f, ShopKit.Calm, 4.2f, 1.1f);
        ShopKit.Button(s, map, "UrbanCity", "Urban city", 2.4f, 1.2f, ShopKit.Calm, 4.2f, 1.1f);
        ShopKit.Button(s, map, "BACK", "BACK", 0f, -0.6f, ShopKit.Warn);
        var maps = map.Add<levelSelection>(l => { l.uiCamera = shop.Camera; l.BIKESelection = shop.Vehicles; l.modeSelection = shop.Mode; });
        ShopKit.Wire(map, shop.Camera, maps.Press, "highway");

        var mode = shop.Mode;
        ShopKit.Board(s, mode, "ModeBoard", 0f, 1.6f, 9.4f, 6.6f, ShopKit.BoardColor);
        ShopKit.Text(s, mode, "ModeTitle", "Choose a mode", 0f, 4.3f, 0.5f, ShopKit.Gold);
        ShopKit.Button(s, mode, "OneWay", "One way", -2.4f, 2.2f, ShopKit.Go, 4.2f, 1.3f);
        ShopKit.Button(s, mode, "TwoWay", "Two way", 2.4f, 2.2f, ShopKit.Go, 4.2f, 1.3f);
        // The map screen has a "BACK" as well; they do not mix, since Wire only walks the children
        // of the screen it is given.
        ShopKit.Button(s, mode, "BACK", "MAPS", 0f, -0.6f, ShopKit.Warn);
        var modes = mode.Add<mode_Selection>(m => { m.uiCamera = shop.Camera; m.levelSelection = map; m.LadingSpin = shop.Spinner; });
        ShopKit.Wire(mode, shop.Camera, modes.Press, "OneWay");

        // The mode behaviour already holds this root, so filling it afterwards is enough.
        Spinner(s, shop.Spinner, "LoadingText");
    }

    /// <summary>A loading screen that loads the play area as soon as it is shown.</summary>
    public static void Spinner(Scene s, GameObject spinner, string textName)
    {
        ShopKit.Text(s, spinner, textName, "Loading...", 0f, 1.5f, 0.6f, ShopKit.Gold);
        // The mark takes its name from the root, which keeps the two spinners' marks apart.
        var mark = ShopKit.Show(s, spinner, spinner.Name + "Mark", ModelKind.Star, 0f, -1.2f, 1.4f, Color.White);
        mark.Add<Weapon_Rotation>();
        spinner.Add<LoadingSpin>();
    }
}

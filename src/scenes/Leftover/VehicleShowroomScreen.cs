/*
 * Fills the vehicle showroom's root with an info board, a stand, one model per entry of the
 * Vehicles table and the buttons, then hands them to a BIKESelection. That behaviour also gets the
 * roots of the hub, the mode screen and the coin offers, and a purchase pop-up made on the spot.
 * Wire closes the work, since it looks for buttons already under the screen, hidden ones included.
 */
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The vehicle showroom: the six vehicles on a stand, paged with the arrows, their texts above, buy or play below.</summary>
public static class VehicleShowroomScreen
{
    // The vehicles in showroom order: a bike, a sports bike, two racers, the open-wheel car and the truck.
    static readonly (ModelKind kind, float scale, Color tint)[] Vehicles =
    {
        (ModelKind.Bike, 2.2f, new Color(0.3f, 0.55f, 0.9f)),
        (ModelKind.Bike, 2.2f, new Color(0.9f, 0.75f, 0.25f)),
        (ModelKind.Car, 1.15f, new Color(0.85f, 0.25f, 0.2f)),
        (ModelKind.Car, 1.15f, new Color(0.2f, 0.2f, 0.24f)),
        (ModelKind.RaceCar, 1.3f, Color.White),
        (ModelKind.Truck, 0.85f, Color.White),
    };

    public static void Build(ShopContext shop)
    {
        var s = shop.Scene;
        var screen = shop.Vehicles;
        var (heading, rating, price) = ShopKit.InfoBoard(s, screen, "VehicleBoard",
            ("headingText", "MODEL : Hunter "), ("BIKESpeedDisplayText", "Damage : 40%"), ("BIKEPriceDisplayText", "PRice  :       FREE "));

        // Models rest on their base, so a stand 0.4 high at y -2.6 has its top at -2.2, the height
        // the vehicles are placed at. Move one and the other must follow. It reaches from z -0.5
        // to 3.5, which keeps the vehicles' z of 0 above it.
        var stand = s.Create("VehicleStand", new System.Numerics.Vector3(0, -2.6f, 1.5f), screen);
        stand.Add<Model>(m => { m.Kind = ModelKind.Cylinder; m.Size = new System.Numerics.Vector3(7f, 0.4f, 4f); m.Tint = new Color(0.35f, 0.37f, 0.42f); });
        var models = new GameObject[Vehicles.Length];
        for (int i = 0; i < models.Length; i++)
        {
            var (kind, scale, tint) = Vehicles[i];
            // The scale evens out models of different sizes. Only the first vehicle starts shown;
            // all share one spot, so two active at once would overlap.
            models[i] = ShopKit.Show(s, screen, "BIKE" + i, kind, 0f, -2.2f, scale, tint, active: i == 0);
        }

        var previous = ShopKit.Button(s, screen, "previous", "<", -5.1f, 0.3f, ShopKit.Calm, 1.3f, 1.3f);
        var next = ShopKit.Button(s, screen, "next", ">", 5.1f, 0.3f, ShopKit.Calm, 1.3f, 1.3f);
        var play = ShopKit.Button(s, screen, "play", "PLAY", 4.4f, -1.6f, ShopKit.Go);
        // Shares its place with play, so it is hidden just below and only one of them shows at the
        // start.
        var buy = ShopKit.Button(s, screen, "buyBIKE", "BUY", 4.4f, -1.6f, ShopKit.Gold);
        buy.SetActive(false);
        // Spans x -5.7 to -3.9, between the window limit of 5.8 and the info board's edge at -3.5.
        ShopKit.Button(s, screen, "BackBtn", "BACK", -4.8f, 4.6f, ShopKit.Warn, 1.8f, 0.8f);

        var showroom = screen.Add<BIKESelection>(b =>
        {
            b.uiCamera = shop.Camera;
            // The order is play, next, previous, buy, and BIKESelection receives it by position,
            // so keep it when adding a button.
            b.buttonRenders = new[] { play.GetComponent<Model>()!, next.GetComponent<Model>()!, previous.GetComponent<Model>()!, buy.GetComponent<Model>()! };
            b.playTexture = ShopKit.ButtonLooks;
            b.buyTexture = ShopKit.ButtonLooks;
            b.buyButton = buy;
            b.playButton = play;
            b.buyPopUp = PurchaseScreens.VehiclePopUp(shop);
            b.InAPPMenu = shop.Offers;
            b.modeSelection = shop.Mode;
            b.menuObj = shop.Hub;
            b.BIKEMeshObjs = models;
            b.headingText = heading;
            b.BIKESpeedDisplayText = rating;
            b.BIKEPriceDisplayText = price;
        });
        // Both names are main actions because they share a place; the focus goes to whichever is
        // shown.
        ShopKit.Wire(screen, shop.Camera, showroom.Press, "play", "buyBIKE");
    }
}

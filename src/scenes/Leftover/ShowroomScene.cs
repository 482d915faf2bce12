using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// The extras: a title menu with the way to the vehicle and gun showrooms, the power-up shop and the free-coins
/// screen; the showrooms' pop-ups and coin offers; the map and mode screens and the spinner that loads "Game". Every
/// screen is one object shown or hidden, in front of one camera that the 3D buttons are picked through.
/// </summary>
public static class ShowroomScene
{
    public static void Build(Scene scene)
    {
        // an evening over the den's hills: a warm sky behind a dark line of pines on a grass floor
        scene.World.SkyColor = new Color(0.66f, 0.52f, 0.56f);
        var cam = scene.Create("MainCamera", ShopKit.Eye);
        cam.Tag = "MainCamera";
        cam.Transform.LookAt(ShopKit.Eye + Vector3.UnitZ);
        var camera = cam.Add<Camera>(c => { c.FieldOfView = ShopKit.FieldOfView; c.Background = new Color(0.14f, 0.16f, 0.22f); });

        var sun = scene.Create("Sun");
        sun.Transform.Rotation = Rotation.Euler(35f, 20f, 0f);
        sun.Add<Light>(l => { l.Type = LightType.Directional; l.Color = new Color(1f, 0.97f, 0.92f); l.Intensity = 1.1f; });
        var floor = scene.Create("Floor", new Vector3(0, -3.4f, 14f));
        floor.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Size = new Vector3(90, 0.2f, 40); m.Tint = new Color(0.32f, 0.54f, 0.28f); });
        Treeline(scene, floor);

        var shop = new ShopContext { Scene = scene, Camera = camera };
        var wallet = scene.Create("Wallet");
        var coins = ShopKit.Text(scene, wallet, "coinsTxt", "0", 5.2f, 4.45f, 0.42f, ShopKit.Gold);
        ShopKit.Text(scene, wallet, "coinsTxtLabel", "COINS", 5.2f, 4.95f, 0.24f, Color.White);
        wallet.Add<TotalCoins>(w => w.coinsTxt = coins);

        var sounds = scene.Create("SoundController");
        var first = scene.Create("ClickSource1", sounds).Add<AudioSource>();
        var second = scene.Create("ClickSource2", sounds).Add<AudioSource>();
        sounds.Add<AudioSource>();
        sounds.Add<SoundController>(c =>
        {
            c.clickSound = SoundBank.Click;
            c.coinHitSound = SoundBank.Tick;
            c.pickUpSound = SoundBank.Tick;
            c.Slider = SoundBank.Tick;
            c.BIKECrashSound = SoundBank.Car;
            c.BrakeSound = SoundBank.Car;
            c.audioSources = new[] { first, second };
            c.BgSoundsObj = sounds;
            c.boostAudioControl = second;
        });

        shop.Hub = ShopKit.Screen(scene, "menuObj", active: true);
        shop.Vehicles = ShopKit.Screen(scene, "BIKESelection");
        shop.Guns = ShopKit.Screen(scene, "GunSelection");
        shop.Store = ShopKit.Screen(scene, "Storemenu");
        shop.FreeCoins = ShopKit.Screen(scene, "freeCoinsADpromotion");
        shop.Offers = ShopKit.Screen(scene, "InAPPMenu");
        shop.Map = ShopKit.Screen(scene, "levelSelection");
        shop.Mode = ShopKit.Screen(scene, "modeSelection");
        shop.Spinner = ShopKit.Screen(scene, "LadingSpin");
        shop.GunSpinner = ShopKit.Screen(scene, "loadingLevelObj");

        ExtrasHubScreen.Build(shop);
        VehicleShowroomScreen.Build(shop);
        GunShowroomScreen.Build(shop);
        ShopOfferScreens.Build(shop);
        MapAndModeScreens.Build(shop);
        PowerUpShopScreen.Build(shop);
    }

    /// <summary>A row of pines and a few rocks far behind the screens (on the floor, so they stay whatever screen shows).</summary>
    static void Treeline(Scene scene, GameObject floor)
    {
        var rng = new Rng(24);
        for (float x = -44f; x < 44f; x += rng.Range(2.6f, 4.2f))
        {
            float z = rng.Range(13f, 22f), h = rng.Range(7f, 12f);
            var tree = scene.Create("Pine", new Vector3(x, -3.3f, z), floor);
            tree.Add<Model>(m => { m.Kind = ModelKind.Tree; m.Size = new Vector3(h * 0.32f, h, h * 0.32f); m.Tint = new Color(0.18f, 0.34f, 0.22f); });
        }
        for (int i = 0; i < 6; i++)
        {
            float s = rng.Range(1.2f, 2.4f);
            var rock = scene.Create("Rock", new Vector3(rng.Range(-30f, 30f), -3.3f, rng.Range(9f, 13f)), floor);
            rock.Transform.Rotation = Rotation.Euler(0f, rng.Range(0f, 360f), 0f);
            rock.Add<Model>(m => { m.Kind = ModelKind.Rock; m.Size = new Vector3(s * 1.4f, s, s * 1.2f); m.Tint = new Color(0.5f, 0.48f, 0.47f); });
        }
    }
}

/// <summary>The screens of the extras, made before any of them is filled so each can be wired to the others.</summary>
public sealed class ShopContext
{
    public required Scene Scene;
    public required Camera Camera;
    public GameObject Hub = null!, Vehicles = null!, Guns = null!, Store = null!, FreeCoins = null!, Offers = null!,
        Map = null!, Mode = null!, Spinner = null!, GunSpinner = null!;
}

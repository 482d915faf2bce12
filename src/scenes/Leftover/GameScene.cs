using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// The play area of the extras: a long road with a car that drives itself, a steering wheel in the corner, and the
/// physics toys along the way. The car counts as the player for every toy. The back key returns to the main menu.
/// </summary>
public static class GameScene
{
    public const float RoadLength = 400f, RoadWidth = 24f;

    public static void Build(Scene scene)
    {
        scene.World.SkyColor = new Color(0.62f, 0.8f, 0.96f);
        var sun = scene.Create("Sun");
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);
        sun.Add<Light>(l => { l.Type = LightType.Directional; l.Color = new Color(1f, 0.96f, 0.9f); l.Intensity = 1.1f; });

        var grass = scene.Create("Grass", new Vector3(0, -1.05f, RoadLength / 2 - 20f));
        grass.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Size = new Vector3(200f, 1f, RoadLength + 80f); m.Tint = new Color(0.42f, 0.66f, 0.34f); m.CastShadows = false; });
        var road = scene.Create("Ground", new Vector3(0, -1f, RoadLength / 2 - 20f));
        road.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Size = new Vector3(RoadWidth, 1f, RoadLength); m.Tint = new Color(0.36f, 0.37f, 0.4f); m.CastShadows = false; });
        road.Add<BoxCollider>(c => { c.Size = new Vector3(RoadWidth, 1f, RoadLength); c.Center = new Vector3(0, 0.5f, 0); });

        Car(scene);
        GameToys.Build(scene);

        scene.Create("Direction").Add<Direction>(d => { d.wheelTexture = "steering wheel"; d.drawnForTouchOnly = true; });
        // A touch pad over the right of the screen: the base of the touch screens, saying what it is not used for.
        var pad = scene.Create("TouchPad");
        pad.Add<UiImage>(i => { i.Anchor = i.Pivot = UiKit.Right; i.Size = new Vector2(420, 560); i.Color = Color.Clear; i.RaycastTarget = false; });
        pad.Add<TouchLogicV2>();
        scene.Create("GameExit").Add<BackToMainMenu>();
        UiKit.Text(scene, "GameHint", scene.Create("GameHintRoot"), "Esc: main menu", UiKit.BottomRight, new(-24, -20), new(300, 40), 24, Color.White, align: TextAlign.MiddleRight);
    }

    static void Car(Scene scene)
    {
        var car = scene.Create("Car", new Vector3(0, 0.05f, 0));
        car.Tag = "Player";
        car.Add<Model>(m => { m.Kind = ModelKind.Car; m.Material = "red"; });
        car.Add<BoxCollider>(c => { c.Size = new Vector3(1.9f, 1.4f, 4.1f); c.Center = new Vector3(0, 0.75f, 0); });
        car.Add<Rigidbody>(r => { r.UseGravity = false; r.Drag = 20f; r.AngularDrag = 20f; r.Mass = 40f; });
        car.Add<AudioSource>();
        car.Add<CarControlScript>(c => { c.speed = 6f; c.com = new Vector3(0, -0.5f, 0); });
        car.Add<score>();
        car.Add<objectcounts>(o =>
        {
            o.soundtest = SoundBank.Tick;
            // Its label box starts under the advert strip; the text sits at the box's foot, clear of it.
            o.textstyle = new GuiStyle { FontSize = 30f, Align = TextAlign.LowerLeft, Background = Color.Clear };
            o.myTransform = car.Transform;
        });

        var cam = scene.Create("MainCamera", car);
        cam.Tag = "MainCamera";
        cam.Transform.LocalPosition = new Vector3(0, 5f, -11f);
        cam.Transform.LocalRotation = Rotation.Euler(16f, 0f, 0f);
        cam.Add<Camera>(c => { c.FieldOfView = 60f; c.Far = 500f; });
    }
}

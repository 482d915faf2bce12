using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The toys along the road, each where the car meets it: the bonus zone, barrels, boxes, a ball, a crate and a star.</summary>
public static class GameToys
{
    public static void Build(Scene s)
    {
        var zone = s.Create("BonusZone", new Vector3(0, 0, 20f));
        zone.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(RoadWidth, 3f, 4f); c.Center = new Vector3(0, 1.5f, 0); });
        zone.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Size = new Vector3(RoadWidth, 0.05f, 4f); m.Tint = new Color(1f, 0.85f, 0.25f); m.CastShadows = false; });
        zone.Add<collisionenter>();

        for (int i = 0; i < 3; i++)
        {
            var barrel = s.Create("Barrel", new Vector3(-3f + i * 3f, 0, 32f));
            barrel.Add<Model>(m => m.Kind = ModelKind.Barrel);
            barrel.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.9f, 1.2f, 0.9f); c.Center = new Vector3(0, 0.6f, 0); });
            barrel.Add<InstantiateBarrel>();
        }

        // The car's side clips each loose toy, so it is pushed aside rather than ahead of the car.
        for (int i = 0; i < 4; i++)
        {
            var box = Body(s, "Box", new Vector3(i % 2 == 0 ? -1.35f : 1.35f, 0.01f, 46f + i / 2 * 4f), ModelKind.Cube, new Vector3(1f), new Color(0.75f, 0.55f, 0.3f));
            box.Tag = "Box";
            box.Add<CubeMovement>();
        }

        var ball = s.Create("Ball", new Vector3(1.4f, 0.01f, 60f));
        ball.Add<Model>(m => { m.Kind = ModelKind.Sphere; m.Size = new Vector3(1.2f); m.Tint = new Color(0.95f, 0.3f, 0.25f); });
        ball.Add<SphereCollider>(c => { c.Radius = 0.6f; c.Center = new Vector3(0, 0.6f, 0); });
        ball.Add<Rigidbody>(r => { r.UseGravity = false; r.Drag = 1.5f; });
        ball.Add<Ball>();
        ball.Add<ResetPosition_Script>();

        var crate = Body(s, "Crate", new Vector3(-1.5f, 0.01f, 74f), ModelKind.Cube, new Vector3(1.4f), new Color(0.55f, 0.42f, 0.28f));
        crate.Add<LoadObject>();

        var cube = s.Create("StarCube", new Vector3(0, 4f, 92f));
        cube.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Size = new Vector3(1.5f); m.Tint = new Color(1f, 0.9f, 0.3f); });
        var star = Body(s, "Star", new Vector3(1.3f, 0.01f, 86f), ModelKind.Star, new Vector3(1f, 1.6f, 0.5f), Color.White);
        star.Add<star>(x => x.cube = cube);

        var sound = s.Create("sound", new Vector3(8f, 0, 10f));
        sound.Add<AudioSource>();
        sound.Add<sound>();
    }

    const float RoadWidth = GameScene.RoadWidth;

    /// <summary>A loose body on the road the car can push: a box collider of <paramref name="size"/> resting on its base.</summary>
    static GameObject Body(Scene s, string name, Vector3 at, ModelKind kind, Vector3 size, Color tint)
    {
        var o = s.Create(name, at);
        o.Add<Model>(m => { m.Kind = kind; m.Size = size; m.Tint = tint; });
        o.Add<BoxCollider>(c => { c.Size = size; c.Center = new Vector3(0, size.Y / 2, 0); });
        o.Add<Rigidbody>(r => { r.UseGravity = false; r.Drag = 2f; r.AngularDrag = 2f; });
        return o;
    }
}

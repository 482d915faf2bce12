/*
 * Fills a scene with random colliders for tests that compare two ways of answering the same query.
 * Each random value comes from the caller's generator in a fixed order, so one seed gives one
 * scene, and the caller can go on drawing from the same generator afterwards. Adding, removing or
 * reordering a draw changes everything that follows it.
 */
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Platform.Tests.Physics;

/// <summary>A seeded jumble of every collider kind, sizes from pebbles to long walls, over a patch of terrain.</summary>
internal static class RandomScene
{
    public static void Build(Scene s, Random rng, int count, bool withTerrain)
    {
        if (withTerrain)
        {
            var ground = s.Create("ground", new Vector3(-64, -2, -64));
            // The patch runs from -64 to 64 in x and z, past the -50 to 50 spread of the
            // colliders.
            ground.Add<Terrain>(t => { t.Resolution = 33; t.SizeX = t.SizeZ = 128; });
            ground.GetComponent<Terrain>()!.Generate((x, z) => 1.5f * MathF.Sin(x * 0.1f) + MathF.Cos(z * 0.07f));
            ground.Add<TerrainCollider>();
        }
        for (int i = 0; i < count; i++)
        {
            var pos = new Vector3(rng.NextSingle() * 100 - 50, rng.NextSingle() * 6 - 2, rng.NextSingle() * 100 - 50);
            var go = s.Create("c" + i, pos);
            go.Transform.EulerAngles = new Vector3(rng.NextSingle() * 360, rng.NextSingle() * 360, rng.NextSingle() * 360);
            bool wall = rng.Next(40) == 0;
            // About one in forty is 40 long; the others run from 0.3 up to 3.3.
            float size = wall ? 40f : 0.3f + rng.NextSingle() * 3f;
            bool trigger = rng.Next(4) == 0;
            switch (rng.Next(4))
            {
                case 0: go.Add<BoxCollider>(b => { b.Size = new Vector3(size, 0.5f + rng.NextSingle(), 0.3f + rng.NextSingle() * 2); b.IsTrigger = trigger; }); break;
                case 1: go.Add<SphereCollider>(c => { c.Radius = size * 0.5f; c.IsTrigger = trigger; }); break;
                case 2: go.Add<CapsuleCollider>(c => { c.Radius = 0.2f + rng.NextSingle(); c.Height = size + 1f; c.Direction = rng.Next(3); c.IsTrigger = trigger; }); break;
                // A character takes neither the size nor the trigger flag, though both were
                // already drawn.
                default: go.Add<CharacterController>(c => { c.Radius = 0.3f + rng.NextSingle() * 0.5f; c.Height = 1f + rng.NextSingle() * 2f; }); break;
            }
            if (rng.Next(6) == 0) go.Add<Rigidbody>(r => r.IsKinematic = rng.Next(2) == 0);
        }
    }
}

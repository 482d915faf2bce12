/*
 * Fixes the conventions of the maths helpers: forward is +Z, yaw turns it towards +X, positive
 * pitch looks down, and Euler angles are in degrees. Rotations are judged by where they send a
 * vector or by the angle between them, not by their components. The random generator is checked
 * for repeatable sequences and exact bounds, and the noise for its range and smoothness.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Math;

public class MathTests
{
    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Forward after a yaw is (sin yaw, 0, cos yaw), so 90 degrees gives (1, 0, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f, 0f)]
    [InlineData(180f, 0f, 0f, -1f)]
    [InlineData(-90f, -1f, 0f, 0f)]
    public void Yaw_turns_forward_from_plus_z_towards_plus_x(float yaw, float x, float y, float z)
        => Near(new Vector3(x, y, z), Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0, yaw, 0)));

    [Fact]
    public void Positive_pitch_looks_down_and_look_rotation_faces_its_direction()
    {
        Near(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, Rotation.Euler(90, 0, 0)));
        // Three different lengths and a negative z make a swapped axis or a lost sign show.
        var dir = Vector3.Normalize(new Vector3(1, 2, -3));
        var q = Rotation.LookRotation(dir);
        Near(dir, Vector3.Transform(Vector3.UnitZ, q));
        // Facing a direction leaves the roll open, so up is checked separately.
        Assert.True(Vector3.Transform(Vector3.UnitY, q).Y > 0, "up stays up");
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, Rotation.LookRotation(Vector3.UnitZ)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 200f, 30f)]
    [InlineData(45f, 90f, 0f)]
    [InlineData(300f, 359f, 5f)]
    [InlineData(0f, 180f, 0f)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var e = Rotation.ToEuler(q);
        // Compares the rotations, not the angles, since different angles can mean the same turn:
        // (0, 180, 0) equals (180, 0, 180).
        Assert.True(Rotation.Angle(q, Rotation.Euler(e)) < 0.05f, $"{e}");
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Fact]
    public void Transform_euler_and_forward_agree_with_the_convention()
    {
        var f = new Fixture(_ => { });
        var t = f.Scene.Create("wolf").Transform;
        t.EulerAngles = new Vector3(0, 180, 0);
        Near(-Vector3.UnitZ, t.Forward);
        Near(-Vector3.UnitX, t.Right);
        t.LookAt(new Vector3(5, 0, 0));
        Assert.Equal(90f, t.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_seeded_generator_repeats_and_keeps_its_ranges()
    {
        var a = new Rng(7); var b = new Rng(7); var c = new Rng(8);
        var sa = new int[50]; var sb = new int[50]; var sc = new int[50];
        for (int i = 0; i < 50; i++) { sa[i] = a.Range(0, 1000); sb[i] = b.Range(0, 1000); sc[i] = c.Range(0, 1000); }
        Assert.Equal(sa, sb);
        Assert.NotEqual(sa, sc);
        var r = new Rng(1);
        var seen = new bool[3];
        for (int i = 0; i < 10_000; i++)
        {
            // The upper bound is exclusive, so this yields -1, 0 or 1, and v + 1 indexes the three
            // flags that prove each value occurs.
            int v = r.Range(-1, 2);
            Assert.InRange(v, -1, 1);
            seen[v + 1] = true;
            Assert.InRange(r.Value, 0f, 1f);
        }
        Assert.All(seen, Assert.True);
        // An empty range returns its bound instead of failing.
        Assert.Equal(5, r.Range(5, 5));
    }

    /// <summary>
    /// The widest span here is 4,294,967,295, more than an int holds, so a plain max - min would
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 0)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(-2_000_000_000, 2_000_000_000)]
    [InlineData(0, int.MaxValue)]
    public void Wide_integer_ranges_stay_inside_their_bounds(int min, int max)
    {
        var r = new Rng(3);
        for (int i = 0; i < 2000; i++) Assert.InRange(r.Range(min, max), min, max - 1);
    }

    [Fact]
    public void The_world_generator_reseeds_to_the_same_numbers()
    {
        var w = new World();
        // The draws must be repeated in the same order after reseeding, first Value and then
        // Range.
        w.Random.Seed(99); float x = w.Random.Value; int n = w.Random.Range(0, 100);
        w.Random.Seed(99);
        Assert.Equal(x, w.Random.Value);
        Assert.Equal(n, w.Random.Range(0, 100));
    }

    [Fact]
    public void Perlin_noise_stays_in_zero_to_one_and_is_smooth()
    {
        float min = 1, max = 0;
        for (int i = 0; i < 200; i++)
            for (int j = 0; j < 200; j++)
            {
                // Uneven steps sample between whole coordinates, and x runs from -17 to about
                // 17.4, so negative input is covered too.
                float x = i * 0.173f - 17f, y = j * 0.291f + 3f;
                float v = Perlin.Noise(x, y);
                Assert.InRange(v, 0f, 1f);
                min = MathF.Min(min, v); max = MathF.Max(max, v);
                // A step of 0.001 may change the value by less than 0.01, which rules out jumps
                // between cells.
                Assert.True(MathF.Abs(Perlin.Noise(x + 0.001f, y) - v) < 0.01f);
            }
        Assert.True(max - min > 0.5f, "noise should vary");
        Assert.Equal(Perlin.Noise(1.5f, 2.5f), Perlin.Noise(1.5f, 2.5f));
    }

    /// <summary>
    /// The result is signed and ignores whole turns: 350 to 10 passes zero and gives +20, and a
    /// half turn comes out as +180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(720f, 90f, 90f)]
    public void Delta_angle_is_the_short_way(float from, float to, float expected)
        => Assert.Equal(expected, Mathf.DeltaAngle(from, to), 3);
}

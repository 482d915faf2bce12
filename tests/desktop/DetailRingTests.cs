using System.Numerics;
using PackTrail.Desktop.Render;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class DetailRingTests
{
    // 40 x 40 patches of 8 m from (-160, -160); grass drawn within 28 m, built from 36 m
    const float Near = 28f, Reach = 36f;
    static readonly Vector2 Side = new(8f, 8f);
    static DetailRing Ring() => new(40, 40, new Vector2(-160f), Side, DetailRing.SlotsFor(Reach, Side));

    static int Patch(Vector2 at) => (int)((at.Y + 160f) / 8f) * 40 + (int)((at.X + 160f) / 8f);

    static void AssertOnePatchASlot(DetailRing ring)
    {
        var held = new HashSet<int>();
        for (int s = 0; s < ring.Slots; s++)
        {
            int p = ring.PatchIn(s);
            if (p < 0) continue;
            Assert.True(held.Add(p), $"patch {p} held by two slots");
            Assert.Equal(s, ring.SlotOf(p));
        }
    }

    [Fact]
    public void Every_patch_near_the_eye_is_built_once_and_kept_while_the_eye_stays()
    {
        var ring = Ring();
        var builds = new int[ring.Slots];
        var eye = new Vector2(3f, -5f);
        int count = ring.Plan(eye, Near, Reach, int.MaxValue, builds);
        Assert.True(count > 0);
        Assert.Equal(count, builds.Take(count).Distinct().Count());
        // every point within the drawn range lies on a patch that holds a slot
        for (float a = 0; a < MathF.Tau; a += 0.2f)
            for (float r = 0; r < Near; r += 3f)
                Assert.True(ring.SlotOf(Patch(eye + r * new Vector2(MathF.Cos(a), MathF.Sin(a)))) >= 0, $"no grass {r} m out at {a:0.0}");
        AssertOnePatchASlot(ring);
        Assert.Equal(0, ring.Plan(eye, Near, Reach, int.MaxValue, builds));
    }

    [Fact]
    public void Moving_on_reuses_the_slots_left_behind_and_never_builds_a_patch_twice_at_once()
    {
        var ring = Ring();
        var builds = new int[ring.Slots];
        ring.Plan(Vector2.Zero, Near, Reach, int.MaxValue, builds);
        int behind = Patch(new Vector2(-30f, 0f));
        Assert.True(ring.SlotOf(behind) >= 0);
        // a run east at 7 m/s, 60 frames a second, four builds a frame at most
        var eye = Vector2.Zero;
        for (int f = 0; f < 600; f++)
        {
            eye.X += 7f / 60f;
            int count = ring.Plan(eye, Near, Reach, 4, builds);
            Assert.True(count <= 4);
            Assert.Equal(count, builds.Take(count).Distinct().Count());
            AssertOnePatchASlot(ring);
            // the patches under the drawn range are always there: the lead builds them before they show
            for (float a = -1.5f; a <= 1.5f; a += 0.1f)
                Assert.True(ring.SlotOf(Patch(eye + (Near - 0.5f) * new Vector2(MathF.Cos(a), MathF.Sin(a)))) >= 0, $"frame {f}: grass missing ahead");
        }
        Assert.Equal(-1, ring.SlotOf(behind));
    }

    [Fact]
    public void Turning_back_onto_ground_just_left_builds_nothing_while_its_slots_were_not_needed()
    {
        var ring = Ring();
        var builds = new int[ring.Slots];
        ring.Plan(Vector2.Zero, Near, Reach, int.MaxValue, builds);
        // one patch's width on and back: the slots of the strip left behind were free, and the first new strip
        // took the never-used ones
        int on = ring.Plan(new Vector2(8f, 0f), Near, Reach, int.MaxValue, builds);
        Assert.True(on > 0);
        Assert.Equal(0, ring.Plan(Vector2.Zero, Near, Reach, int.MaxValue, builds));
    }

    [Theory]
    [InlineData(-400f, 0f)]
    [InlineData(0f, 900f)]
    public void An_eye_off_the_ground_wants_nothing(float x, float z)
    {
        var ring = Ring();
        Assert.Equal(0, ring.Plan(new Vector2(x, z), Near, Reach, int.MaxValue, new int[ring.Slots]));
    }
}

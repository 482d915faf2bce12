using System.Numerics;
using System.Runtime.CompilerServices;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Physics;

public class PhysicsReleaseTests
{
    // A busy scene's colliders, shapes and bodies are let go when a smaller scene follows it: the physics' slots
    // past the new count must not keep naming the old ones.
    [Fact]
    public void Colliders_of_a_scene_left_for_a_smaller_one_are_collected()
    {
        var f = new Fixture(_ => { });
        var gone = RunBusySceneThenASmallOne(f);
        f.Frames(2);
        for (int i = 0; i < 2; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        Assert.False(gone.IsAlive);
        Assert.Equal(1, f.World.Physics.ColliderCount);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference RunBusySceneThenASmallOne(Fixture f)
    {
        GameObject last = null!;
        f.World.Scenes.Run("Busy", s =>
        {
            for (int i = 0; i < 40; i++)
            {
                last = s.Create("crate" + i, new Vector3(i * 2f, 1, 0));
                last.Add<BoxCollider>();
                last.Add<Rigidbody>();
            }
        });
        f.Frames(3);
        f.World.Scenes.Run("Small", s => s.Create("floor").Add<BoxCollider>());
        f.Frames(3);
        return new WeakReference(last);
    }
}

using System.Runtime.CompilerServices;
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>
/// A level that is left is let go: once later levels have loaded in the same world, nothing still holds the
/// behaviours of the one before (no static, shared cache or engine list keeps them).
/// </summary>
[Collection("statics")]
public class LevelReleaseTests
{
    [Theory]
    [MemberData(nameof(EveryLevel.Indexes), MemberType = typeof(EveryLevel))]
    public void The_behaviours_of_a_level_left_behind_are_collected(int level)
    {
        var world = GamePlayRun.Load(level);
        var held = PlayAndLeave(world, level);
        for (int i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        var alive = new List<string>();
        foreach (var (name, wr) in held) if (wr.IsAlive) alive.Add(name);
        Assert.True(alive.Count == 0, $"{alive.Count} of level {level}'s {held.Count} behaviours still held: {string.Join(", ", alive.Take(12))}");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<(string, WeakReference)> PlayAndLeave(World world, int level)
    {
        world.Run(120);
        var held = new List<(string, WeakReference)>();
        foreach (var o in world.Scene!.Objects)
            foreach (var c in o.Components)
                if (c is Behaviour b) held.Add(($"{o.Name}.{b.GetType().Name}", new WeakReference(b)));
        Assert.NotEmpty(held);
        // Two other levels after it, as a player going on would load them.
        foreach (int next in new[] { (level + 1) % 12, (level + 2) % 12 })
        {
            world.Settings.SetInt(StoredKeys.SelectLevel, next);
            world.Scenes.LoadNow(SceneNames.GamePlay);
            world.Run(60);
        }
        return held;
    }
}

using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game.Tests.Wild;

/// <summary>Animals for the hunting tests, built the way the levels build them.</summary>
public static class Animals
{
    /// <summary>A patrolling animal at <paramref name="at"/> facing +z, with an agent (unless told not to) and the patrol's clips.</summary>
    public static EnemyAI Patrol(Scene scene, string name, Vector3 at, Vector3[] waypoints, bool withAgent = true)
    {
        var animal = scene.Create(name, at);
        animal.Tag = "Enemy";
        if (withAgent) animal.Add<NavAgent>(a => a.Speed = 4f);
        animal.Add<ClipAnimation>(a => a.AddClip("idle1").AddClip("run").AddClip("walk").AddClip("roar")
            .AddClip("idle2").AddClip("death", 1f, WrapMode.ClampForever));
        var points = new GameObject[waypoints.Length];
        for (int i = 0; i < points.Length; i++) points[i] = scene.Create($"{name} waypoint {i}", waypoints[i]);
        return animal.Add<EnemyAI>(e => e.target = points);
    }
}

using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>The wolf run straight from each level's start at the world's edge: the ridge holds it, it never falls.</summary>
[Collection("statics")]
public class WorldEdgePlaythroughTests
{
    [Theory]
    [MemberData(nameof(EveryLevel.Indexes), MemberType = typeof(EveryLevel))]
    public void Holding_forward_from_the_start_reaches_the_ridge_and_stays_inside(int level)
    {
        var game = new ScriptedGame(level);
        game.Play("until active ObjectivePanel timeout 5\nclick Start\nuntil active Player timeout 5\n");
        var wolf = game.World.Scene!.Find("Player")!;
        var edge = wolf.GetComponent<WorldEdge>()!;
        var start = wolf.Transform.Position;

        float toward = NearestRimYaw(start);
        foreach (float turn in new[] { 0f, -35f, 35f })
        {
            wolf.Transform.Position = start;
            var run = new Run(game.World, wolf, toward + turn);
            run.Until(60f);
            Assert.True(run.PushedAtRim >= 3f, $"level {level}, yaw {toward + turn}: the wolf never reached the ridge (got to {wolf.Transform.Position})");
            Assert.InRange(run.FurthestPast, -12f, LevelAreas.RimReach - 2f);
            Assert.True(run.DeepestBelow < 0.5f, $"level {level}: the wolf sank {run.DeepestBelow} under the ground");
        }
        Assert.Equal(0, edge.putBack);
    }

    /// <summary>The yaw from a point straight at the nearest side of the play square.</summary>
    static float NearestRimYaw(Vector3 p)
    {
        float east = LevelAreas.PlayHalf - p.X, west = LevelAreas.PlayHalf + p.X, north = LevelAreas.PlayHalf - p.Z, south = LevelAreas.PlayHalf + p.Z;
        float least = MathF.Min(MathF.Min(east, west), MathF.Min(north, south));
        return least == north ? 0f : least == east ? 90f : least == south ? 180f : 270f;
    }

    /// <summary>
    /// Forward at the wolf's speed with gravity, the way the stick drives it; where a tree or rock stops it short of the
    /// ridge it turns aside for a moment, as a player would, and goes on the way it was heading.
    /// </summary>
    sealed class Run(World world, GameObject wolf, float yaw)
    {
        readonly CharacterController cc = wolf.GetComponent<CharacterController>()!;
        public float PushedAtRim, FurthestPast = float.MinValue, DeepestBelow;
        float fall = 1f;

        public void Until(float seconds)
        {
            const float dt = 1f / 60f;
            var checkFrom = wolf.Transform.Position;
            float aside = 0f, sinceCheck = 0f;
            int dodges = 0;
            for (float t = 0f; t < seconds && PushedAtRim < 3f; t += dt)
            {
                var at = wolf.Transform.Position;
                float past = MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) - LevelAreas.PlayHalf;
                bool atRim = past > -12f;
                if (atRim) PushedAtRim += dt;
                if ((sinceCheck += dt) >= 1f)
                {
                    if (!atRim && Vector3.Distance(at, checkFrom) < 2.5f) { aside = 1.2f; dodges++; }
                    checkFrom = at;
                    sinceCheck = 0f;
                }
                // Each dodge goes the other way, and wider the more it takes.
                float wide = MathF.Min(50f + 20f * (dodges / 2), 110f);
                float heading = yaw + (aside > 0f ? (dodges % 2 == 0 ? wide : -wide) : 0f);
                aside -= dt;
                wolf.Transform.Rotation = Rotation.Euler(0f, heading, 0f);
                fall = cc.IsGrounded ? 1f : fall + WolfRig.Gravity * dt;
                cc.Move(wolf.Transform.Forward * (WolfRig.MoveSpeed * dt) - new Vector3(0f, fall * dt, 0f));
                world.Run(1);
                at = wolf.Transform.Position;
                FurthestPast = MathF.Max(FurthestPast, MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) - LevelAreas.PlayHalf);
                DeepestBelow = MathF.Max(DeepestBelow, world.Terrain!.SampleHeight(at) - at.Y);
            }
        }
    }
}

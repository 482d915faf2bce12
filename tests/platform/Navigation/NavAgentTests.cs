/*
 * Exercises NavAgent in small scenes: a goal is set, frames are stepped, and the test looks at
 * where the agent went, which way it faces, its Path and its PathsPlanned count. A Path of one
 * point means the straight way was taken as free, so more points mean a detour. WallScene gives
 * the common case of a wall across the way, and InsideWall tells whether the agent went through
 * it. Other tests change obstacles or the agent between plans to see when it must plan again and
 * when it must not.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Navigation;

public class NavAgentTests
{
    // A wall 12 wide across the straight way from (0,0,0) to (0,0,10).
    static Fixture WallScene(out NavAgent agent, Action<Scene>? more = null)
    {
        NavAgent a = null!;
        var f = new Fixture(s =>
        {
            // Fills x from -6 to 6, y from 0 to 2 and z from 4.5 to 5.5.
            s.Create("wall", new Vector3(0, 1, 5)).Add<BoxCollider>(b => b.Size = new Vector3(12, 2, 1));
            a = s.Create("wolf").Add<NavAgent>(n => { n.Speed = 5f; n.AngularSpeed = 360f; });
            more?.Invoke(s);
        });
        agent = a!;
        return f;
    }

    /// <summary>
    /// The wall's half sizes of 6 and 0.5 plus 0.4, slightly less than half the agent's width, so
    /// that brushing past a corner is not counted as crossing.
    /// </summary>
    static bool InsideWall(Vector3 p) => MathF.Abs(p.X) < 6.4f && MathF.Abs(p.Z - 5f) < 0.9f;

    [Fact]
    public void Walks_round_a_wall_to_a_goal_behind_it()
    {
        var f = WallScene(out var agent);
        agent.SetDestination(new Vector3(0, 0, 10));
        bool crossed = false;
        // Twelve seconds at most, so an agent that gets stuck fails the asserts below instead of
        // looping forever.
        for (int i = 0; i < 60 * 12 && agent.RemainingDistance > 0.05f; i++)
        {
            f.Frames(1);
            crossed |= InsideWall(agent.Transform.Position);
        }
        Assert.False(crossed, string.Join(" ", agent.Path));
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(0, 0, 10)) < 0.1f, $"ended at {agent.Transform.Position}");
        Assert.True(agent.Path.Count >= 2, "went straight through?");
        // Walking the whole detour must not cause a second plan.
        Assert.Equal(1, agent.PathsPlanned);
    }

    [Fact]
    public void Stops_within_the_stopping_distance_and_faces_its_way()
    {
        NavAgent agent = null!;
        var f = new Fixture(s => agent = s.Create("lion").Add<NavAgent>(n => { n.Speed = 4f; n.StoppingDistance = 2f; n.AngularSpeed = 720f; }));
        agent!.SetDestination(new Vector3(10, 0, 0));
        f.Seconds(4);
        var p = agent.Transform.Position;
        // The goal at 10 less the stopping distance of 2 gives 8.
        Assert.InRange(p.X, 7.95f, 8.05f);
        Assert.True(Vector3.Distance(agent.Transform.Forward, Vector3.UnitX) < 0.01f);
    }

    [Fact]
    public void Turns_no_faster_than_its_angular_speed()
    {
        NavAgent agent = null!;
        var f = new Fixture(s => agent = s.Create("stag").Add<NavAgent>(n => n.AngularSpeed = 90f));
        agent!.SetDestination(new Vector3(0, 0, -20)); // straight behind
        f.Seconds(1);
        // Half a turn is needed, but one second at 90 degrees a second allows 90; the margin
        // covers about one frame's turn of 1.5 degrees.
        Assert.InRange(Rotation.Angle(agent.Transform.Rotation, Quaternion.Identity), 88f, 92f);
    }

    [Fact]
    public void Follows_the_terrain_height()
    {
        NavAgent agent = null!;
        var f = new Fixture(s =>
        {
            var ground = s.Create("ground", new Vector3(-50, 0, -50));
            var t = ground.Add<Terrain>(tt => { tt.Resolution = 33; tt.SizeX = tt.SizeZ = 100; });
            // The terrain starts at x = -50, so the check below only holds if the function
            // receives world coordinates: at world x = 3 the height is 5.3.
            t.Generate((x, z) => x * 0.1f + 5f);
            agent = s.Create("rabbit").Add<NavAgent>(n => n.Speed = 3f);
        });
        agent!.SetDestination(new Vector3(10, 0, 0));
        f.Seconds(1);
        var p = agent.Transform.Position;
        Assert.Equal(p.X * 0.1f + 5f, p.Y, 2);
    }

    [Fact]
    public void A_disabled_or_stopped_agent_leaves_its_object_alone()
    {
        NavAgent agent = null!;
        var f = new Fixture(s => agent = s.Create("a").Add<NavAgent>());
        agent!.SetDestination(new Vector3(10, 0, 0));
        agent.Enabled = false;
        f.Frames(30);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        agent.Enabled = true;
        // Set before the next frame runs, so the enabled agent gets no chance to move towards the
        // goal it still has.
        agent.IsStopped = true;
        f.Frames(30);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
    }

    [Fact]
    public void A_destination_set_every_frame_keeps_its_path_until_it_moves_far()
    {
        var f = WallScene(out var agent);
        var goal = new Vector3(0, 0, 10);
        // The goal drifts by 0.19 in all, too little for a new plan; the jump of more than 3 units
        // below is enough.
        for (int i = 0; i < 20; i++) { agent.SetDestination(goal + new Vector3(i * 0.01f, 0, 0)); f.Frames(1); }
        Assert.Equal(1, agent.PathsPlanned);
        agent.SetDestination(new Vector3(3, 0, 12));
        f.Frames(1);
        Assert.Equal(2, agent.PathsPlanned);
    }

    [Fact]
    public void A_wall_put_across_the_way_makes_it_plan_again()
    {
        NavAgent agent = null!;
        GameObject wall = null!;
        var f = new Fixture(s =>
        {
            // Inactive at first, so the first plan goes straight through its place.
            wall = s.Create("gate", new Vector3(0, 1, 5), active: false);
            wall.Add<BoxCollider>(b => b.Size = new Vector3(12, 2, 1));
            agent = s.Create("wolf").Add<NavAgent>(n => n.Speed = 2f);
        });
        agent!.SetDestination(new Vector3(0, 0, 10));
        f.Frames(5);
        Assert.Single(agent.Path);
        // No new destination is set, so the agent has to notice the wall itself. After five frames
        // at speed 2 it has moved less than 0.2 and still stands well before it.
        wall!.SetActive(true);
        bool crossed = false;
        for (int i = 0; i < 60 * 20 && agent.RemainingDistance > 0.05f; i++)
        {
            f.Frames(1);
            crossed |= InsideWall(agent.Transform.Position);
        }
        Assert.False(crossed);
        Assert.True(agent.PathsPlanned >= 2);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(0, 0, 10)) < 0.1f);
    }

    // What the navigation worked out about each collider is kept until the collider or the bodies change: a wall that
    // becomes an obstacle any way after a plan must be walked round on the next.
    [Theory]
    [InlineData("moved")]
    [InlineData("centre moved")]
    [InlineData("grown")]
    [InlineData("no longer a trigger")]
    [InlineData("its body made kinematic")]
    public void A_collider_that_becomes_an_obstacle_after_a_plan_is_walked_round(string how)
    {
        NavAgent agent = null!;
        GameObject wall = null!;
        var f = new Fixture(s =>
        {
            // Every case starts with a wall that does not block: 40 units aside, only 0.1 above
            // the ground, a trigger, or carried by a body that is not kinematic.
            wall = s.Create("wall", new Vector3(how == "moved" ? 40 : 0, how == "grown" ? 0 : 1, 5));
            wall.Add<BoxCollider>(b =>
            {
                b.Size = how == "grown" ? new Vector3(12, 0.2f, 1) : new Vector3(12, 2, 1);
                if (how == "centre moved") b.Center = new Vector3(40, 0, 0);
                b.IsTrigger = how == "no longer a trigger";
            });
            if (how == "its body made kinematic") wall.Add<Rigidbody>(r => r.UseGravity = false);
            agent = s.Create("wolf").Add<NavAgent>(n => { n.Speed = 5f; n.AngularSpeed = 360f; });
        });
        // A first plan the other way makes the navigation work out the wall while it is still no
        // obstacle; what it kept must not survive the change below.
        agent.SetDestination(new Vector3(0, 0, -3));
        f.Frames(3);
        Assert.Single(agent.Path);

        var box = wall.GetComponent<BoxCollider>()!;
        switch (how)
        {
            case "moved": wall.Transform.Position = new Vector3(0, 1, 5); break;
            case "centre moved": box.Center = Vector3.Zero; break;
            // Centred at y = 0, the box now reaches up to 2 instead of 0.1.
            case "grown": box.Size = new Vector3(12, 4, 1); break;
            case "no longer a trigger": box.IsTrigger = false; break;
            case "its body made kinematic": wall.GetComponent<Rigidbody>()!.IsKinematic = true; break;
        }
        agent.SetDestination(new Vector3(0, 0, 10));
        bool crossed = false;
        for (int i = 0; i < 60 * 20 && agent.RemainingDistance > 0.05f; i++)
        {
            f.Frames(1);
            crossed |= InsideWall(agent.Transform.Position);
        }
        Assert.False(crossed);
    }

    [Theory]
    [InlineData(true, false)]   // a trigger volume is no obstacle
    [InlineData(false, true)]   // a falling body is no obstacle
    public void Triggers_and_moving_bodies_do_not_block(bool trigger, bool body)
    {
        NavAgent agent = null!;
        var f = new Fixture(s =>
        {
            var box = s.Create("box", new Vector3(0, 1, 5));
            box.Add<BoxCollider>(b => { b.Size = new Vector3(12, 2, 1); b.IsTrigger = trigger; });
            // Without gravity the box stays across the way, so only its being a moving body can
            // explain a free path.
            if (body) box.Add<Rigidbody>(r => r.UseGravity = false);
            agent = s.Create("wolf").Add<NavAgent>();
        });
        agent!.SetDestination(new Vector3(0, 0, 10));
        f.Frames(1);
        Assert.Single(agent.Path);
    }

    [Fact]
    public void A_goal_inside_an_obstacle_is_approached_as_near_as_the_way_allows()
    {
        NavAgent agent = null!;
        var f = new Fixture(s =>
        {
            s.Create("rock", new Vector3(0, 1, 10)).Add<BoxCollider>(b => b.Size = new Vector3(4, 2, 4));
            agent = s.Create("wolf").Add<NavAgent>(n => n.Speed = 6f);
        });
        agent!.SetDestination(new Vector3(0, 0, 10));
        f.Seconds(4);
        var p = agent.Transform.Position;
        // The rock begins at z = 8, and an agent one unit wide has to stop about half a unit
        // before it.
        Assert.InRange(p.Z, 7.0f, 8.0f);
        Assert.InRange(MathF.Abs(p.X), 0f, 1f);
    }

    [Fact]
    public void Walking_a_planned_path_allocates_nothing()
    {
        var f = WallScene(out var agent);
        agent.SetDestination(new Vector3(0, 0, 10));
        // Planning may allocate, so it is finished before the measurement starts and only the
        // walking is counted.
        f.Frames(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) f.World.Step(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Re_enabled_after_being_moved_it_plans_from_where_it_stands()
    {
        var f = WallScene(out var agent);
        agent.SetDestination(new Vector3(0, 0, 10));
        f.Frames(10);
        agent.Enabled = false;
        // From here the goal is 7 units away in a straight line at z = 10. An agent still on its
        // old path would turn back to smaller z, which minZ catches.
        agent.Transform.Position = new Vector3(-7, 0, 10); // carried past the wall by someone else
        f.Frames(5);
        agent.Enabled = true;
        float minZ = float.MaxValue;
        for (int i = 0; i < 120; i++) { f.Frames(1); minZ = MathF.Min(minZ, agent.Transform.Position.Z); }
        Assert.True(minZ > 9.9f, "walked back towards the old way round");
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(0, 0, 10)) < 0.1f, $"at {agent.Transform.Position}");
        // One plan at the start and one after being enabled again.
        Assert.Equal(2, agent.PathsPlanned);
    }

    [Fact]
    public void On_a_long_way_it_does_not_squeeze_between_posts_narrower_than_itself()
    {
        NavAgent agent = null!;
        var f = new Fixture(s =>
        {
            for (int i = -20; i <= 20; i++) // posts a unit apart: 0.6 gaps for an agent a unit wide
                s.Create("post", new Vector3(i, 1, 100)).Add<CapsuleCollider>(c => { c.Radius = 0.2f; c.Height = 2f; });
            agent = s.Create("wolf").Add<NavAgent>(n => { n.Speed = 20f; n.AngularSpeed = 720f; });
        });
        agent!.SetDestination(new Vector3(0, 0, 200));
        bool through = false;
        // The straight way takes 10 seconds at speed 20 and the detour little more, so 20 seconds
        // leave ample room.
        for (int i = 0; i < 60 * 20 && agent.RemainingDistance > 0.05f; i++)
        {
            f.Frames(1);
            var p = agent.Transform.Position;
            // The last posts end at x = 20.2 and half the agent's width is 0.5, so a proper way
            // round passes outside 20.5.
            through |= MathF.Abs(p.Z - 100f) < 0.5f && MathF.Abs(p.X) < 20.5f;
        }
        Assert.False(through);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(0, 0, 200)) < 0.1f, $"at {agent.Transform.Position}");
    }
}

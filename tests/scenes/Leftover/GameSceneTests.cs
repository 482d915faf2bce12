/*
 * Plays scripts against the real Game scene, where the car drives on without input, so the scripts
 * wait for events with "until" and a timeout instead of steering. What a script can't express,
 * such as whether an object was replaced by a new one, is checked in C# afterwards on the same
 * run.
 */
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests.Leftover;

/// <summary>The play area of the extras on the real Game scene: the car drives itself down the road into the toys.</summary>
[Collection("statics")]
public class GameSceneTests
{
    [Fact]
    public void The_bonus_zone_multiplies_the_distance_score_by_ten_for_four_seconds()
    {
        var run = new ExtrasRun(SceneNames.Game);
        // The score gains over 45 in one second inside the zone. The waits add up to 4.2 seconds,
        // just past the four the bonus lasts.
        run.Play("""
            expect static score.doublescore == false
            until static score.doublescore == true timeout 10
            expect log "adsfadsf"
            expect field score.scorecount < 25
            wait 1
            expect field score.scorecount > 70
            wait 3.2
            expect static score.doublescore == false
            """);
    }

    [Fact]
    public void Boxes_hit_by_the_car_are_counted_on_the_label()
    {
        var run = new ExtrasRun(SceneNames.Game);
        run.Play("""
            expect field objectcounts.count == 0
            until field objectcounts.count >= 1 timeout 15
            expect log "collider enter"
            """);
        // The text is read from the drawing commands of the last frame and must agree with the
        // count the component holds at that moment.
        var label = run.World.Gui.Commands.Single(c => c.Kind == GuiCommandKind.Label && c.Text!.StartsWith("Collision Counts : ", StringComparison.Ordinal));
        Assert.Equal("Collision Counts : " + run.World.FindObjectOfType<objectcounts>()!.count, label.Text);
    }

    [Fact]
    public void The_toys_answer_the_car_the_ball_goes_home_the_crate_is_replaced_the_star_flashes()
    {
        var run = new ExtrasRun(SceneNames.Game);
        // Taken before play starts: replacements carry the same names, so only these references
        // can tell the first objects from the new ones.
        var barrels = run.World.Scene!.Objects.Where(o => o.Name == "Barrel").ToList();
        var crate = run.World.Find("Crate")!;
        // The last three seconds give the barrels time to come back before they are counted.
        run.Play("""
            until log "collied" timeout 20
            expect log "function called"
            until log "Initial Position After :" timeout 6
            until active StarCube timeout 20
            wait 2.1
            expect inactive StarCube
            wait 3
            expect count Barrel == 3
            """);
        Assert.True(crate.IsDestroyed, "the crate the car bumped into is replaced");
        Assert.NotNull(run.World.Find("Crate"));
        Assert.Contains(barrels, b => b.IsDestroyed);     // the barrel the car went through respawned
        Assert.Equal(3, run.World.Scene!.Objects.Count(o => o.Name == "Barrel" && o.ActiveInHierarchy));
    }

    [Fact]
    public void The_steering_wheel_turns_with_a_finger_and_the_back_key_returns_to_the_main_menu()
    {
        var run = new ExtrasRun(SceneNames.Game);
        // The finger moves in an arc, with a frame after each step so that the wheel sees every
        // position. Once released, the wheel is back at zero within 0.6 seconds.
        run.Play("""
            touch 1 began 153 467
            frames 1
            touch 1 moved 223 497
            frames 1
            touch 1 moved 253 567
            frames 1
            expect static Direction.wheelAngle < -60
            touch 1 ended 253 567
            wait 0.6
            expect static Direction.wheelAngle == 0
            key tap Escape
            until scene MainMenu timeout 2
            """);
    }
}

/*
 * Plays level 11 from Start to a win or a loss on scripted input, then checks the flags, HUD
 * texts, settings and positions it leaves. Most tests begin with the FlushOut script, which sniffs
 * the stranger out and starts the countdown; after it they script the chase, steer by keys frame
 * by frame, or set the wolf down where the case needs it. Each test loads its own world and input,
 * but results are also read from static fields of GuiController, BombDisposeTimer and
 * MissionComplete. Sharing the "statics" collection keeps such tests from running in parallel and
 * overwriting those fields. Loops that count frames take 60 to the second.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>Level 11, the town checkpoint, played by script on the real gameplay scene and HUD.</summary>
[Collection("statics")]
public class LevelElevenPlaythroughTests
{
    /// <summary>
    /// Ties one world to the input it was loaded with, so a script's keys reach the world under
    /// test.
    /// </summary>
    sealed class Game
    {
        public readonly ScriptedInput Input = new();
        public readonly World World;

        /// <summary>
        /// Field initialisers run before the constructor body, so Input already exists when the
        /// level is loaded with it.
        /// </summary>
        public Game() => World = GamePlayRun.Load(11, Input);

        public void Play(string script) => GamePlayRun.Play(World, Input, script);

        /// <summary>
        /// A key that was never written reads as 0, so an expected 0 also holds when nothing was
        /// saved.
        /// </summary>
        public int Setting(string key) => World.Settings.GetInt(key, 0);
        /// <summary>
        /// The null-forgiving mark checks nothing at run time: a name the scene lacks shows up as a
        /// null reference where the result is first used.
        /// </summary>
        public GameObject Any(string name) => World.Scene!.FindAny(name)!;
    }

    /// <summary>
    /// Ends as soon as the sniff sets timerStart, with the clock still above 99.9. The check for
    /// exactly 100 after three seconds on the circle shows that the countdown waits for the find.
    /// The string has no line break at its end, so whatever a test appends must open with one, or
    /// its first command would run into the last expect.
    /// </summary>
    internal const string FlushOut = """
        frames 2
        click Start
        until active Player timeout 10
        expect active Attack2
        expect static SniffingDetection.timerStart == false
        goto SniffZone within 1 timeout 30
        wait 3
        expect inactive GetawayMark
        expect static BombDisposeTimer.activationTime == 100
        until static SniffingDetection.timerStart == true timeout 15
        expect static BombDisposeTimer.activationTime > 99.9
        """;

    /// <summary>
    /// The expected outcome is the draws flag itself. Each approach is run with CatchDraw on and
    /// off, and the rows with it off show that the run alone doesn't make the catch.
    /// </summary>
    [Theory]
    [InlineData(true, 9f, 130f)]     // the run leans onto him and the catch comes
    [InlineData(false, 9f, 130f)]    // the same run without the lean crosses his path behind him
    [InlineData(true, 12f, 0f)]      // run past him, its back to him: the held catch turns it round onto him
    [InlineData(false, 12f, 0f)]
    public void Holding_the_catch_on_the_stranger_draws_the_wolf_onto_him(bool draws, float away, float facing)
    {
        var g = new Game();
        g.Play(FlushOut + "\nwait 6");
        var guy = g.Any("Model_Badguy");
        // Set before any key goes down, so the setting holds for the whole run.
        g.World.FindObjectOfType<CatchDraw>()!.Enabled = draws;
        var wolf = g.Any("Player");
        // Flattened to unit length, so the quarter turn that makes side keeps it level and of
        // length one: ahead (0, 0, 1) gives side (1, 0, 0).
        var ahead = Level(guy.Transform.Forward);
        // to his side, heading the given degrees off the way away from him: 130 runs at him but forty degrees behind
        // his line, as a chase at the keys lags; 0 runs straight away from him
        var side = new Vector3(ahead.Z, 0f, -ahead.X);
        wolf.Transform.Position = guy.Transform.Position + side * away + new Vector3(0, 0.5f, 0);
        float a = facing * MathF.PI / 180f;
        // With facing 0 the cosine is 1 and the sine 0, so the wolf looks along side, straight
        // away from him. With 130 they are about -0.64 and 0.77, so it looks back towards him and
        // against his direction of travel.
        wolf.Transform.Rotation = Rotation.LookRotation(Vector3.Normalize(side * MathF.Cos(a) - ahead * MathF.Sin(a)));
        // F is down before the run starts and stays down throughout, so the catch is held and not
        // timed by a tap.
        g.Play("""
            key down F
            key down Up
            wait 6
            key up Up
            key up F
            """);
        Assert.Equal(draws, GuiController.missionComplete);
    }

    [Fact]
    public void A_wolf_closing_in_on_him_without_the_catch_held_is_told_to_hold_it_once()
    {
        var g = new Game();
        g.Play(FlushOut + "\nwait 4");
        var guy = g.Any("Model_Badguy");
        var wolf = g.Any("Player");
        var side = Level(guy.Transform.Forward);
        side = new Vector3(side.Z, 0f, -side.X);
        // Reads his position at each call, since he walks on between them, but keeps the side
        // taken at the start. Only the distance is meant to change from one call to the next.
        void At(float away) => wolf.Transform.Position = guy.Transform.Position + side * away + new Vector3(0, 0.5f, 0);
        // Starts well out, so that the move to 12 is a real closing in.
        At(30f);
        g.Play("frames 3");
        At(12f);
        g.Play("frames 3");
        Assert.Equal("He is close: hold F to run him down", g.Any("MissionNotice").GetComponent<UiText>()!.Text);
        // Emptied by hand because a repeated hint would have the same words: only a blank text can
        // show whether it was written again at 11.
        g.Any("MissionNotice").GetComponent<UiText>()!.Text = "";
        At(11f);
        g.Play("frames 3");
        Assert.Equal("", g.Any("MissionNotice").GetComponent<UiText>()!.Text);
    }

    /// <summary>
    /// Works on its own copy, so the caller's vector keeps its height. A vector pointing straight
    /// up or down has no level part and would come out as NaN.
    /// </summary>
    static Vector3 Level(Vector3 v)
    {
        v.Y = 0f;
        return Vector3.Normalize(v);
    }

    [Fact]
    public void The_find_turns_the_wolf_to_face_the_stranger()
    {
        var g = new Game();
        g.Play("""
            frames 2
            click Start
            until active Player timeout 10
            goto SniffZone within 1 timeout 30
            """);
        var wolf = g.Any("Player");
        var guy = g.Any("Model_Badguy");
        var away = wolf.Transform.Position - guy.Transform.Position;
        away.Y = 0f;
        // Starts the wolf 180 degrees off him, so the final check can't pass unless the find
        // itself turns it.
        wolf.Transform.Rotation = Rotation.LookRotation(Vector3.Normalize(away));   // its back to him as it sniffs
        // The extra 0.6 seconds give the turn time to play out after the find.
        g.Play("""
            until static SniffingDetection.timerStart == true timeout 15
            wait 0.6
            """);
        var to = guy.Transform.Position - wolf.Transform.Position;
        to.Y = 0f;
        var ahead = wolf.Transform.Forward;
        ahead.Y = 0f;
        float cos = Vector3.Dot(Vector3.Normalize(ahead), Vector3.Normalize(to));
        // The dot product of two unit vectors is the cosine of the angle between them, and it
        // grows as the angle shrinks. Above cos 20, about 0.94, means less than 20 degrees off.
        Assert.True(cos > MathF.Cos(20f * MathF.PI / 180f), $"the wolf faces {MathF.Acos(cos) * 180f / MathF.PI:F0} degrees off him");
    }

    [Fact]
    public void Sniffing_out_the_stranger_chasing_him_and_catching_him_with_the_second_attack_wins()
    {
        var g = new Game();
        g.Play(FlushOut + """

            wait 1
            expect static BombDisposeTimer.activationTime < 100
            expect active GetawayMark
            follow Model_Badguy within 1 until near Model_Badguy 1.5 timeout 60
            key tap F
            frames 3
            expect flag missionComplete true
            expect flag gameOver false
            expect text MissionNotice == "Caught the stranger!"
            expect inactive GetawayMark
            wait 3
            expect active MissionCompletePanel
            expect setting SelectLevel == 12
            expect setting Level13 == 1
            """);
        // Read after the win and the wait for the panel, and then used for the coins, so the sum
        // below holds only if the clock has stood still since the award.
        float left = BombDisposeTimer.activationTime;
        Assert.InRange(left, 50f, 99f);
        Assert.Equal(2000, MissionComplete.missionCompleteBonus);
        // Whole seconds count and the fraction is dropped: 83.7 left would give 2000 + 830 = 2830.
        Assert.Equal(2000 + 10 * (int)left, g.Setting("TotalCoins"));
        Assert.True(g.Any("Model_Badguy").GetComponent<Animator>()!.GetBool("IDleDie"));
    }

    [Fact]
    public void The_town_has_its_dogs_the_sitter_sits_and_the_stranger_walks_his_way_round()
    {
        var g = new Game();
        // Fetched before play begins, so the later checks watch this same component through the
        // flush and his walk.
        var stranger = g.Any("Model_Badguy").GetComponent<ClipAnimation>()!;
        g.Play(FlushOut + """

            wait 1
            """);
        Assert.True(g.Any("Human_Sitter").GetComponent<Animator>()!.GetBool("sit on stair"));
        Assert.True(g.Any("TownDog").GetComponent<ClipAnimation>()!.IsPlaying("walk"));
        Assert.NotNull(g.World.Find("TownDogResting")!.GetComponent<DogAnimations>());
        Assert.True(stranger.Enabled);
        Assert.True(stranger.IsPlaying("walk"));
        // The wait ends at the first check that finds him standing, so the clip below is read
        // during the pause and not after he has moved on.
        g.Play("until field EnemyAI.isStop == true timeout 30");   // his first pause
        Assert.True(stranger.IsPlaying("idle1"));
    }

    [Fact]
    public void Found_he_sets_off_from_his_laptop_no_faster_than_his_speed_and_slower_than_the_wolf()
    {
        var g = new Game();
        g.Play(FlushOut);
        var wolf = g.World.Find("Player")!;
        var guy = g.Any("Model_Badguy");
        // HideAt is a point on the ground relative to the Level11 object: its X goes to world X
        // and its Y to world Z.
        var hide = g.Any("Level11").Transform.Position + new Vector3(Level11.HideAt.X, 0, Level11.HideAt.Y);
        Assert.True(Flat(guy.Transform.Position - hide) < 0.5f, $"he starts {Flat(guy.Transform.Position - hide):0.0} m from his laptop");
        // the wolf runs straight on through the town as he makes off
        g.Input.KeyDown(KeyCode.UpArrow);
        var wolfFrom = wolf.Transform.Position;
        float fastest = 0f, walked = 0f;
        // Five seconds, one frame at a time. Adding up the steps measures the path he walks, so a
        // bend in it doesn't count as lost speed.
        for (int f = 0; f < 5 * 60; f++)
        {
            var was = guy.Transform.Position;
            g.World.Run(1);
            float step = Flat(guy.Transform.Position - was);
            // A step is the distance covered in one frame, so 60 times it is metres a second. The
            // maximum catches even a single frame that jumps.
            fastest = MathF.Max(fastest, step * 60f);
            walked += step;
        }
        Assert.InRange(fastest, 0.9f * Level11.StrangerSpeed, 1.02f * Level11.StrangerSpeed);
        // The average has to stay above nine tenths of his speed, so a standstill of half a second
        // within the five would already fail it.
        Assert.True(walked / 5f > 0.9f * Level11.StrangerSpeed, $"he made {walked / 5f:0.0} m/s");
        Assert.True(Level11.StrangerSpeed < 0.7f * WolfRig.MoveSpeed);
        // Measured in a straight line from start to end, unlike his path, so the wolf falls short
        // if anything blocks or turns it.
        Assert.InRange(Flat(wolf.Transform.Position - wolfFrom) / 5f, 0.97f * WolfRig.MoveSpeed, 1.03f * WolfRig.MoveSpeed);
    }

    [Theory]
    // where he stands from the wolf's heading, degrees (positive to the right); which side the arrow shows him on, and
    // how far round from up it points: about as far as the wolf has to turn, so behind reads apart from beside
    [InlineData(135f, 1, 120f, 150f)]
    [InlineData(-135f, -1, 120f, 150f)]
    [InlineData(95f, 1, 80f, 105f)]
    [InlineData(-95f, -1, 80f, 105f)]
    [InlineData(170f, 1, 155f, 180f)]
    public void With_him_behind_the_wolf_the_arrow_points_round_to_him_on_his_side(float bearing, int side, float least, float most)
    {
        var g = new Game();
        g.Play(FlushOut);
        var wolf = g.World.Find("Player")!;
        var guy = g.Any("Model_Badguy");
        var arrow = g.Any("StrangerPointer").GetComponent<UiImage>()!;
        // He keeps walking, so the wolf is turned afresh every frame. That holds him at the same
        // bearing for 40 frames while the arrow comes round.
        for (int f = 0; f < 40; f++)
        {
            var to = guy.Transform.Position - wolf.Transform.Position;
            // Heading in degrees with 0 along +Z and growing towards +X. With him at 90 and a
            // bearing of 135 the wolf is turned to -45, which puts him 135 degrees to its right.
            float towards = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
            wolf.Transform.Rotation = Rotation.Euler(0, towards - bearing, 0);
            g.World.Run(1);
        }
        Assert.True(arrow.GameObject.ActiveSelf);
        Assert.Equal(side, MathF.Sign(arrow.Rotation));
        Assert.InRange(MathF.Abs(arrow.Rotation), least, most);
        // Divided by the scale to bring the content width into the units of the arrow's position;
        // half of that is the middle of the screen.
        float middle = g.World.Ui.ContentRect.Width / g.World.Ui.Scale / 2f;
        Assert.Equal(side, MathF.Sign(arrow.Position.X - middle));
    }

    /// <summary>
    /// Length over the ground only, so steps and slopes don't count as distance.
    /// </summary>
    static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    [Fact]
    public void The_stranger_reaching_his_car_loses()
    {
        var g = new Game();
        g.Play(FlushOut + """

            until text MissionNotice == "He is nearly at his car!" timeout 90
            expect flag gameOver false
            expect field EnemyAI.indexes == 5
            until flag gameOver true timeout 30
            frames 2
            expect active GameOverPanel
            expect text GameOverReasonText == "Enemy escaped !"
            expect flag missionComplete false
            """);
        // Time is left on the clock, so the loss comes from his escape and not from the countdown.
        Assert.True(BombDisposeTimer.activationTime > 0f);
        Assert.Equal(0, g.Setting("TotalCoins"));
        // the progress line stands as play ended, whatever moves on behind the panel
        var progress = g.Any("MissionProgress").GetComponent<UiText>()!;
        string atTheEnd = progress.Text;
        // Moves the wolf after the text was taken, so a line still being worked out from where it
        // stands would change within the two seconds.
        g.Any("Player").Transform.Position += new Vector3(30f, 0f, 0f);
        g.Play("wait 2");
        Assert.Equal(atTheEnd, progress.Text);
    }

    [Fact]
    public void With_his_car_let_through_the_barrier_the_stranger_gets_away_in_the_next_one()
    {
        var g = new Game();
        // CheckZ is an offset from the Level11 object, so the cars are compared in world
        // coordinates.
        float checkZ = g.Any("Level11").Transform.Position.Z + Level11.CheckZ;
        // Opens the barrier before anyone is flushed out, then waits on the circle until car1 is
        // gone, so that the find comes with car2 at the check point.
        g.Play("""
            frames 2
            click Start
            until active Player timeout 10
            goto CheckPad within 0.8 timeout 30
            until field moving_car.isCar1_Passed == true timeout 12
            expect active car1
            goto SniffZone within 1 timeout 40
            until inactive car1 timeout 30
            """);
        // car1 has gone through and vanished; car2 has moved up to the check point and is held there.
        Assert.Equal(checkZ, g.Any("car2").Transform.Position.Z, 1);
        Assert.Equal(checkZ - 15f, g.Any("car3").Transform.Position.Z, 1);
        // The 110 seconds outlast the clock's 100, so running out of time would end this wait too.
        // The reason text and the clock above zero tell the two losses apart.
        g.Play("""
            until static SniffingDetection.timerStart == true timeout 20
            until flag gameOver true timeout 110
            frames 2
            expect active GameOverPanel
            expect text GameOverReasonText == "Enemy escaped !"
            """);
        Assert.True(BombDisposeTimer.activationTime > 0f);
        // Being within 4 of car2 when play ends shows that he made for the car now waiting, not
        // for the place where car1 vanished.
        Assert.True(Vector3.Distance(g.Any("Model_Badguy").Transform.Position, g.Any("car2").Transform.Position) < 4f);
        Assert.Equal(0, g.Setting("TotalCoins"));
    }

    [Theory]
    // seconds after the flush the player starts to run, how often they look and steer, F held all along or tapped near him
    [InlineData(0f, 0.3f, false)]
    [InlineData(20f, 0.3f, false)]
    [InlineData(40f, 0.3f, false)]
    [InlineData(10f, 0.8f, false)]
    [InlineData(0f, 1.5f, true)]
    [InlineData(30f, 1.5f, true)]
    public void A_keyboard_player_who_runs_straight_at_him_after_the_flush_catches_him(float late, float look, bool holdF)
    {
        var g = new Game();
        g.Play(FlushOut);
        // The late start in whole frames: 20 seconds run 1200 of them with no key down, while he
        // gets away.
        g.World.Run((int)(late * 60));
        var wolf = g.World.Find("Player")!;
        var guy = g.Any("Model_Badguy");
        var i = g.Input;
        // All in seconds of play: the time so far, the next look, the next tap allowed, and when
        // the turning key is let go.
        float t = 0f, nextLook = 0f, nextCatch = 0f, turnUntil = 0f;
        i.KeyDown(KeyCode.UpArrow);
        if (holdF) i.KeyDown(KeyCode.F);
        // Up held; at each look an arrow key held just long enough to face him (the wolf turns 110 degrees a second);
        // F held all along, or tapped once he is beside the wolf
        while (t < 80f && !GuiController.missionComplete && !GuiController.gameOver)
        {
            var to = guy.Transform.Position - wolf.Transform.Position;
            to.Y = 0f;
            if (t >= nextLook)
            {
                nextLook = t + look;
                var ahead = wolf.Transform.Forward;
                // With the wolf looking along (0, 0, 1) and him at (-5, 0, 0) from it, this gives
                // 5, so he is to the left.
                float side = ahead.X * to.Z - ahead.Z * to.X;   // above 0: he is to the left
                // Rounding can carry the dot product of two unit vectors just past 1, where Acos
                // gives NaN; the clamp prevents that.
                float off = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(new Vector3(ahead.X, 0, ahead.Z)), Vector3.Normalize(to)), -1f, 1f));
                // Both are let go first, or a key from the last look could stay down against the
                // new one.
                i.KeyUp(KeyCode.LeftArrow);
                i.KeyUp(KeyCode.RightArrow);
                // Under 0.15 radians, about 9 degrees, the wolf runs on as it is.
                if (off > 0.15f)
                {
                    i.KeyDown(side > 0 ? KeyCode.LeftArrow : KeyCode.RightArrow);
                    // The angle in degrees over the turning speed: 55 degrees at 110 a second
                    // holds the key for half a second. A look that comes sooner works it out
                    // again.
                    turnUntil = t + off * 180f / MathF.PI / WolfRig.TurnSpeed;
                }
            }
            if (t >= turnUntil) { i.KeyUp(KeyCode.LeftArrow); i.KeyUp(KeyCode.RightArrow); }
            // The distance is over the ground, as the height was taken out above. Taps come at
            // least half a second apart.
            if (!holdF && to.Length() < 2.5f && t >= nextCatch) { i.Tap(KeyCode.F); nextCatch = t + 0.5f; }
            g.World.Run(1);
            t += 1f / 60f;
        }
        Assert.True(GuiController.missionComplete, $"not caught in {t:0.0} s, {BombDisposeTimer.activationTime:0} s on the clock");
        Assert.False(GuiController.gameOver);
    }

    /// <summary>
    /// The order of the script matters. F is tapped while nobody is found yet; the sniff is broken
    /// off at 1/9 and has to stand there while the wolf is away; and the last F comes three seconds
    /// after the find, when he is out of reach and it must not win.
    /// </summary>
    [Fact]
    public void The_spot_says_to_stay_on_it_and_F_out_of_his_reach_says_to_get_closer()
    {
        var g = new Game();
        g.Play("""
            frames 2
            click Start
            until active Player timeout 10
            expect active StrangerMark
            key tap F
            wait 1
            expect text MissionNotice == "Find the stranger first: sniff on the circle"
            goto SniffZone within 1 timeout 30
            frames 2
            expect text MissionNotice == "Sniffing: stay on the circle"
            until text MissionProgress == "Sniff 1/9" timeout 3
            goto Table within 3 timeout 10
            frames 2
            expect text MissionNotice == "Back on the circle to sniff"
            expect text MissionProgress == "Sniff 1/9"
            goto SniffZone within 1 timeout 30
            until static SniffingDetection.timerStart == true timeout 15
            frames 2
            expect text MissionNotice contains "Found him!"
            wait 3
            key tap F
            wait 1
            expect text MissionNotice == "Too far: get closer"
            expect flag missionComplete false
            """);
    }
}

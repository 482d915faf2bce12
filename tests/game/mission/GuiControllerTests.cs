/*
 * Exercises the HUD controller from scene start through play to loss, completion or leaving, using
 * HudFixture's bare scene. Tests press buttons through BtnController or raise the static flags
 * that other game code would raise, run some frames, then look at panels, texts, stored settings
 * and the loaded scene. The fixture resets the statics as it is built, so flags meant to act on
 * the controller are raised afterwards or inside its settings callback. Most tests call Start
 * first, because play begins only when the objective is dismissed.
 */
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Mission;

[Collection("statics")]
public class GuiControllerTests
{
    /// <summary>
    /// No frame is run after the fixture is built, so all of this is in place once the scene has
    /// loaded. Levels 0 and 1 use stick 0 and a half-size wolf, the later ones shown here stick 1
    /// and full size. A stored 12 is past the last level and is written back as 11.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f, 0, true, false)]
    [InlineData(1, 0, 0.5f, 1, true, false)]
    [InlineData(2, 1, 1f, 2, true, false)]
    [InlineData(4, 1, 1f, 4, true, true)]
    [InlineData(8, 1, 1f, 8, false, false)]
    [InlineData(12, 1, 1f, 11, true, false)]
    public void Scene_start_sets_up_the_level(int stored, int joystick, float wolfScale, int storedAfter, bool sunOn, bool barsOn)
    {
        GuiController.gameOver = GuiController.missionComplete = GuiController.pause = true;
        var f = new HudFixture(stored, settings: s => s.SetInt(StoredKeys.MissionComplete, 1));

        Assert.Equal(joystick, GuiController.joystickIndex);
        Assert.Equal(wolfScale, f.Wolf.Transform.LocalScale.X);
        Assert.Equal(storedAfter, f.Setting(StoredKeys.SelectLevel));
        Assert.Equal(sunOn, f.Sun.ActiveSelf);
        Assert.Equal(barsOn, f.PowerBars[0].ActiveSelf && f.PowerBars[1].ActiveSelf);
        Assert.False(GuiController.gameOver || GuiController.missionComplete || GuiController.pause);
        Assert.Equal(0, f.Setting(StoredKeys.MissionComplete));
    }

    [Fact]
    public void Objective_typed_out_before_start_freezes_the_game_until_start()
    {
        var f = new HudFixture(objective: "Run");
        f.Frames(1);
        Assert.Equal("R", f.Objective.Text);
        // Time still runs while the text is being typed; the freeze comes when the last letter is
        // out.
        Assert.Equal(1f, f.World.Time.TimeScale);

        f.Seconds(1f);
        Assert.Equal("Run", f.Objective.Text);
        Assert.Equal(0f, f.World.Time.TimeScale);

        f.Start();
        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.True(ActiveObjects.activewait);
        Assert.True(GuiController.findkutta);
        Assert.False(f.ObjectivePanel.ActiveSelf);
        Assert.True(f.Sticks[0].ActiveSelf);
        Assert.False(f.Sticks[1].ActiveSelf);
        Assert.True(f.Tutorial.ActiveSelf);
        // The tutorial appears with the start and is gone again within 3.1 s.
        f.Seconds(3.1f);
        Assert.False(f.Tutorial.ActiveSelf);
    }

    [Fact]
    public void A_damaged_level_index_types_no_objective_and_still_starts()
    {
        // -3 matches none of the twelve objectives, so nothing is typed, and without a finished
        // text the game is not frozen either.
        var f = new HudFixture(level: -3);
        f.Seconds(1f);
        Assert.Equal("", f.Objective.Text);
        Assert.Equal(1f, f.World.Time.TimeScale);
        f.Start();
        Assert.True(ActiveObjects.activewait);
    }

    [Fact]
    public void Start_sets_destinations_free_from_level_one_on()
    {
        // The destination is created after the controller has set up, so it is detached by the
        // press or the frame that follows. Its world position, 5 + 1 = 6, must be kept when the
        // parent goes, and later moves of the parent no longer carry it along.
        var f = new HudFixture(level: 1);
        var holder = f.World.Scene!.Create("Mover", new System.Numerics.Vector3(5, 0, 0));
        var dest = f.World.Scene.Create("Goal", holder);
        dest.Tag = "Destination";
        dest.Transform.LocalPosition = new System.Numerics.Vector3(1, 0, 0);

        f.Start();

        Assert.Null(dest.Transform.Parent);
        Assert.Equal(6f, dest.Transform.Position.X, 3);
    }

    [Fact]
    public void Texts_show_time_bonus_mission_bonus_reason_and_balance()
    {
        var f = new HudFixture(settings: s => s.SetInt(StoredKeys.TotalCoins, 850));
        BombDisposeTimer.activationTime = 34.7f;
        MissionComplete.missionCompleteBonus = 1500;
        GuiController.strGameOverReason = "You die..!";
        f.Frames(1);

        // Ten coins for each whole second: 34.7 counts as 34 and gives 340, not 347. The panels
        // holding these texts are still hidden, yet the texts are filled in.
        Assert.Equal("340", f.TimeBonus.Text);
        Assert.Equal("1500", f.MissionBonus.Text);
        Assert.Equal("850$", f.Total.Text);
        Assert.Equal("You die..!", f.Reason.Text);
    }

    [Fact]
    public void A_loss_without_a_reason_still_says_why_and_a_reason_left_from_before_is_gone()
    {
        GuiController.strGameOverReason = "Time Over!";   // the last mission's
        var f = new HudFixture();
        f.Frames(1);
        // The flag is raised directly, without Lose, so no reason is recorded and the controller
        // falls back to PlainLoss.
        GuiController.gameOver = true;
        f.Frames(1);
        Assert.Equal(GuiController.PlainLoss, f.Reason.Text);
    }

    [Fact]
    public void The_first_reason_for_a_loss_stands()
    {
        var f = new HudFixture();
        f.Frames(1);
        // Lose both records the reason and brings on the loss, as the panel opens without any
        // other flag being raised. A later call leaves the first reason in place.
        GuiController.Lose("first");
        GuiController.Lose("second");
        f.Frames(1);
        Assert.True(f.GameOverPanel.ActiveSelf);
        Assert.Equal("first", f.Reason.Text);
    }

    [Fact]
    public void Failure_and_success_together_show_failure_and_pay_nothing()
    {
        var f = new HudFixture();
        f.Start();
        GuiController.gameOver = true;
        GuiController.missionComplete = true;
        // Completion normally shows within 2.6 s, so after 3 s its absence means that it was
        // dropped and not merely late.
        f.Seconds(3f);

        Assert.True(f.GameOverPanel.ActiveSelf);
        Assert.False(f.GamePlayPanel.ActiveSelf);
        Assert.False(f.Sticks[0].ActiveSelf);
        Assert.False(GuiController.findkutta);
        Assert.False(f.MissionCompletePanel.ActiveSelf);
        Assert.Equal(0, f.Setting(StoredKeys.TotalCoins));
    }

    /// <summary>
    /// Success had a full second to itself before the failure, so its completion is already under
    /// way and is not dropped. Its panel is still closed 2 s after success and open at 2.6 s; by
    /// then the stored level has moved from 0 to 1.
    /// </summary>
    [Fact]
    public void Failure_soon_after_success_still_shows_and_pays_the_completion()
    {
        var f = new HudFixture();
        f.Start();
        GuiController.missionComplete = true;
        f.Seconds(1f);
        Assert.False(f.GamePlayPanel.ActiveSelf);
        GuiController.gameOver = true;
        f.Seconds(1f);
        Assert.True(f.GameOverPanel.ActiveSelf);
        Assert.False(f.MissionCompletePanel.ActiveSelf);
        f.Seconds(0.6f);

        Assert.True(f.GameOverPanel.ActiveSelf);
        Assert.True(f.MissionCompletePanel.ActiveSelf);
        Assert.Equal(1, f.Setting(StoredKeys.SelectLevel));
    }

    [Theory]
    [InlineData("Resume")]
    [InlineData("Restart")]
    [InlineData("Menu")]
    [InlineData("Next")]
    [InlineData("Attack")]
    public void A_button_whose_panel_is_hidden_does_nothing(string button)
    {
        var f = new HudFixture();
        f.Start();
        f.Gui.BtnController(button);
        // Longer than the one second that a leaving button waits before loading, so a load begun
        // by the press would have changed the scene by now.
        f.Seconds(1.5f);

        Assert.Equal("", LevelSelection_Script.loadedLevelName);
        Assert.False(f.Loading.ActiveSelf);
        Assert.Equal("Fixture", f.World.Scene!.Name);
        Assert.True(f.GamePlayPanel.ActiveSelf);
        Assert.Equal(0, ((HeadlessAdService)f.World.Ads).InterstitialsShown);
    }

    [Fact]
    public void Start_on_a_hidden_objective_panel_gives_no_second_go_signal()
    {
        var f = new HudFixture();
        f.Start();
        // The first start raised the signal. Lowering it by hand makes a second raise visible.
        ActiveObjects.activewait = false;
        f.Gui.BtnController("Start");
        Assert.False(ActiveObjects.activewait);
    }

    [Fact]
    public void Pause_freezes_the_countdown_and_resume_lets_it_run_on()
    {
        var f = new HudFixture();
        f.Start();
        f.RunCountdown(10f);
        f.Seconds(1f);

        f.Gui.BtnController("Pause");
        // Taken right after the press, before any frame, so the equality below covers the whole
        // pause.
        float held = BombDisposeTimer.activationTime;
        f.Seconds(2f);

        Assert.True(GuiController.pause);
        Assert.True(f.PausePanel.ActiveSelf);
        Assert.False(f.GamePlayPanel.ActiveSelf);
        Assert.False(f.Sticks[0].ActiveSelf);
        Assert.False(f.Sound.ActiveSelf);
        Assert.Equal(held, BombDisposeTimer.activationTime);

        f.Gui.BtnController("Resume");
        f.Seconds(1f);
        Assert.False(GuiController.pause);
        Assert.False(f.PausePanel.ActiveSelf);
        Assert.True(f.GamePlayPanel.ActiveSelf);
        Assert.True(f.Sticks[0].ActiveSelf);
        // One second should be gone after resuming; the margin of 0.05 s is three frames.
        Assert.InRange(BombDisposeTimer.activationTime, held - 1.05f, held - 0.95f);
    }

    [Theory]
    [InlineData("gameOver", "Restart", "GamePlay")]
    [InlineData("gameOver", "Menu", "MainMenu")]
    [InlineData("pause", "Restart", "GamePlay")]
    [InlineData("pause", "Menu", "MainMenu")]
    [InlineData("complete", "Next", "GamePlay")]
    [InlineData("complete", "Menu", "MainMenu")]
    public void Leaving_buttons_load_their_scene_one_second_after_the_press(string state, string button, string scene)
    {
        var f = new HudFixture();
        f.Start();
        if (state == "pause") f.Gui.BtnController("Pause");
        if (state == "gameOver") { GuiController.gameOver = true; f.Frames(1); }
        // The completion panel opens more than 2 s after success, and its buttons do nothing until
        // then.
        if (state == "complete") { GuiController.missionComplete = true; f.Seconds(2.6f); }

        var ads = (HeadlessAdService)f.World.Ads;
        // Counted only after the state has been set up, so an ad shown on the way there is not
        // mistaken for the button's own.
        int adsBefore = ads.InterstitialsShown;
        f.Gui.BtnController(button);
        Assert.Equal(scene, LevelSelection_Script.loadedLevelName);
        Assert.True(f.Loading.ActiveSelf);
        Assert.Equal(adsBefore + 1, ads.InterstitialsShown);
        // 57 frames, then 6 more, put the checks at 0.95 s and 1.05 s, on either side of the load.
        // The pause rows show that the load comes on time even though the game was frozen when the
        // button was pressed.
        f.Seconds(0.95f);
        Assert.Equal("Fixture", f.World.Scene!.Name);
        f.Seconds(0.1f);
        Assert.Equal(scene, f.World.Scene.Name);
    }

    [Fact]
    public void Alpha_message_opens_once_and_hands_play_back_when_typed()
    {
        var f = new HudFixture(alphaMessage: "Follow me");
        f.Start();
        followtheAlpha.isActiveMsgPanel = true;
        f.Frames(1);

        Assert.True(f.AlphaMsg.ActiveSelf);
        Assert.False(f.GamePlayPanel.ActiveSelf);
        Assert.False(f.Jump.ActiveSelf);
        Assert.False(GuiController.findkutta);
        Assert.True(GuiController.isPanelactive);

        // Two seconds are enough to type the nine characters and close the panel, after which the
        // controller lowers the request itself.
        f.Seconds(2f);
        Assert.Equal("Follow me", f.AlphaText.Text);
        Assert.False(f.AlphaMsg.ActiveSelf);
        Assert.True(f.GamePlayPanel.ActiveSelf);
        Assert.True(f.Jump.ActiveSelf);
        Assert.True(f.Sticks[0].ActiveSelf);
        Assert.True(GuiController.findkutta);
        Assert.False(followtheAlpha.isActiveMsgPanel);

        // A second request in the same scene is ignored: the panel stays closed, play stays live
        // and the log still holds one closing line.
        followtheAlpha.isActiveMsgPanel = true;
        f.Seconds(0.5f);
        Assert.False(f.AlphaMsg.ActiveSelf);
        Assert.True(GuiController.findkutta);
        Assert.Single(f.World.Log.Lines, l => l.Contains("disable alpha msg"));
    }

    /// <summary>
    /// The request is raised in the settings callback, which runs after the fixture's reset and
    /// before the scene is built. Raised any earlier, it would be wiped before the controller could
    /// meet it.
    /// </summary>
    [Fact]
    public void A_message_request_left_from_the_last_scene_does_not_open_over_the_objective()
    {
        // Leaving the follower's level while its omega stands at the meeting point leaves the request raised.
        var f = new HudFixture(alphaMessage: "Follow me", settings: _ => followtheAlpha.isActiveMsgPanel = true);
        f.Seconds(1f);

        Assert.False(f.AlphaMsg.ActiveSelf);
        Assert.True(f.ObjectivePanel.ActiveSelf);
        Assert.False(GuiController.isPanelactive);
        Assert.False(GuiController.findkutta);

        // Raised again during play, it opens as before.
        f.Start();
        followtheAlpha.isActiveMsgPanel = true;
        f.Frames(1);
        Assert.True(f.AlphaMsg.ActiveSelf);
    }

    [Fact]
    public void Level_eight_lets_play_be_live_for_one_frame_only()
    {
        var f = new HudFixture(level: 8);
        // The button is pressed directly because the fixture's Start also runs a frame, and the
        // single live frame would be over before it could be checked.
        f.Gui.BtnController("Start");
        Assert.True(GuiController.findkutta);
        f.Frames(1);
        Assert.False(GuiController.findkutta);
        Assert.True(f.Sticks[1].ActiveSelf);
    }
}

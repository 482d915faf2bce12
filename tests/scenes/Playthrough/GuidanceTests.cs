using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>
/// Every level won by script while a watcher looks at each frame of play: the gold arrow always has a live target,
/// and the progress line under the countdown is never blank and moves on as the mission does.
/// </summary>
[Collection("statics")]
public class GuidanceTests
{
    /// <summary>Looks at the screen after every update of each frame while play runs.</summary>
    sealed class PlayWatch : Behaviour
    {
        public int PlayFrames, Blind;
        public string FirstBlind = "";
        public readonly List<string> Progress = new();
        public readonly List<string> Notices = new();
        UiText? progress, notice;

        // Made last in the scene, so it looks after the pointers have placed their arrows.
        protected override void LateUpdate()
        {
            progress ??= World.Scene!.FindAny(PackTrail.Scenes.Progress.TextName)?.GetComponent<UiText>();
            notice ??= World.Scene!.FindAny("MissionNotice")?.GetComponent<UiText>();
            if (notice != null && notice.GameObject.ActiveInHierarchy && (Notices.Count == 0 || Notices[^1] != notice.Text)) Notices.Add(notice.Text);
            TargetPointer? pointer = null;
            foreach (var p in World.Scene!.All<TargetPointer>()) pointer = p;
            if (pointer == null || !pointer.Playing || GuiController.missionComplete) return;
            PlayFrames++;
            if (pointer.target == null || !pointer.target.ActiveInHierarchy)
            {
                if (Blind++ == 0) FirstBlind = $"frame {World.Time.FrameCount}, {pointer.GameObject.Name} at {pointer.target?.Name ?? "nothing"}";
            }
            var text = progress?.Text ?? "";
            if (Progress.Count == 0 || Progress[^1] != text) Progress.Add(text);
        }
    }

    const string Won = "until flag missionComplete true timeout 40";

    static string WinningScript(int level) => level switch
    {
        0 => LevelZeroPlaythroughTests.ToTheEndOfTheWalk + "\nkey tap Space\n" + Won,
        1 or 7 => HuntPlaythroughTests.Begin + "\n" + HuntPlaythroughTests.EatEveryRabbitAndDeliver,
        2 => PackLevelsPlaythroughTests.IntoPlay + "\ngoto WolfOmega within 18 timeout 40\n" + Won,
        3 => HuntPlaythroughTests.Begin + "\n" + HuntPlaythroughTests.ChaseTheStag,
        4 or 10 => PackLevelsPlaythroughTests.IntoPlay + $$"""

            goto {{(level == 4 ? "RivalWolf" : "RivalAlpha")}} within 4 timeout 20
            repeat until flag missionComplete true timeout 40
              key tap Space
              wait 0.25
            end
            """,
        5 => LevelFivePlaythroughTests.MeetTheLion + "\ngoto ELEPHANT1 within 6 timeout 40\n" + Won,
        6 => LevelSixPlaythroughTests.TheLionComes + """

            wait 1.5
            repeat until flag missionComplete true timeout 60
              key tap Space
              wait 0.5
            end
            """,
        8 => LevelEightPlaythroughTests.Lines(LevelEightPlaythroughTests.IntoTheForest,
            LevelEightPlaythroughTests.Rescue("Hiker1", "count #servivor == 2"),
            LevelEightPlaythroughTests.Rescue("Hiker2", "count #servivor == 1"),
            "goto Portal within 0.5 timeout 40",
            LevelEightPlaythroughTests.Rescue("Hiker3", "active Hiker4"),
            LevelEightPlaythroughTests.Rescue("Hiker4", "active Exit"),
            "follow Exit within 0.5 until flag missionComplete true timeout 30"),
        9 => HuntPlaythroughTests.Begin + "\n" + HuntPlaythroughTests.TheOmegaComesBack + "\n" + HuntPlaythroughTests.LeapOnTheGoat,
        11 => LevelElevenPlaythroughTests.FlushOut + """

            follow Model_Badguy within 1 until near Model_Badguy 1.5 timeout 60
            key tap F
            frames 3
            """,
        _ => throw new ArgumentOutOfRangeException(nameof(level)),
    };

    [Theory]
    // a step that moves the progress line on to the next is said as it is done
    [InlineData(2, "Omega found! Lead it home to the den")]
    [InlineData(9, "The omega is back: now catch the goat!")]
    public void The_step_done_before_the_last_is_told(int level, string said)
    {
        var g = new ScriptedGame(level);
        var watch = g.World.Scene!.Create("PlayWatch").Add<PlayWatch>();
        g.Play(WinningScript(level));
        Assert.Contains(said, watch.Notices);
    }

    [Theory]
    // the level, its progress line as play begins and the last one before the win
    [InlineData(0, "Walk 0/4", "Walk 4/4")]
    [InlineData(1, "Rabbits 0/3", "Den mark ")]
    [InlineData(2, "Omega found 0/1", "Den ")]
    [InlineData(3, "Stag 0/1", "Stag 1/1")]
    [InlineData(4, "Bites 0/5", "Bites 4/5")]
    [InlineData(5, "Elephants ", "Elephants ")]
    [InlineData(6, "Bites 0/10", "Bites 9/10")]
    [InlineData(7, "Rabbits 0/6", "Den mark ")]
    [InlineData(8, "Hikers 0/4", "Exit ")]
    [InlineData(9, "Omega back 0/1", "Goat 0/1")]
    [InlineData(10, "Bites 0/5", "Bites 4/5")]
    [InlineData(11, "Sniff 0/9", "Stranger ")]
    public void Winning_a_level_the_arrow_always_has_a_target_and_the_progress_line_counts(int level, string first, string last)
    {
        var g = new ScriptedGame(level);
        var watch = g.World.Scene!.Create("PlayWatch").Add<PlayWatch>();
        Assert.Equal(Levels.Table[level].Objective, g.World.Scene.FindAny("PauseObjective")!.GetComponent<UiText>()!.Text);
        g.Play(WinningScript(level));
        // the stag caught, nothing is left to do: its mission completes in four seconds, as the catch is eaten
        watch.Enabled = false;
        if (!GuiController.missionComplete) g.Play(Won);

        Assert.True(GuiController.missionComplete);
        Assert.True(watch.PlayFrames > 60, $"{watch.PlayFrames} frames of play");
        Assert.True(watch.Blind == 0, $"{watch.Blind} of {watch.PlayFrames} frames of play with the arrow on nothing, the first {watch.FirstBlind}");
        Assert.DoesNotContain("", watch.Progress);
        Assert.StartsWith(first, watch.Progress[0]);
        Assert.StartsWith(last, watch.Progress[^1]);
        Assert.True(watch.Progress.Count > 1, string.Join(" | ", watch.Progress));
    }
}

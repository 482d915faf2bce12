using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>Level 5 played by script on the real gameplay scene: meet the lion, hear it out, lead it to the elephants.</summary>
[Collection("statics")]
public class LevelFivePlaythroughTests
{
    internal const string MeetTheLion = """
        frames 2
        click Start
        until active Player timeout 5
        goto Lion within 4 timeout 40
        expect static lionfollow.alreadyFollow == false
        # a step on into the lion's volume: the controls go for the conversation
        stick 0 1
        until static lionfollow.alreadyFollow == true timeout 2
        stick 0 0
        expect inactive MoveControl
        expect active ConDialog0
        until inactive ConPanel timeout 9
        expect active MoveControl
        expect static lionfollow.isFollow == true
        """;

    [Fact]
    public void Meeting_the_lion_and_leading_it_to_the_elephants_wins()
    {
        var g = new ScriptedGame(5);
        g.Play(MeetTheLion + """

            expect text ConDialogText3 contains "Follow me"
            goto ELEPHANT1 within 6 timeout 40
            until flag missionComplete true timeout 30
            expect field lionFollowWolf.dist < 10
            expect flag gameOver false
            until active MissionCompletePanel timeout 3
            expect setting SelectLevel == 6
            expect setting Level7 == 1
            """);
        // the mission bonus and the whole countdown: no sniffing ever starts it here
        Assert.Equal(2000 + 600, g.Setting("TotalCoins"));
        var elephant = g.World.Find("ELEPHANT")!.GetComponent<elephantFinght>();
        Assert.True(elephant!.isTrigger);   // they had come to blows before the lion settled them
        foreach (var name in new[] { "ELEPHANT", "ELEPHANT1" })
        {
            var e = g.World.Find(name);
            Assert.True(e!.GetComponent<ClipAnimation>()!.IsPlaying("idleEat"), name);
            Assert.False(e.GetComponent<AudioSource>()!.IsPlaying, name);
        }
        Assert.Equal("Enemy", g.World.Find("ELEPHANT1")!.Tag);
        Assert.Equal("Untagged", g.World.Find("Lion")!.Tag);
    }

    [Fact]
    public void The_lion_stays_where_it_is_until_the_conversation_is_over()
    {
        var g = new ScriptedGame(5);
        var lion = g.World.Find("Lion");
        var at = lion!.Transform.Position;
        g.Play("""
            frames 2
            click Start
            until active Player timeout 5
            goto Lion within 4 timeout 40
            stick 0 1
            until static lionfollow.alreadyFollow == true timeout 2
            """);
        // the stick is still held, but it is away: the wolf stands and listens, and the lion only faces it
        var wolf = g.World.Find("Player")!.Transform.Position;
        g.World.Run(7 * 60);
        Assert.Null(g.World.Joysticks.Live);
        Assert.False(lionfollow.isFollow);
        Assert.Equal(at, lion.Transform.Position);
        Assert.Equal(wolf.X, g.World.Find("Player")!.Transform.Position.X, 2);
        g.World.Run(70);
        Assert.True(lionfollow.isFollow);
        Assert.NotNull(g.World.Joysticks.Live);
    }
}

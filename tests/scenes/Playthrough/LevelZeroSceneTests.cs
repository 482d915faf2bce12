using System.Numerics;
using PackTrail.Engine;
using PackTrail.Game;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>Level 0 on the real gameplay scene, with the go signal given by hand.</summary>
[Collection("statics")]
public class LevelZeroSceneTests
{
    sealed class Run
    {
        public World World;
        public GameObject Wolf, Alpha;
        public KelvoAlpha_walking Walk;
    }

    static Run Start()
    {
        GameStatics.Reset();
        var world = GameSetup.CreateWorld(new GameOptions { Level = 0 });
        world.RethrowBehaviourErrors = true;
        world.Scenes.LoadNow(SceneNames.GamePlay);
        world.Run(1);
        var r = new Run { World = world, Wolf = world.Find("Player"), Alpha = world.Find("Alpha") };
        r.Walk = r.Alpha.GetComponent<KelvoAlpha_walking>();
        if (world.Joysticks.Live == null)
        {
            var stick = world.Scene.Create("TestStick").Add<OnScreenJoystick>();
            stick.Target = r.Wolf.GetComponent<CharacterController>();
        }
        return r;
    }

    [Fact]
    public void TheAlphaWaitsForPlayThenWalksTheDen()
    {
        var r = Start();
        var at = r.Alpha.Transform.Position;
        r.World.Run(120);
        Assert.Equal(at, r.Alpha.Transform.Position);

        GuiController.findkutta = true;
        Assert.True(Pilot.Follow(r.World, r.Wolf, r.Alpha, 4f, () => r.Walk.number == 5, 60f));
        Assert.False(GuiController.gameOver);
        Assert.True(r.Alpha.GetComponent<ClipAnimation>().IsPlaying("Idled"));
    }

    [Fact]
    public void FollowingTheAlphaAndAttackingAtTheEndWins()
    {
        var r = Start();
        GuiController.findkutta = true;
        Assert.True(Pilot.Follow(r.World, r.Wolf, r.Alpha, 3f, () => r.Walk.number == 5 && r.Walk.dis < 5f, 60f));
        r.World.Run(2);
        var msg = r.World.Find("textMsg");
        Assert.NotNull(msg);
        Assert.Equal("Press button for attack", msg.GetComponent<Text3D>().Text);

        r.Wolf.GetComponent<attack>().WolfAttack();
        r.World.Run(1);
        Assert.True(GuiController.missionComplete);
        Assert.False(GuiController.gameOver);
    }

    [Fact]
    public void RunningAwayFromTheAlphaLoses()
    {
        var r = Start();
        GuiController.findkutta = true;
        r.Wolf.Transform.Rotation = Rotation.Euler(0, 180, 0);   // away from the alpha
        Pilot.Straight(r.World);
        bool warned = false;
        for (int i = 0; i < 60 * 20 && !GuiController.gameOver; i++)
        {
            r.World.Run(1);
            var msg = r.World.Find("textMsg");
            warned |= msg != null && msg.GetComponent<Text3D>().Text == "You must follow the Alpha...";
        }
        Assert.True(warned);
        Assert.True(GuiController.gameOver);
        Assert.False(GuiController.missionComplete);
        Assert.True(r.Walk.dis > 35f);
    }

    [Fact]
    public void PlayingTheLevelAllocatesNothingFrameToFrame()
    {
        var r = Start();
        GuiController.findkutta = true;
        r.World.Joysticks.Live.Override = new Vector2(0.3f, 1f);
        r.World.Run(120);
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        r.World.Run(60);
        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

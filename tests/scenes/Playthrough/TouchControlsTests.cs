using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>The HUD's touch controls follow the device in use: drawn for a touch, out of the picture for the keys.</summary>
[Collection("statics")]
public class TouchControlsTests
{
    readonly ScriptedInput input = new();

    static bool Drawn(World world, string name) => world.Find(name)!.GetComponent<UiElement>()!.Drawn;

    // Level 3 started with Enter, so the keyboard is the device last used.
    World InPlayByKeys()
    {
        var world = GamePlayRun.Load(3, input);
        GamePlayRun.Play(world, input, "frames 30\nkey tap Enter\nuntil active Player timeout 5\nframes 5");
        return world;
    }

    [Fact]
    public void Keys_hide_the_touch_controls_behind_their_key_tags_and_a_touch_brings_them_back()
    {
        var world = InPlayByKeys();
        Assert.False(Drawn(world, "Attack"));
        Assert.False(Drawn(world, "jump"));
        Assert.False(Drawn(world, "MoveJoystick1"));
        var hint = world.Find("MoveKeysHint1")!;
        var hintText = world.Find("MoveKeysHintText1")!.GetComponent<UiText>()!;
        Assert.True(hint.ActiveInHierarchy);
        Assert.Equal("WASD / arrows: move", hintText.Text);

        // out of the picture, not out of play: the button still takes a press and scripts still find it
        GamePlayRun.Play(world, input, """
            expect active Attack
            touch 1 began 200 600
            frames 2
            touch 1 ended 200 600
            frames 2
            """);
        Assert.True(Drawn(world, "Attack"));
        Assert.True(Drawn(world, "MoveJoystick1"));
        Assert.False(hint.ActiveInHierarchy);

        GamePlayRun.Play(world, input, """
            pad tap A
            frames 2
            """);
        Assert.False(Drawn(world, "Attack"));
        Assert.True(hint.ActiveInHierarchy);
        Assert.Equal("Left stick: move", hintText.Text);
    }

    [Fact]
    public void A_mouse_that_only_moves_leaves_the_touch_controls_hidden()
    {
        var world = InPlayByKeys();
        GamePlayRun.Play(world, input, """
            pointer move 300 300
            frames 2
            pointer move 500 400
            frames 2
            """);
        Assert.False(Drawn(world, "Attack"));
        GamePlayRun.Play(world, input, """
            pointer down 500 400
            frames 1
            pointer up 500 400
            frames 1
            """);
        Assert.True(Drawn(world, "Attack"));
    }
}

/*
 * Loads the main menu at three screen sizes, opens the level selection and compares the screen
 * rectangles of each locked tile's face, padlock and number. ButtonLook.Shine, a fraction of the
 * face's height, gives the line that parts the two.
 */
using PackTrail.Desktop.Ui;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Desktop.Tests;

/// <summary>A locked level's tile: its padlock lies wholly on the face's shine, its number wholly below it.</summary>
public class LockedTileTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_padlock_stays_on_the_shine_and_the_number_below_it(int width, int height)
    {
        var input = new ScriptedInput { ScreenWidth = width, ScreenHeight = height };
        var world = PackTrail.Run.GameSetup.CreateWorld(new PackTrail.Run.GameOptions(), input, new MemorySettings());
        world.Scenes.LoadNow(PackTrail.Scenes.SceneNames.MainMenu);
        world.Run(1);
        world.Scene!.FindAny("LevelSelection")!.SetActive(true);
        // The panel has only just been made active, so a frame is run before its rectangles are
        // read.
        world.Run(1);
        for (int n = 2; n <= 12; n++)
        {
            var tile = world.Find("LevelLocked" + n)!;
            var face = tile.GetComponent<UiButton>()!.ScreenRect;
            // Y grows downwards, so the shine is the band from the face's top edge to this line.
            float shine = face.Y + face.Height * ButtonLook.Shine;
            var lockRect = tile.Transform.Find("Lock")!.GameObject.GetComponent<UiElement>()!.ScreenRect;
            var number = tile.Transform.Find("LockedNumber")!.GameObject.GetComponent<UiElement>()!.ScreenRect;
            Assert.True(lockRect.Y >= face.Y && lockRect.YMax <= shine && lockRect.X >= face.X && lockRect.XMax <= face.XMax,
                $"tile {n}'s padlock {lockRect} leaves the shine of {face} at {width}x{height}");
            Assert.True(number.Y >= shine && number.YMax <= face.YMax, $"tile {n}'s number {number} crosses the shine of {face} at {width}x{height}");
        }
    }
}

using PackTrail.Desktop.Ui;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Desktop.Tests;

/// <summary>While the keys play, each action button of play leaves a chip: its icon on a disc and its key's tag beside
/// it, the tag over no icon and on the screen.</summary>
public class KeyChipTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_key_tag_sits_beside_its_icon_not_over_any(int width, int height)
    {
        var input = new ScriptedInput { ScreenWidth = width, ScreenHeight = height };
        var world = PackTrail.Run.GameSetup.CreateWorld(new PackTrail.Run.GameOptions(), input, new MemorySettings());
        world.Settings.SetInt("SelectLevel", 11);   // the town shows the second action too
        world.Scenes.LoadNow(PackTrail.Scenes.SceneNames.GamePlay);
        world.Run(1);
        world.Scene!.FindAny("GamePlayControls")!.SetActive(true);
        world.Scene.FindAny("Attack2")!.SetActive(true);
        world.Scene.FindAny("Tutorial")!.SetActive(true);   // the tips shown as play opens
        world.Run(1);
        var chips = new List<(string name, Rect disc, Rect tag)>();
        foreach (var (name, key) in new[] { ("Attack", "Space"), ("jump", "J"), ("Attack2", "F") })
        {
            var button = world.Find(name)!.GetComponent<UiButton>()!;
            float scale = world.Ui.ScaleOf(button);
            // a tag as the renderer sizes it, with room to spare for a wide font
            float px = MathF.Max(11f, 18f * scale);
            var (disc, tag) = KeyChip.Layout(button.ScreenRect, scale, key.Length * px * 0.75f + 14f * scale, px + 8f * scale);
            Assert.True(tag.X >= 0 && tag.Y >= 0 && tag.XMax <= width && tag.YMax <= height, $"{name}'s tag {tag} leaves the {width}x{height} screen");
            Assert.True(disc.Width >= 60f * scale, $"{name}'s chip is only {disc.Width:F0} across at {width}x{height}");
            chips.Add((name, disc, tag));
        }
        var tips = world.Find("Tutorial")!.GetComponent<UiElement>()!.ScreenRect;
        foreach (var (name, _, tag) in chips)
        {
            foreach (var (other, disc, _) in chips)
                Assert.False(Overlap(tag, disc), $"{name}'s key tag {tag} lies over {other}'s icon {disc} at {width}x{height}");
            Assert.False(Overlap(tag, tips), $"the tips {tips} cover {name}'s key tag {tag} at {width}x{height}");
        }
    }

    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}

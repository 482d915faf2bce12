/*
 * Checks which levels the menu's level selection offers, how a locked one answers and how an open
 * one starts. AtLevels clicks through a fresh menu world to that screen, and Unlocked reads its
 * twelve places into an array. Unlocks come from stored settings, while the scene to load is named
 * in a static field, which ties the class to the "statics" collection.
 */
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests.Menus;

[Collection("statics")]
public class LevelSelectionTests
{
    /// <summary>
    /// Settings are passed in so that unlock keys can be stored before the menu is built. The first
    /// Play leads to the wolves and the second to the levels.
    /// </summary>
    static MenuWorld AtLevels(MemorySettings? settings = null)
    {
        var m = new MenuWorld(settings: settings);
        m.Click("Play");
        m.Click("Play");
        Assert.True(m.Shown("LevelSelection"));
        return m;
    }

    static bool[] Unlocked(MenuWorld m)
    {
        var open = new bool[12];
        for (int i = 0; i < 12; i++)
        {
            open[i] = m.Shown("LevelSelection" + (i + 1));
            // Exactly one of the two buttons may show for each level; both or neither fails here,
            // so the array can be trusted to mean open or locked.
            Assert.NotEqual(open[i], m.Shown("LevelLocked" + (i + 1)));
        }
        return open;
    }

    [Fact]
    public void A_fresh_install_shows_only_the_first_level_unlocked()
    {
        var open = Unlocked(AtLevels());
        Assert.True(open[0]);
        for (int i = 1; i < 12; i++) Assert.False(open[i]);
    }

    /// <summary>
    /// Only the value 1 opens the level; 2 counts as locked, just like 0. Level 3 stays shut in
    /// each case, so one unlock does not run on to the next.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void The_second_level_opens_only_on_a_stored_1(int level2, bool open)
    {
        var settings = new MemorySettings();
        settings.SetInt(StoredKeys.Level(2), level2);
        var m = AtLevels(settings);
        Assert.Equal(open, Unlocked(m)[1]);
        Assert.False(Unlocked(m)[2]);
    }

    [Fact]
    public void A_locked_level_clicked_says_which_mission_opens_it_and_loads_nothing()
    {
        var m = AtLevels();
        Assert.False(m.Shown("LevelLockedReason"));
        m.Click("LevelLocked3");
        Assert.True(m.Shown("LevelLockedReason"));
        Assert.Contains("complete mission 2", m.World.Find("LevelLockedReason")!.GetComponent<UiText>()!.Text);
        Assert.False(m.Shown("LoadingPanel"));
        Assert.True(m.Shown("LevelSelection"));

        m.Click("Back");
        // Entering the screen again must clear the reason left by the earlier click.
        m.Click("Play");
        Assert.False(m.Shown("LevelLockedReason"));
    }

    [Fact]
    public void A_level_button_loads_the_gameplay_scene_one_second_later_at_that_level()
    {
        var settings = new MemorySettings();
        settings.SetInt(StoredKeys.Level(2), 1);
        var m = AtLevels(settings);
        // Button 2 stores index 1. The load is bracketed by time: still the menu after 0.9
        // seconds, gameplay after 1.1.
        m.Click("LevelSelection2");
        Assert.Equal(1, settings.GetInt(StoredKeys.SelectLevel, -1));
        Assert.Equal("GamePlay", LevelSelection_Script.loadedLevelName);
        Assert.True(m.Shown("LoadingPanel"));
        Assert.False(m.Shown("LevelSelection"));
        m.Seconds(0.9f);
        Assert.Equal("MainMenu", m.SceneName);
        m.Seconds(0.2f);
        Assert.Equal("GamePlay", m.SceneName);
        Assert.Equal(1, settings.GetInt(StoredKeys.SelectLevel, -1));
    }

    [Fact]
    public void Back_returns_to_the_wolves_and_still_names_the_gameplay_scene()
    {
        var m = AtLevels();
        // A different name is put in first, so the check passes only if Back itself writes
        // "GamePlay".
        LevelSelection_Script.loadedLevelName = "Menu";
        m.Click("Back");
        Assert.Equal("GamePlay", LevelSelection_Script.loadedLevelName);
        Assert.True(m.Shown("WolfSelection"));
        Assert.False(m.Shown("LevelSelection"));
        Assert.Equal(180f, m.World.Find("MainCamera")!.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Unlock_all_opens_every_level_on_the_next_frame()
    {
        var m = AtLevels();
        // The method is called directly, and the buttons follow on the next frame. It stores keys
        // up to level 12 and must not create one for 13.
        m.World.Find("LevelSelection")!.GetComponent<LevelSelection_Script>()!.Level_Locked_UnLocked();
        m.Frames(1);
        Assert.All(Unlocked(m), Assert.True);
        Assert.Equal(1, m.Settings.GetInt(StoredKeys.Level(12), 0));
        Assert.False(m.Settings.HasKey(StoredKeys.Level(13)));
    }
}

/*
 * Tests the TotalCoins wallet against the store it mirrors: the balance lives in the settings,
 * while totalCoins and the text are copies refreshed by the wallet's own operations. Shop builds a
 * wallet with its text and runs one frame so that it has started before a test acts. The developer
 * keys are tested through simulated input, as they are handled while frames run.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class TotalCoinsTests
{
    static (Fixture f, TotalCoins wallet, Text3D text) Shop(int balance, bool developerMode = false)
    {
        var settings = new MemorySettings();
        // Stored before the world exists, so the wallet finds the balance when it starts. This
        // also means a shop holds the coin key even when the balance is 0.
        settings.SetInt(StoredKeys.TotalCoins, balance);
        TotalCoins wallet = null!;
        Text3D text = null!;
        var f = new Fixture(s =>
        {
            text = s.Create("CoinsText").Add<Text3D>();
            wallet = s.Create("Wallet").Add<TotalCoins>(w => w.coinsTxt = text);
        }, settings, developerMode);
        f.Frames(1);
        return (f, wallet, text);
    }

    [Fact]
    public void Starting_shows_the_stored_balance_and_becomes_the_wallet_in_use()
    {
        var (f, wallet, text) = Shop(1200);
        Assert.Same(wallet, TotalCoins.staticInstance);
        Assert.Equal(1200, wallet.totalCoins);
        Assert.Equal("1200", text.Text);

        TotalCoins second = null!;
        // The text is attached after Add returns but before the next frame, in time for the second
        // wallet to start with it.
        f.World.Scene!.Create("Wallet2").Add<TotalCoins>(w => second = w).coinsTxt = f.World.Scene.Create("T2").Add<Text3D>();
        f.Frames(1);
        Assert.Same(second, TotalCoins.staticInstance);
    }

    [Fact]
    public void Adding_and_deducting_change_the_stored_balance_not_the_shown_copy()
    {
        var (f, wallet, text) = Shop(100);
        f.Settings.SetInt(StoredKeys.TotalCoins, 250);      // paid by someone else; the text still says 100
        // 250 + 50 = 300. Adding to the shown copy would give 150 and lose the coins paid in
        // between.
        wallet.AddCoins(50);
        Assert.Equal(300, f.Settings.GetInt(StoredKeys.TotalCoins));
        Assert.Equal("300", text.Text);

        // 300 - 500 = -200: the wallet does not refuse a deduction it can't cover, so a caller has
        // to check the balance first.
        wallet.deductCoins(500);
        Assert.Equal(-200, f.Settings.GetInt(StoredKeys.TotalCoins));
        Assert.Equal(-200, wallet.totalCoins);
        Assert.Equal(-200, wallet.getCoinCount());
        Assert.Equal("-200", text.Text);
    }

    [Fact]
    public void ClearCoins_returns_the_game_to_a_fresh_install()
    {
        var (f, wallet, text) = Shop(5000);
        f.Settings.SetInt(StoredKeys.SelectLevel, 7);
        f.Settings.SetInt(StoredKeys.Level(5), 1);
        f.Settings.SetInt(StoredKeys.Purchased(2), 1);
        f.Settings.SetInt(StoredKeys.GunPurchased(1), 1);
        f.Settings.SetInt(StoredKeys.MagnetCount, 3);

        wallet.ClearCoins();

        // The keys have to be gone, not set to 0, for the snapshot to be empty.
        Assert.Empty(f.Settings.Snapshot());
        Assert.Equal(0, wallet.totalCoins);
        Assert.Equal("0", text.Text);
        Assert.True(StoredProgress.IsLevelUnlocked(f.Settings, 0));
        Assert.False(StoredProgress.IsLevelUnlocked(f.Settings, 4));
    }

    /// <summary>
    /// The two keys counted are the coins and the selected level. In developer mode G adds 1000 to
    /// the 700, while D removes both keys.
    /// </summary>
    [Theory]
    [InlineData(false, KeyCode.G, 700, 2, "700")]
    [InlineData(false, KeyCode.D, 700, 2, "700")]
    [InlineData(true, KeyCode.G, 1700, 2, "1700")]
    [InlineData(true, KeyCode.D, 0, 0, "700")]     // wiped; the text is not refreshed
    [InlineData(true, KeyCode.H, 700, 2, "700")]
    public void Developer_keys_work_only_in_developer_mode(bool developerMode, KeyCode key, int coinsAfter, int keysAfter, string shown)
    {
        var (f, _, text) = Shop(700, developerMode);
        f.Settings.SetInt(StoredKeys.SelectLevel, 4);

        // With G, one press over three frames must give 1700; reacting to the held key would give
        // 3700.
        f.Input.KeyDown(key);       // held for several frames: it went down once
        f.Frames(3);
        f.Input.KeyUp(key);
        f.Frames(1);

        Assert.Equal(coinsAfter, f.Settings.GetInt(StoredKeys.TotalCoins));
        Assert.Equal(keysAfter, f.Settings.Snapshot().Count);
        Assert.Equal(shown, text.Text);
    }
}

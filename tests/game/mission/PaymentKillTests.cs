/*
 * Runs three payments against a KilledStore, which takes the number of commits allowed before the
 * kill, and compares two views afterwards: the store the game keeps using, and Disk, which holds
 * what outlived the kill. Each test seeds the store, builds a small scene on it, triggers one
 * payment and then checks that Disk shows a whole payment or none. The kill point varies by case,
 * so a payment split over several commits would be caught at the split.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Mission;

/// <summary>
/// A kill at any point of a payment leaves the stored progress as it was before it or as it is after it, never
/// part of it: the coins without the unlock, or the wolf without its price taken.
/// </summary>
[Collection("statics")]
public class PaymentKillTests
{
    static readonly Dictionary<string, int> BeforeWin = new() { ["SelectLevel"] = 0, ["TotalCoins"] = 100 };
    /// <summary>
    /// 100 held, 500 for the first level, and 200 for the 20 whole seconds of the 20.5 s left on
    /// the timer.
    /// </summary>
    static readonly Dictionary<string, int> AfterWin = new() { ["SelectLevel"] = 1, ["TotalCoins"] = 100 + 500 + 200, ["Level2"] = 1 };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_kill_during_the_mission_payment_keeps_all_of_it_or_none(int commitsBeforeKill)
    {
        var store = new KilledStore(commitsBeforeKill);
        store.Seed(StoredKeys.SelectLevel, 0);
        store.Seed(StoredKeys.TotalCoins, 100);
        GameObject panel = null!;
        _ = new Fixture(s =>
        {
            // Created inactive because activating the panel is what pays. The time left must be
            // set before that, or the bonus would be worked out from another value.
            panel = s.Create("MissionCompletePanel", active: false);
            panel.Add<MissionComplete>(m => m.levels = FixtureLevels.Twelve);
        }, store);
        BombDisposeTimer.activationTime = 20.5f;
        panel!.SetActive(true);

        // No frame has run since SetActive, so the payment is complete when that call returns. The
        // comparison covers the whole store, so a stray extra key fails too.
        Assert.Equal(AfterWin, store.Snapshot());   // the game itself sees the whole payment
        var disk = store.Disk.Snapshot();
        Assert.True(Same(disk, BeforeWin) || Same(disk, AfterWin), "after the kill the store holds " + string.Join(", ", disk));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_kill_during_a_wolf_purchase_keeps_the_wolf_and_its_price_together(int commitsBeforeKill)
    {
        var store = new KilledStore(commitsBeforeKill);
        store.Seed(StoredKeys.TotalCoins, 12000);
        buyPopUP popUp = null!;
        _ = new Fixture(s =>
        {
            var selection = s.Create("Selection");
            var play = s.Create("PlayButton", selection, active: false);
            var buy = s.Create("BuyButton", selection);
            var watch = s.Create("WatchButton", selection);
            selection.Add<PlayerSelection_Script>(p =>
            {
                p.playButton = play; p.buyButton = buy; p.watchAdbutton = watch; p.BIKEMeshObjs = new GameObject[0];
                p.headingText = s.Create("Name", selection).Add<UiText>();
                p.speed = s.Create("Speed", selection).Add<UiText>();
                p.BIKEPriceDisplayText = s.Create("Price", selection).Add<UiText>();
            });
            popUp = s.Create("BuyPopUp").Add<buyPopUP>(b => b.dogSelection = selection);
        }, store);
        // Picks the wolf that the "Yes" below buys; it must match the index in the Purchased key
        // read from Disk.
        PlayerSelection_Script.BIKEIndex = 1;
        popUp!.BtnController("Yes");

        var disk = store.Disk.Snapshot();
        // A missing key reads as 0 and so counts as not bought. The coins must then be untouched
        // at 12000; if bought, the price of 3000 is gone as well.
        bool bought = disk.GetValueOrDefault(StoredKeys.Purchased(1)) == 1;
        Assert.Equal(bought ? 9000 : 12000, disk[StoredKeys.TotalCoins]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_kill_during_a_shop_purchase_keeps_the_item_and_its_price_together(int commitsBeforeKill)
    {
        var store = new KilledStore(commitsBeforeKill);
        store.Seed(StoredKeys.TotalCoins, 5000);
        TotalCoins wallet = null!;
        _ = new Fixture(s => wallet = s.Create("Wallet").Add<TotalCoins>(w => w.coinsTxt = s.Create("Coins").Add<Text3D>()), store);
        // Ten items for 1500: 5000 becomes 3500 in the running game, whatever the kill does to
        // Disk.
        wallet!.Buy(StoredKeys.NitrousCount, 10, 1500);

        Assert.Equal(3500, store.GetInt(StoredKeys.TotalCoins));
        var disk = store.Disk.Snapshot();
        bool kept = disk.GetValueOrDefault(StoredKeys.NitrousCount) == 10;
        Assert.Equal(kept ? 3500 : 5000, disk[StoredKeys.TotalCoins]);
    }

    /// <summary>
    /// Equal counts plus each pair of a found in b is enough for equality; no check the other way
    /// is needed.
    /// </summary>
    static bool Same(IReadOnlyDictionary<string, int> a, IReadOnlyDictionary<string, int> b)
        => a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && v == kv.Value);
}

/*
 * Answers the purchase pop-up with fixed strings and checks the coins, the purchase key and which
 * objects are visible afterwards. The pop-up knows what is being bought only through the static
 * PlayerSelection_Script.BIKEIndex, so a test sets that index before it answers. Neither test runs
 * a frame, which means the whole effect has to happen inside BtnController.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class BuyPopUpTests
{
    /// <summary>
    /// With 12000 coins, index 1 leaves 9000 and index 3 leaves 2000. Indexes 0 and 5 take nothing,
    /// yet their purchase keys are still expected to become 1.
    /// </summary>
    [Theory]
    [InlineData(1, 3000)]
    [InlineData(3, 10000)]
    [InlineData(5, 0)]
    [InlineData(0, 0)]
    public void Yes_marks_the_wolf_bought_and_takes_its_price(int index, int taken)
    {
        buyPopUP popUp = null!;
        GameObject selection = null!, play = null!, buy = null!, pop = null!;
        var f = new FlowFixture(s =>
        {
            selection = s.Create("Selection");
            play = s.Create("PlayButton", selection, active: false);
            buy = s.Create("BuyButton", selection);
            var watch = s.Create("WatchButton", selection);
            selection.Add<PlayerSelection_Script>(p =>
            {
                // The model array is empty, so showing the selection must work even when the index
                // has no model behind it.
                p.playButton = play; p.buyButton = buy; p.watchAdbutton = watch; p.BIKEMeshObjs = new GameObject[0];
                p.headingText = s.Create("Name", selection).Add<UiText>();
                p.speed = s.Create("Speed", selection).Add<UiText>();
                p.BIKEPriceDisplayText = s.Create("Price", selection).Add<UiText>();
            });
            pop = s.Create("BuyPopUp");
            popUp = pop.Add<buyPopUP>(b => b.dogSelection = selection);
        });
        selection!.SetActive(false);   // hidden while the pop-up is open
        f.Settings.SetInt(StoredKeys.TotalCoins, 12000);
        // Set after the fixture is built, because its constructor calls GameStatics.Reset.
        PlayerSelection_Script.BIKEIndex = index;
        popUp!.BtnController("Yes");
        Assert.Equal(12000 - taken, f.Settings.GetInt(StoredKeys.TotalCoins, 0));
        Assert.Equal(1, f.Settings.GetInt(StoredKeys.Purchased(index), 0));
        // The play button started hidden and the buy button shown. Both must have swapped by the
        // time the selection is visible again, without waiting for a frame.
        Assert.True(play!.ActiveSelf);
        Assert.False(buy!.ActiveSelf);
        Assert.True(selection.ActiveSelf);
        Assert.False(pop!.ActiveSelf);
    }

    [Theory]
    [InlineData("No")]
    [InlineData("Maybe")]
    public void Other_answers_take_nothing(string answer)
    {
        buyPopUP popUp = null!;
        GameObject selection = null!, pop = null!;
        var f = new FlowFixture(s =>
        {
            selection = s.Create("Selection", active: false);
            pop = s.Create("BuyPopUp");
            popUp = pop.Add<buyPopUP>(b => b.dogSelection = selection);
        });
        f.Settings.SetInt(StoredKeys.TotalCoins, 4000);
        PlayerSelection_Script.BIKEIndex = 1;
        popUp!.BtnController(answer);
        Assert.Equal(4000, f.Settings.GetInt(StoredKeys.TotalCoins, 0));
        Assert.False(f.Settings.HasKey(StoredKeys.Purchased(1)));
        // "No" closes the pop-up and brings the selection back. An unknown answer such as "Maybe"
        // leaves both as they were, with the pop-up still open.
        Assert.Equal(answer == "No", selection!.ActiveSelf);
        Assert.Equal(answer != "No", pop!.ActiveSelf);
    }
}

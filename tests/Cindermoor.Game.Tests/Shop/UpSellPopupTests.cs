/*
 * Drives the gem offer from its signal to its end. The constructor binds one UpSellCommand to a
 * new UpSellSignal and registers an inactive PopupUpsell, so a dispatched price can open the
 * offer. Each test asks for 50 more than the player holds, steps the UI, then closes the popup or
 * calls Sold, and reads what happened from the callbacks' entries in ran.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The offer of the gems that a price is short of, and what waits on its purchase.</summary>
public sealed class UpSellPopupTests : UITest
{
    private readonly UpSellCommand upSell;
    private readonly PlayerData player;
    /// <summary>
    /// Callbacks append here, so comparing the whole list checks which ran, in what order and how
    /// many times.
    /// </summary>
    private readonly List<string> ran = [];

    public UpSellPopupTests()
    {
        TestContent.Load();
        player = SamplePlayer.Load().playerData;
        TestBundles.Open();
        // The bound command is kept because the tests call Sold on it and read the state that the
        // signal set.
        upSell = ServiceLocator.SetAndGet(new UpSellCommand());
        ServiceLocator.SetAndGet(new UpSellSignal()).BindSignalCommand(upSell);
        var popup = PopupCatalog.Build(typeof(PopupUpsell)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupUpsell>()!;
        Popups.AddBasePopupView(popup);
    }

    [Fact]
    public void TheOfferOpensOverThePopupThatAskedForItWhichHearsTheAnswerFirst()
    {
        var asking = Place<Asking>();
        Popups.ShowPopup<Asking>();
        Step(1);

        // The last callback runs on refusal and notes whether the asking popup is still open at
        // that moment.
        ServiceLocator.Get<UpSellSignal>().Dispatch(
            CurrencyData.GEM, player.GetResourceValue(CurrencyData.GEM) + 50, true, null, () => ran.Add(asking.IsClosed ? "closed" : "open"));
        Step(1);
        Assert.False(asking.IsClosed || asking.IsClosing);

        Popups.GetCurrentPopupView!.CloseMe();
        Step(1);
        Assert.Equal(["open"], ran);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUpSellClosedByTheGameOrByThePlayerIsDeclinedOnceAndALaterPurchaseRunsNothingNorKeepsTheCaller(bool closedByTheGame)
    {
        ServiceLocator.Get<UpSellSignal>().Dispatch(CurrencyData.GEM, player.GetResourceValue(CurrencyData.GEM) + 50, true, () => ran.Add("sold"), () => ran.Add("cancel"));
        Step(1);
        Assert.True(Popups.IsAnyPopupOpen);

        if (closedByTheGame)
            Popups.CloseAllPopup();
        else
            Popups.GetCurrentPopupView!.CloseMe();
        Step(1);
        // A sale after the refusal would add "sold" if the command still held the callback.
        upSell.Sold();

        Assert.False(Popups.IsAnyPopupOpen);
        Assert.Equal(["cancel"], ran);
        Assert.False(upSell.IsUpSelling);
        Assert.Null(upSell.OnSold);
    }

    // Each check names what runs on the next sale, even one for another currency while the gems' offer is still open.
    [Fact]
    public void APurchaseDuringAnUpSellRunsWhatTheLastCheckAskedFor()
    {
        ServiceLocator.Get<UpSellSignal>().Dispatch(CurrencyData.GEM, player.GetResourceValue(CurrencyData.GEM) + 50, true, () => ran.Add("gems"), null);
        Step(1);
        // The first offer has not been closed, so "gold" has to replace "gems" rather than join
        // it.
        ServiceLocator.Get<UpSellSignal>().Dispatch(CurrencyData.GOLD, player.GetResourceValue(CurrencyData.GOLD) + 50, false, () => ran.Add("gold"), null);

        upSell.Sold();

        Assert.Equal(["gold"], ran);
        Assert.False(upSell.IsUpSelling);
    }

    private sealed class Asking : BasePopupView;
}

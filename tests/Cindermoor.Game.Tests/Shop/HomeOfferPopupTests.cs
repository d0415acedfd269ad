namespace Cindermoor.Game.Tests;

/// <summary>The limited offers that home pops up as the offers arrive.</summary>
public sealed class HomeOfferPopupTests : UITest
{
    // Offers loaded again, as after a purchase or a new day, are checked again: those new since the first load pop up too.
    [Fact]
    public void EachTimeTheOffersAreLoadedTheNewOnesAreQueued()
    {
        SamplePlayer.Load();
        using var slots = new LimitedOfferSlotsData();
        ServiceLocator.Set<ILimitedOfferSlotsData>(slots);
        var holder = new SceneObject("Home");
        holder.SetActive(false);
        var home = holder.AddComponent<MainModeView>();
        var ends = TimerManager.CurrentStamp + 3600;

        home.ShowLimitedOffer();
        slots.LoadLimitedOffer([new LimitedOfferData("EMBER_OFFER", ends)]);
        var first = slots.shownLimitedOfferData.Order().ToArray();
        slots.FirstLimitedOfferLoaded.Value = false;
        slots.LoadLimitedOffer([new LimitedOfferData("EMBER_OFFER", ends), new LimitedOfferData("HOARD_OFFER", ends)]);

        Assert.Equal(["EMBER_OFFER"], first);
        Assert.Equal(["EMBER_OFFER", "HOARD_OFFER"], slots.shownLimitedOfferData.Order());
    }
}

/*
 * Opens the boost offer popup and checks what it shows with and without a running boost. The
 * constructor loads the sample player, the bundles and the ad login data; each test then arranges
 * its boost or its table row before Show, which spawns, registers and opens the popup.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The base's production-boost offer, on the real tables: boost 7 saves up at most six hours.</summary>
public sealed class BoostOfferPopupTests : UITest
{
    private const int BoostId = 7;

    public BoostOfferPopupTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        TestRoutineRunner.Register();
        Create<GoogleSingleAdService>();
        Create<StandInPrompts>();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        Step();
        SamplePlayer.Ensure<AdsController>().LoadAdsLoginData(SamplePlayer.State());
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(5400, true, 0.25f)]
    [InlineData(21600, true, 1)]
    public void TheTimeLeftSlidesTheBarInByItsShareOfTheMost(long secondsLeft, bool running, float share)
    {
        // With zero seconds no boost is added at all, so that row covers the idle state. Otherwise
        // the share is the time left over six hours: 5400 / 21600 = 0.25.
        if (secondsLeft > 0)
            ServiceLocator.Get<BoostManager>().AddBoostData(new Boost(BoostId, 0, TimerManager.CurrentStamp + secondsLeft));
        var popup = Show();

        Assert.Equal((running, !running), (popup.boostObject.ActiveSelf, popup.noBoostObject.ActiveSelf));
        var bar = popup.imageTimeProgress.RectTransform;
        if (running)
            Assert.Equal(share * bar.Rect.Width, bar.AnchoredPosition.X, 0.5);
    }

    [Fact]
    public void AnOfferWithoutABoostIsLoggedAndClosed()
    {
        // This row's Miscparam carries no number after "boost", and the popup reports id 0.
        TestContent.Parse<VideoAdsDatabase>(
            "Id,Limit,Miscparam,StartTime,AvailabilityDuration,Cycle,AlternativeCurrency\ndouble_resource_generated,3,boost,0,21600,21600,Gem:20");
        // The constructor loaded the login data before the table was replaced, so it is loaded
        // again.
        SamplePlayer.Ensure<AdsController>().LoadAdsLoginData(SamplePlayer.State());
        var popup = Show();

        Assert.Single(Logged, line => line == "Boost id is not correct 0");
        Assert.False(popup.Object.ActiveInHierarchy);
    }

    private AdsBillboardPopupView Show()
    {
        var popup = Node.Of<AdsBillboardPopupView>(AdsBillboardPopupView.Layout).Inactive().Spawn(PopupRoot.Transform)
            .GetComponent<AdsBillboardPopupView>()!;
        // ShowPopup is given only the type, so this instance is registered first.
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<AdsBillboardPopupView>(BoostOffer.Data, PopupRoot);
        Step(1);
        return popup;
    }
}

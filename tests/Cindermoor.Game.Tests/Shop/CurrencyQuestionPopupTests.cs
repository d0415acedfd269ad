/*
 * Presses the buttons of two currency popups and checks which callback runs and whether the popup
 * closes. Show builds PopupInsufficientCurrency inactive and hands it to Popups, while
 * ShowFromLocator takes PopupNotEnoughGold from ServiceLocator, where it appears once it has
 * started. Both helpers step the game after showing, so a test can press or read at once.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The two popups that ask the player about a currency that runs short.</summary>
public sealed class CurrencyQuestionPopupTests : UITest
{
    private readonly PlayerData player;

    public CurrencyQuestionPopupTests()
    {
        player = SamplePlayer.Load().playerData;
        TestBundles.Open();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
    }

    /// <summary>
    /// Close runs neither callback. With NoSuchCurrency even Yes runs none, yet the popup must
    /// still close.
    /// </summary>
    [Theory]
    [InlineData("Gem", "Yes", "yes")]
    [InlineData("Gem", "No", "no")]
    [InlineData("Gem", "Close", "")]
    [InlineData("NoSuchCurrency", "Yes", "")]
    public void AnAnswerClosesTheQuestionAndThenRunsWhatTheCallerGaveForIt(string currency, string button, string ran)
    {
        var answers = new List<string>();
        // Declared apart from its assignment because the callbacks capture it; they read it at the
        // press, after Show has returned.
        PopupInsufficientCurrency? popup = null;
        popup = Show<PopupInsufficientCurrency>(new InsufficientCurrencyInfo(
            "Short", "Buy it?", 120, currency, () => answers.Add(State(popup!) + "no"), () => answers.Add(State(popup!) + "yes")));
        Assert.Equal("120", popup.cost.Text);

        Press(popup, button);

        Assert.True(popup.IsClosing || popup.IsClosed);
        // State is read inside the callback, so "closed yes" shows that the popup was closing
        // before the answer ran; the wrong order would give "open yes".
        Assert.Equal(ran == "" ? [] : ["closed " + ran], answers);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void APriceIsPaidOnlyByAPlayerWhoHoldsIt(int more, bool paid)
    {
        var confirmed = 0;
        var gems = player.GetResourceValue(CurrencyData.GEM);
        // The price is built from the gems held: with more at 0 it equals them and is paid, with
        // more at 1 it is one gem too high, so nothing is confirmed and the popup stays open.
        var popup = ShowFromLocator(new NotEnoughGoldPopUpData(
            new Cost(gems + more, CurrencyData.GEM), "Short", "Pay in gems?", () => confirmed++));

        Press(popup, "Confirm");

        Assert.Equal((paid ? 1 : 0, paid), (confirmed, popup.IsClosing || popup.IsClosed));
    }

    [Fact]
    public void ThePriceQuestionWaitsHiddenInTheLocatorFromItsStartUntilItIsShown()
    {
        var placed = PopupCatalog.Build(typeof(PopupNotEnoughGold)).Spawn(PopupRoot.Transform).GetComponent<PopupNotEnoughGold>()!;
        Step(1);

        Assert.Equal((placed, false), (ServiceLocator.Find<PopupNotEnoughGold>(), placed.Object.ActiveSelf));
        Assert.Equal("Pay in gems?", ShowFromLocator(new NotEnoughGoldPopUpData(new Cost(1, CurrencyData.GEM), "Short", "Pay in gems?", null)).txtContent.Text);
        // The popup placed above is the one now shown, since ShowFromLocator found it and spawned
        // no second.
        Assert.True(placed.Object.ActiveSelf);
    }

    /// <summary>Shown as its callers would: the one placed and started, found in the locator.</summary>
    private PopupNotEnoughGold ShowFromLocator(NotEnoughGoldPopUpData data)
    {
        if (ServiceLocator.Find<PopupNotEnoughGold>() is null)
        {
            PopupCatalog.Build(typeof(PopupNotEnoughGold)).Spawn(PopupRoot.Transform);
            Step(1);
        }

        var popup = ServiceLocator.Get<PopupNotEnoughGold>();
        Popups.ShowPopup(popup, data);
        Step(1);
        return popup;
    }

    private T Show<T>(object data) where T : BasePopupView
    {
        var popup = PopupCatalog.Build(typeof(T)).Inactive().Spawn(PopupRoot.Transform).GetComponent<T>()!;
        // The popup must be handed over first, because the next call names it by its type alone.
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<T>(data);
        Step(1);
        return popup;
    }

    private static string State(BasePopupView popup) => popup.IsClosing || popup.IsClosed ? "closed " : "open ";

    private void Press(BasePopupView popup, string button)
    {
        Tap(popup.GetComponentsInChildren<Button>().First(control => control.Object.Name == button));
        Step(1);
    }
}

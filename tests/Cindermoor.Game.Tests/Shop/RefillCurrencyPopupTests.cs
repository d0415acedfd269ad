namespace Cindermoor.Game.Tests;

/// <summary>The refill of a currency, asked for where the player lacks it, such as a dungeon level's food.</summary>
public sealed class RefillCurrencyPopupTests : UITest
{
    private const int Warrens = 1;

    private readonly PlayerData player;
    private readonly PopupRefillCurrency popup;
    private readonly ToastMessage toast;

    public RefillCurrencyPopupTests()
    {
        player = SamplePlayer.Load().playerData;
        TestBundles.Open();
        Create<GoogleSingleAdService>();
        Step();
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
        popup = PopupCatalog.Build(typeof(PopupRefillCurrency)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupRefillCurrency>()!;
        Popups.AddBasePopupView(popup);
    }

    // The level's counter comes onto the popup lit red while the player holds less than the level asks, flashes green and
    // takes its own colour once he holds it, and goes back to its place among the level popup's counters as the popup
    // closes, however it closes. Its own button leaves the player at the levels, to attack with what he refilled.
    [Theory]
    [InlineData("its button")]
    [InlineData("the game")]
    public void TheDungeonsFoodCounterIsLentToThePopupLitRedUntilThereIsEnoughAndThenGoesBack(string closedBy)
    {
        var header = OpenDungeonLevelPopup();
        var levels = ServiceLocator.Get<PopupDungeonLevel>();
        var (home, place) = (header.Transform.Parent, header.Transform.SiblingIndex);
        var amount = header.GetComponentInChildren<CurrencyView>()!.value;
        var colour = amount.Color;
        player.UpdateResources(CurrencyData.FOOD, 10);

        PopupRefillCurrency.Show(CurrencyData.FOOD, 30);
        Step(1);
        Assert.True(header.Transform.IsChildOf(popup.Transform));
        Assert.Equal(Palette.TextBad, amount.Color);

        player.UpdateResources(CurrencyData.FOOD, 30);
        Step(1);
        Assert.Equal(colour, amount.Color);

        player.UpdateResources(CurrencyData.FOOD, 10);
        Step(1);
        Assert.Equal(colour, amount.Color);

        if (closedBy == "its button")
            Tap(popup.buttonClose);
        else
            Popups.CloseAllPopup();
        Step(1);
        Assert.Same(home, header.Transform.Parent);
        Assert.Equal(place, header.Transform.SiblingIndex);
        Assert.Equal(closedBy == "its button", levels.IsOpened);
    }

    // The plus beside a currency with a refill always offers it, full or not; the gem button then says that it is full.
    [Fact]
    public void ThePlusBesideAFullCurrencyStillOpensItsRefill()
    {
        player.UpdateResources(CurrencyData.ENERGY, player.GetCapacityResource(CurrencyData.ENERGY));
        var plus = Node.Of<RefillCurrencyUI>(view => RefillCurrencyUI.Layout(view, CurrencyData.ENERGY)).Spawn().GetComponent<RefillCurrencyUI>()!;

        plus.ShowRefillPopup();
        Step(1);

        Assert.True(popup.IsOpened);
    }

    // Another currency's refill leaves the dungeon's counter where it is.
    [Fact]
    public void AnotherCurrencysRefillLeavesTheFoodCounterAlone()
    {
        var header = OpenDungeonLevelPopup();
        var home = header.Transform.Parent;

        PopupRefillCurrency.Show(CurrencyData.ENERGY, 5);
        Step(1);

        Assert.Same(home, header.Transform.Parent);
    }

    // Without a video to show, the video's button is grey, and a press on it says to come back tomorrow rather than nothing.
    [Fact]
    public void AGreyVideoButtonStillAnswersAPressWithWhenToComeBack()
    {
        PopupRefillCurrency.Show(CurrencyData.FOOD, 30);
        Step(1);
        Assert.True(popup.AdButton.GetComponent<CanvasGroup>()?.Grey);

        Tap(popup.AdButton);

        Assert.True(toast.Object.ActiveSelf);
        Assert.Equal(UIText.Get("!!ADS_COME_BACK_TOMORROW"), toast.label.Text);
    }

    // Short of gems, the refill leads to the up-sell, which sells gems and nothing more: the refill is asked for again by hand.
    [Fact]
    public void AnUpSellOnTheWayToARefillSellsGemsAndSendsNoRefill()
    {
        var offered = new List<(string Currency, Action? OnSold)>();
        ServiceLocator.Get<UpSellSignal>().AddListener((currency, _, _, onSold, _) => offered.Add((currency, onSold)));
        player.UpdateResources(CurrencyData.FOOD, 0);
        player.SetResources(CurrencyData.GEM, 0);
        PopupRefillCurrency.Show(CurrencyData.FOOD, 30);
        Step(1);

        Tap(popup.GemButton);

        Assert.Equal([(CurrencyData.GEM, (Action?)null)], offered);
    }

    private DungeonLevelFoodHeaderViewRef OpenDungeonLevelPopup()
    {
        OpenFirstDungeonLevel(Warrens);
        return ServiceLocator.Get<DungeonLevelFoodHeaderViewRef>();
    }
}

/*
 * Runs the shop's daily tab in a canvas, with a ShopController over a fake server, and reads back
 * the cards on screen. The constructor tracks packages A to E, stocks the tab with A and B, opens
 * the shop and steps a second, so each test starts from two settled cards. New stock arrives in
 * two ways: SetDailyStock puts it in at once, while ShopUpdateDailyStockSignal folds the rows away
 * first and swaps the cards during the fold.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The daily tab's restock, which folds its rows away while the new stock takes their place, and its shine.</summary>
public sealed class ShopDailyTabTests : UITest
{
    private readonly FakeServer server;
    private readonly ShopController controller;
    private readonly ShopDailyTabView tab;

    public ShopDailyTabTests()
    {
        server = new FakeServer(Host);
        SamplePlayer.Load();
        TestBundles.Open();
        controller = ServiceLocator.SetAndGet(new ShopController());
        server.Settle();
        // The packages must be tracked before the tab is stocked, because an id the controller
        // does not know gets no card and is logged as an error.
        foreach (var id in new[] { "A", "B", "C", "D", "E" })
        {
            controller.Track(new ShopPackageData
            {
                Id = id, Description = "!!DESC_GOLD_1", Currency = "Gold", Price = 10, StockLimited = 1,
                ShopLocation = ShopLocation.DailyShopRestock, ItemSize = ShopItemSize.SingleSmall,
            });
        }

        tab = Kit.Canvas("ShopCanvas", 10, Node.Of<ShopDailyTabView>(ShopDailyTabView.Layout)).Spawn().GetComponentInChildren<ShopDailyTabView>()!;
        tab.Init();
        tab.SetDailyStock(["A", "B"]);
        tab.OnShopOpened();
        Step(1);
    }

    public override void Dispose()
    {
        controller.Dispose();
        server.Dispose();
        base.Dispose();
    }

    // Enabled in the open shop, the tab takes its place in the screen order; in the shop closed, it takes none.
    [Fact]
    public void TheTabTakesItsPlaceInTheScreenOrderWhileItIsEnabledInTheOpenShop()
    {
        var screens = ServiceLocator.Get<ScreenManager>();
        // Switched off and on so that the tab is enabled with the shop already open, unlike in the
        // constructor, where it was spawned before OnShopOpened.
        tab.Object.SetActive(false);
        tab.Object.SetActive(true);
        Step(1);
        Assert.Same(tab, screens.CurrentActiveScreen);

        // Closing the shop takes the place away though the tab's object stays active, and enabling
        // it again must not win the place back.
        tab.OnShopClosed();
        Step(1);
        Assert.NotSame(tab, screens.CurrentActiveScreen);
        tab.Object.SetActive(false);
        tab.Object.SetActive(true);
        Step(1);
        Assert.NotSame(tab, screens.CurrentActiveScreen);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1000, false)]
    public void TheRestockPriceIsRedWhileThePlayerHoldsLess(int gems, bool red)
    {
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.UpdateResources(CurrencyData.GEM, gems);
        Step(1.1);

        Assert.Equal(red ? Palette.TextBad : Color.White, tab.restockCurrency.GetTextValue().Color);
    }

    // Three cards of stock fill the page's width, as the daily offers above them do, rather than three fifths of it.
    [Fact]
    public void ThreeCardsOfStockFillThePage()
    {
        tab.SetDailyStock(["A", "B", "C"]);
        Step(1);

        var cards = tab.dailyRestockItemViews[0].SingleItems.Where(card => card.Object.ActiveInHierarchy)
            .Select(card => card.RectTransform.ScreenRect).ToList();
        var page = ((RectTransform)tab.Transform.FindDescendant("Content")!).ScreenRect;
        Assert.Equal(3, cards.Count);
        // The span runs from the first card's left edge to the last one's right edge, so up to 15%
        // of the page may go to margins. Cards sized for five to a row would span about 0.6 of it
        // and fail.
        Assert.InRange(cards[^1].XMax - cards[0].XMin, 0.85f * page.Width, page.Width);
    }

    // Currency before shards, a category the tuning leaves out before both; the caller's own list takes that order. A piece
    // that is not a category's name as written stands for shards.
    [Theory]
    [InlineData("Currency,Shard", new[] { "R1", "C1", "S1" })]
    [InlineData("currency,Shard,Currency", new[] { "R1", "S1", "C1" })]
    public void TheStockIsOrderedByCategoryInTheCallersOwnList(string tuning, string[] order)
    {
        // The second tuning reads as Shard, Shard, Currency, so S1 comes before C1. Neither tuning
        // names Rune, so R1 leads both times.
        MiscParams.Instance["RefreshShopSlotCategory"] = tuning;
        foreach (var (id, category) in new[] { ("S1", ShopCategory.Shard), ("C1", ShopCategory.Currency), ("R1", ShopCategory.Rune) })
        {
            controller.Track(new ShopPackageData
            {
                Id = id, Description = "!!DESC_GOLD_1", Currency = "Gold", Price = 10, StockLimited = 1, Category = category,
                ShopLocation = ShopLocation.DailyShopRestock, ItemSize = ShopItemSize.SingleSmall,
            });
        }

        // No package is tracked as Gone, so it gets no card and is logged. The check on the list
        // leaves it out, wherever the sorting puts it.
        List<string> stock = ["S1", "Gone", "C1", "R1"];
        tab.SetDailyStock(stock);

        Assert.Equal(order, stock.Where(id => id != "Gone"));
        Assert.Equal(order, Shown());
        Assert.Contains("[ERROR] Shop package Gone not found", Logged);
    }

    [Fact]
    public void NewStockTakesThePlaceOfTheOldWhileTheRowsAreFoldedAway()
    {
        // At 0.3 seconds the old cards are still there, shrunk below half size; by 0.7 the new
        // ones have replaced them, and by 1.7 the row is back at full size to three decimals.
        ServiceLocator.Get<ShopUpdateDailyStockSignal>().Dispatch(["C", "D", "E"]);
        Step(0.3);
        Assert.Equal(["A", "B"], Shown());
        Assert.True(tab.dailyRestockItemViews[0].Transform.LocalScale.X < 0.5f);

        Step(0.4);
        Assert.Equal(["C", "D", "E"], Shown());

        Step(1);
        Assert.Equal(1, tab.dailyRestockItemViews[0].Transform.LocalScale.X, 3);
    }

    [Fact]
    public void StockThatComesJustBeforeTheTabIsLeftIsShownOnReturn()
    {
        ServiceLocator.Get<ShopUpdateDailyStockSignal>().Dispatch(["C", "D", "E"]);
        // At 0.1 seconds the old cards have not been swapped yet, so disabling the tab cuts the
        // fold short. On return the new stock and the full scale must both be there within 0.1
        // seconds, sooner than a new fold would reach its swap.
        Step(0.1);
        tab.Object.SetActive(false);
        Step(1);
        tab.Object.SetActive(true);
        Step(0.1);

        Assert.Equal(["C", "D", "E"], Shown());
        Assert.Equal(1, tab.dailyRestockItemViews[0].Transform.LocalScale.X, 3);
    }

    [Fact]
    public void TheShineLandsOnlyOnCardsOnSaleAndStopsOnceNoneIs()
    {
        // With B sold out only A can be picked. The pick is random, so it is drawn thirty times:
        // an even choice between the two would miss B that often only about once in a billion
        // runs. What it returns is the card's first child, not the card.
        controller.Packages["B"].StockLeft = 0;
        var onSale = tab.dailyRestockItemViews[0].SingleItems[0].Transform.GetChild(0).Object;
        Assert.All(Enumerable.Range(0, 30), _ => Assert.Same(onSale, tab.GetRandomItemRestock()));

        Assert.True(Shines());

        controller.Packages["A"].StockLeft = 0;
        // Lets a shine already under way run out, so that Shines does not count it.
        Step(tab.ShineFrameEffect.Duration);
        Assert.Null(tab.GetRandomItemRestock());
        Assert.False(Shines());
        // Stock coming back does not by itself start the shine again.
        controller.Packages["A"].StockLeft = 1;
        Assert.False(Shines());
    }

    /// <summary>Whether a shine plays within two of its periods.</summary>
    private bool Shines()
    {
        // A period is one shine and its pause. Waiting for two means that a call made at any point
        // of one still meets the start of the next.
        var period = tab.ShineFrameEffect.Duration + ShopDailyTabView.ShinePauseSeconds;
        for (var waited = 0.0; waited < 2 * period; waited += 0.1)
        {
            Step(0.1);
            if (tab.ShineFrameEffect.IsPlaying)
            {
                return true;
            }
        }

        return false;
    }

    private ShopSingleItemView Card(int index) => tab.dailyRestockItemViews[0].SingleItems[index];

    /// <summary>
    /// Lists ids row by row. A card under a disabled parent is left out, and Data is read only
    /// after that filter, so hidden cards may have none.
    /// </summary>
    private List<string> Shown() =>
        [.. tab.dailyRestockItemViews.SelectMany(row => row.SingleItems)
            .Where(card => card.Object.ActiveInHierarchy).Select(card => card.Data!.StaticData.Id)];
}

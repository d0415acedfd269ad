/*
 * Checks the popup in which a player gathers shards of several kinds to pay a summon's price, from
 * the card rows through the picked list to the payment. The picking tests go through Open, then
 * select a card, add an amount and step the clock so that the pick's animation can finish. Card
 * and Picked look only among the active cells of the two scrollers, so a cell must be in view when
 * it is asked for. The popup hands its costs to payments.Add, which only records them for the
 * assertions.
 */
namespace Cindermoor.Game.Tests;

public sealed class PopupSelectCurrencyTests : UITest
{
    private readonly PlayerData player;
    /// <summary>
    /// Holds one array of costs per payment, so Count is the number of payments sent and Single()
    /// fails on none as well as on two.
    /// </summary>
    private readonly List<Cost[]> payments = [];

    public PopupSelectCurrencyTests()
    {
        player = SamplePlayer.Load().playerData;
        TestBundles.Open();
        PopupSelectCurrency.notShowWarning = true;
    }

    public override void Dispose()
    {
        // The flag is static and outlasts this instance; left at true it would carry over into
        // later tests.
        PopupSelectCurrency.notShowWarning = false;
        base.Dispose();
    }

    /// <summary>
    /// Names come in the database's order, which the tests also take as the order of the cards:
    /// index 0 is the first card and index 4 stands in the lower row.
    /// </summary>
    private static string[] Shards => [.. ServiceLocator.Get<CurrenciesDatabase>().GetCurrencies(CurrencyCategory.Shards).Select(shard => shard.name)];

    /// <summary>
    /// Arrange yields item indices, with -1 for an empty place. Five items in four columns fill 0
    /// to 3, then 4 and three times -1; no items give no row at all, not a row of -1.
    /// </summary>
    [Theory]
    [InlineData(5, 4, "0 1 2 3|4 -1 -1 -1")]
    [InlineData(4, 3, "0 1 2|3 -1 -1")]
    [InlineData(0, 4, "")]
    public void ListsAreArrangedInRowsWithEmptyPlacesPastTheEnd(int count, int columns, string rows) =>
        Assert.Equal(rows, string.Join('|', PopupSelectCurrency.Arrange(count, columns).Select(row => string.Join(' ', row))));

    /// <summary>
    /// Underscores turn into spaces and a name without one passes unchanged, so a category needs no
    /// entry of its own to get a title.
    /// </summary>
    [Theory]
    [InlineData("Fire_Shards", "Fire Shards")]
    [InlineData("Shards", "Shards")]
    [InlineData("Some_New_Kind", "Some New Kind")]
    public void TheTitleNamesTheCategoryByTheWordsOfItsName(string category, string title) =>
        Assert.Equal(title, PopupSelectCurrency.CategoryTitle(category));

    [Fact]
    public void PicksStayWithTheirCurrencyWhenTheCardsScrollAwayAndBack()
    {
        // Twelve kinds make enough rows for the first card to scroll out of sight.
        var popup = Open(price: 30, Shards.Take(12).Select(name => (name, 20)));
        popup.SelectCurrency(Card(popup, Shards[0]));
        popup.AddCurrency(10);
        Step(1);

        popup.characterScroller.JumpToDataIndex(2);
        Step();
        // A cell that now shows another shard must not keep the old count: 10 was picked for the
        // first shard alone, so the cards in view here read 0.
        Assert.All(VisibleCards(popup), card => Assert.Equal(0, card.CurrentSelected));
        popup.characterScroller.JumpToDataIndex(0);
        Step();

        Assert.Equal((10, 0), (Card(popup, Shards[0]).CurrentSelected, Card(popup, Shards[1]).CurrentSelected));
        Assert.Equal(10, popup.Selection.TotalSelected);
    }

    // The card row comes from the common bundle: the opening plays no intro and shows no card until it is there.
    [Fact]
    public void TheSelectionHoldsItsIntroUntilTheCardRowHasArrived()
    {
        player.AddResources(Shards[0], 20, isForce: true);
        Node.Of<PopupSelectCurrency>(PopupSelectCurrency.Layout).Into(out PopupSelectCurrency popup).Spawn(PopupRoot.Transform);

        popup.FillData(new SelectCurrencyInfo(CurrencyCategory.Shards, 1, 30, payments.Add));
        popup.Open();
        Assert.Null(popup._IntroAnimation);
        Assert.Empty(VisibleCards(popup));
        Step(1);

        Assert.True(popup.IsOpened);
        // The popup makes cards only for kinds that the player holds; one kind was added, so one
        // card shows.
        Assert.Equal(Shards[0], Assert.Single(VisibleCards(popup)).CurrencyData?.name);
    }

    // The stand-in over the open card opens in its turn: the add buttons stay up for the same currency.
    [Fact]
    public void ATapOnTheOpenCardsStandInKeepsTheSelectorOpen()
    {
        var popup = Open(price: 30, [(Shards[0], 20)]);
        popup.SelectCurrency(Card(popup, Shards[0]));

        popup.overlapView.buttonSelect.Clicked.Dispatch();
        popup.AddCurrency(5);
        Step(1);

        Assert.Same(popup.overlapView, popup.CurrentSelectCurrencyView);
        Assert.Equal(5, popup.totalSelected);
        Assert.Equal(5, Card(popup, Shards[0]).CurrentSelected);
    }

    [Fact]
    public void ARemovedPickGoesBackToItsCardAndTheSummonPaysOnlyWholePrices()
    {
        var popup = Open(price: 30, [(Shards[0], 20), (Shards[1], 25), (Shards[2], 8)]);
        foreach (var (shard, amount) in new[] { (Shards[0], 20), (Shards[1], 25), (Shards[2], 8) })
        {
            popup.SelectCurrency(Card(popup, shard));
            popup.AddCurrency(amount);
            Step(1);
        }

        // Taking back the 8 leaves picks of 20 and 25, in the order in which they were made.
        popup.RemoveCurrency(Picked(popup, Shards[2]));
        Step(1);
        Assert.Equal(0, Card(popup, Shards[2]).CurrentSelected);
        Assert.Equal([Shards[0], Shards[1]], popup.Selection.SelectedCurrencies.Select(shard => shard.name));

        popup.Summon();

        // The picks come to 45 and the price is 30, so one whole price is paid: all 20 of the
        // first pick, then 10 of the second's 25. The other 15 are not charged.
        Assert.Equal($"{Shards[0]}:20 {Shards[1]}:10", string.Join(' ', payments.Single().Select(cost => $"{cost.Name}:{cost.Value}")));
    }

    // "All" asks for exactly what is left on the card, so it never reads as asking for more than there is.
    [Fact]
    public void AllTakesWhatIsLeftOnTheCardWithoutAskingForMore()
    {
        var popup = Open(price: 100, [(Shards[0], 37)]);
        popup.SelectCurrency(Card(popup, Shards[0]));
        popup.AddCurrency(10);
        Step(1);

        // Ten of the 37 are picked already, so 27 are left; a request for the full 37 would ask
        // for 10 too many. The price of 100 lies above both and does not limit the pick.
        popup.AddCurrencyAll();
        Step(1);

        Assert.Equal(37, Card(popup, Shards[0]).CurrentSelected);
        Assert.DoesNotContain(Logged, line => line.StartsWith("Tried add", StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondTapOnTheSummonWhileThePopupClosesSendsNoSecondPaymentUntilItIsFilledAgain()
    {
        var popup = Open(price: 100, [(Shards[0], 221)]);
        popup.SelectCurrency(Card(popup, Shards[0]));
        popup.AddCurrencyAll();
        Step(1);

        popup.buttonSummon.Clicked.Dispatch();
        popup.buttonSummon.Clicked.Dispatch();
        // All 221 were picked at a price of 100, so two whole prices, 200, are paid. No step runs
        // between the two taps, and Single() shows that the second sent nothing.
        Assert.Equal($"{Shards[0]}:200", string.Join(' ', payments.Single().Select(cost => $"{cost.Name}:{cost.Value}")));

        popup.FillData(new SelectCurrencyInfo(CurrencyCategory.Shards, 1, 10, payments.Add));
        Step();
        popup.SelectCurrency(Card(popup, Shards[0]));
        popup.AddCurrency(10);
        Step(1);
        popup.buttonSummon.Clicked.Dispatch();
        Assert.Equal(2, payments.Count);
    }

    [Fact]
    public void APickCountsTheOpenCardDownFromWhatItHeldOnceThePickedListHasMoved()
    {
        var popup = Open(price: 30, [("Piggy_Earth_Shard", 20)]);
        popup.SelectCurrency(Card(popup, "Piggy_Earth_Shard"));

        popup.AddCurrency(10);
        Step(0.1);
        // A tenth of a second after the pick the card still shows what it held; only the later
        // reading, after two more seconds, has come down by 10.
        Assert.Equal("20 / 20", popup.overlapView.shardProgressInfo.Text);
        Step(2);

        Assert.Equal("10 / 20", popup.overlapView.shardProgressInfo.Text);
        Assert.Equal("10 / 30", popup.textCount.Text);
    }

    [Fact]
    public void ThePickedCellAndTheFirstCardsAreBoundByTheOutputsThatTheTimelinesKeep()
    {
        var popup = Open(price: 30, [(Shards[0], 20)]);
        popup.SelectCurrency(Card(popup, Shards[0]));
        popup.AddCurrency(10);
        Step(1);

        var added = popup.addedShardTimeline;
        var outputs = added.Timeline!.OutputTracks;
        var picked = Picked(popup, Shards[0]);
        Assert.Equal("AddedShardCounter", outputs[2].Name);
        // The tracks are bound by position: 0 and 3 drive the cell's object and 2 its amount text.
        // The name check above catches a track order that has shifted.
        Assert.Equal([picked.Object, picked.TextShardAmount, picked.Object], new[] { 0, 2, 3 }.Select(index => added.GetBinding(outputs[index])));
        var intro = popup.currencyTimelines[0];
        Assert.Same(Card(popup, Shards[0]).Object, intro.GetBinding(intro.Timeline!.OutputTracks[0]));

        popup.RemoveCurrency(picked);
        // Once its pick is removed, the cell must be released from the timeline, or a later play
        // would still drive it.
        Assert.All(new[] { 0, 2, 3 }, index => Assert.Null(added.GetBinding(outputs[index])));
    }

    [Fact]
    public void ScrollingTheCardsClosesTheOpenCard()
    {
        var popup = Open(price: 30, Shards.Take(12).Select(name => (name, 20)));
        popup.SelectCurrency(Card(popup, Shards[0]));
        Step();
        Assert.True(popup.overlapView.Object.ActiveSelf);

        // The velocity is set directly, in place of a drag, and the scroller needs the following
        // step to move.
        popup.characterScroller.ScrollView.Velocity = new Vector2(0, 400);
        Step(0.1);

        Assert.Null(popup.CurrentSelectCurrencyView);
        Assert.False(popup.overlapView.Object.ActiveSelf);
    }

    // The add buttons stand below a card in the upper row and above one in the lower, clear of the card and its bar.
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void TheAddButtonsStandOnTheSideOfTheOpenCardThatHasRoom(int card, bool above)
    {
        var popup = Open(price: 30, Shards.Take(8).Select(name => (name, 20)));
        var opened = Card(popup, Shards[card]);
        popup.SelectCurrency(opened);
        Step(1);

        var buttons = popup.buttonAdd1.RectTransform.ScreenRect;
        var face = opened.RectTransform.ScreenRect;
        // Screen Y grows upward, so buttons above have their lower edge at or over the card's
        // upper edge. Buttons below must keep 30 more units clear, for the bar under the card.
        Assert.True(
            above ? buttons.YMin >= face.YMax : buttons.YMax <= face.YMin - 30, $"the buttons {buttons} against the card {face}");
    }

    /// <summary>
    /// Gives the player the shards before the fill, because the cards are made from what he holds,
    /// then steps half a second so that the card row can arrive from its bundle. Tests that need
    /// the state before that arrival spawn the popup themselves.
    /// </summary>
    private PopupSelectCurrency Open(int price, IEnumerable<(string Name, int Amount)> owned)
    {
        foreach (var (name, amount) in owned)
            player.AddResources(name, amount, isForce: true);
        Node.Of<PopupSelectCurrency>(PopupSelectCurrency.Layout).Into(out PopupSelectCurrency popup).Spawn(PopupRoot.Transform);
        popup.FillData(new SelectCurrencyInfo(CurrencyCategory.Shards, 1, price, payments.Add));
        Step(0.5);
        return popup;
    }

    /// <summary>
    /// A row keeps its cards for the places past the end of the list too, switched off, so only the
    /// active ones count.
    /// </summary>
    private static IEnumerable<PopupSelectCurrencyCharacterCardView> VisibleCards(PopupSelectCurrency popup) =>
        popup.characterScroller.ActiveCellViews.OfType<PopupSelectCurrencyCharacterCardsRow>()
            .SelectMany(row => row.characterCards).Where(card => card.Object.ActiveSelf);

    /// <summary>
    /// Throws when the shard's card is scrolled away or not there yet, which is why tests jump back
    /// or step before asking.
    /// </summary>
    private static PopupSelectCurrencyCharacterCardView Card(PopupSelectCurrency popup, string shard) =>
        VisibleCards(popup).Single(card => card.CurrencyData?.name == shard);

    private static PopupSelectCurrencyShardView Picked(PopupSelectCurrency popup, string shard) =>
        popup.shardScroller.ActiveCellViews.OfType<PopupSelectCurrencyShardsRow>().SelectMany(row => row.Views)
            .Single(view => view.Object.ActiveSelf && view.CurrencyData?.name == shard);
}

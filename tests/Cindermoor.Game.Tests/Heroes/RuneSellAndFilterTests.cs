/*
 * Covers selling runes and filtering them by stat, from the sale panel and its question to the
 * popup of what was sold. The constructor loads two runes and records every value sent by the sell
 * mode signal, so a single false in that list means selling ended exactly once. The sale tests
 * feed the views through signals or FillData and read back their lists, while the filter tests
 * work the buttons and let time pass for the list to open or close.
 */
using Vexhollow.Devevez.Model.Proto;

namespace Cindermoor.Game.Tests;

public sealed class RuneSellAndFilterTests : UITest
{
    private readonly PlayerGameDataMaster master;
    private readonly List<bool> sellMode = [];

    public RuneSellAndFilterTests()
    {
        // Recycled for 12 and 21 dust: a common rune of level 0 and one of level 2.
        master = SamplePlayer.Load(state => state.Rune.Rune.Add([Sample(1, level: 0), Sample(2, level: 2)]));
        TestBundles.Open();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        ServiceLocator.SetAndGet(new RuneInventoryController());
        ServiceLocator.Get<RuneInventorySwitchSellModeSignal>().AddListener(sellMode.Add);
    }

    // Taps add a rune's dust to the sale and take it off again; taking off the last rune closes the panel and ends selling.
    [Fact]
    public void TheSaleFollowsTheTapsAndEndsWithItsLastRune()
    {
        var panel = Node.Of<SellSelectedItemPanelView>(SellSelectedItemPanelView.Layout).Spawn()
            .GetComponent<SellSelectedItemPanelView>()!;
        // These item views stand outside any inventory; they only serve as the payload of the tap
        // signal, which carries a view rather than an id.
        var (first, second) = (Item(1), Item(2));
        var tapped = ServiceLocator.Get<RuneInventoryItemSelectedSignal>();
        // The panel opens with rune 1 already in the sale, so its first total is 12.
        panel.OpenPanel([1]);
        Assert.Equal([new Cost(12, "Rune_Dust")], panel._listElementCrystal.ListElementCrystalData);

        tapped.Dispatch(second);
        Assert.Equal([1, 2], panel.ListSellSelectedRune);
        // Both runes pay in the same currency, so they share one line: 12 + 21 = 33. Taking rune 1
        // off leaves 21.
        Assert.Equal(33, panel._listElementCrystal.ListElementCrystalData.Single().Value);
        tapped.Dispatch(first);
        Assert.Equal([2], panel.ListSellSelectedRune);
        Assert.Equal(21, panel._listElementCrystal.ListElementCrystalData.Single().Value);
        // Removing a rune while another remains must not end selling.
        Assert.Empty(sellMode);

        tapped.Dispatch(second);
        Assert.False(panel.IsOpened);
        Assert.Equal([false], sellMode);
        // Once the panel has closed, a tap no longer adds its rune, so the signal can serve other
        // listeners without restarting the sale.
        tapped.Dispatch(first);
        Assert.Empty(panel.ListSellSelectedRune);
    }

    // Either answer of the sale's question ends selling; only Sell asks for the sale.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherAnswerToTheSaleEndsSelling(bool sells)
    {
        using var server = new FakeServer(Host);
        var question = Node.Of<PopupConfirmSellSelectedRune>(PopupConfirmSellSelectedRune.Layout).Spawn(PopupRoot.Transform)
            .GetComponent<PopupConfirmSellSelectedRune>()!;
        question.FillData(new List<int> { 1, 2 });

        if (sells)
            question.OnClickBtnSell();
        else
            question.CloseMe();
        // Lets any request reach the server before the count, so that the cancelled case really
        // shows none was sent.
        server.Settle();

        Assert.Equal([false], sellMode);
        Assert.Equal(sells ? ["111005"] : [], server.Requests.Select(request => request.Code));
    }

    // One burst for each line of crystals, in line order, in its currency's colour; a currency of no colour of its own
    // bursts white, and the bursts past the lines keep theirs.
    [Fact]
    public void TheSoldPopupsBurstsTakeTheColoursOfItsLinesInOrder()
    {
        var sold = Node.Of<PopupSellSelectedRuneSuccess>(PopupSellSelectedRuneSuccess.Layout).Spawn(PopupRoot.Transform)
            .GetComponent<PopupSellSelectedRuneSuccess>()!;
        var bursts = sold.listEffect.Select(effect => effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true)).ToList();
        // The black start colour is a marker: there are only three lines, so the fourth burst must
        // still be black after filling.
        bursts[3].Single().StartColor = Color.Black;

        // Four costs become three lines, because equal currencies are summed where they first
        // appear: 5 + 4 = 9 Crystal_Water stays in front.
        sold.FillData(new List<Cost> { new(5, "Crystal_Water"), new(3, "Rune_Dust"), new(4, "Crystal_Water"), new(2, "Crystal_Fire") });

        Assert.Equal([new Cost(9, "Crystal_Water"), new Cost(3, "Rune_Dust"), new Cost(2, "Crystal_Fire")],
            sold._listElementCrystalView.ListElementCrystalData);
        // Each coloured burst gets alpha 0.8; Rune_Dust is the currency without a colour of its
        // own and turns white.
        Assert.Equal([new Color(0.16f, 0.82f, 1, 0.8f), new Color(1, 1, 1, 0.8f), new Color(0.73f, 0.30f, 0, 0.8f), Color.Black],
            bursts.Take(4).Select(systems => systems.Single().StartColor));
        // Bursts past the lines are switched on too, not just the coloured ones.
        Assert.All(sold.listEffect, effect => Assert.True(effect.ActiveSelf));
    }

    [Theory]
    [InlineData(1, "Sell 1 rune(s) for:")]
    [InlineData(2, "Sell 2 rune(s) for:")]
    public void TheSaleQuestionCountsTheRunesInOneForm(int count, string text)
    {
        var question = Node.Of<PopupConfirmSellSelectedRune>(PopupConfirmSellSelectedRune.Layout).Spawn(PopupRoot.Transform)
            .GetComponent<PopupConfirmSellSelectedRune>()!;
        question.FillData(Enumerable.Range(1, count).ToList());
        Assert.Equal(text, question.txtDescConfirm.Text);
    }

    // The choice in force is never listed; after New the filter button first goes back to the stat chosen, and opens the
    // choices only at the next tap.
    [Fact]
    public void TheChosenFilterLeavesTheListAndNewGivesWayToIt()
    {
        var filter = Node.Of<RuneFilterView>(view => RuneFilterView.Layout(view, Kit.Rect("Badge"))).Spawn()
            .GetComponent<RuneFilterView>()!;
        Step();
        var entries = filter.Entries;
        // There is one entry more than there are stats. That extra first entry is in force at the
        // start, so it is hidden and the button shows text instead of an icon.
        Assert.Equal(ServiceLocator.Get<RuneStatDatabase>().Count + 1, entries.Count);
        Assert.Equal((false, true), (entries[0].Object.ActiveSelf, entries[1].Object.ActiveSelf));
        Assert.True(filter.btnFilterFace.text.Object.ActiveSelf);

        // Choosing entry 3 swaps the two: entry 0 returns to the list, entry 3 leaves it, and the
        // button changes from text to the stat's icon.
        filter.OnSelectedFilter(entries[3]);
        Assert.Equal((true, false), (entries[0].Object.ActiveSelf, entries[3].Object.ActiveSelf));
        Assert.Equal((true, false), (filter.btnFilterFace.icon.Object.ActiveSelf, filter.btnFilterFace.text.Object.ActiveSelf));
        Assert.Same(entries[3].RuneStatData, filter.btnFilterFace.RuneStatData);

        filter.OnClickBtnFilterNew();
        // This first tap only clears isLoadAndShowRune; the list stays closed.
        filter.OnClickBtnFilter();
        Assert.Equal((false, false), (filter.isLoadAndShowRune, filter._scrollView.Object.ActiveSelf));
        // The second tap opens the list and the third starts closing it. With no time passed in
        // between, it is still active at its width of 226, and goes off only once the closing has
        // run.
        filter.OnClickBtnFilter();
        filter.OnClickBtnFilter();
        Assert.Equal((226f, true), (filter._scrollView.Size.X, filter._scrollView.Object.ActiveSelf));
        Step(0.6);
        Assert.False(filter._scrollView.Object.ActiveSelf);
    }

    // The filter button keeps toggling the choices after one is chosen, though its face is filled anew with each choice.
    [Fact]
    public void TheFilterButtonStillTogglesTheChoicesAfterAChoice()
    {
        Kit.Canvas("Canvas", 0, Node.Of<RuneFilterView>(view => RuneFilterView.Layout(view, Kit.Rect("Badge")))
            .Into(out RuneFilterView filter)).Spawn();
        Step();
        Tap(filter.btnFilter);
        // Waits out the opening, so that the next tap meets a list that has come to rest.
        Step(0.6);
        Assert.True(filter._scrollView.Object.ActiveSelf);

        // A choice does not close the list by itself, which is why the next tap on the filter
        // button closes it rather than opening it.
        Tap(filter.Entries[1].button);
        Assert.Same(filter.Entries[1], filter.CurrentFilter);
        Tap(filter.btnFilter);
        Step(0.6);
        Assert.False(filter._scrollView.Object.ActiveSelf);
        Tap(filter.btnFilter);
        Step(0.6);
        Assert.True(filter._scrollView.Object.ActiveSelf);
    }

    private RuneInventoryItemView Item(int id)
    {
        var item = Node.Of<RuneInventoryItemView>(RuneInventoryItemView.Layout).Spawn().GetComponent<RuneInventoryItemView>()!;
        // Binds the view to the rune held in the player's data, so its id and level are the ones
        // the sale prices.
        item.SetData(master.listRunes[id]);
        return item;
    }

    private static RuneResourceProto Sample(int id, int level) => new()
    {
        Id = id, Element = (int)ElementType.Fire, Rarity = (int)RarityType.Common, Type = 0, Slot = 0, Level = level,
        MainStat = new() { Stat = 3, Value = 2, Amount = 1 },
    };
}

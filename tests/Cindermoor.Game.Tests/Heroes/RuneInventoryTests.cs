/*
 * Checks the rune inventory: how runes are grouped, ordered and laid out in lines, which requests
 * the controller refuses, and how items, info panels and the new-rune badge show on screen. The
 * constructor loads six runes, spawns the toast and the hero list, and registers the controller. A
 * test sets the hero on the shared list before it asks the controller for groups or an equip.
 * Refusals are read from the toast and from sent, which a listener fills on each new API request.
 * The tests of panel layout spawn the whole rune screen on a canvas and step time before they
 * measure.
 */
using Vexhollow.Devevez.Model.Proto;
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class RuneInventoryTests : UITest
{
    private readonly PlayerGameDataMaster master;
    private readonly RuneInventoryController controller;
    private readonly HeroRoomCharacterListView list;
    /// <summary>
    /// Holds one number for each request raised; the tests look only at whether it is empty, so the
    /// value, the length of the type's name, is of no matter.
    /// </summary>
    private readonly List<int> sent = [];

    public RuneInventoryTests()
    {
        master = SamplePlayer.Load(state => state.Rune.Rune.Add(
        [
            Sample(1, ElementType.Fire, RarityType.Common, slot: 2, level: 3),
            Sample(2, ElementType.Fire, RarityType.Legendary, slot: 0, level: 1),
            Sample(3, ElementType.Fire, RarityType.Legendary, slot: 0, level: 5),
            Sample(4, ElementType.Fire, RarityType.Rare, slot: 1, level: 0),
            Sample(5, ElementType.Water, RarityType.Epic, slot: 3, level: 0),
            Sample(6, ElementType.Earth, RarityType.Epic, slot: 0, level: 0),
        ]));
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        controller = ServiceLocator.SetAndGet(new RuneInventoryController());
        list = Node.Of<HeroRoomCharacterListView>(HeroRoomCharacterListView.Layout).Spawn().GetComponent<HeroRoomCharacterListView>()!;
        ServiceLocator.Get<OnNewAPIRequestSingal>().AddListener(request => sent.Add(request.GetType().Name.Length));
    }

    private static string Toast => ServiceLocator.Get<ToastMessage>().label.Text;

    // Only a new rune chosen alone shines, and the canvas camera renders the shine in high dynamic range while it does.
    [Theory]
    [InlineData(true, RuneSelectionType.Single, true)]
    [InlineData(true, RuneSelectionType.Multiple, false)]
    [InlineData(false, RuneSelectionType.Single, false)]
    public void ANewRuneChosenAloneShinesInHighDynamicRangeUntilItIsLetGo(bool isNew, RuneSelectionType mode, bool shines)
    {
        var camera = new Node("UICamera").With(new Camera()).With<MainUICamRef>().Spawn().GetComponent<Camera>()!;
        var item = Node.Of<RuneInventoryItemView>(RuneInventoryItemView.Layout).Spawn().GetComponent<RuneInventoryItemView>()!;
        item.SetData(master.listRunes[2]);
        if (isNew)
            controller.ListNewGainedRune.Add(2);
        // Starts at the opposite of what is expected, so the assertion passes only if SelectRune
        // itself switches the camera, on or off.
        camera.AllowHDR = !shines;

        item.SelectRune(mode);
        Assert.Equal((shines, shines), (item.highlightShine.ActiveSelf, camera.AllowHDR));

        // Turned on in each case, so that the false below is the doing of UnSelectRune even for an
        // item that did not shine.
        camera.AllowHDR = true;
        item.UnSelectRune();
        Assert.False(camera.AllowHDR);
    }

    [Fact]
    public void TheChosenHerosElementComesFirstAndEachElementPutsTheChosenSlotFirst()
    {
        list.currentChosenCharacterData = master.GetCharacterDataByStaticID(702);
        // The only Earth rune is worn, so it drops out of the groups, yet the Earth key stays with
        // an empty list.
        master.GetCharacterDataByStaticID(205)!.TryEquipRune(master.listRunes[6], force: true);

        var groups = controller.GetFilteredRuneListByElement(null, slotPriority: 2);

        Assert.Equal([ElementType.Water, ElementType.Fire, ElementType.Light, ElementType.Dark, ElementType.Earth], groups.Keys);
        // Rune 1 leads because it is in slot 2, though it is common; then come the legendary 3 at
        // level 5, the legendary 2 at level 1, and the rare 4 at level 0.
        Assert.Equal([1, 3, 2, 4], groups[ElementType.Fire].Select(rune => rune.Id));
        Assert.Empty(groups[ElementType.Earth]);
    }

    [Fact]
    public void TheLinesOfTheInventoryAreEachElementsHeaderAndItsRowsOfFour()
    {
        var runes = master.listRunes.Values.ToList();
        // Five Fire runes make a row of four and a row of one; Water has none but still gets its
        // header.
        var cells = RuneInventoryView.ArrangeListCellView(new()
        {
            [ElementType.Fire] = [.. runes.Take(5)],
            [ElementType.Water] = [],
        });

        Assert.Equal([TypeCellView.Header, TypeCellView.ItemRow, TypeCellView.ItemRow, TypeCellView.Header], cells.Select(cell => cell.type));
        // The cells are header 0, rows 1 and 2, and header 3, so the first header points to 3; the
        // last has no successor and points to 4, the number of cells.
        Assert.Equal([3, 4], cells.OfType<RuneElementHeaderViewData>().Select(header => header.nextHeaderDataIndex));
        Assert.Equal([4, 1], cells.OfType<RuneRowItemsViewData>().Select(row => row.runes.Count));
    }

    /// <summary>
    /// Rune 1 fails on its slot 2, locked for hero 101; rune 2 fails on its element, Fire, which
    /// hero 702 does not share.
    /// </summary>
    [Theory]
    [InlineData(101, 1, "!!RUNE_DESC_LOCKED_SLOT")]
    [InlineData(702, 2, "!!RUNE_NEED_SAME_ELEMENT_WITH_CHARACTER")]
    public void AnEquipThatTheHeroCannotTakeIsToldAndNotSent(int hero, int rune, string reason)
    {
        list.currentChosenCharacterData = master.GetCharacterDataByStaticID(hero);

        controller.RequestSwitchEquipRune(master.listRunes[rune], isEquip: true);

        Assert.Equal(UIText.Get(reason, master.listRunes[rune].SlotName, 3), Toast);
        Assert.Empty(sent);
    }

    [Fact]
    public void ARuneThatCannotRiseIsToldOfItsCurrencyAndNoRequestGoes()
    {
        Assert.False(controller.RequestPowerUpRune(master.listRunes[1]));
        Assert.Equal(UIText.Get("!!NOT_ENOUGH_RUNE_DUST"), Toast);

        controller.RequestSellSelectedRune([]);
        Assert.Equal(UIText.Get("!!RUNE_DESC_SELL_ERROR_EMPTY"), Toast);
        Assert.Empty(sent);
    }

    [Fact]
    public void ARerollWithoutAChosenLineIsRefusedAndSaysSo()
    {
        var rune = master.listRunes[4];
        // Clears the choice of each line, so the refusal comes from the empty selection; the
        // failure callback must run, and the sent callback, which would fail the test, must not.
        rune.SubStats.ForEach(line => line.IsSelected = false);
        var failed = false;

        controller.RequestRerollSubStats(rune, () => failed = true, () => Assert.Fail("It was sent."));

        Assert.True(failed);
        Assert.Equal(UIText.Get("!!RUNE_DESC_REROLL_ERROR_EMPTY"), Toast);
    }

    [Fact]
    public void AShortRerollAsksAboutTheOtherCurrencyAboveThePopupBeneath()
    {
        TestBundles.Open();
        var beneath = Place<Beneath>();
        Popups.ShowPopup<Beneath>();
        Step(1);
        var rune = master.listRunes[4];
        // With a line chosen the request gets past the empty-selection check and stops at the
        // currency, which the next line confirms is short.
        rune.SelectSubStatToReroll(rune.SubStats[0], true);
        Assert.False(rune.EnoughRerollCurrency);

        controller.RequestRerollSubStats(rune, null, () => Assert.Fail("It was sent."));
        Step(1);

        // The question opens over the popup already shown, which stays open, and no request has
        // gone out yet.
        Assert.IsType<PopupConfirmSummon>(Popups.GetCurrentPopupView);
        Assert.False(beneath.IsClosed);
        Assert.Empty(sent);
    }

    [Fact]
    public void TheCapacityCountsWornRunes()
    {
        master.GetCharacterDataByStaticID(205)!.TryEquipRune(master.listRunes[6], force: true);
        Assert.Equal(200, controller.MaxCapacity);
        Assert.False(controller.IsFull);
        // Ids 10 to 203 avoid the six loaded runes and bring the total to 200; if the worn rune 6
        // were left out, the count would be 199 and not full.
        Enumerable.Range(10, 194).ToList().ForEach(id => master.AddRune(new Rune(Sample(id, ElementType.Dark, RarityType.Common, 0, 0)), false));
        Assert.True(controller.IsFull);
    }

    [Fact]
    public void AnOpenPanelShowsItsRuneAnewWhenTheRuneChangesAndIgnoresOthers()
    {
        var panel = Node.Of<RuneInfoPanelView>(view => RuneInfoPanelView.Layout(view, isWorn: false)).Spawn().GetComponent<RuneInfoPanelView>()!;
        panel.OpenPanel(master.listRunes[3]);
        // A new object with the Id of the rune on show: the panel matches by Id, not by reference,
        // and then holds the new object.
        var raised = new Rune(Sample(3, ElementType.Fire, RarityType.Legendary, slot: 0, level: 6));

        ServiceLocator.Get<UpdateRuneDataSignal>().Dispatch(new Rune(Sample(2, ElementType.Fire, RarityType.Legendary, slot: 0, level: 9)));
        Assert.StartsWith("+5 ", panel.txtHeader.Text);
        ServiceLocator.Get<UpdateRuneDataSignal>().Dispatch(raised);

        Assert.StartsWith("+6 ", panel.txtHeader.Text);
        Assert.Same(raised, panel.CurRuneData);
    }

    // Both panels of the rune tab, in either language, with the longest stat names and values of two decimals.
    [Theory]
    [InlineData(GameLanguage.EN, true)]
    [InlineData(GameLanguage.VI, true)]
    [InlineData(GameLanguage.VI, false)]
    public void TheRunePanelsShowTheLongestStatNamesWholeBesideTheirValues(GameLanguage language, bool worn)
    {
        TestBundles.Open();
        var node = Node.Of<RuneScreensManager>(RuneScreensManager.Layout).Fill();
        Kit.Canvas("Canvas", 0, node).Spawn();
        var screens = node.Get<RuneScreensManager>();
        var proto = Sample(7, ElementType.Light, RarityType.Legendary, slot: 1, level: 0);
        proto.MainStat = new() { Stat = (int)StatsType.CriticalMulti, Value = 1.97f, Amount = 1 };
        // Replaces the one sub-stat that Sample gives, so the panel has two lines to show, the
        // main stat and this.
        proto.SubStat[0] = new() { Stat = (int)StatsType.CriticalRate, Value = 1.75f, Amount = 1 };
        var texts = ShippedTexts.Shipped(language);
        // A small table of only the two keys; its column is headed EN in both languages, while the
        // texts are those shipped for the language under test.
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(language, new DumpBlueprintData
        {
            Raw = $"Key,EN\n!!CRITICALMULTI,{texts["!!CRITICALMULTI"]}\n!!CRITICALRATE,{texts["!!CRITICALRATE"]}",
        });
        Step();
        var panel = worn ? screens.RuneEquipedInfoPanelView : screens.InfoPanelView;

        panel.OpenPanel(new Rune(proto));
        Step(0.5f);

        var lines = panel.listStats.Where(line => line.Object.ActiveSelf).ToList();
        Assert.Equal(2, lines.Count);
        // Whole on one line or two, where the space at the break is not drawn.
        Assert.All(lines.SelectMany(line => new[] { line.TxtType, line.TxtBonusNumber }), label =>
            Assert.Equal(UIText.Get(label.Text).Length - (label.LineCount - 1), label.ShownCharacterCount));
    }

    // The longest Vietnamese name, after a level of two digits, stands whole in the ribbon of both panels of the rune tab.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachRunePanelsRibbonShowsTheLongestNameWhole(bool worn)
    {
        TestBundles.Open();
        var node = Node.Of<RuneScreensManager>(RuneScreensManager.Layout).Fill();
        Kit.Canvas("Canvas", 0, node).Spawn();
        var screens = node.Get<RuneScreensManager>();
        var rune = new Rune(Sample(7, ElementType.Dark, RarityType.Legendary, slot: 3, level: 15));
        // The key is built from the rune's own code name in capitals, so the long name stands in
        // for whatever name that rune would have.
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new DumpBlueprintData
        {
            Raw = $"Key,EN\n!!DNAME_CUR_{rune.CodeName.ToUpperInvariant()},Ngọc Bóng Tối Huyền Thoại III",
        });
        Step();
        var panel = worn ? screens.RuneEquipedInfoPanelView : screens.InfoPanelView;

        panel.OpenPanel(rune);
        Step(0.5f);

        // Whole on one line or two, where the space at the break is not drawn, and in letters no smaller than the least.
        var header = panel.txtHeader;
        Assert.Equal("+15 Ngọc Bóng Tối Huyền Thoại III", header.Text);
        Assert.Equal(header.Text.Length - (header.LineCount - 1), header.ShownCharacterCount);
        Assert.True(header.ShownFontSize >= 16, $"{header.ShownFontSize} units");
    }

    // The badge of new runes stands on the corner of the New button that lists them, clear of the panel's close button,
    // with the choices of the filter rolled up or unrolled beside it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNewRunesBadgeSitsOnTheNewButtonAndLeavesTheCloseButtonBare(bool unrolled)
    {
        TestBundles.Open();
        var node = Node.Of<RuneScreensManager>(RuneScreensManager.Layout).Fill();
        Kit.Canvas("Canvas", 0, node).Spawn();
        var screens = node.Get<RuneScreensManager>();
        // Marked as new before the inventory is shown, so the badge is up when the rectangles are
        // compared.
        master.ListNewGainedRune.UnionWith([5, 6]);
        screens.ShowInventory(null, slotPriority: 1);
        Step(0.5f);
        var filter = screens.InventoryView.GetComponentInChildren<RuneFilterView>()!;
        var newRunes = screens.InventoryView.newRuneBadgeNotify;
        if (unrolled)
        {
            filter.OnClickBtnFilter();
            Step(1);
        }

        // Brings the layout up to date, so that the rectangles read next match what is on screen.
        LayoutSystem.Flush();
        var (badge, button, close) = (newRunes.Container.GetComponent<RectTransform>()!.ScreenRect,
            filter.btnFilterNew.RectTransform.ScreenRect, screens.InventoryView.btnClose!.RectTransform.ScreenRect);
        Assert.True(newRunes.Container.ActiveInHierarchy);
        Assert.Equal((true, false, false), (badge.Overlaps(button), badge.Overlaps(close), button.Overlaps(close)));
    }

    /// <summary>
    /// Slot 0 goes with Type 0 and any other slot with Type 1; each sample has a main stat and one
    /// sub-stat.
    /// </summary>
    private static RuneResourceProto Sample(int id, ElementType element, RarityType rarity, int slot, int level) => new()
    {
        Id = id, Element = (int)element, Rarity = (int)rarity, Type = slot == 0 ? 0 : 1, Slot = slot, Level = level,
        MainStat = new() { Stat = 3, Value = 2, Amount = 1 },
        SubStat = { new RuneResourceProto.Types.StatProto { Stat = 1, Value = 9, Amount = 1 } },
    };

    /// <summary>
    /// An empty popup that serves only to lie open under the confirmation.
    /// </summary>
    private sealed class Beneath : BasePopupView;
}

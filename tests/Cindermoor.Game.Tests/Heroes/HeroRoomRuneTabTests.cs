/*
 * Exercises the hero room's rune tab, its rune lists, secondary detail panel, replace popup and
 * rune tree against a sample player with six added runes. The constructor loads that player, picks
 * hero 101 and records equip announcements in a list, so the equip tests check what the views ask
 * for, not a changed hero. Tests usually spawn a view, put runes on the hero through Wear, then
 * call a method or dispatch a signal and compare. Step lets time pass where a result is built,
 * laid out or animated later.
 */
using Vexhollow.Devevez.Model.Proto;

namespace Cindermoor.Game.Tests;

public sealed class HeroRoomRuneTabTests : UITest
{
    private readonly PlayerGameDataMaster master;
    private readonly Character knight;
    private readonly List<(bool Equipped, int Rune, int Slot)> announced = [];

    public HeroRoomRuneTabTests()
    {
        // Runes 1 and 6 have slot 0 and count as primary; 2 to 5 are secondary. Only 6 is Water,
        // which lets the filter test tell elements apart. The tests read listRunes[n] as the rune
        // with Id n.
        master = SamplePlayer.Load(state => state.Rune.Rune.Add(
            [Sample(1, 0), Sample(2, 1), Sample(3, 2), Sample(4, 3), Sample(5, 1), Sample(6, 0, ElementType.Water)]));
        knight = master.GetCharacterDataByStaticID(101)!;
        // The third value of the signal is dropped, so nothing here checks it.
        ServiceLocator.Get<OnEquipSecondaryRuneResponSuccedSignal>()
            .AddListener((equipped, rune, _, slot) => announced.Add((equipped, rune, slot)));
    }

    /// <summary>
    /// Slots are numbered from 1: in 2, 0, 4 the gap is the second entry, so slot 2 is announced;
    /// in -1, 3, 4 it is the first. Both 0 and -1 must count as empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0, 4 }, 2)]
    [InlineData(new[] { -1, 3, 4 }, 1)]
    public void ASecondaryRuneGoesToTheFirstEmptySlotWhateverMarksItEmpty(int[] worn, int slot)
    {
        var tab = Tab();
        // The runes change after the tab was given the hero, so the slot must follow the hero's
        // present ids.
        Wear(worn);

        tab.OnEquipSecondaryRune(master.listRunes[5], isEquipped: false);

        Assert.Equal([(false, 5, slot)], announced);
    }

    [Fact]
    public void WithEverySecondarySlotTakenTheReplacePopupOffersTheThreeRunesInSlotOrder()
    {
        Node.Of<HeroRoomPopupReplaceRuneView>(HeroRoomPopupReplaceRuneView.Layout).Inactive()
            .Into(out HeroRoomPopupReplaceRuneView popup).Spawn(PopupRoot.Transform);
        // The popup has to be registered before the tab asks for it, and it starts inactive so
        // that only the tab's request can show it.
        Popups.AddBasePopupView(popup);
        var tab = Tab();
        // This order matches neither the ids nor the runes' own Slot values (3, 1, 2), so the
        // popup passes only if it follows the worn order.
        Wear([4, 2, 3]);
        tab.OnEquipSecondaryRune(master.listRunes[5], isEquipped: false);
        Step(1);

        Assert.Same(popup, Popups.GetCurrentPopupView);
        Assert.Equal([4, 2, 3], popup.lstRuneItems.Select(cell => cell.runeData!.Id));
        // Sample sets no level and defaults to Fire, which gives this text.
        Assert.Equal("LEVEL 0\nFIRE RUNE", popup.lstRuneText[0].Text);
        // Slot 2 holds rune 2, yet the one announcement names the incoming rune 5; no separate
        // removal of rune 2 is announced.
        popup.ReplaceRuneInSlot(2);
        Assert.Equal([(false, 5, 2)], announced);
    }

    [Fact]
    public void TakingOffARuneThatNoSlotHoldsNamesTheFirstSlot()
    {
        // Wear was not called, so no slot holds rune 5 and the search falls back to slot 1. The
        // isEquipped flag is passed on as the first value.
        Tab().OnEquipSecondaryRune(master.listRunes[5], isEquipped: true);
        Assert.Equal([(true, 5, 1)], announced);
    }

    [Fact]
    public void AnotherHeroBringsBackTheWornOverviewAndTheListAfterTheCraftPanel()
    {
        var tab = Tab();
        tab.ActiveAPanel(HeroRoomRuneTabView.PanelType.Craft);
        Assert.False(tab.runeListPanel.ActiveSelf);

        // This is the hero the tab already shows, so the reset must come from the signal itself
        // and not from a change of hero.
        ServiceLocator.Get<HeroRoomCharacterItemSelectedSignal>().Dispatch(knight);

        Assert.Equal(HeroRoomRuneTabView.PanelType.Equipped, tab.currentPanelType);
        Assert.True(tab.equippedPanel.ActiveSelf && tab.runeListPanel.ActiveSelf && !tab.craftPanel.ActiveSelf);
    }

    [Fact]
    public void TheChosenCellTakesAChangedRuneWhileTheOtherKindKeepsItsOwn()
    {
        var list = Tab().runeListScript;
        // Gives the list time to build its cells, as the choice below must find the one showing
        // rune 1.
        Step(0.1);
        ServiceLocator.Get<HeroRoomPrimaryRuneItemSelectedSignal>().Dispatch(master.listRunes[1]);
        Assert.Equal(1, list.currentPrimaryRune?.runeData?.Id);
        Assert.Null(list.currentSecondaryRune);

        // A new object with the same Id: the cell is matched by Id, and Assert.Same then shows
        // that it holds this very object.
        var changed = new Rune(Sample(1, 0));
        ServiceLocator.Get<UpdateSingleRuneSignal>().Dispatch(changed);

        Assert.Same(changed, list.currentPrimaryRune!.runeData);
    }

    [Fact]
    public void AChosenHeroUnmarksTheCurrentCellWhichStillTakesItsChangedRune()
    {
        var list = Tab().runeListScript;
        Step(0.1);
        ServiceLocator.Get<HeroRoomPrimaryRuneItemSelectedSignal>().Dispatch(master.listRunes[1]);
        // Kept in a local because choosing a hero resets the list's choice, while the checks below
        // are about this same cell.
        var cell = list.currentPrimaryRune!;
        Assert.True(cell.imgSelected.Object.ActiveSelf);

        ServiceLocator.Get<HeroRoomCharacterItemSelectedSignal>().Dispatch(knight);
        var changed = new Rune(Sample(1, 0));
        ServiceLocator.Get<UpdateSingleRuneSignal>().Dispatch(changed);

        // An id of -1 means that nothing is chosen. The rune update still reaches the cell, so it
        // cannot depend on that id.
        Assert.Equal((-1, false), (list.currentPrimaryId, cell.imgSelected.Object.ActiveSelf));
        Assert.Same(changed, cell.runeData);
    }

    [Fact]
    public void AListOnceDestroyedStopsRebuildingOnlyAndStillRecordsAChoice()
    {
        var list = Tab().runeListScript;
        Step(0.1);
        Component.Destroy(list.Object);
        Step(0.1);

        // The list is static and outlives the destroyed view. A rebuild would put a new list here,
        // so finding the same one shows that UpdateRuneSignal no longer had an effect, while the
        // choice signal still sets currentPrimaryId.
        var shown = HeroRoomRuneTabRuneListView.lstPrimaryRune;
        ServiceLocator.Get<UpdateRuneSignal>().Dispatch();
        ServiceLocator.Get<HeroRoomPrimaryRuneItemSelectedSignal>().Dispatch(master.listRunes[1]);

        Assert.Same(shown, HeroRoomRuneTabRuneListView.lstPrimaryRune);
        Assert.Equal(1, list.currentPrimaryId);
    }

    [Fact]
    public void ClearingTheSecondaryPanelDropsItsStatRowsButKeepsTheirTemplate()
    {
        var panel = Tab().secondaryRuneDetailPanel;
        panel.OnSecondaryRuneItemClick(master.listRunes[3]);
        // Two rows are added by hand, so there is something to clear whatever the click itself
        // created.
        Component.Instantiate(panel.secondaryRuneStatPrefab.Object, panel.statsList);
        Component.Instantiate(panel.secondaryRuneStatPrefab.Object, panel.statsList);

        ServiceLocator.Get<HeroRoomClearSecondaryRuneDetailViewSignal>().Dispatch();
        Step(0.1);

        Assert.Null(panel.secondaryRune);
        // The count must reach zero while the template still exists, so the template cannot be a
        // child of statsList.
        Assert.Equal(0, panel.statsList.ChildCount);
        Assert.True(panel.secondaryRuneStatPrefab.Exists());
        Assert.All([panel.craftBtn.Object, panel.equipBtn.Object, panel.levelUpBtn.Object], part => Assert.False(part.ActiveSelf));
    }

    [Fact]
    public void TheSecondaryPanelsButtonsAnnounceTheRuneShown()
    {
        var tab = Tab();
        var panel = tab.secondaryRuneDetailPanel;
        var crafted = new List<int>();
        ServiceLocator.Get<HeroRoomOpenCraftSecondaryRuneSignal>().AddListener(rune => crafted.Add(rune.Id));
        panel.OnSecondaryRuneItemClick(master.listRunes[5]);

        panel.craftBtn.Clicked.Dispatch();
        // The click reaches the tab's equip handling, which picks slot 1 as the first empty one.
        panel.equipBtn.Clicked.Dispatch();

        Assert.Equal([5], crafted);
        Assert.Equal(HeroRoomRuneTabView.PanelType.Craft, tab.currentPanelType);
        Assert.Equal([(false, 5, 1)], announced);
    }

    [Fact]
    public void TheListsShowOnlyFreeRunesOfTheirKind()
    {
        // Wearing rune 2 takes it out of the tab's secondary list below.
        // HeroRoomSecondaryRuneListView filters by element alone: it keeps rune 2 and primary rune
        // 1 and leaves out only the Water rune 6.
        Wear([2, 0, 0]);
        Assert.Equal([1], HeroRoomRuneTabRuneListView.GetPrimaryListByFilter(ElementType.Fire).Select(rune => rune.Id));
        Assert.Equal([3, 4, 5], HeroRoomRuneTabRuneListView.GetSecondaryListByFilter(ElementType.None).Select(rune => rune.Id));
        Assert.Equal([1, 2, 3, 4, 5], HeroRoomSecondaryRuneListView.GetListByFilter(ElementType.Fire).Select(rune => rune.Id));
    }

    [Fact]
    public void TheTreePreviewCountsTheCombinedEffectOnlyWithThreeSecondaryRunes()
    {
        var preview = Node.Of<HeroRoomRuneTreePreview>(HeroRoomRuneTreePreview.Layout).Spawn(PopupRoot.Transform)
            .GetComponent<HeroRoomRuneTreePreview>()!;
        preview.Init();
        var active = 0;
        ServiceLocator.Get<ActiveSecondaryRuneCombinedEffect>().AddListener(_ => active++);

        // No rune has Id 99, so the second slot counts as not active although its id is above
        // zero. GetNotActiveSlot returns that slot's number, 2, and 0 once all three hold runes.
        Wear([2, 99, 4]);
        preview.OnCharacterItemSelected(knight);
        Assert.Equal((0, 2), (active, preview.GetNotActiveSlot()));

        Wear([2, 3, 4]);
        preview.OnCharacterItemSelected(knight);
        Assert.Equal((1, 0), (active, preview.GetNotActiveSlot()));
        preview.OnSelectSecondaryRune(master.listRunes[4]);
        Assert.Equal([false, false, true], preview.secondarySlots.Select(slot => slot.item.imgSelected.Object.ActiveSelf));
    }

    [Fact]
    public void TheCombinedEffectWakesWithAnAnimationOnlyWhenAskedAndSleepsAgainWithoutIt()
    {
        Node.Of<RuneTreePreviewController>(RuneTreePreviewController.Layout).Into(out RuneTreePreviewController tree)
            .Spawn(PopupRoot.Transform);
        Wear([2, 3, 4]);
        tree.OnUpdateRuneTree(knight);
        Assert.Equal((false, true), (tree.secondaryEffectLock.Object.ActiveSelf, tree.idleSecondaryEffect.ActiveSelf));

        // Puts the tree back to its sleeping look by hand, since the update above already woke it
        // and the animated path needs a change to show.
        tree.secondaryEffectLock.Object.SetActive(true);
        tree.idleSecondaryEffect.SetActive(false);
        tree.UpdateSecondaryRuneEffect(isAnimated: true);
        Step(0.1);
        // The lock must still be there 0.1 seconds in; without the animation it would already have
        // gone.
        Assert.True(tree.secondaryEffectLock.Object.ActiveSelf);
        Step(1);
        Assert.Equal((false, true), (tree.secondaryEffectLock.Object.ActiveSelf, tree.idleSecondaryEffect.ActiveSelf));

        Wear([2, 99, 4]);
        tree.OnUpdateRuneTree(knight);
        Step();
        Assert.Equal((true, false), (tree.secondaryEffectLock.Object.ActiveSelf, tree.idleSecondaryEffect.ActiveSelf));
    }

    // A page of the hero panel: 600 high, less its padding, its tabs and their gap.
    [Fact]
    public void TheBannerOfLockedRunesLeavesEverySlotOfTheTreeInSight()
    {
        Kit.Group("Page", Node.Of<RuneTreePreviewController>(RuneTreePreviewController.Layout).Into(out RuneTreePreviewController tree))
            .Size(608, 500).Spawn(PopupRoot.Transform);
        // Shown directly, so the check doesn't hang on whether the player has runes unlocked.
        tree.btnLockRuneSystem.Object.SetActive(true);
        // The layout must run before the screen rectangles are read.
        Step();

        var banner = tree.btnLockRuneSystem.RectTransform.ScreenRect;
        Assert.All(tree.RuneSlotViews, slot => Assert.False(slot.RectTransform.ScreenRect.Overlaps(banner),
            $"{slot.Object.Name} at {slot.RectTransform.ScreenRect} under the banner at {banner}"));
    }

    /// <summary>
    /// Init comes before the hero is handed over, and the hero is given by a direct call, so tests
    /// can dispatch the selection signal as a separate event.
    /// </summary>
    private HeroRoomRuneTabView Tab()
    {
        var tab = Node.Of<HeroRoomRuneTabView>(HeroRoomRuneTabView.Layout).Spawn(PopupRoot.Transform).GetComponent<HeroRoomRuneTabView>()!;
        tab.Init();
        tab.OnCharacterItemSelected(knight);
        return tab;
    }

    /// <summary>
    /// Writes from RuneIds[1] on and leaves index 0, the primary slot, alone. Wear([2, 99, 4]) sets
    /// ids 1 to 3, but equips only runes 2 and 4, as 99 has no rune. Runes equipped by an earlier
    /// call are not taken off.
    /// </summary>
    private void Wear(int[] secondary)
    {
        foreach (var (index, id) in secondary.Index())
        {
            knight.RuneIds[index + 1].Value = id;
            if (master.GetRuneById(id) is { } rune)
            {
                // The id alone does not mark the rune itself as worn, and the lists of free runes
                // need that mark.
                rune.EquipTo(knight);
            }
        }
    }

    /// <summary>
    /// Type follows from the slot: 0 for slot 0, otherwise 1, so a sample's kind and slot cannot
    /// disagree.
    /// </summary>
    private static RuneResourceProto Sample(int id, int slot, ElementType element = ElementType.Fire) => new()
    {
        Id = id, Element = (int)element, Rarity = (int)RarityType.Common, Type = slot == 0 ? 0 : 1, Slot = slot,
        MainStat = new() { Stat = 3, Value = 2, Amount = 1 },
    };
}

/*
 * Checks the rune crafting panel and its rows, which offer a reroll for a single stat and one for
 * them all. The constructor gives the sample player a rune with Id 7 and no sub-stats, and spawns
 * the toast in which refusals are read. Row and Panel spawn a fresh view for a test, which fills
 * it and then dispatches button clicks as a player would.
 */
using Vexhollow.Devevez.Model.Proto;

namespace Cindermoor.Game.Tests;

public sealed class RuneCraftPanelTests : UITest
{
    private readonly PlayerGameDataMaster master;
    private readonly ToastMessage toast;

    public RuneCraftPanelTests()
    {
        master = SamplePlayer.Load(state => state.Rune.Rune.Add(new RuneResourceProto
        {
            Id = 7, Element = (int)ElementType.Fire, Rarity = (int)RarityType.Common, Type = 1, Slot = 1,
            MainStat = new() { Stat = 3, Value = 2, Amount = 1 },
        }));
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
    }

    /// <summary>
    /// Looked up on each read, so Assert.Same compares a panel's rune with the one the master holds
    /// at that moment.
    /// </summary>
    private Rune Rune => master.GetRuneById(7)!;

    /// <summary>
    /// Positions start at 1: a given 0 is raised to 1, while 1 and 3 are kept.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void ARowKeepsItsPositionFromOneUp(int given, int kept)
    {
        var row = Row();
        row.FillData(Rune, given, 500);

        Assert.Equal(kept, row.pos);
        Assert.True(row.isUnlock);
        Assert.Equal(ResourceType.None, row.resourceType);
    }

    [Fact]
    public void ALockedRowRefusesAsLockedAndOnceUnlockedForWantOfCrystals()
    {
        var row = Row();
        row.FillData(Rune, 2, 500);
        // A filled row starts unlocked, so this first click locks it and the second one below
        // unlocks it.
        row.btnLockToggle.Clicked.Dispatch();
        Assert.Same(row.lockSprite, row.imgLock.Sprite);

        row.btnReroll.Clicked.Dispatch();
        Assert.Equal("STAT IS LOCKED, PLEASE UNLOCK IT TO REROLL", toast.label.Text);

        row.btnLockToggle.Clicked.Dispatch();
        // No balance covers this amount, so the next click gets past the lock and is refused for
        // crystals.
        row.CheckCanReroll(long.MaxValue);
        row.btnReroll.Clicked.Dispatch();
        Assert.Same(row.unlockSprite, row.imgLock.Sprite);
        Assert.Equal("You do not have enough crystals.", toast.label.Text);
    }

    [Fact]
    public void RerollAllWithNoRowsSaysEveryStatIsLocked()
    {
        var panel = Panel();
        panel.DoFillData(Rune);

        panel.rerollAllStatsBtn.Clicked.Dispatch();
        Assert.Equal("ALL STATS ARE LOCKED, PLEASE KEEP AT LEAST 1 STATS UNLOCKED TO REROLL STATS", toast.label.Text);
    }

    [Fact]
    public void FillingShowsTheRuneAndEmptyingHidesTheIconTheStatsAndTheRerollAll()
    {
        var panel = Panel();
        // A mark that shows which call writes the labels: DoFillData leaves the title alone, while
        // FillData(null) empties both.
        panel.lbTitle.Text = panel.lbRerollAllCost.Text = "old";

        panel.DoFillData(Rune);
        Assert.Same(Rune, panel.secondaryRune);
        Assert.Empty(panel.lstStatViews);
        Assert.Equal("old", panel.lbTitle.Text);

        panel.FillData(null);
        Assert.Null(panel.secondaryRune);
        Assert.Equal(["", ""], [panel.lbTitle.Text, panel.lbRerollAllCost.Text]);
        Assert.All([panel.icRune.Object, panel.statsList.Object, panel.rerollAllStatsBtn.Object], part => Assert.False(part.ActiveSelf));
    }

    // The panel keeps its listeners when it goes, as the scene drops them.
    [Fact]
    public void ThePlayersDataGivesThePanelItsRuneAfreshEvenOnceThePanelIsGone()
    {
        Register<GetPlayerDataSignal>();
        var panel = Panel();
        // Same Id as the player's rune but another object, so Assert.Same holds only if the signal
        // made the panel take the master's rune instead.
        panel.DoFillData(new Rune(new RuneResourceProto { Id = 7, Type = 1, Slot = 1 }));
        Component.Destroy(panel.Object);
        Step(0.1);

        ServiceLocator.Get<GetPlayerDataSignal>().Dispatch();

        Assert.Same(Rune, panel.secondaryRune);
    }

    private HeroRoomRuneTabCraftRuneStatView Row() =>
        Node.Of<HeroRoomRuneTabCraftRuneStatView>(HeroRoomRuneTabCraftRuneStatView.Layout).Spawn(PopupRoot.Transform)
            .GetComponent<HeroRoomRuneTabCraftRuneStatView>()!;

    private HeroRoomRuneTabCraftSecondaryRuneView Panel() =>
        Node.Of<HeroRoomRuneTabCraftSecondaryRuneView>(HeroRoomRuneTabCraftSecondaryRuneView.Layout).Spawn(PopupRoot.Transform)
            .GetComponent<HeroRoomRuneTabCraftSecondaryRuneView>()!;
}

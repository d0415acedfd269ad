/*
 * Checks which candidates the defender popup lists under a filter, how many rows they take and how
 * the list shifts beside the filter's button. The constructor opens the popup with nobody on the
 * spot and the player's defenders as candidates. Tests then filter or refill that open popup, step
 * the host and read its Candidates through Shown.
 */
using System.Globalization;

namespace Cindermoor.Game.Tests;

/// <summary>The filter of the popup that picks who stands on a spot of the base, on the sample player's heroes.</summary>
public sealed class DefenderPopupFilterTests : UITest
{
    private readonly PopupSelectingDefender popup;
    private readonly PlayerGameDataMaster master;

    public DefenderPopupFilterTests()
    {
        TestBundles.Open();
        master = SamplePlayer.Load();
        Contexts.sharedInstance = new Contexts();
        Node.Of<PopupSelectingDefender>(PopupSelectingDefender.Layout).Inactive().Into(out popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopupImmediately<PopupSelectingDefender>(new object[]
        {
            -1, master.listDefender, DefenderPopupType.DEFENDER, new BuildingDefenderAPIHandler(), 1343,
        });
        Host.Step(2);
    }

    [Fact]
    public void EachFilterRowLeavesExactlyTheUnlockedHeroesItAcceptsAndZeroBringsAllBack()
    {
        // Shown builds a new list on each call, so this copy keeps the unfiltered order while
        // later filters change the popup.
        var everyone = Shown();
        Assert.NotEmpty(everyone);

        foreach (var row in ServiceLocator.Get<FilterStatDataBase>().Values)
        {
            // The filters are applied one after another without a reset, so each must replace the
            // one before it rather than narrow its result.
            popup.FilterDefender(row.id);
            Host.Step(1);
            // The expectation comes from the row's own check on unlocked heroes. Both sides are
            // sorted, as only membership matters here; after filter 0 the original order must
            // return as well.
            var expected = master.listDefender.Where(hero => hero.Unlocked && row.CheckCharacter(hero))
                .Select(hero => hero.StaticId).Order();
            Assert.Equal(expected, Shown().Order());
        }

        popup.FilterDefender(0);
        Host.Step(1);
        Assert.Equal(everyone, Shown());
    }

    [Fact]
    public void ReopeningThePopupStartsUnfiltered()
    {
        var everyone = Shown();
        popup.FilterDefender(1);
        Host.Step(1);
        // Filter 1 must change the count, or the reset below would prove nothing.
        Assert.NotEqual(everyone.Count, Shown().Count);

        popup.FillData(new object[] { -1, master.listDefender, DefenderPopupType.DEFENDER, new BuildingDefenderAPIHandler(), 1343 });
        Host.Step(1);

        Assert.Equal(everyone, Shown());
    }

    /// <summary>
    /// The row count is the whole part of candidates / 4, plus 1: 3 gives 0 + 1 = 1, 4 gives 1 + 1
    /// = 2 and 8 gives 2 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(8, 3)]
    public void TheListHasARowForEveryFourCandidatesAndOneRowMore(int candidates, int rows)
    {
        var unlocked = master.listCharacter.Where(hero => hero.Unlocked).ToList();
        // The unlocked heroes are repeated when there are too few, so the candidates may hold
        // duplicates. At least one unlocked hero is needed once the count is above 0, as the
        // remainder would otherwise divide by zero.
        var heroes = Enumerable.Range(0, candidates).Select(i => unlocked[i % unlocked.Count]).ToList();

        popup.FillData(new object[] { -1, heroes, DefenderPopupType.HERO, new BuildingHeroAPIHandler(), 1343 });
        Host.Step(1);

        Assert.Equal(rows, popup.GetNumberOfCells(popup.list));
        // The last row has the full height too, even when no candidate falls into it.
        Assert.Equal(PopupSelectingDefender.RowHeight, popup.GetCellViewSize(popup.list, rows - 1));
    }

    // The list steps aside while the all button is shown, and stays where it went whatever the popup lays out meanwhile.
    [Fact]
    public void TheListMakesRoomWhileTheAllButtonIsShown()
    {
        // The resting place is read before the filter is touched, so the shift of 80 is measured
        // from wherever the layout put the list.
        var home = popup.list.Transform.LocalPosition.X;

        popup.filter.OnFillterClick(1);
        Host.Step(30);
        var aside = popup.list.Transform.LocalPosition.X;
        popup.filter.OnFillterClick(0);
        Host.Step(30);

        Assert.Equal((home + 80, home), (aside, popup.list.Transform.LocalPosition.X));
    }

    /// <summary>
    /// Gives the ids in the order in which the popup holds them.
    /// </summary>
    private List<int> Shown() =>
    [.. popup.Candidates.Select(hero => hero.StaticId)];
}

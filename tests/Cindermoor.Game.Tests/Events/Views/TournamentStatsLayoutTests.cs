namespace Cindermoor.Game.Tests;

/// <summary>Where the tournament statistics put their numbers.</summary>
public sealed class TournamentStatsLayoutTests : UITest
{
    // A column of numbers belongs to the hero whose card stands above it: the player reads each hero's points down
    // from his card, through the rules' rows to the totals.
    [Fact]
    public void EachHerosCardStandsOverItsColumnOfTheTotalsRow()
    {
        TestBundles.Open();
        Node.Of<PopupTournamentBattleStats>(PopupTournamentBattleStats.Layout).Into(out PopupTournamentBattleStats popup).Spawn(PopupRoot.Transform);
        Step();

        for (var hero = 0; hero < popup.heroItems.Length; hero++)
        {
            var card = popup.heroItems[hero].RectTransform.ScreenRect.Center.X;
            var column = popup.totalScoreItem.scoreHero[hero].RectTransform.ScreenRect.Center.X;
            Assert.True(Math.Abs(card - column) < 1, $"hero {hero + 1}'s card is at x {card}, his column at {column}");
        }
    }

    // The list scrolls only from its fourth rule on, so three rules' rows stand in sight at once: a battle's bonus,
    // which the totals take in, is not left below the fold.
    [Fact]
    public void TheRulesListShowsAsManyRowsAsItHoldsBeforeItScrolls()
    {
        TestBundles.Open();
        Node.Of<PopupTournamentBattleStats>(PopupTournamentBattleStats.Layout).Into(out PopupTournamentBattleStats popup).Spawn(PopupRoot.Transform);
        Step();

        var shown = popup.scoreScrollView.RectTransform.Rect.Height;
        Assert.True(shown >= PopupTournamentBattleStats.SCROLL_ENABLE * BattleStatsScoreItem.RowHeight,
            $"the list shows {shown} units, less than {PopupTournamentBattleStats.SCROLL_ENABLE} rows of {BattleStatsScoreItem.RowHeight}");
    }
}

namespace Cindermoor.Game.Tests;

public sealed class CampaignChapterCardTests : UITest
{
    private readonly CampaignController campaign;

    public CampaignChapterCardTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        ServiceLocator.Replace(new CampaignHasClaimableMilestoneSignal());
        ServiceLocator.Replace(campaign = new CampaignController());
    }

    private CampaignChapterView Card(string chapter)
    {
        var card = Kit.Canvas($"Map{chapter}", 10, CampaignChapterView.Isle(chapter, FigureKind.Goblin, ElementType.Earth))
            .Spawn().GetComponentInChildren<CampaignChapterView>()!;
        Step();
        return card;
    }

    // The rating is the stars' average over the chapter's eight levels, so the count of stars won stands beside it: a
    // first level won with three stars lights none of the rating's, yet the card says that three were won.
    [Theory]
    [InlineData(new[] { 3 }, 0, "3/24")]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 2 }, 2, "23/24")]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3 }, 3, "24/24")]
    public void AChaptersCardRatesItsAverageAndCountsTheStarsWon(int[] stars, int lit, string count)
    {
        foreach (var (index, star) in stars.Index())
            campaign.SaveStar("Forest", CampaignDifficulty.Normal, index + 1, star);
        var card = Card("Forest");

        card.OnOpen();

        Assert.Equal(lit, card.activeStars.Count(star => star.ActiveSelf));
        Assert.Equal((true, count), (card.starTally.ActiveInHierarchy, card.starCount.Text));
    }

    [Fact]
    public void ALockedChapterCountsNoStars()
    {
        var card = Card("Marsh");

        card.OnOpen();

        Assert.DoesNotContain(card.activeStars, star => star.ActiveSelf);
        Assert.False(card.starTally.ActiveSelf);
    }
}

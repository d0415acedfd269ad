using Vexhollow.Devevez.Blueprint.Proto;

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

    // An enemy's level under its portrait, on a stage's list and in a dungeon's strategy, is written in the player's language.
    [Fact]
    public void AnEnemysLevelIsWrittenInThePlayersLanguage()
    {
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(
            GameLanguage.VI, new DumpBlueprintData { Raw = "Key,EN\n!!ENEMY_LEVEL,Cấp {0}" });
        Step();
        var cell = Kit.Canvas("Enemies", 10, Node.Of<CampaignCharacterCardView>(CampaignCharacterCardView.Layout)).Spawn()
            .GetComponentInChildren<CampaignCharacterCardView>()!;

        cell.SetData(ServiceLocator.Get<CharacterStatDatabase>()[101], 3, []);

        Assert.Equal("Cấp 3", cell.txtLevel.Text);
    }

    // The rating is the stars' whole average over the chapter's eight levels: a first level won with three stars lights
    // none of it, and one star short of all lights two.
    [Theory]
    [InlineData(new[] { 3 }, 0)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 2 }, 2)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3 }, 3)]
    public void AChaptersCardRatesItsWholeAverageOfStars(int[] stars, int lit)
    {
        foreach (var (index, star) in stars.Index())
            campaign.SaveStar("Forest", CampaignDifficulty.Normal, index + 1, star);
        var card = Card("Forest");

        card.OnOpen();

        Assert.Equal(lit, card.activeStars.Count(star => star.ActiveSelf));
    }

    [Fact]
    public void ALockedChapterLightsNoStars()
    {
        var card = Card("Marsh");

        card.OnOpen();

        Assert.DoesNotContain(card.activeStars, star => star.ActiveSelf);
    }
}

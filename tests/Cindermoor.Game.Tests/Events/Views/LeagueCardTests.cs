namespace Cindermoor.Game.Tests;

public sealed class LeagueCardTests : GameTest
{
    public LeagueCardTests()
    {
        TestContent.Load();
        SamplePlayer.Load(state => state.UserData.Trophy = 1234);
        TestBundles.Open();
        ServiceLocator.Set(new TutorialRuleManager(Register<TutorialTaskDatabase>()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBarOfTheHomeCardAlwaysShowsTheTrophiesItStandsFor(bool firstTime)
    {
        SaveData.Save(1234, "old_trophy");
        TutorialManager.IsFTUE = firstTime;

        var card = Node.Of<LeagueBaseUICard>(LeagueBaseUICard.Layout).Spawn().GetComponent<LeagueBaseUICard>()!;
        card.OnShow();
        Step();

        Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(1234), card.txtLeagueProgress.Text);
        Assert.False(card.LeagueAnimationPlaying.Value);
    }
}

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

    // The leagues run 0-100, 100-300, 300-600 ...: the bar goes through the player's own league, and the figure that it
    // stands for is the trophies that he has once the replay is over.
    [Theory]
    [InlineData(31, 1, 46, 1, 0.46f)]
    [InlineData(80, 1, 250, 2, 0.75f)]
    [InlineData(450, 3, 150, 2, 0.25f)]
    public void AReplayedChangeOfTrophiesEndsOnTheTrophiesThePlayerHas(int oldTrophy, int oldLeague, int trophy, int league, float bar)
    {
        // The state that a change leaves behind: the card's last figures saved, the player's new ones in place.
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        (player.Trophy, player.League) = (trophy, league);
        SaveData.Save(oldTrophy, "old_trophy");
        SaveData.Save(oldLeague, "old_league");
        var card = Node.Of<LeagueBaseUICard>(LeagueBaseUICard.Layout).Spawn().GetComponent<LeagueBaseUICard>()!;
        Step();

        card.TweenLeagueProgressAnimation();
        Step(LeagueBaseUICard.LEAGUE_ANIMATION_DURATION + 0.5);

        Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(trophy), card.txtLeagueProgress.Text);
        Assert.Equal(bar, card.leagueProgress.Value, 2);
    }

    // The bubble tells the change and shows as its pop begins: half a second late after a gain, at once after a loss.
    [Theory]
    [InlineData(100, 220, "+120", false, true)]
    [InlineData(100, 70, "-30", true, true)]
    public void TheTrophyBubbleShowsAsItsPopBegins(int oldTrophy, int trophy, string text, bool shownSoon, bool shownLater)
    {
        var card = Node.Of<LeagueBaseUICard>(LeagueBaseUICard.Layout).Spawn().GetComponent<LeagueBaseUICard>()!;
        Step();

        card.PopBubble(oldTrophy, trophy);
        Step(0.1);
        var soon = card.dialogueBox.Object.ActiveSelf;
        Step(0.5);

        Assert.Equal(text, card.txtTrophyPoint.Text);
        Assert.Equal((shownSoon, shownLater), (soon, card.dialogueBox.Object.ActiveSelf));
    }

    // A rise lights the bar's fill at 0.6 while it moves, then fades the light out over the last 0.3 of the segment and
    // hides the overlay; a fall puts the light out as it starts.
    [Theory]
    [InlineData(0.2f, 0.8f, true, 0.6f)]
    [InlineData(0.8f, 0.2f, false, 0f)]
    public void ARisingSegmentLightsTheFillAndFadesItOutAndAFallingOnePutsItOut(float from, float to, bool rising, float whileMoving)
    {
        var card = Node.Of<LeagueBaseUICard>(LeagueBaseUICard.Layout).Spawn().GetComponent<LeagueBaseUICard>()!;
        Step();
        var fill = card.leagueProgress.FillRect!.GetComponent<Image>()!;
        fill.ColorFactor = 0.3f;

        var sequence = new Sequence();
        card.TweenLeagueProgressBar(sequence, 1, from, to, 1, null, rising);
        Step(0.1);
        var moving = fill.ColorFactor;
        Step(0.75);
        var fading = fill.ColorFactor;
        Step(0.3);

        Assert.Equal(whileMoving, moving, 3);
        Assert.InRange(fading, 0, whileMoving);
        Assert.Equal(0, fill.ColorFactor);
        Assert.False(card.leagueProgressOverlay.Object.ActiveSelf);
    }

    [Fact]
    public void TheLeagueBadgeShowsOnlyWhenItsPictureHasCome()
    {
        var card = Node.Of<LeagueBaseUICard>(LeagueBaseUICard.Layout).Spawn().GetComponent<LeagueBaseUICard>()!;
        Step();
        card.iconLeagueBadge.Object.SetActive(false);
        card.iconLeagueBadge.Sprite = null;

        card.SetLeagueBadge(3);
        var shownBare = card.iconLeagueBadge.Object.ActiveSelf && card.iconLeagueBadge.Sprite is null;
        Step(1);

        Assert.False(shownBare, "the badge showed before its picture came");
        Assert.True(card.iconLeagueBadge.Object.ActiveSelf);
        Assert.Equal("UI_Icon_League_3", card.iconLeagueBadge.Sprite!.Name);

        card.SetLeagueBadge(0);
        Assert.False(card.iconLeagueBadge.Object.ActiveSelf);
    }
}

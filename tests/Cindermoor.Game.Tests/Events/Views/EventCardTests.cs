using System.Globalization;
using System.Runtime.CompilerServices;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class EventCardTests : EventTest
{
    private readonly EventController events;

    public EventCardTests()
    {
        TestBundles.Open();
        Tables(
            tasks: string.Join('\n', WinTask("W1", 3), WinTask("W2", 5)),
            challenges: string.Join('\n',
                "SOON,!!N,!!D,,,,,1,False,Gold,W1,2026-03-01 03:00:00,2026-03-02 03:00:00,,,0,0",
                "RUNNING,!!N,!!D,,,,,1,False,,W1,2026-02-20 00:00:00,2026-03-05 00:00:00,,,0,0"),
            competitive: "T_A,,,,,,,1,False,,W1,2026-02-20 00:00:00,2026-03-05 00:00:00,,,0,0,R,",
            rewards: string.Join('\n', "R,1,2,,Gem:5", ",2,10,,Gem:2"),
            quests: "Q_DAILY,Daily,0,,,,,,,0,False,,86400,\"W1,W2\",2026-01-01 00:00:00,2027-01-01 00:00:00");
        TimerManager.CurrentStamp = Stamp("2026-03-01 00:00:00");
        events = Context.CreateEventController();
        events.Init([]);
    }

    [Fact]
    public void ATimeToTheStartRunsInTheStartColoursAndATimeToTheEndInTheEndColours()
    {
        var footer = Footer<EventViewFooter>(EventViewFooter.Layout);

        footer.SetData(events.GetEvent("SOON"), showLeaderboard: false, showProgressBar: false);
        footer.EverySecond();
        Assert.Equal(new ColorFade(footer.middleGradientStartLeft, footer.middleGradientStartRight), footer.eventTimeMiddleGradient.Gradient);
        Assert.All(footer.eventTimeSubGradients, sub =>
            Assert.Equal(new ColorFade(footer.subGradientStartLeft, footer.subGradientStartRight), sub.Gradient));

        footer.SetData(events.GetEvent("RUNNING"), showLeaderboard: false, showProgressBar: false);
        footer.EverySecond();
        Assert.Equal(new ColorFade(footer.middleGradientEndLeft, footer.middleGradientEndRight), footer.eventTimeMiddleGradient.Gradient);
        Assert.All(footer.eventTimeSubGradients, sub =>
            Assert.Equal(new ColorFade(footer.subGradientEndLeft, footer.subGradientEndRight), sub.Gradient));
    }

    [Fact]
    public void TheFeaturedRewardStandsOverItsShadowAndACurrencyThatTheTableLacksShowsNone()
    {
        var footer = Footer<EventViewFooter>(EventViewFooter.Layout);

        footer.SetFeaturedReward(CurrencyData.GOLD);
        Step(0.1);
        Assert.True(footer.featuredRewardArea.ActiveSelf);
        Assert.NotNull(footer.featuredRewardIconShadow.Icon.Sprite);
        Assert.Equal(footer.featuredRewardIcon.Icon.Sprite, footer.featuredRewardIconShadow.Icon.Sprite);

        footer.SetFeaturedReward("NoSuchCurrency");
        Assert.False(footer.featuredRewardArea.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void AListCellsFooterGlowsBehindItsBarOnlyWhileTheBarShows(bool leaderboard, bool bar, bool glows)
    {
        var footer = Footer<EventItemViewFooter>(EventItemViewFooter.ItemLayout);

        footer.SetData(events.GetEvent(leaderboard ? "T_A" : "RUNNING"), leaderboard, bar);

        Assert.Equal(glows, footer.gradient.ActiveSelf);
    }

    [Theory]
    [InlineData(2, "2", "UI_event_icon_flag_2")]
    [InlineData(0, "-", null)]
    [InlineData(7, "7", null)]
    public void AMiniBoardFliesThePodiumsFlagOnBothSidesOfTheRank(int rank, string text, string? flag)
    {
        var tournament = (CompetitiveEvent)events.GetEvent("T_A")!;
        tournament.Leaderboard.UpdateLeaderboard(new EventLeaderBoardResponseProto { RankInfo = new() { Rank = rank, Score = 90 } });
        var mini = Node.Of<LeaderboardMiniView>(LeaderboardMiniView.Layout).Spawn().GetComponent<LeaderboardMiniView>()!;

        mini.SetData(tournament);
        Step(0.1);

        Assert.Equal(text, mini.rankText.Text);
        Assert.Equal((flag is not null, flag is not null), (mini.flagLeft.Object.ActiveSelf, mini.flagRight.Object.ActiveSelf));
        if (flag is not null)
            Assert.Equal((flag, flag), (mini.flagLeft.Sprite?.Name, mini.flagRight.Sprite?.Name));
    }

    [Theory]
    [InlineData(1, "UI_event_icon_flag_2")]
    [InlineData(2, null)]
    public void APodiumBandFliesItsFlagOnBothSidesAndAnotherNamesItsPlaces(int index, string? flag)
    {
        var band = Node.Of<LeaderboardRewardView>(LeaderboardRewardView.Layout).Spawn().GetComponent<LeaderboardRewardView>()!;

        band.SetData(RewardBands.Of((CompetitiveEvent)events.GetEvent("T_A")!)!, index);
        Step(0.1);

        Assert.Equal((flag is not null, flag is null), (band.flag.ActiveSelf, band.rankingText.Object.ActiveSelf));
        if (flag is not null)
            Assert.Equal((flag, flag), (band.positionFlagLeft.Sprite?.Name, band.positionFlagRight.Sprite?.Name));
    }

    // A running tournament's tall card stacks its description, featured reward, time and mini board; all of them stay
    // inside its frame, the blank line kept for a coming event taking no room.
    // The event room stays loaded while hidden, and may fill its cards anew before the player opens it again.
    [Fact]
    public void ATournamentsCardThrownAwayBeforeItShowedIsNotKeptByTheEvent()
    {
        var card = CardThrownAwayUnseen();
        ObjectCensus.CollectGarbage();

        Assert.False(card.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference CardThrownAwayUnseen()
    {
        var node = Node.Of<LeaderboardEventView>(view => EventView.Card(view, EventType.Competitive, null!, Tone.Warning)).Inactive();
        Kit.Canvas("Cards", 0, node).Spawn();
        var card = node.Get<LeaderboardEventView>();
        card.SetData(events.GetEvent("T_A"));
        EngineObject.Destroy(card.Transform.Root.Object);
        Step();
        return new WeakReference(card);
    }

    [Fact]
    public void ARunningTournamentsCardHoldsItsMiniBoardInsideItsFrame()
    {
        var node = Node.Of<LeaderboardEventView>(view => EventView.Card(view, EventType.Competitive, null!, Tone.Warning));
        Kit.Canvas("Cards", 0, node).Spawn();
        var card = node.Get<LeaderboardEventView>();
        card.SetData(events.GetEvent("T_A"));
        card.footer.SetFeaturedReward(CurrencyData.GEM);
        card.footer.EverySecond();
        Step(0.1);

        var frame = card.RectTransform.ScreenRect;
        var parts = new[] { card.footer.featuredRewardArea, card.footer.additionalInfoArea };
        Assert.All(parts, part => Assert.True(part.ActiveInHierarchy, part.Name));
        Assert.All(parts, part => Assert.True(
            ((RectTransform)part.Transform).ScreenRect is var box && box.XMin >= frame.XMin && box.XMax <= frame.XMax
                && box.YMin >= frame.YMin && box.YMax <= frame.YMax,
            $"{part.Name} at {((RectTransform)part.Transform).ScreenRect} leaves the card at {frame}"));
    }

    [Fact]
    public void ANewEventsCellShinesAndSparklesAndOneEndingSoonOnlyBurns()
    {
        var node = Node.Of<EventItemView>(EventItemView.Layout);
        Kit.Canvas("Cells", 0, node).Spawn();
        var cell = node.Get<EventItemView>();
        cell.SetData(events.GetEvent("RUNNING")!);

        cell.SetNewBadge();
        Assert.Equal((true, true, false), (cell.effectNewShiny1.Enabled, cell.effectNewShiny2.ActiveSelf, cell.particleEffectEndSoon.ActiveSelf));

        cell.SetEndSoonBadge();
        Assert.Equal((false, false, true), (cell.effectNewShiny1.Enabled, cell.effectNewShiny2.ActiveSelf, cell.particleEffectEndSoon.ActiveSelf));
    }

    // The cell's foot keeps its own time line through the every-second refresh, beside the cell's countdown.
    [Fact]
    public void ACellsFootShowsItsTimeThroughEachSecond()
    {
        var node = Node.Of<EventItemView>(EventItemView.Layout);
        Kit.Canvas("Cells", 0, node).Spawn();
        var cell = node.Get<EventItemView>();
        cell.SetData(events.GetEvent("RUNNING")!);

        cell.EverySecond();
        LayoutSystem.Flush();

        Assert.True(cell.footer.EventTimeArea.ActiveSelf);
        Assert.True(cell.footer.EventTimeArea.RectTransform.Rect.Width > 100, $"{cell.footer.EventTimeArea.RectTransform.Rect.Width}");
    }

    // The shine of a new event's badge reaches down over the time left beneath it; drawn after it, it tinted the pill green.
    [Fact]
    public void ANewEventsShineLiesBeneathItsTimeLeft()
    {
        var node = Node.Of<EventItemView>(EventItemView.Layout);
        Kit.Canvas("Cells", 0, node).Spawn();
        var cell = node.Get<EventItemView>();
        cell.SetData(events.GetEvent("RUNNING")!);
        cell.startTextBackground.Object.SetActive(true);
        cell.SetNewBadge();
        LayoutSystem.Flush();

        var pill = cell.startTextBackground.RectTransform.ScreenRect;
        var drawn = cell.Object.GetComponentsInChildren<Graphic>().ToList();
        var over = drawn.Where(graphic => graphic.Enabled && graphic.Transform.IsChildOf(cell.badgeImage.Transform)
            && graphic.RectTransform.ScreenRect.Overlaps(pill)).ToList();
        Assert.Contains(cell.effectNewShiny1, over);
        Assert.All(over, graphic => Assert.True(drawn.IndexOf(graphic) < drawn.IndexOf(cell.startTextBackground),
            $"{graphic.Object.Name} is drawn over the time left"));
    }

    [Fact]
    public void ARecycledCellCountsOnlyItsOwnEventsRewardsAndATournamentsOnItsClaimBadge()
    {
        var node = Node.Of<EventItemView>(EventItemView.Layout);
        Kit.Canvas("Cells", 0, node).Spawn();
        var cell = node.Get<EventItemView>();
        var (challenge, tournament) = (events.GetEvent("RUNNING")!, events.GetEvent("T_A")!);
        cell.SetData(challenge);
        Assert.False(cell.NotiTournament.ActiveSelf);

        cell.SetData(tournament);
        challenge.UnclaimedTasks.Value = 2;
        tournament.UnclaimedTasks.Value = 1;
        Step(0.1);

        Assert.True(cell.NotiTournament.ActiveSelf);
        Assert.False(cell.badgeNotification.container.ActiveSelf);
        Assert.True(cell.tournamentBadgeNotification.container.ActiveSelf);

        cell.SetData(challenge);
        Step(0.1);
        Assert.False(cell.NotiTournament.ActiveSelf);
        Assert.True(cell.badgeNotification.container.ActiveSelf);
    }

    // The card's red badge counts rewards to claim; the tasks still to do read as words beside it.
    [Fact]
    public void TheQuestCardSaysInWordsHowManyOfTheDaysQuestsAreLeftUntilNoneIs()
    {
        var node = Node.Of<DailyQuestHomeNotification>(DailyQuestHomeNotification.Layout);
        Kit.Canvas("Cards", 0, node).Spawn();
        var left = node.Get<DailyQuestHomeNotification>();
        var daily = events.DailyQuest!;
        var total = EventViewFooter.CountedTasks(daily);
        Assert.Equal(2, total);

        Step(0.1);
        Assert.Equal(($"{total} left", true), (left.Text!.Text, left.notiObject.ActiveSelf));

        daily.TaskProgress.Value = 1;
        Step(0.1);
        Assert.Equal(($"{total - 1} left", true), (left.Text!.Text, left.notiObject.ActiveSelf));

        daily.TaskProgress.Value = total;
        Step(0.1);
        Assert.False(left.notiObject.ActiveSelf);
    }

    // A tournament's name longer than the mini board's bar, as the Vietnamese ones are, takes two lines and reads whole
    // in the room's list, where its cell's foot had room for one.
    [Fact]
    public void ATournamentsNameOfTwoLinesReadsWholeOnItsCell()
    {
        var node = Node.Of<EventItemView>(EventItemView.Layout);
        Kit.Canvas("Cells", 0, node).Spawn();
        var cell = node.Get<EventItemView>();
        cell.SetData(events.GetEvent("T_A")!);
        var name = cell.footer.leaderboardMiniView.leaderboardNameText;
        name.Text = "Đấu Trường Than Hồng";
        Step(0.1);

        Assert.True(cell.footer.additionalInfoArea.ActiveInHierarchy);
        // The space at which the line breaks is not drawn.
        Assert.Equal((2, name.Text.Length - 1), (name.LineCount, name.ShownCharacterCount));
    }

    // The mini board stands over the banner of its event, light or dark: each of its words is light and outlined, as the
    // rank beside them is, so that none fades into a yellow or red picture.
    [Fact]
    public void EveryWordOfATournamentsMiniBoardIsLightAndOutlined()
    {
        var node = Node.Of<LeaderboardMiniView>(LeaderboardMiniView.Layout);
        Kit.Canvas("Cards", 0, node).Spawn();

        var labels = node.Get<LeaderboardMiniView>().GetComponentsInChildren<Label>(includeInactive: true).ToList();
        Assert.NotEmpty(labels);
        Assert.All(labels, label => Assert.True(label.OutlineWidth > 0 && label.Color == Color.White, label.Object.Name));
    }

    // An event's banner may be light (the daily tournament's is yellow) or dark: the cell's name and its running text are
    // both light and outlined, so neither fades into the picture, in the room's cells and in the dungeon list's.
    [Theory]
    [InlineData(typeof(EventItemView))]
    [InlineData(typeof(DungeonItemView))]
    public void AnEventCellsNameAndDescriptionAreLightAndOutlined(Type cell)
    {
        var node = cell == typeof(DungeonItemView)
            ? Node.Of<DungeonItemView>(DungeonItemView.Layout)
            : Node.Of<EventItemView>(EventItemView.Layout);
        Kit.Canvas("Cells", 0, node).Spawn();
        var view = node.Get<EventItemView>();

        Assert.All(new[] { view.nameText, view.descriptionText },
            label => Assert.True(label.OutlineWidth > 0 && label.Color == Color.White, label.Object.Name));
    }

    // Locked, a card hides its description and badge; it puts no words in their place, the tap's toast names the condition.
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void TheChallengesCardIsLockedBelowItsLevelAndSaysNothingInPlaceOfItsDescription(int level, bool locked)
    {
        MiscParams.Instance["PlayerLevelUnlockChallenge"] = "3";
        var node = Node.Of<ChallengeEventView>(view => EventView.Card(view, EventType.Challenges, null!, Tone.Magic));
        Kit.Canvas("Cards", 0, node).Spawn();
        var card = node.Get<ChallengeEventView>();
        card.SetData(events.GetEvent("RUNNING"));
        card.CheckLock(level);
        Step(0.1);

        Assert.Equal((locked, !locked), (card.IsLocked, card.eventDescriptionText.Object.ActiveSelf));
        Assert.False(card.eventComingText.Object.ActiveSelf);
    }

    // The challenge runs 13 days; at the end-soon share of 25 per cent, exactly 3 days and 6 hours before its end, the card turns red.
    [Theory]
    [InlineData("2026-03-01 18:00:00", true)]
    [InlineData("2026-03-01 17:59:59", false)]
    public void TheCardTurnsRedFromTheEndSoonShareOfItsEventOn(string now, bool red)
    {
        MiscParams.Instance["PlayerLevelUnlockChallenge"] = "1";
        MiscParams.Instance["EventEndSoon"] = "25";
        var node = Node.Of<ChallengeEventView>(view => EventView.Card(view, EventType.Challenges, null!, Tone.Magic));
        Kit.Canvas("Cards", 0, node).Spawn();
        var card = node.Get<ChallengeEventView>();
        var live = events.GetEvent("RUNNING")!;
        card.SetData(live);
        card.CheckLock(3);
        TimerManager.CurrentStamp = Stamp(now);
        card.EverySecond();

        Assert.Equal(red, card.eventBadgeImage.Object.ActiveSelf && card.eventBadgeText.Text == "!!END_SOON_UPPER");
    }

    // A card with no event of its own to show still counts the rewards that its kind's other events hold, an ended
    // tournament's among them.
    [Fact]
    public void AComingSoonCardCountsItsKindsRewardsToClaim()
    {
        ServiceLocator.Set(events);
        var node = Node.Of<LeaderboardEventView>(view => EventView.Card(view, EventType.Competitive, null!, Tone.Main));
        Kit.Canvas("Cards", 0, node).Spawn();
        var card = node.Get<LeaderboardEventView>();
        card.SetData(null);
        events.GetEvent("T_A")!.UnclaimedTasks.Value = 2;
        Step(0.1);

        Assert.True(card.badgeNotification.container.ActiveSelf);
        Assert.Equal("2", card.badgeNotification.Text?.Text);
    }

    // The quests' card is locked through the first steps: a new daily quest hides its green badge but still shines.
    [Fact]
    public void ALockedCardOfANewEventHidesTheBadgeButKeepsItsShines()
    {
        TutorialManager.IsFTUE = true;
        var node = Node.Of<ProgressionEventView>(view => EventView.Card(view, EventType.Quests, null!, Tone.Confirm));
        Kit.Canvas("Cards", 0, node).Spawn();
        var card = node.Get<ProgressionEventView>();
        card.SetData(events.DailyQuest);
        card.EverySecond();
        Step(0.1);

        Assert.True(card.IsLocked);
        Assert.Equal((false, true, true), (card.eventBadgeImage.Object.ActiveInHierarchy, card.effectNewShiny1.Enabled && card.effectNewShiny1.Object.ActiveInHierarchy, card.effectNewShiny2.ActiveInHierarchy));
    }

    // The home screen's card of an event kind opens with the lesson that unlocks the feature, the event room's card at a
    // tuned player level; both lead to the same events, so a player must never find one open and the other locked.
    [Theory]
    [InlineData("Challenges", "PlayerLevelUnlockChallenge")]
    [InlineData("Competitive", "PlayerLevelUnlockCompetitive")]
    public void TheHomeCardAndTheRoomCardOfAnEventKindOpenAtTheSameLevel(string feature, string tuning)
    {
        var lessons = TestContent.Parse<CMTutorialTaskDatabase>(Shipped("TutorialTask"));
        var unlocking = Assert.Single(lessons.Values, task => task.LockFeature == feature);
        var atHome = unlocking.UnlockTaskRequire?.OfType<TutorialCheckAmountRequire>()
            .SingleOrDefault(require => require.ConditionType == ConditionType.PlayerLevel)?.requireValue ?? 1;
        var row = Shipped("MiscParam").Split('\n').Select(line => line.TrimEnd('\r').Split(',', 2)).Single(cells => cells[0] == tuning);
        var inRoom = int.TryParse(row[1], CultureInfo.InvariantCulture, out var level) ? level : 1;

        Assert.Equal(atHome, inRoom);
    }

    private static string Shipped(string table) => File.ReadAllText(Path.Combine(ContentFolder.Root, "tables", table + ".csv"));

    private static T Footer<T>(Func<T, Node> layout) where T : EventViewFooter, new()
    {
        Kit.Canvas("Canvas", 0, Node.Of(layout).Into(out T footer)).Spawn();
        return footer;
    }
}

/*
 * Plays the tournament, the trophy road and a locked challenge through taps, battles and clock
 * changes, and compares what the screens show with what the controllers hold. Each test hands
 * Journey.Run one or more stages; where there are several, the later ones begin at home again and
 * check what outlasted the stage before. The properties at the top read the live services, so the
 * tests compare a value taken before an action with the same property read after it. Order matters
 * throughout: a wait for the model or a view to settle comes before the assertion that reads it,
 * and popups are closed before the next tap at home.
 */
using Cindermoor.Tools;
using League.Model.Dynamic;

namespace Cindermoor.Journeys;

/// <summary>The events as a player meets them: by the home strip, the event room and the popups, through the real server.</summary>
public sealed class EventViewJourneys
{
    /// <summary>
    /// This and the properties below look their service up at each read and keep nothing, so a
    /// test's second stage gets the objects registered then, not those of the stage before.
    /// </summary>
    private static EventController Events => ServiceLocator.Get<EventController>();

    private static CompetitiveEvent Arena => (CompetitiveEvent)Events.GetEventStatic("T_ARENA")!;

    private static IEvent Veteran => Events.GetEventStatic("CH_VETERAN")!;

    private static LeagueSystemController Road => ServiceLocator.Get<LeagueSystemController>();

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    private static int Gold => Player.GetResourceValue("Gold");

    private static int Gems => Player.GetResourceValue("Gem");

    /// <summary>
    /// Single throws unless exactly one slot is of the Star type, so a missing or doubled star
    /// chest fails the test here instead of giving a wrong count.
    /// </summary>
    private static int StarChestStars() =>
        ServiceLocator.Get<PlayerGameDataMaster>().listChest.Single(slot => slot.Type.Value == ChestType.Star).Star.Value;

    /// <summary>The arena's mini board on its cell of the list, once the list has its cells.</summary>
    private static LeaderboardMiniView ArenasMiniBoard(GameDriver game)
    {
        // The wait's condition assigns this variable, so the view returned is the very one that
        // ended the wait. The event id is looked for in the object's path because the same kind of
        // mini board can sit in other cells of the list.
        LeaderboardMiniView? arena = null;
        game.WaitUntil(() => (arena = Scenes.FindComponents<LeaderboardMiniView>().FirstOrDefault(view => view.Object.ActiveInHierarchy
            && view.Object.Path.Contains("T_ARENA", StringComparison.Ordinal))) is not null, what: "the arena's cell");
        return arena!;
    }

    /// <summary>Before anyone has scored, the tournament's board opens on an empty list of rows.</summary>
    [Fact]
    public void ATournamentsBoardThatNobodyHasScoredOnOpensOnAnEmptyList() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Tap("ButtonEvents");
        game.WaitUntil(() => Scenes.FindComponents<EventRoomScreen>().Any(room => room.IsOpened), what: "the event room to open");
        game.Tap("Competitive");
        var arena = ArenasMiniBoard(game);
        game.Tap(arena.viewButton!);
        EventRoomLeaderboardView? board = null;
        // The null check comes first and && stops there, so the overlay and the scroller are read
        // only on a board that was found. An overlay still up would mean that the rows are yet to
        // come, and an empty list would then prove nothing.
        game.WaitUntil(() => (board = Scenes.FindComponents<EventRoomLeaderboardView>().FirstOrDefault(view => view.Object.ActiveInHierarchy)) is not null
            && !board.loadingOverlay.ActiveInHierarchy && board.leaderboardScroller.Object.ActiveInHierarchy, what: "the tournament's board");
        // Absence is checked next, so rows that come late get half a second to appear; without it
        // the test could pass before they were drawn.
        game.Wait(0.5f);
        // The model is checked beside the view: an empty scroller over a filled list of players
        // would be a drawing error, not an unscored tournament.
        Assert.Empty(Arena.Leaderboard.Players);
        Assert.Empty(board!.leaderboardScroller.ActiveCellViews);
    });

    /// <summary>A tournament's board that stays open while the tournament ends turns to its final standing by itself.</summary>
    [Fact]
    public void ATournamentsBoardOpenAsTheTournamentEndsTurnsToItsFinalStanding() => Journey.Run(game =>
    {
        game.WaitForHome();
        // Leaves ten seconds of the tournament: with three hours to go the clock moves by 2:59:50.
        // The steps up to the opened board have to fit in that rest, as the board must first be
        // seen while the tournament runs.
        game.Advance(Arena.TimeToEnd - TimeSpan.FromSeconds(10));
        game.DismissGreetings();
        game.Tap("ButtonEvents");
        game.WaitUntil(() => Scenes.FindComponents<EventRoomScreen>().Any(room => room.IsOpened), what: "the event room to open");
        game.Tap("Competitive");
        var arena = ArenasMiniBoard(game);
        game.Tap(arena.viewButton!);
        EventRoomLeaderboardView? board = null;
        game.WaitUntil(() => (board = Scenes.FindComponents<EventRoomLeaderboardView>().FirstOrDefault(view => view.Object.ActiveInHierarchy)) is not null,
            what: "the tournament's board");
        // Sets the starting state, without which the later check of the same background could pass
        // on a board that had shown the final standing from the outset.
        Assert.False(board!.paperBg.ActiveInHierarchy, "a running tournament shows its final standing");

        // Twelve seconds outlast the ten that were left, even if opening the board had used none
        // of them.
        game.Wait(12);

        // Asserted before the board, so that a tournament that is still running is not reported as
        // a board that failed to turn.
        Assert.True(Arena.Ended, "the tournament has not ended");
        // Reads the view found before the end, without looking for it again or reopening it, so
        // the change must have happened on the open board.
        Assert.True(board.paperBg.ActiveInHierarchy, "the board still shows a running tournament");
        Assert.False(board.battleButton.Object.ActiveInHierarchy, "an ended tournament offers a battle");
    });

    /// <summary>
    /// Two stages: the first scores, closes the tournament and claims its reward; the second starts
    /// again and finds the same gold. The battle has to come first, since the end reward waited for
    /// later belongs to a tournament in which the player has scored.
    /// </summary>
    [Fact]
    public void AFirstScoringPlayerBattleShowsItsTournamentStatisticsBeforeTheResultAndTheEndRewardIsClaimedInTheRoom()
    {
        // Declared outside the stages because both use it: first the gold before the claim, then
        // the gold after it, which the second stage expects to find.
        var gold = 0;
        Journey.Run(
            game =>
            {
                game.WaitForHome();
                var board = Arena.Leaderboard;
                // The statistics come ahead of the result for a first score, so the journey
                // depends on a board that starts from zero.
                Assert.Equal(0, board.Score.Value);
                game.Tap("ButtonBattle");
                game.WaitForOpponent();
                game.StartPreparedBattle();
                game.WaitFor("TournamentScore/Score");
                Assert.True(game.PlayBattle(), game.DescribeBattle());

                // The statistics come first and hold the result back until they close.
                PopupTournamentBattleStats? statistics = null;
                game.WaitUntil(() => (statistics = Scenes.FindComponents<PopupTournamentBattleStats>().FirstOrDefault(popup => popup.IsOpened)) is not null,
                    what: "the tournament's statistics");
                // Asks that no victory view be found, whether opened or not, which is stricter
                // than the checks elsewhere that look at IsOpened.
                Assert.Empty(Scenes.FindComponents<PopupVictoryView>());

                // The heroes are ranked by what they did, kills and rank points alike, and the stars count too.
                var scoring = statistics!.Scoring;
                // Compares the cards in sight with the ranked heroes, so spare cards in heroItems
                // are allowed as long as they are inactive.
                Assert.Equal(scoring.SortedId.Length, statistics.heroItems.Count(card => card.Object.ActiveInHierarchy));
                Assert.NotEmpty(scoring.SortedId);
                // Takes the scores in the order of SortedId, so that comparing them with their own
                // descending sort tests the ranking: 30, 20, 20 passes, ties included, while 20,
                // 30 fails.
                var scores = scoring.SortedId.Select(hero => scoring.HeroScores[hero].Score).ToList();
                // The first entry is enough, because the next assertion makes it the highest.
                Assert.True(scores[0] > 0, "no hero scored");
                Assert.Equal(scores.OrderDescending(), scores);
                Assert.True(scoring.TotalExtraScore > 0, "the stars earned nothing");
                // The score can be there before the rank and the rows are, so the wait also asks
                // for a rank and for the end of the update; the rows read below would otherwise be
                // those from before the battle.
                game.WaitUntil(() => board.Score.Value > 0 && board.Rank > 0 && !board.Updating.Value, what: "the new rank");
                // Finds the row by rank and score together, so the list and the board's own two
                // figures must agree.
                Assert.Contains(board.Players, row => row.Rank == board.Rank && row.Score == board.Score.Value);
                Assert.True(board.Players.Count(row => row.Id != Player.PlayerId) >= 4, "the player stands among bots");

                // Looks for the button among the popup's own children, since other windows also
                // have a control named Close.
                game.Tap(statistics!.Object.GetComponentsInChildren<Button>().First(button => button.Name == "Close"));
                game.Tap(game.Reach("ButtonContinue"));
                game.WaitUntilGone("ButtonContinue");
                game.WaitForHome();
                game.DismissLevelUps();

                // Once the tournament has closed, its end reward waits in the room.
                game.Advance(Arena.TimeToEnd + TimeSpan.FromSeconds(CompetitiveEvent.TIME_FROM_END_TO_CLAIMABLE + 5));
                game.DismissGreetings();
                game.WaitUntil(() => Arena.Ended && Arena.UnclaimedTasks.Value == 1, what: "the end reward");
                // The control bears the name of its class, so renaming the class changes the name
                // that this tap looks for.
                game.Tap(nameof(TournamentBaseUICard));
                EventItemView? cell = null;
                game.WaitUntil(() => (cell = Scenes.FindComponents<EventItemView>()
                    .FirstOrDefault(view => view.EventData?.StaticData.Id == "T_ARENA" && view.Object.ActiveInHierarchy)) is not null, what: "the tournament's row");
                game.Tap(cell!);
                gold = Gold;
                game.Tap("ButtonClaim");
                // Waits for the claim to be both recorded and no longer in progress, so that the
                // gold is read after the payment.
                game.WaitUntil(() => Arena.Claimed.Value && !Arena.IsClaiming, what: "the claim");
                Assert.True(Gold > gold, $"{Gold} gold after {gold}");
                gold = Gold;

                // A claimed board keeps its amounts hidden beside the ticks when it refreshes later.
                var standing = Scenes.FindComponents<EventRoomLeaderboardView>().Single(view => view.Object.ActiveInHierarchy);
                // Changing the stamp by one prompts the refresh at once, with no new score needed;
                // the half second after it gives the view time to redraw.
                Arena.LastUpdateTime.Value++;
                game.Wait(0.5f);
                var shown = standing.rewardSlots.Where(slot => slot.Object.ActiveSelf).ToList();
                // Assert.All passes on an empty list, so without this check a board that showed no
                // reward slots would count as one that hides its amounts.
                Assert.NotEmpty(shown);
                Assert.All(shown, slot => Assert.False(slot.GetTextValue().Object.ActiveSelf, "a claimed amount shows again"));
            },
            game =>
            {
                game.WaitForHome();
                // Asks for the exact amount, so a claim lost at the new start and one paid twice
                // would both fail.
                Assert.Equal(gold, Gold);
            });
    }

    // Each player battle's statistics end on "This battle" and on the tournament score after it, and the board's score
    // rises by exactly that, the first battle and the ones after it alike.
    [Fact]
    public void EachPlayerBattlesStatisticsEndOnWhatTheBoardAdds() => Journey.Run(game =>
    {
        game.WaitForHome();
        var board = Arena.Leaderboard;
        foreach (var _ in Enumerable.Range(0, 3))
        {
            // Read before the battle starts, this is the base of the difference below and also
            // tells the first scoring battle, where it is zero, from the later ones.
            var before = board.Score.Value;
            game.Tap("ButtonBattle");
            game.WaitForOpponent();
            game.StartPreparedBattle();
            Assert.True(game.PlayBattle(), game.DescribeBattle());
            PopupTournamentBattleStats? statistics = null;

            // The first battle that scores shows them before its result; later ones under the result's STATS.
            if (before > 0)
                game.Tap(game.Reach("ButtonStats"));
            game.WaitUntil(() => (statistics = Scenes.FindComponents<PopupTournamentBattleStats>().FirstOrDefault(popup => popup.IsOpened)) is not null,
                what: "the tournament's statistics");
            game.WaitUntil(() => board.Score.Value > before && !board.Updating.Value, what: "the new score");
            // The two texts reach their final figures some time after the popup opens, so they are
            // read after eight seconds; read at once they could show a number on the way.
            game.Wait(8);
            // Keeps the digits alone, so signs, separators and words around the number do not
            // matter: a text such as "+1,250" gives 1250. A text without digits makes int.Parse
            // throw, which fails the test.
            var thisBattle = int.Parse(new string(statistics!.textYourScore.Text.Where(char.IsDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture);
            var total = int.Parse(new string(statistics.textTournamentScore.Text.Where(char.IsDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture);
            // With 300 before and 450 after, the popup must read 150 for the battle and 450 for
            // the tournament.
            Assert.Equal((board.Score.Value - before, board.Score.Value), (thisBattle, total));

            game.Tap(statistics.Object.GetComponentsInChildren<Button>().First(button => button.Name == "Close"));
            game.WaitUntil(() => !statistics.IsOpened, what: "the statistics to close");
            game.Tap(game.Reach("ButtonContinue"));
            game.WaitUntilGone("ButtonContinue");
            game.WaitForHome();
            game.DismissLevelUps();
            // The feedback popup may or may not come, so the wait is one that can end without it
            // after two seconds; if it opened and stayed, it would stand before the next round's
            // tap on the battle button.
            if (game.TryWaitUntil(() => ServiceLocator.Get<IGamePopupManager>().GetCurrentPopupView is PopupFeedbackView { IsOpened: true }, 2))
                game.Key(InputKey.Escape);
            game.Advance(TimeSpan.FromSeconds(11));
        }
    });

    // A player who has scored in the tournament has joined it for good: after a start with the clock a week ahead and
    // one with it set right, his next player battle's statistics wait under the result's STATS and say nothing of
    // joining, where the start a week ahead had forgotten what they had seen of this week's tournament.
    [Fact]
    public void AfterAStartAWeekAheadAPlayerBattleOfATournamentJoinedBeforeSaysNothingOfJoining() => Journey.Run(
        new JourneyOptions { Boot = false },
        game =>
        {
            // The options turn off the automatic start, so each stage boots by itself and the
            // later ones can move the clock first.
            game.Boot();
            game.WaitForHome();
            game.Tap("ButtonBattle");
            game.WaitForOpponent();
            game.StartPreparedBattle();
            Assert.True(game.PlayBattle(), game.DescribeBattle());
            PopupTournamentBattleStats? statistics = null;
            game.WaitUntil(() => (statistics = Scenes.FindComponents<PopupTournamentBattleStats>().FirstOrDefault(popup => popup.IsOpened)) is not null,
                what: "the tournament's statistics");
            game.WaitUntil(() => Arena.Leaderboard.Score.Value > 0 && !Arena.Leaderboard.Updating.Value, what: "the new score");
            game.Wait(8);
            game.Tap(statistics!.Object.GetComponentsInChildren<Button>().First(button => button.Name == "Close"));
            game.Tap(game.Reach("ButtonContinue"));
            game.WaitUntilGone("ButtonContinue");
            game.WaitForHome();
        },
        game =>
        {
            // Set before Boot, so that the whole start, login included, already sees the later
            // week.
            Time.UtcNow += TimeSpan.FromDays(7);
            game.Boot();
            game.WaitForHome();
        },
        game =>
        {
            // Takes back the seven days added in the stage before, so the tournament is again the
            // one scored in at first.
            Time.UtcNow -= TimeSpan.FromDays(7);
            game.Boot();
            game.WaitForHome();
            game.DismissLevelUps();
            game.Tap("ButtonBattle");
            game.WaitForOpponent();
            game.StartPreparedBattle();
            Assert.True(game.PlayBattle(), game.DescribeBattle());
            game.WaitFor<PopupVictoryView>();
            // Checked once the victory popup is there, because this battle must go straight to its
            // result; a statistics popup that exists but is closed is allowed.
            Assert.DoesNotContain(Scenes.FindComponents<PopupTournamentBattleStats>(), popup => popup.IsOpened);
            game.Tap(game.Reach("ButtonStats"));
            PopupTournamentBattleStats? statistics = null;
            game.WaitUntil(() => (statistics = Scenes.FindComponents<PopupTournamentBattleStats>().FirstOrDefault(popup => popup.IsOpened)) is not null,
                what: "the tournament's statistics");
            Assert.False(statistics!.joinNewTournamentStamp.ActiveSelf, "the statistics say the player joined the tournament again");
        });

    // A friend's base promises nothing, and its battle pays nothing: no score in the tournament, no chest, no streak, no
    // star for the star chest.
    [Fact]
    public void AFriendlyBattleScoresInNoTournamentAndBringsNoChest() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Tap("ButtonBattle");
        game.StartPreparedBattle();
        Assert.True(game.PlayBattle(), game.DescribeBattle());
        game.Tap(game.Reach("ButtonContinue"));
        game.WaitUntilGone("ButtonContinue");
        game.WaitForHome();
        game.DismissLevelUps();
        // Taken after an ordinary battle, these are the figures that the friend's battle must
        // leave as they are.
        var (score, streak) = (Arena.Leaderboard.Score.Value, ServiceLocator.Get<WinningStreakManager>().WinningStreak);
        var chests = ServiceLocator.Get<PlayerGameDataMaster>().listChest.Count(slot => slot.Status.Value != ChestState.Empty);
        var stars = StarChestStars();
        // Shows that an ordinary win does pay score, streak and stars, so that the unchanged
        // figures at the end come from the battle being friendly and not from rewards that never
        // work.
        Assert.True(score > 0 && streak > 0 && stars > 0, $"the rival's win scored {score} with a streak of {streak} and {stars} stars");

        game.OpenInbox("TabFriend");
        game.Tap("FriendTab/Connect");
        game.Tap("StandInPrompt/Accept");
        game.WaitUntil(() => ServiceLocator.Get<FriendController>().FriendInGameData.Count == 3, what: "the bot friends");
        // Picks the visible friend with the lowest defence, as the battle has to be won. A row
        // without data counts as int.MaxValue and so comes last: of 500, no data and 300, the 300
        // is attacked.
        game.Tap(Scenes.FindComponents<FriendInGameItemView>().Where(row => row.Object.ActiveInHierarchy)
            .MinBy(row => row.Row?.FriendInGameData.DefensePower ?? int.MaxValue)!.attackButton);
        game.WaitForOpponent();
        game.StartPreparedBattle();
        Assert.True(game.PlayBattle(), game.DescribeBattle());
        game.WaitFor<PopupVictoryView>();
        Assert.DoesNotContain(Scenes.FindComponents<PopupTournamentBattleStats>(), popup => popup.IsOpened);
        Assert.DoesNotContain(Scenes.FindComponents<CompetitiveEventScoreView>(), view => view.score.Object.ActiveInHierarchy);
        game.Tap(game.Reach("ButtonContinue"));
        game.WaitUntilGone("ButtonContinue");
        game.WaitForHome();

        // Equality works both ways: the friendly win may neither add to the score and the streak
        // nor reset them.
        Assert.Equal((score, streak), (Arena.Leaderboard.Score.Value, ServiceLocator.Get<WinningStreakManager>().WinningStreak));
        Assert.Equal(chests, ServiceLocator.Get<PlayerGameDataMaster>().listChest.Count(slot => slot.Status.Value != ChestState.Empty));
        Assert.Equal(stars, StarChestStars());
    });

    /// <summary>
    /// The friends are connected before the battle so that they already have their places when the
    /// road opens. The second stage checks that the claim and its gold outlast a new start.
    /// </summary>
    [Fact]
    public void AMilestoneReachedInAPlayerBattleIsClaimedOnTheRoadWhereTheLeaderAndTheFriendsStand()
    {
        var gold = 0;
        Journey.Run(
            game =>
            {
                game.WaitForHome();
                game.OpenInbox("TabFriend");
                game.Tap("FriendTab/Connect");
                game.Tap("StandInPrompt/Accept");
                game.WaitUntil(() => ServiceLocator.Get<FriendController>().FriendInGameData.Count == 3, what: "the bot friends");
                game.Key(InputKey.Escape);
                game.WaitForHome();

                game.Tap("ButtonBattle");
                game.StartPreparedBattle();
                Assert.True(game.PlayBattle(), game.DescribeBattle());
                game.WaitFor<PopupVictoryView>();
                game.Tap(game.Reach("ButtonContinue"));
                game.WaitUntilGone("ButtonContinue");
                game.WaitForHome();
                game.DismissLevelUps();
                // First throws when nothing can be claimed, so the test relies on this one battle
                // bringing enough trophies for a milestone.
                var milestone = Road.ListTrophyMilestones.First(stone => stone.CanClaim(out _));

                game.Tap(nameof(LeagueBaseUICard));
                var road = game.WaitFor<PopupLeagueRoadInfoView>();
                // IsType accepts the exact type alone, so the road must end in a LeaderMilestone
                // and not in some milestone derived from it.
                var leader = Assert.IsType<LeaderMilestone>(Road.ListTrophyMilestones[^1]);
                // The leader's data may come after the popup has opened, so both are waited for
                // before the leader is used.
                game.WaitUntil(() => road.IsOpened && leader.LeaderUser is not null, what: "the leader");
                game.Shot("road");
                // Milestones without a list of users count as empty, and OfType drops the entries
                // that do not stand for a single user before the friends are picked out.
                var friends = Road.ListTrophyMilestones.SelectMany(stone => stone.ListUserProgresses ?? []).OfType<ISingleUserProgress>()
                    .Where(user => user.Type == TypeUser.Friend).ToList();
                Assert.NotEmpty(friends);

                gold = Gold;
                game.Tap("ButtonGoToReward");
                // The control's name carries the milestone's trophies: one that asks for 100 is
                // sought as Milestone100/ButtonClaim.
                game.Tap($"Milestone{milestone.StaticData.TrophyRequire}/ButtonClaim");
                game.WaitUntil(() => milestone.State.Value == TrophyMilestoneState.Claimed, what: "the claim");
                Assert.True(Gold > gold, $"{Gold} gold after {gold}");
                gold = Gold;

                // Each friend stands in the cell of the milestone ahead, and the leader at the road's end.
                var placed = Road.ListTrophyMilestones.FindIndex(stone => stone.ListUserProgresses?.Contains(friends[0]) == true);
                // Uses the position in the milestone list as the scroller's data index, so the two
                // must keep the same order. The jump comes first because the marker is then sought
                // among active objects.
                road.scroller.JumpToDataIndex(placed, 0.5f, 0.5f);
                game.WaitUntil(() => Scenes.FindComponents<UserProgressIndicatorView>()
                    .Any(marker => marker.Object.ActiveInHierarchy && marker.Data == friends[0]), what: "the friend's marker");
                game.Shot("road-friend");
                road.scroller.JumpToDataIndex(road.Cells.Count - 1, 0.5f, 1);
                var end = game.WaitFor<TrophyMilestoneLeaderView>();
                game.WaitUntil(() => end.LeaderView.Object.ActiveInHierarchy, what: "the leader's marker");
                Assert.Equal(leader.LeaderUser!.UserData.Name, end.LeaderView.txtName!.ShownText);
                game.Shot("road-end");
            },
            game =>
            {
                game.WaitForHome();
                Assert.Equal(gold, Gold);
                Assert.Contains(Road.ListTrophyMilestones, stone => stone.State.Value == TrophyMilestoneState.Claimed);
            });
    }

    /// <summary>
    /// Three steps share one player: the tap on the locked row, the claim sent past the interface,
    /// and the same tap once the level is reached. The first two need the challenge still locked,
    /// so they come before the campaign wins.
    /// </summary>
    [Fact]
    public void ALockedChallengeSaysWhyAtATapOpensNothingAndItsForgedClaimIsRefusedWithNothingPaid() => Journey.Run(game =>
    {
        game.WaitForHome();
        Assert.False(Veteran.Unlocked.Value);
        game.Tap(nameof(ChallengeBaseUICard));
        var cell = CellOf(game, "CH_VETERAN");
        // Taken before the tap and the claim, and compared as a pair afterwards, so a payment in
        // either currency shows.
        var wallet = (Gold, Gems);

        game.Tap(cell);
        game.WaitUntil(() => game.IsShown("Toast/Plate/Message"), what: "the reason");
        Assert.Equal("Reach level 2", game.TextOf("Toast/Plate/Message"));
        Assert.IsNotType<EventRoomTaskListView>(ServiceLocator.Get<EventRoomScreen>().CurrentView);

        // A claim that the client would not send is refused by the server, and pays nothing.
        var campaign = Veteran.Tasks.Single(task => task.StaticData.Id == "CHV_CAMPAIGN");
        game.Faults.ExcusedRefusal = null;
        ServiceLocatorLazy.Instance.Resolve<EventTaskClaimAPIHandler>().SendRaw(campaign);
        game.WaitUntil(() => !campaign.JustClaimed, what: "the refusal");
        Assert.Equal(wallet, (Gold, Gems));
        Assert.False(campaign.Claimed.Value);

        // Once the player reaches the level, the challenge opens on a tap.
        game.Tap("Close");
        game.WaitForHome();
        // Wins campaign levels until the challenge unlocks, four at most: if the second win
        // unlocks it, levels 3 and 4 are not played. If four are not enough, the assertion after
        // the loop fails.
        for (var level = 1; level <= 4 && !Veteran.Unlocked.Value; level++)
        {
            // Start and end are sent as a pair of requests, which earns the level's experience
            // without playing a battle on screen.
            game.Request<CampaignStartAPIHandler>("Forest", level, CampaignDifficulty.Normal);
            game.Request<CampaignEndAPIHandler>("Forest", level, CampaignDifficulty.Normal, true, 3);
            game.DismissLevelUps();
        }

        Assert.True(Veteran.Unlocked.Value);
        game.Tap(nameof(ChallengeBaseUICard));
        game.Tap(CellOf(game, "CH_VETERAN"));
        game.WaitUntil(() => ServiceLocator.Get<EventRoomScreen>().CurrentView is EventRoomTaskListView, what: "the challenge's tasks");
    });

    /// <summary>
    /// Trophies from the debug panel, which the Dev option is set for, lift the player into league
    /// 2. The popup, the road and the claim follow, and the second stage checks that the claim was
    /// kept.
    /// </summary>
    [Fact]
    public void ANewLeagueShowsItsRewardsThenTheRoadWhereAMilestoneIsClaimedByPointer()
    {
        var gold = 0;
        Journey.Run(
            new JourneyOptions { Dev = true },
            game =>
            {
                game.WaitForHome();
                gold = Gold;
                game.OpenDebugPanel();
                game.RunDebugAction("League", "Modify Trophies Point", "120");
                game.CloseDebugPanel();

                var reward = game.WaitFor<LeagueRewardPopupView>();
                game.WaitUntil(() => reward.IsOpened && reward.IsAbleToClose, what: "the league's rewards");
                Assert.Equal(2, reward.League);
                Assert.Equal("League 2 reached!", reward.txtTitleReward.ShownText);

                // The gold that came with league 2 is what the road's step out of league 1 shows as claimed.
                var step = ServiceLocator.Get<LeagueSystemController>().ListTrophyMilestones
                    .First(stone => stone.StaticData.Type == TrophyMilestoneType.LeagueUp);
                Assert.Equal(TrophyMilestoneState.Claimed, step.State.Value);
                // The rise must equal the step's gold exactly: a reward of 500 takes 1000 to 1500.
                // Nothing else may therefore pay or cost gold between the reading at home and this
                // line.
                Assert.Equal(step.StaticData.Rewards.Single(cost => cost.Name == "Gold").Value, Gold - gold);
                game.Tap($"{nameof(LeagueRewardPopupView)}/Continue");

                // No tap on the league card comes before this wait: the road has to open by itself
                // once the rewards are closed.
                var road = game.WaitFor<PopupLeagueRoadInfoView>();
                game.WaitUntil(() => road.IsOpened, what: "the trophy road");
                // The step out of league 1 is already claimed by now, so the first claimable
                // milestone is a different one that still has its reward to pay.
                var milestone = ServiceLocator.Get<LeagueSystemController>().ListTrophyMilestones.First(stone => stone.CanClaim(out _));
                gold = Gold;
                game.Tap("ButtonGoToReward");
                game.Tap($"Milestone{milestone.StaticData.TrophyRequire}/ButtonClaim");
                game.WaitUntil(() => milestone.State.Value == TrophyMilestoneState.Claimed, what: "the claim");
                Assert.True(Gold > gold, $"{Gold} gold after {gold}");
                gold = Gold;
            },
            game =>
            {
                game.WaitForHome();
                Assert.Equal(gold, Gold);
                Assert.Contains(ServiceLocator.Get<LeagueSystemController>().ListTrophyMilestones,
                    stone => stone.State.Value == TrophyMilestoneState.Claimed);
            });
    }

    /// <summary>
    /// Waits for the row because the list fills after the room opens. Rows that have no event yet
    /// are passed over by the null check, and an inactive row does not count, since the caller goes
    /// on to tap it.
    /// </summary>
    private static EventItemView CellOf(GameDriver game, string id)
    {
        EventItemView? cell = null;
        game.WaitUntil(() => (cell = Scenes.FindComponents<EventItemView>()
            .FirstOrDefault(view => view.EventData?.StaticData.Id == id && view.Object.ActiveInHierarchy)) is not null, what: $"the row of {id}");
        return cell!;
    }
}

/*
 * Follows the live events from the player's side: a daily task, a challenge locked behind a level,
 * a beginner achievement and a tournament. Win sends campaign results straight to the server,
 * while FightPlayer plays a real battle through the screens. Progress and claims arrive some time
 * after the action that causes them, so the tests wait for the event's own values before they
 * compare. Journeys with a second step use it to check that progress, claims and unlocks were
 * kept.
 */
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

public sealed class EventJourneys
{
    private const string Forest = "Forest";

    private static EventController Events => ServiceLocator.Get<EventController>();

    /// <summary>
    /// Looked up on every access because the daily quest is replaced when the day changes.
    /// DailyWins builds on it, so after the change it means the new day's task.
    /// </summary>
    private static IEvent Daily => Events.DailyQuest!;

    private static IEventTask DailyWins => Task(Daily, "QD_WIN_3");

    private static IEvent Veteran => Events.GetEventStatic("CH_VETERAN")!;

    private static int Gold => ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue("Gold");

    [Fact]
    public void ADailyTaskThatWinsCompleteIsClaimedAndStartsAgainTheNextDayWithTheGameLeftRunning()
    {
        var cycle = "";
        Journey.Run(
            game =>
            {
                game.WaitForHome();
                var first = Daily.Id;
                game.WinUnseen(Forest, upToLevel: 3, stars: 3);
                game.WaitUntil(() => DailyWins.Completed);

                var gold = Gold;
                Assert.True(DailyWins.Claim());
                // A claim is finished when it is marked as claimed and its request is no longer
                // under way. Gold is compared after that.
                game.WaitUntil(() => DailyWins.Claimed.Value && !DailyWins.SendingClaim);
                // A lower bound, since other rewards may reach the balance in the meantime.
                Assert.True(Gold >= gold + 500, $"{Gold} gold after {gold}");
                game.DismissLevelUps();

                game.Advance(TimeSpan.FromDays(1));
                game.WaitUntil(() => Daily.Id != first);
                // The new day's task starts from nothing: no wins counted, not claimed, and the
                // quest as a whole not completed.
                Assert.Equal((0, false, false), (DailyWins.Current.Value, DailyWins.Claimed.Value, Daily.Completed.Value));

                // Levels 1 to 3 are won already, so level 4 is the next one. The new day must
                // count it as its first win and not add it to yesterday's three.
                Win(game, level: 4);
                game.WaitUntil(() => DailyWins.Current.Value == 1);
                cycle = Daily.Id;
            },
            game =>
            {
                game.WaitForHome();
                Assert.Equal(cycle, Daily.Id);
                Assert.Equal((1, false), (DailyWins.Current.Value, DailyWins.Claimed.Value));
            });
    }

    [Fact]
    public void AChallengeThatAsksForALevelIsLockedAndSaysWhyUntilThePlayerReachesIt()
    {
        Journey.Run(
            game =>
            {
                game.WaitForHome();
                var campaign = Task(Veteran, "CHV_CAMPAIGN");
                Assert.False(Veteran.Unlocked.Value);
                Assert.Equal("Reach level 2", Veteran.EntryRuleDetail);

                var level = 0;
                // Wins levels until the player's own level unlocks the challenge, with three wins
                // at most. A win that leaves it locked must not count towards its campaign task.
                while (level < 3 && !Veteran.Unlocked.Value)
                {
                    Win(game, ++level);
                    if (!Veteran.Unlocked.Value)
                        Assert.Equal(0, campaign.Current.Value);
                }

                // If three wins were not enough, they have completed the daily task, and claiming
                // its reward is expected to bring the missing experience.
                if (!Veteran.Unlocked.Value)
                {
                    game.WaitUntil(() => DailyWins.Completed);
                    DailyWins.Claim();
                    game.WaitUntil(() => Veteran.Unlocked.Value);
                }

                // Read after the unlock, because the win that unlocked the challenge may have been
                // counted or not. The test then asks for exactly one more.
                var before = campaign.Current.Value;
                Win(game, ++level);
                game.WaitUntil(() => campaign.Current.Value == before + 1);
                Assert.True(campaign.Unlocked.Value);
            },
            game =>
            {
                game.WaitForHome();
                Assert.True(Veteran.Unlocked.Value);
                Assert.True(Task(Veteran, "CHV_CAMPAIGN").Current.Value >= 1);
            });
    }

    [Fact]
    public void ABeginnerAchievementCompletesWithTheFirstVictoryAndIsClaimedOnce() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            var beginner = Events.GetEventStatic("A_BEGINNER_JOURNEY_1")!;
            Assert.True(beginner.StaticData.IsBeginner);
            var first = Task(beginner, "AB_CAMPAIGN_1");

            Win(game, level: 1);
            game.WaitUntil(() => first.Completed && beginner.UnclaimedTasks.Value == 1);

            // The book shows its featured task's count as its own, so that task stays open while others are.
            var book = beginner.Tasks.Single(task => task.StaticData.Featured);
            Assert.False(book.Completed, $"{book.StaticData.Id} is done at {book.Current.Value}/{book.Score} with tasks open");
            Assert.True(first.Claim());
            game.WaitUntil(() => first.Claimed.Value && !first.SendingClaim);
            Assert.Equal(0, beginner.UnclaimedTasks.Value);
        },
        game =>
        {
            game.WaitForHome();
            Assert.True(Task(Events.GetEventStatic("A_BEGINNER_JOURNEY_1")!, "AB_CAMPAIGN_1").Claimed.Value);
        });

    [Fact]
    public void PlayerBattlesRaiseTheTournamentScoreAndRankAndItsEndRewardIsPaidOnceItCloses() => Journey.Run(game =>
    {
        game.WaitForHome();
        var arena = (CompetitiveEvent)Events.GetEventStatic("T_ARENA")!;
        var board = arena.Leaderboard;
        Assert.True(arena.Unlocked.Value);

        FightPlayer(game);
        game.WaitUntil(() => board.Score.Value > 0 && board.Rank > 0 && !board.Updating.Value);
        // Kept from the first battle for comparison. The update time tells a fresh answer from the
        // one already shown.
        var (score, rank, answered) = (board.Score.Value, board.Rank, arena.LastUpdateTime.Value);
        Assert.Contains(board.Players, row => row.Rank == rank && row.Score == score);

        game.Advance(TimeSpan.FromSeconds(11));
        FightPlayer(game);
        // Waiting for a later update time keeps the checks from passing over the first battle's
        // figures.
        game.WaitUntil(() => arena.LastUpdateTime.Value > answered && !board.Updating.Value);
        Assert.True(board.Score.Value > score, $"score {board.Score.Value} after {score}");
        // A smaller number is a better rank. Equality is allowed because a player who is already
        // first can't rise further.
        Assert.True(board.Rank <= rank, $"rank {board.Rank} after {rank}");

        Assert.Equal(EventClaimResult.NotEnded, arena.Claim());
        // Moves past the end and past the delay before rewards can be claimed, with five seconds
        // to spare.
        game.Advance(arena.TimeToEnd + TimeSpan.FromSeconds(CompetitiveEvent.TIME_FROM_END_TO_CLAIMABLE + 5));
        game.WaitUntil(() => arena.Ended && arena.UnclaimedTasks.Value == 1);
        var gold = Gold;
        Assert.Equal(EventClaimResult.Success, arena.Claim());
        game.WaitUntil(() => arena.Claimed.Value && !arena.IsClaiming);
        Assert.True(Gold > gold, $"{Gold} gold after {gold}");
        Assert.Equal(0, arena.UnclaimedTasks.Value);
    });

    // Back home after a player battle, and once the player has closed what asks to be read, the panel's score counts up
    // to the board's, which its own row shows at once.
    [Fact]
    public void HomesTournamentPanelCountsUpToTheNewScoreAfterEachPlayerBattle() => Journey.Run(game =>
    {
        game.WaitForHome();
        var board = ((CompetitiveEvent)Events.GetEventStatic("T_ARENA")!).Leaderboard;
        foreach (var _ in Enumerable.Range(0, 2))
        {
            FightPlayer(game);
            game.DismissLevelUps();
            // The feedback popup may or may not come. If it opens within two seconds it is closed
            // with Escape, or else the test goes on without it.
            if (game.TryWaitUntil(() => ServiceLocator.Get<IGamePopupManager>().GetCurrentPopupView is PopupFeedbackView { IsOpened: true }, 2))
                game.Key(InputKey.Escape);
            game.WaitUntil(() => board.Score.Value > 0 && !board.Updating.Value);
            var panel = ServiceLocator.Get<MainModeView>().leaderboardShortcutView;
            // The panel counts upwards, so its text passes through other numbers first. It is
            // compared in the same currency format, with 15 seconds to arrive.
            game.WaitUntil(
                () => panel.eventScore.Text == FormatNumberHelper.ConvertToCurrencyNumber(board.Score.Value), 15,
                what: $"the panel's score to count up to the board's {board.Score.Value}");
            Assert.True(panel.playerLeaderBoardItem.Object.ActiveInHierarchy, "the five rows around the player are out of sight");
            game.Advance(TimeSpan.FromSeconds(11));
        }
    });

    private static void FightPlayer(GameDriver game)
    {
        game.WaitForHome();
        game.Tap("ButtonBattle");
        game.WaitForOpponent();
        game.StartPreparedBattle();
        Assert.True(game.PlayBattle(), game.DescribeBattle());
        game.Tap(game.Reach("ButtonContinue"));
        // Waits for the button to go before looking for home, so that the result screen is left
        // and its button can't be taken for the next battle's.
        game.WaitUntilGone("ButtonContinue");
        game.WaitForHome();
    }

    /// <summary>
    /// Throws if the event has no task of this id or more than one, so a change in the event's data
    /// shows up here.
    /// </summary>
    private static IEventTask Task(IEvent live, string id) => live.Tasks.Single(task => task.StaticData.Id == id);

    /// <summary>
    /// The start goes before the end, as in a played level. Level-ups are dismissed so that their
    /// popups don't cover what the test does next.
    /// </summary>
    private static void Win(GameDriver game, int level)
    {
        game.Request<CampaignStartAPIHandler>(Forest, level, CampaignDifficulty.Normal);
        game.Request<CampaignEndAPIHandler>(Forest, level, CampaignDifficulty.Normal, true, 3);
        game.DismissLevelUps();
    }
}

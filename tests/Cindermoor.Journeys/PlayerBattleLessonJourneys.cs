using Cindermoor.Tools;
using Vexhollow;
using Vexhollow.Devevez;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Journeys;

/// <summary>
/// The lesson on player battles waits for the first preparation of one after the first course: the campaign's and the
/// dungeons' preparations, which share its screen, never show it.
/// </summary>
public sealed class PlayerBattleLessonJourneys
{
    private const TutorialTaskName Lesson = TutorialTaskName.FirstTimeOpenLeagueScreen;

    private static readonly JourneyOptions NewPlayer = new() { NewPlayer = true };

    private static bool Learnt => TutorialManager.CheckCompletedTask(Lesson);

    private static bool IsRunning =>
        ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.FirstTimeOpenLeagueScreen) == true;

    [Fact]
    public void PlayerBattlesAreTaughtAtTheirFirstPreparationAndTheLessonComesBackAfterAKill() => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            Assert.False(Learnt, "the first course taught player battles");
            SettleHome(game);

            // The first defence reloads the base, which must be the active scene again: links from home wait for it.
            Assert.Equal(SceneName.BUILDING_ENV, Scenes.Active.Name);

            game.OpenChapter("Forest");
            game.PrepareLevel(1);
            AssertNoLessonAtThePreparation(game, "the campaign's");
            game.Tap("ButtonExit");
            game.Tap($"{nameof(CampaignRoomScreen)}/Back");
            game.Tap($"{nameof(CampaignRoomScreen)}/Back");

            OpenDungeonPreparation(game);
            AssertNoLessonAtThePreparation(game, "a dungeon's");
            game.Tap("ButtonExit");
            game.Tap("PopupDungeonLevel/Back");
            game.Tap("PopupDungeon/Back");

            game.WaitForHome();
            game.Tap("ButtonBattle");
            FollowUntilSaid(game, "!!TUTORIAL_PVP_OPPONENT");
            game.Shot("player-battle-lesson-opponent");
            FollowUntilSaid(game, "!!TUTORIAL_PVP_SKIP");
            game.Shot("player-battle-lesson-skip");
            game.Crash();
        },
        game =>
        {
            // The lesson starts again at the next preparation, and leads into the fight by its taps alone.
            game.WaitForHome();
            Assert.False(Learnt);
            game.Tap("ButtonBattle");
            game.WaitUntil(() => IsRunning, what: "the lesson to come back");
            FollowUntilSaid(game, "!!TUTORIAL_PVP_REWARDS");
            game.Shot("player-battle-lesson-rewards");
            FollowUntilSaid(game, "!!TUTORIAL_PVP_FIGHT");
            game.Shot("player-battle-lesson-fight");
            game.FollowLessons(until: () => Learnt);
            game.WaitForBattle();
            game.PlayBattle();
            game.Reach("ButtonContinue");
            game.Tap("ButtonContinue");
            game.WaitUntilGone("ButtonContinue");
            game.WaitForHome();
            game.DismissLevelUps();
        },
        game =>
        {
            game.WaitForHome();
            Assert.True(Learnt);
            game.Tap("ButtonBattle");
            game.WaitForOpponent();
            Assert.False(game.TryWaitUntil(TutorialSteps.ShowsALesson, 3), "the lesson came again");
        });

    /// <summary>Follows the lesson until the trainer says the text, and gives the words a moment to settle.</summary>
    private static void FollowUntilSaid(GameDriver game, string key)
    {
        var words = UIText.Get(key);
        game.FollowLessons(until: () => IsRunning && ServiceLocator.Get<TutorialDialogView>() is { IsShown: true } dialog
            && dialog.Message == words);
        game.Wait(0.5f);
    }

    /// <summary>Takes the lessons that home offers after the first course, until it offers none.</summary>
    private static void SettleHome(GameDriver game)
    {
        game.WaitForHome();
        while (game.TryWaitUntil(TutorialSteps.ShowsALesson, 5))
        {
            game.FollowLessons(until: () => !TutorialSteps.ShowsALesson());
            game.WaitForHome();
        }
    }

    private static void OpenDungeonPreparation(GameDriver game)
    {
        game.WaitForHome();
        game.Tap("DungeonBaseUICard");

        // A lesson on the dungeons that waits for their screen is taken first, and leaves them open.
        if (game.TryWaitUntil(TutorialSteps.ShowsALesson, 3))
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeOnDungeons));

        game.Reach("Dungeon_1");
        game.Tap("Dungeon_1");
        game.WaitFor("DungeonLevel_1");
        game.Tap("DungeonLevel_1/Attack");
    }

    private static void AssertNoLessonAtThePreparation(GameDriver game, string which)
    {
        game.WaitForOpponent();
        Assert.False(game.TryWaitUntil(TutorialSteps.ShowsALesson, 3), $"{which} preparation showed a lesson");
        Assert.False(Learnt);
    }
}

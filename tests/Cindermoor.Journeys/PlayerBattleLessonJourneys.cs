using Cindermoor.Tools;
using Vexhollow;
using Vexhollow.Devevez;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Journeys;

/// <summary>
/// Player battles are taught at the first preparation of one, which the first course leads to, before the player has
/// fought any: the opponent, what a win earns, and then the fight. No later preparation teaches them again.
/// </summary>
public sealed class PlayerBattleLessonJourneys
{
    private static readonly JourneyOptions NewPlayer = new() { NewPlayer = true };

    private static bool HasWonTheFirst => TutorialManager.CheckCompletedTask(TutorialTaskName.WinFirstBattle);

    private static bool IsRunning =>
        ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.GoToBattle) == true;

    [Fact]
    public void PlayerBattlesAreTaughtAtTheirFirstPreparationAndTheLessonComesBackAfterAKill() => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeInBase));
            FollowUntilSaid(game, "!!TUTORIAL_PVP_INTRO");
            Assert.Equal(0, ServiceLocator.Get<PlayerGameDataMaster>().playerData.Trophy);
            FollowUntilSaid(game, "!!TUTORIAL_PVP_OPPONENT");
            game.Shot("player-battle-lesson-opponent");
            game.Crash();
        },
        game =>
        {
            // The lesson starts again at the preparation after a kill, and leads into the fight by its taps alone.
            game.WaitForHome();
            Assert.False(HasWonTheFirst);
            game.FollowLessons(until: () => IsRunning);
            FollowUntilSaid(game, "!!TUTORIAL_PVP_REWARDS");
            game.Shot("player-battle-lesson-rewards");
            FollowUntilSaid(game, "!!TUTORIAL_PVP_FIGHT");
            game.Shot("player-battle-lesson-fight");
            game.FollowLessons(until: () => HasWonTheFirst);
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            game.WaitForHome();
            while (game.TryWaitUntil(TutorialSteps.ShowsALesson, 5))
            {
                game.FollowLessons(until: () => !TutorialSteps.ShowsALesson());
                game.WaitForHome();
            }
        },
        game =>
        {
            game.WaitForHome();
            game.Tap("ButtonBattle");
            game.WaitForOpponent();
            Assert.False(game.TryWaitUntil(TutorialSteps.ShowsALesson, 3), "the lesson came again");
        });

    /// <summary>Follows the lesson until the trainer says the text at the preparation, and gives the words a moment.</summary>
    private static void FollowUntilSaid(GameDriver game, string key)
    {
        var words = UIText.Get(key);
        game.FollowLessons(until: () => IsRunning && ServiceLocator.Get<TutorialDialogView>() is { IsShown: true } dialog
            && dialog.Message == words);
        game.Wait(0.5f);
    }
}

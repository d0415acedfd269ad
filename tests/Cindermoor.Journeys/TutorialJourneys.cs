using Cindermoor.Tools;
using Vexhollow;
using Vexhollow.Devevez;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Journeys;

public sealed class TutorialJourneys
{
    private static readonly JourneyOptions NewPlayer = new() { NewPlayer = true };

    private static bool IsFinished => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE);

    [Fact]
    public void ANewPlayerIsLedByTheLessonsAloneFromTheFirstDungeonToTheCampaignAndIsNeverTaughtAgain() => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => IsFinished);
            Assert.False(TutorialManager.IsFTUE);
            game.WaitForHome();
        },
        game =>
        {
            game.WaitForHome();
            Assert.False(TutorialManager.IsFTUE);
            Assert.False(game.TryWaitUntil(TutorialSteps.ShowsALesson, 5));

            // As after a reinstall: what the device kept of the tutorial is gone, and the server's record must hold.
            var save = ServiceLocator.Get<ISaveData>();
            save.DeleteKey(SaveKeys.FTUE_PROCESS);
            save.DeleteKey(SaveKeys.TUTORIAL_ENABLE);
            save.DeleteKey(SaveKeys.GLOBAL_ENABLE_ELEMENT);
            save.ForceSave();
        },
        game =>
        {
            game.WaitForHome();
            Assert.False(TutorialManager.IsFTUE);
            Assert.False(game.TryWaitUntil(TutorialSteps.ShowsALesson, 5));
        });

    [Fact]
    public void AKillInTheMiddleOfALessonBringsTheLessonBackAtTheNextStart() => Journey.Run(
        NewPlayer,
        game => KillDuring(game, TutorialStepName.UseSpecialBooster),
        game => KillDuring(game, TutorialStepName.StartUnlockChest),
        game => KillDuring(game, TutorialStepName.Summoning),
        game => KillDuring(game, TutorialStepName.LevelUpHero),
        game => KillDuring(game, TutorialStepName.OpenCampaignChapter),
        game =>
        {
            game.FollowLessons(until: () => IsFinished);
            game.WaitForHome();
        });

    private static void KillDuring(GameDriver game, TutorialStepName step)
    {
        game.FollowLessons(until: () => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(step) == true);
        game.Wait(0.5f);
        game.Crash();
    }
}

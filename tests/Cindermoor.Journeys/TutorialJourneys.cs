using Cindermoor.Tools;
using Vexhollow;
using Vexhollow.Devevez;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Journeys;

public sealed class TutorialJourneys
{
    private static readonly JourneyOptions NewPlayer = new() { NewPlayer = true };

    private static readonly TutorialTaskName[] FirstCourse =
    [
        TutorialTaskName.FirstFireDungeon, TutorialTaskName.FirstTimeInBase, TutorialTaskName.WinFirstBattle,
        TutorialTaskName.UnlockChest1, TutorialTaskName.FirstTimeSummoning, TutorialTaskName.LevelUpHero,
        TutorialTaskName.FirstTimeCampaign, TutorialTaskName.FinishMainFTUE,
    ];

    private static bool HasOpenedTheFirstChest => TutorialManager.CheckCompletedTask(TutorialTaskName.UnlockChest1);

    [Fact]
    public void ANewPlayerIsLedByTheLessonsAloneThroughTheFirstDungeonABattleAndTheFirstChest() => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => HasOpenedTheFirstChest);
            Assert.True(TutorialManager.CheckCompletedTask(TutorialTaskName.FirstFireDungeon));
            Assert.True(TutorialManager.CheckCompletedTask(TutorialTaskName.WinFirstBattle));
            game.WaitForHome(keepsGreetings: true);
        },
        game =>
        {
            // The next lesson waits at home after a restart, and what was learnt stays learnt.
            game.WaitForHome(keepsGreetings: true);
            Assert.True(TutorialManager.IsFTUE && HasOpenedTheFirstChest);
            game.WaitUntil(TutorialSteps.ShowsALesson, what: "the next lesson");
        });

    [Fact]
    public void ANewPlayerIsLedByTheLessonsAloneThroughTheSummonALevelUpAndTheFirstCampaignLevel() => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            Assert.True(TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeSummoning));
            Assert.True(TutorialManager.CheckCompletedTask(TutorialTaskName.LevelUpHero));
            Assert.True(TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeCampaign));
            game.WaitForHome(keepsGreetings: true);
        },
        game =>
        {
            // Only the lessons on the features that come after the first course may be on show.
            game.WaitForHome(keepsGreetings: true);
            Assert.True(TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            game.TryWaitUntil(TutorialSteps.ShowsALesson, 5);
            Assert.DoesNotContain(ServiceLocator.Find<TutorialStepController>()?.curTutorialStep?.OwnerTask.ID ?? -1,
                FirstCourse.Select(task => (int)task));
        });

    [Fact]
    public void AKillInTheMiddleOfALessonBringsTheLessonBackAtTheNextStart() => Journey.Run(
        NewPlayer,
        game => KillDuring(game, TutorialStepName.UseSpecialBooster),
        game => KillDuring(game, TutorialStepName.GoToBattle),
        game => KillDuring(game, TutorialStepName.StartUnlockChest),
        game =>
        {
            game.FollowLessons(until: () => HasOpenedTheFirstChest);
            game.WaitForHome(keepsGreetings: true);
        });

    [Fact]
    public void AKillInTheMiddleOfALaterLessonBringsThatLessonBack() => Journey.Run(
        NewPlayer,
        game => KillDuring(game, TutorialStepName.Summoning),
        game => KillDuring(game, TutorialStepName.AfterUnlockHero),
        game => KillDuring(game, TutorialStepName.LevelUpHero),
        game => KillDuring(game, TutorialStepName.OpenCampaignChapter),
        game => KillDuring(game, TutorialStepName.BackToCampaignWorldMap),
        game =>
        {
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            game.WaitForHome(keepsGreetings: true);
        });

    [Fact]
    public void APlayerWhoHasBeenThroughTheTutorialIsNotTaughtAgainEvenAfterLosingTheDevicesRecord() => Journey.Run(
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

    private static void KillDuring(GameDriver game, TutorialStepName step)
    {
        game.FollowLessons(until: () => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(step) == true);
        game.Wait(0.5f);
        game.Crash();
    }
}

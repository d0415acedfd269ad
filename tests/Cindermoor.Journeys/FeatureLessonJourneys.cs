using Cindermoor.Tools;
using Vexhollow;
using Vexhollow.Devevez;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Journeys;

/// <summary>The lessons that follow the first course: each starts at home and leads to its feature and back.</summary>
public sealed class FeatureLessonJourneys
{
    private static readonly JourneyOptions NewPlayer = new() { NewPlayer = true };

    private static readonly TutorialTaskName[] Features =
    [
        TutorialTaskName.IntroductionClan, TutorialTaskName.FirstTimeOnDungeons, TutorialTaskName.FirstTimeOnRuneSystem,
        TutorialTaskName.IntroEventTournament,
    ];

    private static bool Learnt(TutorialTaskName task) => TutorialManager.CheckCompletedTask(task);

    [Fact]
    public void AfterTheFirstCourseTheClanDungeonsRunesAndEventsAreTaughtByTheirLessonsAloneAndComeBackAfterAKill() => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => Learnt(TutorialTaskName.FinishMainFTUE));

            // The last words of the first course find the player a clan for beginners, and the clan is taught first.
            game.WaitUntil(() => ServiceLocator.Get<ClanController>().JoinedClan(), what: "the clan for beginners");
            KillDuring(game, TutorialStepName.IntroductionClan);
        },
        game => KillDuring(game, TutorialStepName.IntroduceDungeonFromBase),
        game => KillDuring(game, TutorialStepName.IntroRuneSystem),
        game => KillDuring(game, TutorialStepName.IntroEvents),
        game =>
        {
            game.WaitForHome();
            game.FollowLessons(until: () => Features.All(Learnt));
            game.WaitForHome(keepsGreetings: true);
        },
        game =>
        {
            game.WaitForHome();
            Assert.All(Features, task => Assert.True(Learnt(task)));
            Assert.False(game.TryWaitUntil(TutorialSteps.ShowsALesson, 5));
        });

    /// <summary>After a restart the lessons wait behind the greetings, which the player closes first.</summary>
    private static void KillDuring(GameDriver game, TutorialStepName step)
    {
        if (!TutorialManager.IsFTUE)
            game.WaitForHome();
        game.FollowLessons(until: () => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(step) == true);
        game.Wait(0.5f);
        game.Crash();
    }
}

using Cindermoor.Tools;
using Vexhollow;
using Vexhollow.Devevez;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Journeys;

/// <summary>
/// The lessons that follow the first course: the clan and the dungeons as soon as the course ends, the runes and the
/// events only once the player reaches the level that opens them. Each starts at home and leads to its feature and back.
/// </summary>
public sealed class FeatureLessonJourneys
{
    private const int RuneLevel = 4;
    private const int EventLevel = 5;

    private static readonly JourneyOptions NewPlayer = new() { NewPlayer = true, Dev = true };

    private static readonly TutorialTaskName[] Features =
    [
        TutorialTaskName.IntroductionClan, TutorialTaskName.FirstTimeOnDungeons, TutorialTaskName.FirstTimeOnRuneSystem,
        TutorialTaskName.IntroEventTournament,
    ];

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    private static int Level => Player.level.Value;

    private static bool Learnt(TutorialTaskName task) => TutorialManager.CheckCompletedTask(task);

    [Fact]
    public void EachFeatureIsTaughtWhenItOpensAndItsLessonComesBackAfterAKill() => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => Learnt(TutorialTaskName.FinishMainFTUE));

            // The last words of the first course find the player a clan for beginners, and the clan is taught first.
            game.WaitUntil(() => ServiceLocator.Get<ClanController>().JoinedClan(), what: "the clan for beginners");
            KillDuring(game, TutorialStepName.IntroductionClan);
        },
        game => KillDuring(game, TutorialStepName.IntroduceDungeonFromBase),
        game =>
        {
            game.WaitForHome();
            game.FollowLessons(until: () => Learnt(TutorialTaskName.IntroductionClan) && Learnt(TutorialTaskName.FirstTimeOnDungeons));
            game.WaitForHome(keepsGreetings: true);
            Assert.True(Level < RuneLevel, $"the first course left the player at level {Level}");
            Assert.False(game.TryWaitUntil(TutorialSteps.ShowsALesson, 3), "the runes are taught before they open");

            RaiseTo(game, RuneLevel);
            KillDuring(game, TutorialStepName.IntroRuneSystem);
        },
        game =>
        {
            game.WaitForHome();
            game.FollowLessons(until: () => Learnt(TutorialTaskName.FirstTimeOnRuneSystem));
            game.WaitForHome(keepsGreetings: true);
            Assert.False(Learnt(TutorialTaskName.IntroEventTournament));
            Assert.False(game.TryWaitUntil(TutorialSteps.ShowsALesson, 3), "the events are taught before they open");

            RaiseTo(game, EventLevel);
            KillDuring(game, TutorialStepName.IntroEvents);
        },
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

    /// <summary>Earns through the server the experience that the level asks for, and no more, then goes home again.</summary>
    private static void RaiseTo(GameDriver game, int level)
    {
        var needed = ServiceLocator.Get<PlayerLevelDatabase>().GetLevelRequiredEXP(level);
        DevToolSteps.DebugTool.CheatCurrencyEXP(needed - Player.Xp);
        game.WaitUntil(() => Player.Xp == needed, what: "the experience");
        Assert.Equal(level, Level);

        // A lesson that opens begins on the next screen that the player comes to: here home again, after the shop.
        game.Tap("ButtonShop");
        game.WaitUntil(() => ServiceLocator.Find<ShopView>() is { IsOpened: true }, what: "the shop to open");
        game.Key(InputKey.Escape);
    }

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

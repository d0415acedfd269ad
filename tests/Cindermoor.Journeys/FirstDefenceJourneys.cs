using Cindermoor.Tools;
using Vexhollow.Devevez;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Journeys;

/// <summary>The lesson in which raiders sent by the server overrun a new player's base, which has no defences yet.</summary>
public sealed class FirstDefenceJourneys
{
    private static bool IsDefending => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.DefenseBattle) == true
        && Scenes.FindComponent<PlayerBaseBattlefield>() is { Runner.Ready: true };

    // The lesson has no name of its own among the tasks the code knows: the task table names it.
    private static bool HasDefended => TutorialManager.CheckCompletedTask(
        ServiceLocator.Get<TutorialTaskDatabase>().Values.Single(task => task.name == "FirstDefenseBattle").ID);

    private static GameEntity[] Attackers => Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero)).GetEntities();

    [Fact]
    public void AfterTheFirstCampaignLevelRaidersOverrunTheBaseAndAKillDuringTheirAttackBringsTheAttackBack() => Journey.Run(
        new JourneyOptions { NewPlayer = true },
        game =>
        {
            game.FollowLessons(until: () => IsDefending);
            Assert.True(TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeCampaign));
            Assert.False(TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));

            // Three raiders in the squad's order, all but out of the base's reach.
            Assert.Equal([0, 1, 2], Attackers.Select(hero => hero.hero.value).Order());
            Assert.All(Attackers, hero => Assert.Equal(Tutorial31_1Defense, hero.defense.value));
            Assert.Equal(GameController.BaseMode.Battle, GameController.GameMode.Value);
            var start = Attackers[0].position.value;
            game.WaitUntil(() => Vector3.Distance(Attackers[0].position.value, start) > 2, what: "the raiders' march");
            game.Crash();
        },
        game =>
        {
            // The lesson starts over, and the server sends the same squad again, since the attack was never reported.
            game.FollowLessons(until: () => IsDefending);
            Assert.Equal(3, Attackers.Length);
            game.WaitUntil(() => ServiceLocator.Find<FTUEBattleDefenseTip>()?.IsShowingUnderAttack == true, what: "the under-attack banner");
            game.Wait(3);
            game.Shot("first-defence-under-attack");

            // The raiders are drawn at the village's size, tall enough to be told apart, each blow on a building rises as its
            // number, and the warning keeps off the road that they march on.
            var height = ServiceLocator.Get<TutorialDialogView>().Object.RectTransform.ScreenRect.Height;
            Assert.All(Attackers, hero => Assert.True(TutorialDialogView.ScreenRectOf(hero.view.value)?.Height > height / 10,
                $"a raider stands {TutorialDialogView.ScreenRectOf(hero.view.value)} in a window {height} high"));
            game.WaitUntil(() => Scenes.FindComponents<HPTextAnimation>().Any(number => number.Object.ActiveInHierarchy),
                what: "the number of a blow on a building");
            game.Shot("first-defence-blow");

            var warning = ServiceLocator.Get<FTUEBattleDefenseTip>().underAttackObj.RectTransform.ScreenRect;
            var village = Scenes.FindComponent<PlayerBaseBattlefield>()!.Transform.Parent!;
            var road = TutorialDialogView.ScreenRectOf(village.Find("Village/Road")!.Object);
            Assert.True(road is { } shown && !shown.Overlaps(warning), $"the warning {warning} covers the road {road}");
            var purse = ((RectTransform)game.WaitFor("Currencies/Gold").Transform).ScreenRect;
            Assert.False(warning.Overlaps(purse), $"the warning {warning} covers the gold {purse}");

            game.FollowLessons(until: () => ServiceLocator.Find<FTUEBattleDefenseTip>()?.IsShowingBaseDefeat == true);
            Assert.Equal(BattleOutcome.Won, Contexts.sharedInstance.gameState.winOrLose.value);
            Assert.True(HasDefended);
            Assert.Equal(GameController.State.Pause, GameController.GameState.Value);
            game.Wait(1.5f);
            game.Shot("first-defence-base-defeated");

            // The trainer's words on the fallen base leave its banner readable.
            var lost = UIText.Get("!!TUTORIAL_DEFENCE_LOST");
            game.WaitUntil(() => ServiceLocator.Find<TutorialDialogView>() is { IsShown: true } words && words.Message == lost
                && words.panel.LocalScale.X >= 1, what: "the words on the fallen base");
            game.Wait(0.5f);
            var bubble = ServiceLocator.Get<TutorialDialogView>().panel.ScreenRect;
            var banner = ServiceLocator.Get<FTUEBattleDefenseTip>().baseDefeatObj.RectTransform.ScreenRect;
            Assert.False(bubble.Overlaps(banner), $"the trainer's bubble {bubble} covers the fallen base's banner {banner}");

            // Read, the lesson gives the base back as it was, with the game's tips on again.
            game.FollowLessons(until: () => Scenes.FindComponent<PlayerBaseBattlefield>() is null);
            game.WaitForHome(keepsGreetings: true);
            Assert.Equal(GameController.BaseMode.BaseBuilding, GameController.GameMode.Value);
            Assert.Empty(Attackers);
            Assert.True(ServiceLocator.Get<GameTipsController>().EnableGameTips);

            // The raiders march on the lesson's own moves, so the player's control is left as it was for later battles.
            Assert.Equal(GameController.ControllType.Tap, GameController.controlledType);
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
        },
        game =>
        {
            game.WaitForHome();
            Assert.True(HasDefended);
            Assert.False(game.TryWaitUntil(() => Scenes.FindComponent<PlayerBaseBattlefield>() is not null, 5));
        });

    [Fact]
    public void KilledAtTheWarningOrAfterAReportWhoseAnswerWasLostTheLessonGoesOnWithTheTrophiesCountedOnce() => Journey.Run(
        new JourneyOptions { NewPlayer = true },
        game =>
        {
            game.FollowLessons(until: () =>
                ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.EverythingReadyInBase) == true);
            game.Crash();
        },
        game =>
        {
            game.FollowLessons(until: () => IsDefending);
            var trophies = Trophies;
            game.Server.Switches.LoseNextAnswer(EndCall);
            game.Tap("Buttons/Yes");
            game.FollowLessons(until: () => ServiceLocator.Find<FTUEBattleDefenseTip>()?.IsShowingBaseDefeat == true);
            Assert.Equal(2, game.Server.Switches.Requests.Count(code => code == EndCall));
            // The raiders took the base, which brings no trophies, however often the report went.
            game.WaitUntil(() => HasDefended, what: "the defence's end");
            Assert.Equal(trophies, Trophies);
            game.Crash();
        },
        game =>
        {
            game.WaitForHome(keepsGreetings: true);
            Assert.True(HasDefended);
            Assert.Null(Scenes.FindComponent<PlayerBaseBattlefield>());
            Assert.True(ServiceLocator.Get<GameTipsController>().EnableGameTips);
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
        });

    [Fact]
    public void KilledAfterTheServerTookTheReportTheLessonComesBackToAnEmptyBattleThatEndsAtOnce()
    {
        var trophies = 0;
        Journey.Run(
            new JourneyOptions { NewPlayer = true },
            game =>
            {
                // A killed leg notes nothing for the next, so the trophies are noted before the raid.
                game.FollowLessons(until: () =>
                    ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.EverythingReadyInBase) == true);
                trophies = Trophies;
            },
            game =>
            {
                game.FollowLessons(until: () => IsDefending);
                game.Server.Switches.LoseNextAnswer(EndCall);
                game.WaitFor("Buttons/Yes");
                game.Crash();
            },
            game =>
            {
                // The server has no raiders left to send, and the lesson's battle, with none in it, ends as it begins.
                game.FollowLessons(until: () => ServiceLocator.Find<FTUEBattleDefenseTip>()?.IsShowingBaseDefeat == true);
                Assert.Empty(Attackers);
                Assert.True(HasDefended);
                Assert.Equal(trophies, Trophies);
                Assert.False(ServiceLocator.Get<FTUEBattleDefenseTip>().IsShowingUnderAttack);
                game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            });
    }

    [Fact]
    public void AReportThatTheServerRefusesStillLetsTheLessonGoOn() => Journey.Run(
        new JourneyOptions { NewPlayer = true },
        game =>
        {
            game.FollowLessons(until: () => IsDefending);
            game.Server.Switches.RefuseNext(EndCall);
            game.FollowLessons(until: () => ServiceLocator.Find<FTUEBattleDefenseTip>()?.IsShowingBaseDefeat == true, seconds: 120);
            Assert.True(HasDefended);
        });

    [Fact]
    public void ASquadThatTheServerRefusesForGoodLeavesAnEmptyBattleAndTheLessonGoesOn() => Journey.Run(
        new JourneyOptions { NewPlayer = true },
        game =>
        {
            game.Server.Switches.RefuseNext("109009");
            game.FollowLessons(until: () => ServiceLocator.Find<FTUEBattleDefenseTip>()?.IsShowingBaseDefeat == true);
            Assert.Empty(Attackers);
            Assert.True(HasDefended);
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
        });

    private const string EndCall = "109010";

    private static int Trophies => ServiceLocator.Get<PlayerGameDataMaster>().playerData.Trophy;

    private const float Tutorial31_1Defense = Vexhollow.TutorialSystem.CustomScripts.Tutorial31_1.AttackerDefense;
}

/*
 * Checks when each of the battle's tips opens, how long it stays and what closes it. A test places
 * a tip with Place, plays the battle's events by dispatching signals, and reads the tip's Opening.
 * Time is simulated by AfterASecond, which sends one countdown signal per second, so the waiting
 * times here are counts of signals and not real time. All the tips answer to the one
 * GameTipsController that the constructor puts in the locator, which must happen before a tip is
 * spawned.
 */
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Cindermoor.Game.Tests;

/// <summary>
/// Several tests change shared or saved state, such as the first battle's step or the count of
/// battles, and do so before Place, so that the tip already finds it when it is spawned.
/// </summary>
public sealed class GameTipsTests : BattleTest
{
    private readonly GameTipsController tips;

    public GameTipsTests()
    {
        ServiceLocator.Replace(tips = new GameTipsController());
        GameController.SetGameMode(GameController.BaseMode.Match3);
    }

    /// <summary>
    /// With tips on, 4 does not outrank the tip already open and 5 does. With tips off, 100 is
    /// still refused and 101 gets through, so a tip that is important enough shows in spite of the
    /// setting.
    /// </summary>
    [Theory]
    [InlineData(true, 4, false)]
    [InlineData(true, 5, true)]
    [InlineData(false, 100, false)]
    [InlineData(false, 101, true)]
    public void ATipMustOutrankTheOpenOneOrTheSetting(bool areTipsOn, int priority, bool opens)
    {
        var open = Place<DontSpamTapTips>();
        var asked = Place<TimeBattleTips>();
        // Opens the first tip, which the later request then has to outrank.
        ServiceLocator.Get<SpamBattleTapSignal>().Dispatch(4);
        tips.SetGameTips(areTipsOn);

        tips.ShowTips(asked.Type, priority);

        // Turning the setting off closes the tip that was open. With it on, the first tip stays
        // open even when the second one opens as well.
        Assert.Equal((areTipsOn, opens), (open.Opening, asked.Opening));
    }

    [Fact]
    public void TheHealthTipOpensBelowItsThresholdAndClosesAboveIt()
    {
        Kit.Canvas("Hud", 0, Node.Of<UISkillPanelHub>(UISkillPanelHub.Layout)).Spawn();
        var tip = Place<HeroHpTips>();
        var (hero, other) = (Hero(), Hero());

        // The threshold is 0.3, and exactly 0.3 changes nothing: it does not open a closed tip,
        // nor close an open one. The other hero at full health does not close the tip either,
        // since it belongs to the hero who is low.
        bool[] shown = [After(hero, 0.3f), After(hero, 0.29f), After(other, 1), After(hero, 0.3f), After(hero, 0.31f)];

        Assert.Equal([false, true, true, true, false], shown);

        bool After(GameEntity unit, float health)
        {
            ServiceLocator.Get<HeroHPChangeSignal>().Dispatch(unit, health);
            return tip.Opening;
        }
    }

    [Fact]
    public void TheTimeTipShowsFromEachOfItsSecondsUntilItsClosingOne()
    {
        var tip = Place<TimeBattleTips>();

        // Each number is a second after which the tip was seen open. It opens at 240 and at 280
        // and shows for four seconds each time, being closed again at 244 and 284.
        var open = Enumerable.Range(1, 300).Where(_ => AfterASecond(tip)).ToArray();

        Assert.Equal([240, 241, 242, 243, 280, 281, 282, 283], open);
    }

    /// <summary>
    /// The tip needs more than three idle seconds, so it opens on the fourth. A running party,
    /// auto-move and the joystick each keep it shut even after nine.
    /// </summary>
    [Theory]
    [InlineData("Idle", 4, true)]
    [InlineData("Idle", 3, false)]
    [InlineData("Run", 9, false)]
    [InlineData("auto-move", 9, false)]
    [InlineData("joystick", 9, false)]
    public void TheTapToMoveTipShowsOnlyAfterMoreIdleSecondsThanItsRowAsks(string party, int seconds, bool opens)
    {
        // The control type is static and would carry over into other tests, so it is kept here and
        // put back in the finally block even when an assertion fails.
        var control = GameController.controlledType;
        var tip = Place<TapToMoveTips>();
        Contexts.gameState.isAutoMove = party == "auto-move";
        if (party == "joystick")
            GameController.controlledType = GameController.ControllType.Joy;

        try
        {
            ServiceLocator.Get<HeroAnimationSignal>().Dispatch(Hero(), party == "Run" ? "Run" : "Idle");
            var shown = Enumerable.Range(0, seconds).Select(_ => AfterASecond(tip)).ToArray();

            Assert.Equal(opens, shown[^1]);
            // Only the last second may show the tip, which proves that it opens on the fourth
            // second and not earlier.
            Assert.All(shown[..^1], Assert.False);
        }
        finally
        {
            GameController.controlledType = control;
        }
    }

    /// <summary>
    /// What closes the tip depends on whether the first battle is won. Before that a press closes
    /// it and running does not; afterwards it is the other way round. A pause closes it as well,
    /// while the prepare state and the main interface leave it open.
    /// </summary>
    [Theory]
    [InlineData(false, "press", false)]
    [InlineData(false, "Run", true)]
    [InlineData(true, "press", true)]
    [InlineData(true, "Run", false)]
    [InlineData(true, "pause", false)]
    [InlineData(true, "prepare", true)]
    [InlineData(true, "main interface", true)]
    public void TheTapToMoveTipClosesOnAPressInTheFirstBattleAndOnMovingAfterIt(bool wonBefore, string then, bool stays)
    {
        if (wonBefore)
            WinTheFirstBattle();
        var modes = Register<BaseBuildingModeChangeSignal>();
        var tip = Place<TapToMoveTips>();
        // Forcing the tip open spares the test the idle seconds that it would otherwise wait for.
        tips.ForceShowTips(TypeGameTips.TapToMove);
        Assert.True(tip.Opening);

        if (then == "press")
            InputFeed.PressPointer();
        else if (then is "pause" or "prepare")
            GameController.SetGameState(then == "pause" ? GameController.State.Pause : GameController.State.Prepare);
        else if (then == "main interface")
            modes.Dispatch(BaseBuildingMode.MainUIMode);
        else
            ServiceLocator.Get<HeroAnimationSignal>().Dispatch(Hero(), then);
        // A press is only fed into the input here, so the host has to step before the tip can
        // react to it.
        Host.Step(2);

        Assert.Equal(stays, tip.Opening);
    }

    // The marker's copy comes hidden, even to a tip that already shows, and then shows and hides with the tip.
    [Theory]
    [InlineData(TypeGameTips.TapToMove, "circle")]
    [InlineData(TypeGameTips.BackToWay, "arrow")]
    public void AMarkerArrivesHiddenAndShowsWithTheTipsNextShowing(TypeGameTips type, string marker)
    {
        BaseGameTips tip = type == TypeGameTips.TapToMove ? Place<TapToMoveTips>() : Place<BackToWayTips>();
        // Looked up before the first showing to prove that the marker is not part of the placed
        // tip but arrives later, within the steps that follow.
        var arrivedBefore = Copy(marker) is not null;
        tips.ForceShowTips(type);
        Host.Step(3);
        var copy = Copy(marker)!;

        Assert.Equal((false, true, false), (arrivedBefore, tip.Opening, copy.ActiveSelf));
        tips.ExitTips(type);
        tips.ForceShowTips(type);
        Assert.True(copy.ActiveSelf);
    }

    /// <summary>
    /// One second is too short and two are enough. A way-point at the origin counts as none, so the
    /// tip stays shut there however long the party has walked.
    /// </summary>
    [Theory]
    [InlineData(2, 5, true)]
    [InlineData(1, 5, false)]
    [InlineData(2, 0, false)]
    public void TheWayBackTipNeedsTimeAndAWayPoint(int seconds, float wayPointX, bool opens)
    {
        var tip = Place<BackToWayTips>();
        for (var second = 0; second < seconds; second++)
            AfterASecond(tip);

        Pass(forward: false, new Vector3(wayPointX, 0, 0));

        Assert.Equal(opens, tip.Opening);
    }

    [Theory]
    [InlineData("wrong way", true)]
    [InlineData("right way", false)]
    [InlineData("auto-move", false)]
    public void TheWayBackTipStaysWhileThePartyGoesTheWrongWayByHand(string then, bool stays)
    {
        var tip = Place<BackToWayTips>();
        AfterASecond(tip);
        AfterASecond(tip);
        Pass(forward: false, new Vector3(5, 0, 0));

        // The auto-move row still goes the wrong way, so this flag is all that sets it apart from
        // the row in which the tip stays.
        Contexts.gameState.isAutoMove = then == "auto-move";
        Pass(forward: then == "right way", new Vector3(9, 0, 0));
        var shown = AfterASecond(tip);

        Assert.Equal(stays, shown);
    }

    /// <summary>
    /// The distance arrives squared and must be below 64, that is, nearer than 8: 63 opens the tip
    /// and 64 does not. Building 5 is not a listed one, so it opens nothing and leaves the text
    /// empty even at a distance of 1.
    /// </summary>
    [Theory]
    [InlineData(7, 63, "!!TIP_SUB_OBJECTIVE")]
    [InlineData(8, 63, "!!TIP_DESTROY_TO_LOOT")]
    [InlineData(8, 64, "!!TIP_DESTROY_TO_LOOT")]
    [InlineData(5, 1, null)]
    public void TheLootTipPointsAtAListedBuildingThatIsNearEnough(int building, float squaredDistance, string? text)
    {
        var tip = Place<TowerResourceTips>();

        ServiceLocator.Get<FindSubObjectiveSignal>().Dispatch(Building(building), squaredDistance);

        // A listed building names itself in the words even while too far to open the tip.
        Assert.Equal((text is not null && squaredDistance < 64, text is null ? "" : UIText.Get(text).ToUpperInvariant()),
            (tip.Opening, tip.textMessage.Text));
    }

    [Fact]
    public void TheLootTipClosesWhenItsBuildingIsAttackedAndWaitsBeforeItOpensAgain()
    {
        var tip = Place<TowerResourceTips>();
        var (mine, bank) = (Building(6), Building(8));
        var find = ServiceLocator.Get<FindSubObjectiveSignal>();
        var attack = ServiceLocator.Get<AttackSubObjectiveSignal>();
        find.Dispatch(mine, 10);

        // An attack on 8 leaves the tip open because it points at building 6; only an attack on
        // its own building closes it.
        attack.Dispatch(8);
        Assert.True(tip.Opening);
        attack.Dispatch(6);
        Assert.False(tip.Opening);

        // The other building is offered again after every second, yet the tip stays shut for nine
        // and opens on the tenth. The query runs only when the assertion reads it, so reading it a
        // second time would let ten more seconds pass.
        var reopened = Enumerable.Range(1, 10).Select(_ =>
        {
            AfterASecond(tip);
            find.Dispatch(bank, 10);
            return tip.Opening;
        });
        Assert.Equal([false, false, false, false, false, false, false, false, false, true], reopened);
    }

    /// <summary>
    /// The first row has everything the tip needs: an attack animation, a skill that is ready, no
    /// silence and a first battle already won. Each other row takes away one of these.
    /// </summary>
    [Theory]
    [InlineData("CriticalAttack", true)]
    [InlineData("Run", false)]
    [InlineData("silenced", false)]
    [InlineData("counting down", false)]
    [InlineData("first battle", false)]
    public void TheSkillTipOpensOverTheButtonOfAnAttackingHeroWhoseSkillIsReady(string state, bool opens)
    {
        if (state != "first battle")
            WinTheFirstBattle();
        var hub = Node.Of<UISkillPanelHub>(UISkillPanelHub.Layout);
        Kit.Canvas("Hud", 0, hub).Spawn();
        var tip = Place<ActiveSkillTips>();
        var (hero, button) = (Hero(), hub.Get<UISkillPanelHub>().rectTransformChild[0].GetComponent<ButtonSkillEvent>()!);
        hero.AddButtonSkill(button);
        button.SkillCountDownEnd = state != "counting down";
        if (state == "silenced")
            hero.AddSilence(0, 3);

        ServiceLocator.Get<HeroAnimationSignal>().Dispatch(hero, state == "Run" ? "Run" : "CriticalAttack");

        // The tip also hands out the hero it points at, and holds none while it is shut.
        Assert.Equal((opens, opens ? hero : null), (tip.Opening, tip.GetData()));
        ServiceLocator.Get<TapOnSkillSignal>().Dispatch();
        Assert.False(tip.Opening);
    }

    /// <summary>
    /// In a player's first battle the tip shows for 9 of the 20 seconds, and after six earlier
    /// battles not at all. The saved count goes up by one in both cases, so it counts battles and
    /// not showings.
    /// </summary>
    [Theory]
    [InlineData(0, 9)]
    [InlineData(6, 0)]
    public void TheChooseModeTipShowsForTheFirstSecondsOfTheFirstBattlesAgainstABase(int battlesBefore, int secondsShown)
    {
        SaveData.Save(battlesBefore, "choose_mode_tip");
        ServiceLocator.Replace<IBattleTargetMode>(new BattleTargetMode());
        ServiceLocator.Get<IBattleTargetMode>().TargetMode.Value = BattleTargetModeEnum.OpponentBase;
        var tip = Place<ChooseModeTips>();

        var shown = Enumerable.Range(0, 20).Count(_ => AfterASecond(tip));

        Assert.Equal(secondsShown, shown);
        Assert.Equal(battlesBefore + 1, SaveData.Get("choose_mode_tip", 0));
    }

    [Fact]
    public void TappingAutoPlayClosesTheChooseModeTipForTheRestOfTheBattle()
    {
        ServiceLocator.Replace<IBattleTargetMode>(new BattleTargetMode());
        var tip = Place<ChooseModeTips>();
        Assert.True(AfterASecond(tip));

        ServiceLocator.Get<OnTapAutoModeSignal>().Dispatch();

        Assert.False(tip.Opening);
        // Another second would normally keep the tip open, as it shows for nine in a first battle,
        // so staying shut here is the effect of the tap.
        Assert.False(AfterASecond(tip));
    }

    /// <summary>
    /// Finds a marker by the name that a spawned copy gets, such as "circle(Clone)". Inactive
    /// objects are searched too, because the copy arrives hidden and would otherwise be missed.
    /// Returns null while there is no copy.
    /// </summary>
    private static SceneObject? Copy(string marker) =>
        Scenes.FindComponents<Transform>(includeInactive: true).FirstOrDefault(part => part.Name == marker + "(Clone)")?.Object;

    /// <summary>
    /// Reports the party's direction together with a new way-point at the given place, as the
    /// movement does during a battle.
    /// </summary>
    private static void Pass(bool forward, Vector3 wayPoint)
    {
        var point = new SceneObject("Point").Transform;
        point.Position = wayPoint;
        ServiceLocator.Get<HeroMovementDirectionSignal>().Dispatch(forward, point);
    }

    private static GameEntity Building(int subObjective)
    {
        var building = Contexts.sharedInstance.game.CreateEntity();
        building.AddSubObjective(subObjective);
        building.AddView(new SceneObject("Building"));
        return building;
    }

    /// <summary>
    /// The signal carries 0 each time, so a tip has to count the signals itself. The return value
    /// is whether the tip is open once that second has been handled.
    /// </summary>
    private static bool AfterASecond(BaseGameTips tip)
    {
        ServiceLocator.Get<TimeCountDownSignal>().Dispatch(0);
        return tip.Opening;
    }

    /// <summary>
    /// Loads a tutorial record whose one finished step is the first battle. The task controller and
    /// the finish signal are registered before the manager, and the signal only if the test's base
    /// has not already done so.
    /// </summary>
    private static void WinTheFirstBattle()
    {
        Register<TutorialTaskController>();
        if (ServiceLocator.Find<PreperationFinishSignal>() is null)
            Register<PreperationFinishSignal>();
        Register<TutorialManager>().LoadTutUserData(new FTUEProto { Step = { (int)TutorialTaskName.WinFirstBattle } });
    }

    /// <summary>
    /// Spawns a tip of the given type on a canvas of its own and steps the host once before handing
    /// it out, so the tip has started by the time a test sends it signals.
    /// </summary>
    private T Place<T>() where T : BaseGameTips, new()
    {
        var node = Node.Of<T>(BaseGameTips.Bubble);
        Kit.Canvas("Tips", 0, node).Spawn();
        Host.Step();
        return node.Get<T>();
    }
}

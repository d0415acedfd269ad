/*
 * Checks the scripts that tutorial steps run in battle, and the end of the lesson's defence. Most
 * tests set up entities or the game state, call a script's Start with the text argument a step
 * would give, and compare the state left behind. Game state, input and the tutorial flag are
 * shared by the whole process, so Dispose and EndTheDefence put them back. ManaShownBy prepares
 * the signal behind the mana tests, and EndTheDefence runs a defence's results against a
 * FakeServer and returns the reports sent.
 */
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.TutorialSystem.CustomScripts;

namespace Cindermoor.Game.Tests;

public sealed class BattleScriptTests : BattleTest
{
    /// <summary>
    /// Scripts here can change whether the screen takes taps and what state the battle is in. Both
    /// are static and would outlive the test, so they are restored before the base class tears down
    /// the rest.
    /// </summary>
    public override void Dispose()
    {
        EventSystem.Enabled = true;
        GameController.SetGameState(GameController.State.Running);
        base.Dispose();
    }

    /// <summary>
    /// Names match in any case, as "running" shows. "0" and the unknown "sideways" both end in
    /// Prepare, while a battle in Pause or Lose keeps its state although a valid name is given.
    /// </summary>
    [Theory]
    [InlineData(GameController.State.Prepare, "running", GameController.State.Running)]
    [InlineData(GameController.State.Running, "0", GameController.State.Prepare)]
    [InlineData(GameController.State.Running, "sideways", GameController.State.Prepare)]
    [InlineData(GameController.State.Pause, "Running", GameController.State.Pause)]
    [InlineData(GameController.State.Lose, "Running", GameController.State.Lose)]
    public void TheBattleTakesTheNamedStateUnlessItIsPausedOrLost(GameController.State before, string argument, GameController.State after)
    {
        GameController.SetGameState(before);

        new TutorialBattleSetState().Start(argument);

        Assert.Equal(after, GameController.GameState.Value);
    }

    /// <summary>
    /// A number or a name in any case is accepted: "2" gives Opponent and "player" gives Player,
    /// while "7" is expected to give Nothing.
    /// </summary>
    [Theory]
    [InlineData("2", TurnState.Opponent)]
    [InlineData("player", TurnState.Player)]
    [InlineData("7", TurnState.Nothing)]
    public void TheBoardsTurnTakesTheNamedOrNumberedState(string argument, TurnState expected)
    {
        new TutorialBattleSetMatch3TurnState().Start(argument);

        Assert.Equal(expected, Contexts.gameState.turnState.value);
    }

    /// <summary>
    /// With "1.5", hp goes from 200 to 300, the maximum from 400 to 600 and attack from 100 to 150.
    /// An empty or unreadable argument acts as a factor of 1.
    /// </summary>
    [Theory]
    [InlineData("1.5", 300, 600, 150)]
    [InlineData("", 200, 400, 100)]
    [InlineData("lots", 200, 400, 100)]
    public void TheSuperHeroBuffMultipliesThePartysStatsByItsFactor(string argument, float hp, float maxHp, float attack)
    {
        var hero = Hero(hp: 400, attack: 100);
        // Hp is set below its maximum so that the test can tell scaling the current value from
        // refilling it.
        hero.ReplaceHp(200);
        var enemy = Enemy(hp: 400, attack: 100);

        new TutorialBuffSuperHero().Start(argument);

        Assert.Equal((hp, maxHp, attack), (hero.hp.value, hero.maxHp.value, hero.attack.value));
        // The enemy starts with the same stats and must keep them, which shows that only the party
        // is buffed.
        Assert.Equal((400f, 100f), (enemy.hp.value, enemy.attack.value));
    }

    /// <summary>
    /// The share is destroyed over total, towers and heroes together, in percent. 3 of 6 is 50; 1
    /// of 8 is 12.5 and gives 12; no defences at all give 0 and not a division by zero; 59 of 200,
    /// 29.5 by hand, is expected as 29.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 2, 1, 50)]
    [InlineData(8, 1, 0, 0, 12)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(150, 50, 50, 9, 29)]
    public void TheDefencesDestroyedShareCountsTowersAndHeroesAndRoundsHalvesToEven(
        int towers, int destroyedTowers, int heroes, int destroyedHeroes, int expected) =>
        Assert.Equal(expected, BaseDefenseWinLoseListenter.DestroyedShare(towers, destroyedTowers, heroes, destroyedHeroes));

    // Hero 0 has a base of 40 and changed mana last; hero 1 has no base.
    [Theory]
    [InlineData("", 40, 5)]
    [InlineData("1", 3, 100)]
    [InlineData("7", 3, 5)]
    public void AFilledHeroGetsItsBaseManaOrAHundredWithoutOne(string argument, int first, int second)
    {
        var game = Contexts.sharedInstance.game;
        // Each pair is base mana and current mana. An empty argument fills hero 0 from 3 to 40,
        // "1" fills hero 1 from 5 to 100, and "7" names no hero, so both keep their values.
        var heroes = new[] { (40, 3), (0, 5) }.Select((pair, place) =>
        {
            var hero = game.CreateEntity();
            hero.AddHero(place);
            hero.AddManaPoint(pair.Item2);
            // Hero 1 gets no base component at all, which is a different case from a base of zero.
            if (pair.Item1 > 0)
            {
                hero.AddBaseManaPoint(pair.Item1);
            }

            return hero;
        }).ToList();
        // Makes hero 0 the one whose mana was shown last, which is what an empty argument goes by.
        ManaShownBy(heroes[0], new SceneObject("Skill"));

        new TutorialFillUpManaPoint().Start(argument);

        Assert.Equal([first, second], heroes.Select(hero => (int)hero.manaPoint.value));
    }

    // The lesson on skills fills one hero's mana and points at a skill button, both by the battle's word of whose button
    // showed new mana last, so that the button shown is the one that can cast.
    [Fact]
    public void TheSkillLessonPointsAtTheButtonOfTheHeroItFilled()
    {
        var hero = Contexts.sharedInstance.game.CreateEntity();
        hero.AddHero(2);
        hero.AddManaPoint(10);
        hero.AddBaseManaPoint(60);
        var button = new SceneObject("Skill");
        // Dispatched before either script is created, so both have to find the hero and button
        // from what was kept of it.
        ManaShownBy(hero, button);
        var lesson = new TutorialActionHighlightActiveHeroSkill();

        new TutorialFillUpManaPoint().Start("");
        lesson.SetData("", true, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);

        Assert.Equal((60, button), ((int)hero.manaPoint.value, lesson.GameObjectPath));
    }

    // The lesson lights one button of the row; while it lasts, a button taken out of the row, as one lifted over the skill
    // panel's overlay, leaves the others where they stand, and once it is over the row closes up again.
    [Fact]
    public void TheSkillLessonHoldsTheRowOfSkillButtonsWhereItStandsUntilItEnds()
    {
        Create<TutorialObjectCollection>();
        var hub = Node.Of<UISkillPanelHub>(UISkillPanelHub.Layout);
        Kit.Canvas("UI", 0, hub).Spawn();
        var panel = hub.Get<UISkillPanelHub>();
        var (lifted, taught) = (panel.rectTransformChild[0], panel.rectTransformChild[1]);
        // Positions are settled only by a layout pass, so each reading below follows a flush.
        LayoutSystem.Flush();
        var before = taught.Position;
        var lesson = new TutorialActionHighlightActiveHeroSkill();

        lesson.SetData(taught.Name, true, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
        lifted.SetParent(panel.overlayLayer, worldPositionStays: false);
        LayoutSystem.Flush();
        var during = taught.Position;
        lesson.Dispose();
        LayoutSystem.Flush();

        Assert.Equal(before, during);
        // Shows that the lifted button does leave a gap to close; without this, the equality above
        // would also hold in a row that never moves.
        Assert.NotEqual(before, taught.Position);
    }

    /// <summary>
    /// A new signal replaces the registered one, so the only mana change it has seen is this
    /// hero's, on this button.
    /// </summary>
    private static void ManaShownBy(GameEntity hero, SceneObject button)
    {
        var signal = new Match3UpdateManaPointSignal();
        ServiceLocator.Replace(signal);
        signal.Dispatch(hero, button);
    }

    /// <summary>
    /// 90 less 30.7 is 59.3, of which 59 whole seconds count.
    /// </summary>
    [Fact]
    public void TheDefencesDurationIsTheWholeSecondsFought() => Assert.Equal(59, BaseDefenseWinLoseListenter.Duration(90, 30.7f));

    // Won: the castle fell. Lost: the time ran out (-1), or no raider was left standing, or none came (-2).
    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    [InlineData(-2, false)]
    public void EveryEndOfTheLessonsDefenceIsReportedOnceAndPausesTheBattle(int result, bool win)
    {
        // The same result is given twice to one listener, so the single report expected below
        // proves that the repeat is ignored.
        var sent = EndTheDefence(result, result);

        // The 2 is the star count set in EndTheDefence; it is reported for a lost defence as well.
        Assert.Equal([(win, 2)], sent.Select(request => (request.Win, request.Star)));
        Assert.Equal(GameController.State.Pause, GameController.GameState.Value);
    }

    /// <summary>
    /// A result of 0 means that the defence is still open: no report is sent and the battle is not
    /// paused.
    /// </summary>
    [Fact]
    public void AnUndecidedDefenceIsNotReported()
    {
        Assert.Empty(EndTheDefence(0));
        Assert.NotEqual(GameController.State.Pause, GameController.GameState.Value);
    }

    [Theory]
    [InlineData(0, GameController.State.Running)]
    [InlineData(-2, GameController.State.Pause)]
    public void TheCamerasArrivalStartsTheDefenceUnlessItHasEndedMeanwhile(int result, GameController.State after)
    {
        // Both rows start paused, so Running can only come from the camera's arrival, and Pause
        // after -2 means that it left the state alone.
        GameController.SetGameState(GameController.State.Pause);
        Contexts.gameState.ReplaceWinOrLose(result);

        Tutorial31_1.OnCameraArrived();

        Assert.Equal(after, GameController.GameState.Value);
    }
    /// <summary>
    /// Both heroes must be stunned after Start and neither after End, so a script that misses one
    /// hero fails on either side.
    /// </summary>
    [Fact]
    public void ThePartyStunsOnlyWhileTheSubActionLasts()
    {
        var (first, second) = (Hero(), Hero());
        var script = new TutorialSetStunHeroes();

        script.Start("");
        Assert.True(first.isStunAttack && second.isStunAttack);
        script.End();

        Assert.False(first.isStunAttack || second.isStunAttack);
    }

    [Fact]
    public void BeforeTheFirstWinTheTapToMoveLessonStopsTheBattleWithThePartyStandingIdle()
    {
        var hero = Hero();
        // The path and the running animation give the script something to stop; a hero already
        // idle would pass without it.
        hero.AddAgentPath([Vector3.Zero, Vector3.One], 1);
        hero.ReplaceAnimation("Run", 1, 0);

        new TutorialForceShowTapToMove().Start("");

        Assert.Equal(GameController.State.Prepare, GameController.GameState.Value);
        Assert.False(hero.hasAgentPath);
        Assert.Equal("Idle", hero.animation.animationName);
    }

    // The walk takes the seconds given and ends with each hero on its place, turned its way, idle; a walk of no time
    // moves nobody.
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void TheFirstDungeonsPartyWalksToItsPlacesInTheGivenTimeAndThenIdles(string seconds, bool arrives)
    {
        var heroes = Enumerable.Range(0, 3).Select(_ =>
        {
            var hero = Hero();
            hero.AddGameAgent(new AvoidanceAgent());
            hero.ReplacePosition(Vector3.Zero);
            return hero;
        }).ToList();
        // The script is expected to send the entity with id -1 to the squad's centre, which is
        // checked while the walk is under way.
        var pointer = Game.CreateEntity();
        pointer.AddId(-1);

        new Tutorial87_7().Start(seconds);
        // A tenth of a second in, the one-second walk is still going on, so the stun and the
        // Prepare state are seen during it. The later 1.5 seconds bring the total to 1.6, past its
        // end.
        Step(0.1);
        Assert.Equal(GameController.State.Prepare, GameController.GameState.Value);
        Assert.All(heroes, hero => Assert.True(hero.isStunAttack));
        Assert.Equal(Tutorial87_7.GetCenterOfSquad(), pointer.destination.value);
        Step(1.5);

        // Paired with the heroes in order of creation, so the order of these places matters.
        var places = new[] { new Vector2(9.583f, -32.501f), new Vector2(10.329f, -30.925f), new Vector2(10.573f, -34.602f) };
        foreach (var (hero, place) in heroes.Zip(places))
        {
            var at = hero.gameAgent.agent.Position;
            Assert.True(Vector2.Distance(at, arrives ? place : Vector2.Zero) < 0.01f, $"{at} for {place}");
            Assert.Equal("Idle", hero.animation.animationName);
        }

        // A dot product of 1 means the same rotation; above 0.9999 allows about 1.6 degrees of
        // difference. After a walk of no time the first hero must not be facing this way.
        Assert.Equal(arrives, Quaternion.Dot(heroes[0].rotation.value,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, -100.712f * MathF.PI / 180)) > 0.9999f);

        // The battle takes no input after the walk, but the screen does: the lesson's next tap must land.
        Assert.True(Contexts.gameState.isDisableInput, "the battle takes input");
        Assert.True(EventSystem.Enabled, "the screen takes no tap");
    }

    /// <summary>
    /// Feeds the results to one listener in turn and returns the defence reports that reached the
    /// server. The answer set here replaces the default only after the FakeServer has logged in, so
    /// the login itself is not affected.
    /// </summary>
    private List<FTUEBattleEndDefenseRequestProto> EndTheDefence(params int[] results)
    {
        using var server = new FakeServer(Host) { Answer = _ => Reply.Error(2, status: 200) };
        ServiceLocator.Set<IBattleAttackerMode>(new BattleAttackerMode { AttackerMode = new(BattleAttackerModeEnum.Opponent) });
        Contexts.gameState.SetStar(2, []);
        TutorialManager.IsFTUE = true;
        try
        {
            // One listener takes all the results, since whether a defence was already reported can
            // only show on the same object.
            var listener = new BaseDefenseWinLoseListenter();
            foreach (var result in results)
                listener.OnWinOrLose(Contexts.gameState.CreateEntity(), result);
            Step(0.1);
            server.Settle();
        }
        finally
        {
            // The flag is static, so it is cleared even if a result throws.
            TutorialManager.IsFTUE = false;
        }

        // Other calls may arrive too, so only this code is kept. The list is filled before the
        // server is disposed on return.
        return [.. server.Requests.Where(request => request.Code == "109010")
            .Select(request => request.Envelope.Data.Unpack<FTUEBattleEndDefenseRequestProto>())];
    }
}

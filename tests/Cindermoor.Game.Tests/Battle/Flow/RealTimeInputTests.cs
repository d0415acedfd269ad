/*
 * Covers how taps, joystick pushes, automatic control and a finger near the screen's edge steer a
 * real-time battle, mostly by moving the pointer, the entity with id -1. A tap or push sets the
 * pointer's destination, may bring it beside the squad and marks the able heroes as forming.
 * Pointer, Hero and Objective build the entities, and Ground lays the walkable surface that the
 * pointer's agent stands on. Mode, control type and state are static, so Dispose puts them back
 * after each test. The second class checks the command that creates the pointer.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The set-up and the inputs that steer the real-time battle's pointer.</summary>
public sealed class RealTimeInputTests : GameTest
{
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();

    public override void Dispose()
    {
        GameController.SetGameMode(GameController.BaseMode.Battle);
        GameController.controlledType = GameController.ControllType.Tap;
        GameController.SetGameState(GameController.State.Running);
        base.Dispose();
    }

    [Theory]
    [InlineData(GameController.BaseMode.Match3)]
    [InlineData(GameController.BaseMode.BaseBuilding)]
    public void OutsideTheRealTimeModeTheSetUpMakesNothing(GameController.BaseMode mode)
    {
        GameController.SetGameMode(mode);

        new BattleInitSystem(contexts).Initialize();

        Assert.Empty(contexts.game.GetEntities());
    }

    [Fact]
    public void TheFourthTapWithinASecondWarnsOnceAndTheCountStartsAgainEachSecond()
    {
        var spam = Register<SpamBattleTapSignal>();
        var heard = new List<int>();
        spam.AddListener(heard.Add);
        var input = new BattleInputSystem(contexts);
        input.Initialize();

        // Five taps give one warning: the fourth sends the count 4, and the fifth is counted but
        // sends nothing.
        for (var tap = 0; tap < 5; tap++)
            input.AddTapCount(1);
        // Past the one-second window, so the next tap counts as 1 instead of 6.
        Host.Advance(1.1);
        input.AddTapCount(1);

        Assert.Equal([4], heard);
        Assert.Equal(1, input.CountTapInSecond);
        input.TearDown();
    }

    /// <summary>
    /// The first case meets every condition, and each of the others breaks just one. Tick 20 is the
    /// first that counts.
    /// </summary>
    [Theory]
    [InlineData(GameController.State.Running, false, GameController.ControllType.Tap, 20, 1)]
    [InlineData(GameController.State.Running, false, GameController.ControllType.Tap, 19, 0)]
    [InlineData(GameController.State.Pause, false, GameController.ControllType.Tap, 20, 0)]
    [InlineData(GameController.State.Running, true, GameController.ControllType.Tap, 20, 0)]
    [InlineData(GameController.State.Running, false, GameController.ControllType.Joy, 20, 0)]
    public void ATouchCountsOnlyWhileTheBattleRunsUnderTapControlAndAfterTheFirstTwentyTicks(
        GameController.State state, bool disabled, GameController.ControllType control, long tick, int taps)
    {
        GameController.SetGameState(state);
        GameController.controlledType = control;
        contexts.gameState.isDisableInput = disabled;
        var pointer = Pointer(new Vector3(-10, 0, -10));
        Hero(0, Vector3.Zero);
        var input = new BattleInputSystem(contexts);
        input.Initialize();
        var touch = contexts.input.CreateEntity();
        touch.AddTick(tick);
        touch.isTap = true;
        touch.AddScreenPoint(new Vector2(640, 360));

        input.Execute();

        // A counted touch has its tap flag cleared, so it is not counted again; a refused touch
        // keeps the flag.
        Assert.Equal((taps, taps == 0), (input.CountTapInSecond, touch.isTap));
        // There is no ground under the touch, so even a counted tap moves nothing.
        Assert.Equal((new Vector3(-10, 0, -10), true), (pointer.destination.value, pointer.isIdle));
        input.TearDown();
    }

    /// <summary>
    /// A hero that is casting, stunned or trapped does not start forming, but a trapped one that
    /// already was stays so. That one forming hero also makes the squad count as moving, and then
    /// the pointer's view is left where it is.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ATapFormsTheAbleHeroesAndBringsAStandingSquadsPointerBesideIt(bool trappedWasForming, bool warped)
    {
        Ground();
        var pointer = Pointer(new Vector3(-10, 0, -10));
        GameEntity[] heroes =
        [
            Hero(0, new Vector3(0, 0, -1)), Hero(1, new Vector3(0, 0, 1)), Hero(2, new Vector3(2, 0, -1)), Hero(3, new Vector3(2, 0, 1)),
        ];
        heroes[1].AddSkillEntity(contexts.game.CreateEntity());
        heroes[2].isStunMove = true;
        heroes[3].isBearTrapEffect = true;
        heroes[3].isForming = trappedWasForming;

        // The point is passed in directly, so no camera or ray is needed to find the ground.
        new BattleInputSystem(contexts).TapToGround(new Vector3(10, 0, 0));

        Assert.Equal([true, false, false, trappedWasForming], heroes.Select(hero => hero.isForming));
        Assert.Equal((new Vector3(10, 0, 0), true, false), (pointer.destination.value, pointer.isFlagFindNextTrackPoint, pointer.isIdle));
        // One unit from the squad's centre (1, 0, 0), toward the tapped point.
        Assert.Equal(warped ? new Vector3(2, 0, 0) : new Vector3(-10, 0, -10), pointer.view.value.Transform.Position);
    }

    [Fact]
    public void AJoystickPushLeadsFromBesideTheSquadAndLettingGoStopsThePointerWhereItStands()
    {
        Ground();
        var pointer = Pointer(new Vector3(-10, 0, 0));
        var heroes = new[] { Hero(0, new Vector3(0, 0, -1)), Hero(1, new Vector3(0, 0, 1)) };
        heroes[1].AddSkillEntity(contexts.game.CreateEntity());
        // No battle camera: both rays miss the ground, so a push gives no way and the pointer aims at itself.
        var stick = new BattleInputSystemJoyStick(contexts);

        // A push of 0.3 on both axes, about 0.42 long, is too slight: the pointer stays idle and
        // no hero forms.
        stick.ControllByJoy(new Vector2(0.3f, 0.3f), pointer);
        Assert.Equal((new Vector3(-10, 0, 0), true, false), (pointer.position.value, pointer.isIdle, heroes[0].isForming));

        stick.ControllByJoy(new Vector2(0, 0.9f), pointer);
        // The squad's centre is the origin and the pointer came from x -10, so it is set one unit
        // from the centre on that same side.
        Assert.Equal(new Vector3(-1, 0, 0), pointer.position.value);
        Assert.Equal(new Vector3(-1, 0, 0), pointer.view.value.Transform.Position);
        Assert.Equal(new Vector3(-10, 0, 0), pointer.destination.value);
        // The casting hero is left out of forming here too, as it is for a tap.
        Assert.Equal((false, true, false), (pointer.isIdle, heroes[0].isForming, heroes[1].isForming));

        // Moves the entity but not its view, so the asserts can tell which of the two the next
        // push reads and writes.
        pointer.ReplacePosition(new Vector3(-3, 0, 0));
        stick.ControllByJoy(new Vector2(0, 0.9f), pointer);
        Assert.Equal(new Vector3(-3, 0, 0), pointer.destination.value);
        // The squad is under way by now, so a further push does not set the view beside it again.
        Assert.Equal(new Vector3(-1, 0, 0), pointer.view.value.Transform.Position);

        pointer.ReplacePosition(new Vector3(-2, 0, 0));
        // A stick at rest makes the pointer's present place its destination, which ends the march
        // at x -2.
        stick.ControllByJoy(Vector2.Zero, pointer);
        Assert.Equal(new Vector3(-2, 0, 0), pointer.destination.value);
    }

    [Fact]
    public void AWalkerWithoutANavigationAgentIsRefusedWhenItIsMade()
    {
        new Node("Pointer").With<PathFindingBehaviour>().Spawn();

        // Spawning does not throw to its caller: the host holds the exception until TakeExceptions
        // hands it over. Single also checks that there was no other.
        var error = Assert.IsType<InvalidOperationException>(Assert.Single(Host.TakeExceptions()));
        Assert.Contains("NavMeshAgent", error.Message);
    }

    /// <summary>
    /// Forty by forty cells of size 1 starting at -20, so each point these tests use, from -10 to
    /// 10, lies on open ground.
    /// </summary>
    private static void Ground() =>
        NavMesh.Add(new NavSurface(40, 40, 1, new Vector3(-20, 0, -20), NavAreas.Humanoid, (_, _) => true));

    /// <summary>
    /// The destination equals the start and the pointer is idle, so a change in either shows that
    /// an input took effect. The view is added because an input may move it directly.
    /// </summary>
    private GameEntity Pointer(Vector3 at)
    {
        var view = new Node("Pointer").With<NavMeshAgent>().With<PathFindingBehaviour>().Position(at).Spawn();
        var pointer = contexts.game.CreateEntity();
        pointer.AddId(-1);
        pointer.AddAi(view.GetComponent<PathFindingBehaviour>()!);
        pointer.AddPosition(at);
        pointer.AddDestination(at);
        pointer.AddView(view);
        pointer.isIdle = true;
        return pointer;
    }

    private GameEntity Hero(int slot, Vector3 at)
    {
        var hero = contexts.game.CreateEntity();
        hero.AddHero(slot);
        hero.AddPosition(at);
        return hero;
    }

    [Theory]
    [InlineData(GameController.ControllType.Auto, "gold", "gold")]
    [InlineData(GameController.ControllType.Auto, "", "centre")]
    [InlineData(GameController.ControllType.Tap, "", "")]
    public void UnderAutomaticControlThePointerGoesToTheForemostObjectiveStanding(
        GameController.ControllType control, string fallen, string expected)
    {
        GameController.controlledType = control;
        var pointer = contexts.game.CreateEntity();
        pointer.AddId(-1);
        var objectives = new Dictionary<string, GameEntity>
        {
            ["gold"] = Objective(8, new Vector3(10, 0, 0)),
            ["centre"] = Objective(0, new Vector3(0, 0, 20)),
            ["mana"] = Objective(6, new Vector3(-10, 0, 0)),
        };
        if (fallen == "")
            objectives["gold"].AddDestroyed(DestroyType.Die);
        var hero = contexts.game.CreateEntity();
        hero.AddHero(0);
        var system = new BattleAutoSystem(contexts);

        // The system and the host take turns, so game time passes between the runs.
        for (var frame = 0; frame < 130; frame++)
        {
            system.Execute();
            Host.Step();
        }

        // The pointer stops one radius short of the objective: 10 - 1 = 9 for the gold and 20 - 1
        // = 19 for the centre.
        Vector3? point = expected switch
        {
            "gold" => new Vector3(9, 0, 0),
            "centre" => new Vector3(0, 0, 19),
            _ => null,
        };
        // With no objective chosen the pointer gets no destination at all, which is compared as
        // null.
        Assert.Equal(point, pointer.hasDestination ? pointer.destination.value : null);
        Assert.Equal(point is not null, hero.isForming);
    }

    [Theory]
    [InlineData(100f, 360f, -1f, 0f)]
    [InlineData(1200f, 600f, 1f, 1f)]
    [InlineData(640f, 100f, 0f, -1f)]
    [InlineData(640f, 360f, 0f, 0f)]
    public void AFingerNearAnEdgeMovesTheCameraThreeUnitsASecondThatWay(float x, float y, float east, float north)
    {
        Display.Resize(1280, 720);
        var rig = new SceneObject("Rig");
        rig.Transform.Position = new Vector3(-10, 0, 10);
        // The camera is a child of the rig, and the rig is what the method moves. The rig starts
        // away from the origin, so the shift has to be measured from there.
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag };
        eye.Transform.SetParent(rig.Transform);
        eye.Transform.LocalPosition = new Vector3(0, 20, 0);
        eye.AddComponent(new Camera { FieldOfView = 30 });
        Host.Step(1);

        BattleInputSystem.MoveCamFollowFingerIfNearBoundOfScreen(new Vector2(x, y));

        // Dividing by three units a second times the frame time leaves 1 for full speed. A finger
        // near a corner gives (1, 1), so each axis gets full speed and the diagonal is not
        // shortened.
        var moved = (rig.Transform.Position - new Vector3(-10, 0, 10)) / (3 * Time.DeltaTime);
        Assert.Equal((east, north), (MathF.Round(moved.X, 3), MathF.Round(moved.Z, 3)));
    }

    private GameEntity Objective(int id, Vector3 position)
    {
        var objective = contexts.game.CreateEntity();
        objective.AddSubObjective(id);
        objective.AddPosition(position);
        objective.AddRadius(1);
        return objective;
    }

    [Fact]
    public void TheDragControllerKeepsTheLeaderStandingWhenItWasMade()
    {
        var leader = contexts.game.CreateEntity();
        leader.AddLeader(0);

        // The leader is looked up as the system is made, so the one created on the next line does
        // not replace it.
        var system = new HeroTouchControllerSystem(contexts);
        contexts.game.CreateEntity().AddLeader(1);

        Assert.Same(leader, system.leaderE);
    }
}

/// <summary>The command that makes a squad's pointer from the heroes' template.</summary>
public sealed class InitFirstHeroCommandTests : GameTest
{
    [Fact]
    public void ItMakesAWalkingPointerNearTheMapsEndAndCompletes()
    {
        Contexts.sharedInstance = new Contexts();
        TestBundles.Open();
        var command = new InitFirstHeroCommand();
        var completed = false;
        // Attached before Start, because the command completes within that call.
        command.onComplete += _ => completed = true;

        command.Start();

        var pointer = Contexts.sharedInstance.game.GetEntityWithId(-1)!;
        Assert.True(completed);
        Assert.Equal((15f, new Vector3(0, 0, 5), true), (pointer.speed.value, pointer.position.value, pointer.isIdle));
        Assert.NotNull(pointer.ai.pathFindingBehaviour.GetAgent());
    }
}

namespace Cindermoor.Game.Tests;

/// <summary>The set-up and the inputs that steer the real-time battle's pointer.</summary>
public sealed class RealTimeInputTests : GameTest
{
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();

    public override void Dispose()
    {
        GameController.SetGameMode(GameController.BaseMode.Battle);
        GameController.controlledType = GameController.ControllType.Tap;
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

        for (var tap = 0; tap < 5; tap++)
            input.AddTapCount(1);
        Host.Advance(1.1);
        input.AddTapCount(1);

        Assert.Equal([4], heard);
        Assert.Equal(1, input.CountTapInSecond);
        input.TearDown();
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

        for (var frame = 0; frame < 130; frame++)
        {
            system.Execute();
            Host.Step();
        }

        Vector3? point = expected switch
        {
            "gold" => new Vector3(9, 0, 0),
            "centre" => new Vector3(0, 0, 19),
            _ => null,
        };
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
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag };
        eye.Transform.SetParent(rig.Transform);
        eye.Transform.LocalPosition = new Vector3(0, 20, 0);
        eye.AddComponent(new Camera { FieldOfView = 30 });
        Host.Step(1);

        BattleInputSystem.MoveCamFollowFingerIfNearBoundOfScreen(new Vector2(x, y));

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
        command.onComplete += _ => completed = true;

        command.Start();

        var pointer = Contexts.sharedInstance.game.GetEntityWithId(-1)!;
        Assert.True(completed);
        Assert.Equal((15f, new Vector3(0, 0, 5), true), (pointer.speed.value, pointer.position.value, pointer.isIdle));
        Assert.NotNull(pointer.ai.pathFindingBehaviour.GetAgent());
    }
}

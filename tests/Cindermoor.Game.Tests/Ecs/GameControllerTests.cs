namespace Cindermoor.Game.Tests;

public sealed class GameControllerTests : GameTest
{
    // A scene reports that it is ready once its predecessor's unused assets are let go. A game reloaded meanwhile, as when
    // the server asks for newer tables, has taken the signal down with its services: the report then goes to nobody.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASceneReportsItIsReadyOnceTheOldAssetsAreGoneUnlessTheGameWasTornDownMeanwhile(bool stays)
    {
        var ready = Register<PreperationFinishSignal>();
        var reports = new List<bool>();
        ready.AddListener(reports.Add);
        Create<GameController>();
        if (!stays)
            ServiceLocator.Unset<PreperationFinishSignal>();

        Step(0.1);

        Assert.Equal(stays ? [true] : [], reports);
    }

    [Fact]
    public void TheStateTellsItsObserversOfChangesOnly()
    {
        GameController.SetGameState(GameController.State.Pause);
        var heard = new List<GameController.State>();
        using var watch = GameController.GameState.Subscribe(heard.Add);
        GameController.SetGameState(GameController.State.Pause);
        GameController.SetGameState(GameController.State.Running);
        Assert.Equal([GameController.State.Pause, GameController.State.Running], heard);
    }

    // The base scene's controller lends the battle the player's own kingdom; other scenes leave the one there in place.
    [Theory]
    [InlineData(GameController.BaseMode.BaseBuilding, true)]
    [InlineData(GameController.BaseMode.Battle, false)]
    [InlineData(GameController.BaseMode.Match3, false)]
    public void ABaseControllerReplacesTheKingdomAndLeavesItBehindWhenItGoes(GameController.BaseMode mode, bool replaces)
    {
        ServiceLocator.Set(new PlayerBattleData());
        var opponent = new OpponentKingdomBuildingData(null);
        ServiceLocator.Set<IKingdomBuildingDataMaster>(opponent);
        GameController.SetGameMode(mode);

        var controller = Create<GameController>();
        var kingdom = ServiceLocator.Get<IKingdomBuildingDataMaster>();
        Assert.Equal(replaces, kingdom is PlayerKingdomBuildingData);
        Assert.Same(controller, ServiceLocator.Find<IGameController>());
        Assert.NotNull(ServiceLocator.Find<IRandom>());

        EngineObject.DestroyImmediate(controller.Object);
        Assert.Null(ServiceLocator.Find<IGameController>());
        Assert.Null(ServiceLocator.Find<IRandom>());
        Assert.Same(kingdom, ServiceLocator.Find<IKingdomBuildingDataMaster>());
        GameController.SetGameMode(GameController.BaseMode.Battle);
    }

    [Fact]
    public void ARoutineAskedForByNameStartsNothing()
    {
        var controller = Create<GameController>();
        Logged.Clear();
        Assert.Null(controller.StartCoroutine("OnStart"));
        Assert.Null(((IRoutineRunner)controller).StartCoroutine("OnStart"));
        Assert.Empty(Logged);
    }
}

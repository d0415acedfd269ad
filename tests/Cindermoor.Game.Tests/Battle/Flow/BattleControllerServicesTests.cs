namespace Cindermoor.Game.Tests;

/// <summary>The battle root's services, and what its leaving takes with it.</summary>
public sealed class BattleControllerServicesTests : GameTest
{
    // A slot that was full when the battle came refuses the battle's instance; the battle, leaving, must not empty it.
    [Fact]
    public void LeavingRemovesWhatTheBattleRegisteredAndKeepsWhatItWasRefused()
    {
        Register<StartBattleSignal>();
        Register<StartBattleIntroFinishSignal>();
        var earlier = Register<Match3UpdateManaPointSignal>();
        var battle = Create<Match3BattleGameController>();
        Assert.Same(battle, ServiceLocator.Find<IGameController>());
        Assert.True(ServiceLocator.IsSet<Match3PlayerTurnSignal>());

        EngineObject.DestroyImmediate(battle.Object);

        Assert.Same(earlier, ServiceLocator.Find<Match3UpdateManaPointSignal>());
        Assert.False(ServiceLocator.IsSet<Match3PlayerTurnSignal>());
        Assert.False(ServiceLocator.IsSet<IGameController>());
    }

    [Fact]
    public void LeavingSwitchesMultiTouchOnAgain()
    {
        Register<StartBattleSignal>();
        Register<StartBattleIntroFinishSignal>();
        var battle = Create<Match3BattleGameController>();
        Input.MultiTouchEnabled = false;

        EngineObject.DestroyImmediate(battle.Object);

        Assert.True(Input.MultiTouchEnabled);
    }
}

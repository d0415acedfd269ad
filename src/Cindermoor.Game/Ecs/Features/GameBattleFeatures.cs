namespace Vexhollow.Devevez;

/// <summary>The systems of the real-time battle.</summary>
public sealed class GameBattleFeatures : Feature
{
    public GameBattleFeatures(Contexts contexts)
        : base("Game Battle Features Systems")
    {
        /*TODO(wait) Add(new BattleInitSystem(contexts));*/
        Add(new GameBattleViewFeatures(contexts));
        // TODO(realtime): add the reviving, formation, skill, targeting, damage, status, healing, camera and result systems
        /*TODO(wait) Add(new SyncPositionSystem(contexts));*/
        /*TODO(wait) Add(new StoppingWhenStuckSystem(contexts));*/
        /*TODO(wait) Add(new AgentPathSystem(contexts));*/
        /*TODO(wait) Add(new PositionSystem(contexts));*/
        Add(new AttackTimerSystem(contexts));
        /*TODO(wait) Add(new InterruptNormalAttackWhenFormingSystem(contexts));*/
        Add(new AttackMechanicsSytem(contexts));
        Add(new TowerAttackTargetSystem(contexts));
    }
}

namespace Vexhollow.Devevez;

/// <summary>The board, the gems that it feeds to the heroes, and the end of the turn.</summary>
public sealed class Match3PlayerTurnSystems : Feature
{
    public Match3PlayerTurnSystems(Contexts contexts)
        : base("PlayerTurnSystem")
    {
        // Each registers itself as a service.
        _ = new TileDatabase();
        _ = new BoosterDatabase();
        Add(new Match3Feature(contexts));
        Add(new TileDestroyedVFXSystem(contexts));
        Add(new HeroAbsorbTileSystem(contexts));
        Add(new TileDestroyedReactiveSystem(contexts));
        Add(new HeroGainManaFromAttackSystem(contexts));
        Add(new EndPlayerTurnSystem(contexts));
        Add(new EndPlayerTurnDelaySystem(contexts));
    }
}

/// <summary>The enemies' attacks and skills.</summary>
public sealed class Match3OpponentTurnSystems : Feature
{
    public Match3OpponentTurnSystems(Contexts contexts)
        : base("OpponentTurnSystems")
    {
        Add(new OpponentChangeRemainTurnAttackTargetSystem(contexts));
        Add(new EnemyFinishSkillSystem(contexts));
    }
}

/// <summary>Runs alone: the battle stands still while a target is chosen.</summary>
public sealed class Match3AbilityTargetTurnSystems : Feature
{
    public Match3AbilityTargetTurnSystems(Contexts contexts)
        : base("Match3AbilityTargetTurnSystems")
    {
        Add(new Match3BattleSelectingAbilityTargetSystem(contexts));
    }
}

/// <summary>The walk to the next wave.</summary>
public sealed class Match3ChangingWaveSystems : Feature
{
    public Match3ChangingWaveSystems(Contexts contexts)
        : base("Match3ChangingWaveSystem")
    {
        Add(new ChangingWaveSystem(contexts));
    }
}

/// <summary>The walk to the first wave.</summary>
public sealed class Match3StartWaveSystems : Feature
{
    public Match3StartWaveSystems(Contexts contexts)
        : base("Match3StartWaveSystems")
    {
        Add(new StartWaveSystem(contexts));
    }
}

namespace Vexhollow.Devevez;

/// <summary>Keeps the two faction flags in step with a unit's faction. The towers' own faction changes neither.</summary>
public sealed class FactionReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Faction);

    protected override bool Filter(GameEntity entity) => entity.hasFaction;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
        {
            if (unit.faction.faction == GameConstant.PartyFaction)
                (unit.isEnemyFaction, unit.isPartyFaction) = (false, true);
            else if (unit.faction.faction == GameConstant.EnemyFaction)
                (unit.isPartyFaction, unit.isEnemyFaction) = (false, true);
        }
    }
}

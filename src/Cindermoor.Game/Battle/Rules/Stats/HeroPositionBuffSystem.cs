/*
 * Reacts to a unit getting a squad index and uses that slot's row to set the unit's PositionBuff.
 */
namespace Vexhollow.Devevez;

/// <summary>Gives each unit the mana and damage multipliers of its squad slot.</summary>
public sealed class HeroPositionBuffSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SquadIndex);

    /// <summary>
    /// The index may be gone again by the time the system runs, and Execute reads it.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasSquadIndex;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
        {
            // For a slot without a row, the unit keeps whatever PositionBuff it had.
            if (ServiceLocator.Get<PositionBuffDatabase>().GetDataById(unit.squadIndex.value) is { } slot)
                unit.ReplacePositionBuff(slot.ManaMultiplier, slot.DamageMultiplier);
            else
                Log.Error("ERROR HERE!");
        }
    }
}

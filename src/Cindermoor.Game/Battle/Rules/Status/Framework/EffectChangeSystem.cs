/*
 * Turns changes of one component into two calls. The collector gathers units that gained, replaced
 * or lost it, Filter drops some, and Execute picks OnPresent or OnGone for the rest.
 */
namespace Vexhollow.Devevez;

/// <summary>Reacts to each unit that gained, renewed or lost a component.</summary>
public abstract class EffectChangeSystem(Contexts contexts, int component, bool activeOnly = false, bool unfiltered = false)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    protected int ComponentIndex => component;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(Holders.All(component).AddedOrRemoved());

    protected override bool Filter(GameEntity entity) =>
        unfiltered || (activeOnly ? EntityHelper.CheckEntityActive(entity) : entity.IsEnabled);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
        {
            // Goes by what the unit holds now, so a component removed and added again before this
            // run gives only OnPresent.
            if (unit.HasComponent(component))
                OnPresent(unit);
            else
                OnGone(unit);
        }
    }

    protected virtual void OnPresent(GameEntity unit)
    {
    }

    protected virtual void OnGone(GameEntity unit)
    {
    }
}

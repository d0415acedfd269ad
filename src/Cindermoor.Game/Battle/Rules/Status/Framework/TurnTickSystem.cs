namespace Vexhollow.Devevez;

/// <summary>Visits each holder of a component whenever the opponent's turn begins, which is when effects age.</summary>
public abstract class TurnTickSystem(Contexts contexts, int component, bool withDead = false)
    : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    private readonly Group<GameEntity> holders = contexts.game.GetGroup(Holders.Of(component, withDead));

    protected int ComponentIndex => component;

    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.TurnState);

    protected override bool Filter(GameStateEntity entity) => entity.hasTurnState && entity.turnState.value == TurnState.Opponent;

    protected override void Execute(List<GameStateEntity> entities)
    {
        // A tick raises triggers, which may end the effect of a unit further down the list.
        foreach (var unit in holders.GetEntities().Where(holders.Contains))
            Tick(unit);
    }

    protected abstract void Tick(GameEntity unit);
}

/// <summary>Takes a turn off an effect and removes it when none is left.</summary>
public abstract class TurnCountdownSystem(Contexts contexts, int component, bool withDead = false)
    : TurnTickSystem(contexts, component, withDead)
{
    protected override void Tick(GameEntity unit)
    {
        var effect = (CountdownEffectComponent)unit.GetComponent(ComponentIndex);
        if (--effect.Remaining <= 0)
            unit.RemoveComponent(ComponentIndex);
    }
}

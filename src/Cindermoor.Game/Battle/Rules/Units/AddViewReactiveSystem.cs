namespace Vexhollow.Devevez;

/// <summary>Sees each fighter get its view. The match-3 battle needs nothing done at that point.</summary>
public sealed class AddViewReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const float BlinkSeconds = 0.25f;

    /// <summary>Switches the views off and on again, so that their colliders report what they overlap anew.</summary>
    public static IEnumerator ReTriggerCollider(List<GameEntity> entities)
    {
        foreach (var active in (bool[])[false, true])
        {
            yield return Wait.Seconds(BlinkSeconds);
            foreach (var entity in entities.Where(entity => entity.hasView))
                entity.view.value.SetActive(active);
        }
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.View);

    protected override bool Filter(GameEntity entity) =>
        entity.hasView && (entity.hasHero || entity.isEnemy || entity.hasWaveIndex);

    protected override void Execute(List<GameEntity> entities)
    {
    }
}

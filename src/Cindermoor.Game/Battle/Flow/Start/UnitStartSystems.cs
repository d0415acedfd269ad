namespace Vexhollow.Devevez;

/// <summary>Starts a hero's start-of-battle abilities as soon as it has them. An enemy's start with its wave.</summary>
public sealed class CharacterInitSystem : ReactiveSystem<GameEntity>
{
    public CharacterInitSystem(GameContext game)
        : base(game)
    {
    }

    public CharacterInitSystem(Collector<GameEntity> collector)
        : base(collector)
    {
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TotalAbility);

    protected override bool Filter(GameEntity entity) =>
        entity.hasHero && entity.HasComponent(GameComponentsLookup.OnCharacterStartBattleTrigger);

    protected override void Execute(List<GameEntity> entities) =>
        entities.ForEach(hero => hero.Raise(TriggerName.OnCharacterStartBattle));
}

/// <summary>Repeats an entity's position and rotation for the listeners of a view that has just arrived.</summary>
public sealed class SynchronizedDataAfterLoadView(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.View);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.hasPosition)
                entity.ReplacePosition(entity.position.value);
            if (entity.hasRotation)
                entity.ReplaceRotation(entity.rotation.value);
        }
    }
}

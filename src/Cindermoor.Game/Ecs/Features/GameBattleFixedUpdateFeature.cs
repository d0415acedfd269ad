namespace Vexhollow.Devevez;

/// <summary>The real-time battle's systems of the fixed step: the mover of units thrown on a ballistic path.</summary>
public sealed class GameBattleFixedUpdateFeature : Feature
{
    public GameBattleFixedUpdateFeature(Contexts contexts)
        : base("Game Battle fixed Systems") =>
        Add(new BallisticMotionMoveEntitySystem(contexts));
}

/// <summary>Frees the battle camera's follow slot of a hero that loses its place in the squad.</summary>
public sealed class RemoveSquadGroupForCameraWhenHeroIsDeathSystem : ReactiveSystem<GameEntity>
{
    public RemoveSquadGroupForCameraWhenHeroIsDeathSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    public RemoveSquadGroupForCameraWhenHeroIsDeathSystem(Collector<GameEntity> collector)
        : base(collector)
    {
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Hero.Removed());

    // The slot is numbered by the hero's value, so an entity whose value has gone with the component has none to free.
    protected override bool Filter(GameEntity entity) => entity.hasView && entity.hasHero;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hero in entities)
            ServiceLocator.Find<BattleCameraController>()?.RemoveGroup(hero.hero.value);
    }
}

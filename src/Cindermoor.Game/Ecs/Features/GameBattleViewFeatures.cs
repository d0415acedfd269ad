namespace Vexhollow.Devevez;

/// <summary>The views of the real-time battle that follow its systems.</summary>
public sealed class GameBattleViewFeatures : Feature
{
    public GameBattleViewFeatures(Contexts contexts)
        : base("Game Battle View Features") =>
        Add(new InitSquadGroupForCameraFollowingSystem(contexts));
}

/// <summary>Puts each new hero's view into the battle camera's follow group, at its slot in the squad.</summary>
public sealed class InitSquadGroupForCameraFollowingSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Hero);

    protected override bool Filter(GameEntity entity) => entity.hasHero && entity.hasView && !entity.hasDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        if (ServiceLocator.Find<BattleCameraController>() is not { } rig)
            return;
        foreach (var hero in entities)
            rig.SetGroupMember(hero.view.value.Transform, hero.hero.value);
    }
}

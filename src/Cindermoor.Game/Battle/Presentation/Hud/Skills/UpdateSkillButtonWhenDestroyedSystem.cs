namespace Vexhollow.Devevez;

/// <summary>Greys the button of a hero that dies, and brings it back when the hero is revived.</summary>
public sealed class UpdateSkillButtonWhenDestroyedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Destroyed.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasButtonSkill;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hero in entities)
        {
            if (hero.hasDestroyed)
                hero.buttonSkill.value.OnOwnerDestroyed();
            else
                hero.buttonSkill.value.OnOwnerAlive();
        }
    }
}

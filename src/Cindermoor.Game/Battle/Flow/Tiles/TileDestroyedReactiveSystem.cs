/*
 * Reacts to TileAbsorbed on a hero, moves the absorbed amount into its attack queue and takes the
 * component off again.
 */
namespace Vexhollow.Devevez;

/// <summary>Queues the gems that a hero has absorbed for its next attack.</summary>
public sealed class TileDestroyedReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileAbsorbed);

    /// <summary>
    /// The component may be gone by the time the system runs, and Execute reads it.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasTileAbsorbed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hero in entities)
        {
            hero.AddGemsAttackedQueue(hero.tileAbsorbed.amount);
            // Removed after its amount has been read, so the next absorption adds it anew and
            // triggers this system again.
            hero.RemoveTileAbsorbed();
        }
    }
}

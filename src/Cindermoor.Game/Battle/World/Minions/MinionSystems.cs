/*
 * Two independent systems: one reacts to minions being destroyed and raises a trigger on the
 * heroes of their side, the other checks hidden traps against the scouts each frame.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Raises OnMinionInFactionDead on the living heroes of the dead minion's own side.
/// </summary>
public sealed class MinionDeadSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Minion, GameMatcher.Destroyed));

    protected override void Execute(List<GameEntity> entities)
    {
        var (party, opponents) = (Sides.Living(GameMatcher.Hero), Sides.Living(GameMatcher.HeroEnemy));
        // Raised once per dead minion for each hero: two party minions lost together reach three
        // heroes as six triggers.
        foreach (var hero in entities.SelectMany(minion => minion.isEnemyFaction ? opponents : party))
            hero.Raise(TriggerName.OnMinionInFactionDead);
    }
}

/// <summary>Reveals the traps that a scout comes near.</summary>
public sealed class MinionRevealTrapSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> scouts =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EspionateRange).NoneOf(GameMatcher.Destroyed));

    private readonly Group<GameEntity> hiddenTraps =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Trap).NoneOf(GameMatcher.Destroyed, GameMatcher.Reveal));

    public void Execute()
    {
        // A revealed trap leaves the group, so the traps are taken before any is revealed.
        foreach (var trap in hiddenTraps.GetEntities())
        {
            // One scout within its own range is enough, with height ignored; with no scouts the
            // trap stays hidden and is tested again next frame.
            trap.isReveal = scouts.Any(scout => MathHelper.SmallerDistanceWithoutYAxis(
                scout.position.value, trap.position.value, scout.espionateRange.value));
        }
    }
}

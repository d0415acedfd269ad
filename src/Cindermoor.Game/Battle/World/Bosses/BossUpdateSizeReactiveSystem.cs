/*
 * Reacts to a boss's view or castle component by scaling the view, then widening its radius and,
 * for a short reach, its attack range. Each growth follows from the one before, so the order in
 * Execute matters.
 */
namespace Vexhollow.Devevez;

/// <summary>Enlarges a walking boss, and holds back its first skill.</summary>
public sealed class BossUpdateSizeReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const float scaleRate = 2;
    private const float radiusOffSet = 1;
    private const float MeleeReach = 3;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.View, GameMatcher.Castle);

    protected override bool Filter(GameEntity entity) => entity.hasCastle && entity.hasView && entity.hasGameAgent;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var boss in entities)
        {
            boss.view.value.Transform.LocalScale = new Vector3(scaleRate);
            boss.ReplaceViewScale(scaleRate);
            var growth = boss.hasRadius ? Widen(boss) : 0;
            // A melee boss is held further off by its wider body, so its reach grows by the same
            // amount.
            if (boss is { hasAttackRange: true, attackRange.value: <= MeleeReach })
                boss.ReplaceAttackRange(boss.attackRange.value + growth);
            // A delay that is already set is kept.
            if (!boss.hasDelayActiveSkill)
                boss.AddDelayActiveSkill(MiscParams.TryGetFloat("DelayBossActiveSkill", 5));
        }
    }

    /// <summary>Widens the boss and its avoidance agent, and returns by how much.</summary>
    private static float Widen(GameEntity boss)
    {
        var before = boss.radius.value;
        // A radius of 0.4 becomes 0.4 * 2 + 1 = 1.8, a growth of 1.4; a radius of 1.5 becomes a
        // flat 2, a growth of 0.5.
        var radius = before < 1 ? before * scaleRate + radiusOffSet : scaleRate;
        boss.ReplaceRadius(radius);
        boss.gameAgent.agent.Radius = radius;
        return radius - before;
    }
}

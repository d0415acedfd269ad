/*
 * Takes a flat amount plus a percentage of the target's stat, and splits it equally over the
 * living heroes or enemies, whichever side the owner is on.
 */
namespace Vexhollow.Devevez;

/// <summary>Drains a stat from the target for good, and shares it evenly among the owner's side.</summary>
public sealed class StealStatAndShareAlliesBehaviour : BaseBehaviourAction
{
    private readonly float flatStatValue;
    private readonly float percentStatValue;
    private readonly StatsType statWillBeSteal;

    public StealStatAndShareAlliesBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        flatStatValue = pieces.Float(0);
        percentStatValue = pieces.Float(1);
        statWillBeSteal = pieces.Enum<StatsType>(2);
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(entity) || !EntityHelper.CheckEntityActive(target))
            return;

        var available = target.GetSourceStatValue(statWillBeSteal);
        // Never takes more than the target has. With 200 available, flat 10 and 5 percent, it
        // takes 10 + 10 = 20; with 15 available and flat 20, it takes 15.
        var stolen = Math.Min(available, flatStatValue + available * percentStatValue / 100);
        if (stolen > 0)
            target.ModifySourceStatValue(statWillBeSteal, -stolen);

        var side = Sides.Living(entity.hasHero ? GameMatcher.Hero : GameMatcher.Enemy);
        foreach (var ally in side)
            ally.ModifySourceStatValue(statWillBeSteal, stolen / side.Length);

        Finished();
    }
}

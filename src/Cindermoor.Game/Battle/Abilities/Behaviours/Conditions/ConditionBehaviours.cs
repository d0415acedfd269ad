namespace Vexhollow.Devevez;

/// <summary>Goes on with the target when a test of it passes; otherwise the chain ends silently.</summary>
public abstract class ConditionBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    /// <summary>Below for a negative operation, equal for 0, above for a positive one.</summary>
    internal static bool Compare(float left, int operation, float right) =>
        Math.Sign(left.CompareTo(right)) == Math.Sign(operation);

    /// <summary>Below for -1, a whole multiple for 0, above for 1.</summary>
    internal static bool CompareKills(int kills, int operation, int value) => operation switch
    {
        -1 => kills < value,
        0 => value == 0 ? kills == 0 : kills % value == 0,
        1 => kills > value,
        _ => false,
    };

    protected abstract bool Holds(GameEntity owner, GameEntity target);

    protected sealed override void ActOn(GameEntity owner, GameEntity target)
    {
        if (Holds(owner, target))
            FinishWith(new EntityBehaviourResult(target));
    }
}

/// <summary>Value string: Flat or Percent, threshold, operation and, optionally, the stat to compare with it.</summary>
public abstract class ThresholdConditionBehaviour : ConditionBehaviour
{
    private readonly ValueType type;
    private readonly float value;
    private readonly int operatorValue;
    protected readonly StatsType stat;

    protected ThresholdConditionBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay, StatsType usualStat)
        : base(e, finder, rawData, delay)
    {
        var pieces = new ValuePieces(rawData);
        type = pieces.Enum<ValueType>(0);
        value = pieces.Float(1);
        operatorValue = pieces.Int(2);
        stat = pieces.Count > 3 && pieces.Text(3).Length > 0 ? pieces.Enum<StatsType>(3) : usualStat;
    }

    /// <summary>What a percentage is taken of.</summary>
    protected abstract float Full(GameEntity target);

    protected virtual void Report(float threshold, float current)
    {
    }

    protected override bool Holds(GameEntity owner, GameEntity target)
    {
        var threshold = type == ValueType.Flat ? value : Full(target) * value / 100;
        var current = target.GetSourceStatValue(stat);
        Report(threshold, current);
        return Compare(current, operatorValue, threshold);
    }
}

public sealed class HPValueConditionBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : ThresholdConditionBehaviour(e, finder, rawData, delay, StatsType.HP)
{
    /// <summary>The stat compared with the threshold; HP unless the value names another.</summary>
    public StatsType hpType => stat;

    protected override float Full(GameEntity target) => target.maxHp.value;
}

public sealed class ManaValueConditionBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : ThresholdConditionBehaviour(e, finder, rawData, delay, StatsType.ManaPoint)
{
    protected override float Full(GameEntity target) => target.hasBaseManaPoint ? target.baseManaPoint.value : 0;

    protected override bool BreakConditionChecker(GameEntity entity) => throw new NotImplementedException();

    protected override void OnActiveUpdate(GameEntity entity) => throw new NotImplementedException();

    protected override void Report(float threshold, float current)
    {
        Log.Info($"Thresholder : {threshold}");
        Log.Info($"Current : {current}");
    }
}

public enum OperatorCompare
{
    Equal = 0,
    Less = 1,
    LessOrEqual = 2,
    Great = 3,
    GreatOrEqual = 4,
}

/// <summary>Compares a stat of the owner with the same stat of the target.</summary>
public sealed class CompareStatsBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : ConditionBehaviour(e, finder, rawData, delay)
{
    private readonly StatsType statsCompare = new ValuePieces(rawData).Enum<StatsType>(0);
    private readonly OperatorCompare operatorCompare = new ValuePieces(rawData).Enum<OperatorCompare>(1);

    protected override bool Holds(GameEntity owner, GameEntity target)
    {
        var (own, other) = (owner.GetSourceStatValue(statsCompare), target.GetSourceStatValue(statsCompare));
        return EntityHelper.CheckEntityActive(owner) && operatorCompare switch
        {
            OperatorCompare.Equal => own == other,
            OperatorCompare.Less => own < other,
            OperatorCompare.LessOrEqual => own <= other,
            OperatorCompare.Great => own > other,
            OperatorCompare.GreatOrEqual => own >= other,
            _ => false,
        };
    }
}

/// <summary>Passes a target that has status records, but none of the listed names, whether it lives or not.</summary>
public sealed class CheckHeroDontHasListEffectBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    private readonly string[] listEffectOnHero = rawData.Split(',');

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (target is { hasHeroStatusEffect: true }
            && !target.heroStatusEffect.value.Exists(record => listEffectOnHero.Contains(record.name, StringComparer.Ordinal)))
            FinishWith(new EntityBehaviourResult(target));
    }
}

/// <summary>Tests how many kills the target has made. Value string: operation, number.</summary>
public sealed class CheckNumberTargetKilledBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : ConditionBehaviour(e, finder, rawData, delay)
{
    private readonly int operatorValue = new ValuePieces(rawData).Int(0);
    private readonly int value = new ValuePieces(rawData).Int(1);

    protected override bool Holds(GameEntity owner, GameEntity target) =>
        EntityHelper.CheckEntityActive(owner) && CompareKills(target.hasKilled ? target.killed.value : 0, operatorValue, value);
}

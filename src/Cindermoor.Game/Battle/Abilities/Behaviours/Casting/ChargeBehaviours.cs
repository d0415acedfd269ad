namespace Vexhollow.Devevez;

/// <summary>Value string: the number of charges, and their seconds (-1 for good).</summary>
public sealed class ChargeUpBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    private readonly int value = new ValuePieces(rawData).Int(0);
    private readonly float duration = new ValuePieces(rawData).Float(1);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (target is not { hasCharges: true })
            return;

        target.charges._chargeList.Add(new ChargeData(value, duration));
        Finished();
    }
}

/// <summary>Ages charges, three times as fast as the clock. The match-3 battle does not run it: there, charges last.</summary>
public sealed class ChargeSystem(Contexts contexts) : IExecuteSystem
{
    private const float Permanent = -1;
    private const float AgeingRate = 3;

    private readonly Group<GameEntity> _chargeGroup = contexts.game.GetGroup(GameMatcher.Charges);

    public void Execute()
    {
        foreach (var unit in _chargeGroup)
            unit.charges._chargeList.RemoveAll(Expires);
    }

    private static bool Expires(ChargeData charge)
    {
        if (charge.duration == Permanent)
            return false;

        charge.duration -= AgeingRate * Time.DeltaTime;
        return charge.duration < 0;
    }
}

/// <summary>
/// Shortens a running cooldown of the target, and never completes.
/// Value string: ability index, Flat or Percent (of the full cooldown), reduction, reduction per charge.
/// </summary>
public sealed class ReduceAbilityCoolDownBehaviour : BaseBehaviourAction
{
    private readonly int _indexAbility;
    private readonly ValueType _timeValueType;
    private readonly float _reduceTime;
    private readonly float _reduceTimePerCharge;
    private readonly bool isUseCharge;

    public ReduceAbilityCoolDownBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        _indexAbility = pieces.Int(0);
        _timeValueType = pieces.Enum<ValueType>(1);
        _reduceTime = pieces.Float(2);
        _reduceTimePerCharge = pieces.Float(3);
        isUseCharge = _reduceTimePerCharge > 0;
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (target?.AbilityAt(_indexAbility) is not { } ability)
            return;

        var reduction = _reduceTime + (isUseCharge ? GetCharge(target) * _reduceTimePerCharge : 0);
        ability.cooldownTime -= _timeValueType == ValueType.Flat ? reduction : reduction * ability.cooldown;
    }
}

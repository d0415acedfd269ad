namespace Vexhollow.Devevez;

/// <summary>Applies the stat changes of two other rows of its ability and shows them as one status.</summary>
public sealed class ColdBehaviour : TargetedBehaviour
{
    private readonly float _duration;
    /*TODO(wait) private readonly StatModifierBehaviour _moveSpeedModifierBehaviour;*/
    /*TODO(wait) private readonly StatModifierBehaviour _attackSpeedModifierBehaviour;*/

    public ColdBehaviour(
        GameEntity e, ITargetFinder? finder, string rawData, float delay, Dictionary<int, AbilityBehaviour> totalBehaviours)
        : base(e, finder, rawData, delay)
    {
        var pieces = new ValuePieces(rawData);
        _duration = pieces.Float(0);
        /*TODO(wait) _moveSpeedModifierBehaviour = StatChange(pieces.Int(1));*/
        /*TODO(wait) _attackSpeedModifierBehaviour = StatChange(pieces.Int(2));*/

        /*TODO(wait) StatModifierBehaviour StatChange(int rowId) => totalBehaviours.TryGetValue(rowId, out var row)
            ? new StatModifierBehaviour(e, finder, row.Data, delay) { forceSetStatusEffect = -1, Duration = _duration }
            : throw new FormatException($"\"{rawData}\" names row {rowId}, which the ability lacks");*/
    }

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        /*TODO(wait) var moveSpeed = _moveSpeedModifierBehaviour.ApplyStatModifier(owner, target, 1);*/
        /*TODO(wait) var attackSpeed = _attackSpeedModifierBehaviour.ApplyStatModifier(owner, target, 1);*/
        /*TODO(wait) new ColdBehaviourWrapper(moveSpeed, attackSpeed).Record(owner, target, _duration);*/
    }
}

/*
 * Parses a duration and two row ids from its own value string, then turns the rows into two
 * StatModifierBehaviour helpers. ActOn runs both helpers on the target and hands their results to
 * a ColdBehaviourWrapper, which records them under the cold status for the same duration. The rows
 * are looked up at construction, so totalBehaviours must already hold them by then.
 */
namespace Vexhollow.Devevez;

/// <summary>Applies the stat changes of two other rows of its ability and shows them as one status.</summary>
public sealed class ColdBehaviour : TargetedBehaviour
{
    private readonly int _moveSpeedbehaviourID;
    private readonly int _attackSpeedBehaviourID;
    private readonly float _duration;
    private readonly StatModifierBehaviour _moveSpeedModifierBehaviour;
    private readonly StatModifierBehaviour _attackSpeedModifierBehaviour;

    public ColdBehaviour(
        GameEntity e, ITargetFinder? finder, string rawData, float delay, Dictionary<int, AbilityBehaviour> totalBehaviours)
        : base(e, finder, rawData, delay)
    {
        var pieces = ValuePieces.WithoutEmpty(rawData);
        _duration = pieces.Float(0);
        _moveSpeedbehaviourID = pieces.Int(1);
        _attackSpeedBehaviourID = pieces.Int(2);
        _moveSpeedModifierBehaviour = StatChange(_moveSpeedbehaviourID);
        _attackSpeedModifierBehaviour = StatChange(_attackSpeedBehaviourID);

        // Reads _duration, which therefore has to be assigned before the first call. The
        // initializer runs after the row's own value string is parsed, so a cold of 5 seconds
        // makes both changes last 5 whatever their rows say. An unknown row id fails at
        // construction, not in battle.
        StatModifierBehaviour StatChange(int rowId) => totalBehaviours.TryGetValue(rowId, out var row)
            ? new StatModifierBehaviour(e, finder, row.Data, delay) { forceSetStatusEffect = -1, Duration = _duration }
            : throw new FormatException($"\"{rawData}\" names row {rowId}, which the ability lacks");
    }

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        var moveSpeed = _moveSpeedModifierBehaviour.ApplyStatModifier(owner, target, 1);
        var attackSpeed = _attackSpeedModifierBehaviour.ApplyStatModifier(owner, target, 1);
        // The wrapper is recorded even if a helper returned null, which the wrapper accepts for
        // either part.
        new ColdBehaviourWrapper(moveSpeed, attackSpeed).Record(owner, target, _duration);
    }
}

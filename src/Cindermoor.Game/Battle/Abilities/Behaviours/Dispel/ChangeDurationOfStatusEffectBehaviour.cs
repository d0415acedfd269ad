/*
 * Walks through the target's effect records and changes the duration of those that the configured
 * type covers, then completes even if none matched.
 */
namespace Vexhollow.Devevez;

/// <summary>Lengthens or shortens effects. Whatever is not a debuff counts as a buff here.</summary>
public sealed class ChangeDurationOfStatusEffectBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : LivingCasterBehaviour(e, finder, rawData, delay)
{
    private readonly StatusEffectType _statusEffectType = new ValuePieces(rawData).Enum<StatusEffectType>(0);
    private readonly float changeValue = new ValuePieces(rawData).Float(1);

    public enum StatusEffectType
    {
        Debuff = -1,
        All = 0,
        Buff = 1,
    }

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        foreach (var record in target.Records())
        {
            // Names the one type that would leave this record alone: a debuff is skipped only
            // under Buff, anything else only under Debuff. All equals neither, so it changes both.
            var spared = CheckBuffOrDebuffService.IsDebuff(record.name) ? StatusEffectType.Buff : StatusEffectType.Debuff;
            if (_statusEffectType != spared)
                record.ModifyDuration(target, changeValue);
        }

        Finished();
    }
}

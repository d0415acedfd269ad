namespace Vexhollow.Devevez;

/// <summary>The numeric rules that battles, the base and the shops share.</summary>
public static partial class MathHelper
{
    public const float MeleeRange = 3.0f;

    public static int DamageDealt(float attack, float defense, float critM)
    {
        var dealt = (int)MathF.Floor(attack * critM * (1000 / (3 * defense + 1000)));
        Log.Error(FormattableString.Invariant($"Damage: in:{attack} out{dealt} defense:{defense} critMulti:{critM}"));
        return dealt;
    }

    public static TakenDamageData CaculateTotalAttack(
        GameEntity entity, AttackElementData? elementData, SkillType skillType, float attackRate = 1, float flatAttack = 0)
    {
        var attack = entity.attack.value;
        if (entity.isWillDealCriticalDamage)
            attack = attack * entity.criticalMultiplayer.value / 100;
        if (entity.hasBonusDamage)
            attack += entity.bonusDamage.value;

        var attackType = entity.isWillDealCriticalDamage ? AttackType.Critical : AttackType.Normal;
        var damage = attack * attackRate + flatAttack;
        return new TakenDamageData(damage, attackType, entity, elementData, skillType, preProcess: false);
    }

    /// <summary>Accuracy and resistance are not weighed against each other: no status effect is resisted.</summary>
    public static bool CheckResistEffect(float cause, float resist) => false;

    public static bool CheckIsPercent(StatsType type) =>
        type is StatsType.Resistance or StatsType.Accuracy or StatsType.CriticalRate or StatsType.CriticalMulti;

    public static float CaculateRuneValue(float baseValue, float baseIncrease, int level) => baseValue + level * baseIncrease;

    /// <summary>Moves a share of the buffer into the value, or all of it once less than 1 is left.</summary>
    public static void CoolDownToValue(ref float current, ref float buffer, float speed)
    {
        var step = buffer < 1 ? buffer : MathFast.Clamp01(speed) * buffer;
        current += step;
        buffer -= step;
    }

    public static DateTime ConvertFromUnixTimestamp(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static long ConvertToUnixTimestamp(DateTime date) =>
        (long)Math.Floor((date.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds);
}

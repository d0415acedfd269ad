namespace Vexhollow.Devevez;

/// <summary>
/// The first nine pieces of a stat modifier's value string: what changes, by how much, and how charges add to it.
/// </summary>
public sealed class StatChange(ValuePieces pieces)
{
    public readonly StatsType targetStatType = pieces.Enum<StatsType>(0);

    private readonly float baseValue = pieces.Float(1);
    private readonly StatModType changeType = pieces.Enum<StatModType>(2);
    private readonly float statModValue = pieces.Float(3);

    /// <summary>1 raises and -1 lowers. It does not apply to the base value.</summary>
    private readonly int effectType = pieces.Int(4);

    private readonly StatsType sourceStatType = pieces.Enum<StatsType>(5);
    private readonly ModifyOrigin sourceOrigin = pieces.Enum<ModifyOrigin>(6);
    private readonly float baseValuePerCharge = pieces.Float(7);
    private readonly float statModValuePerCharge = pieces.Float(8);

    public bool GrowsWithCharges => baseValuePerCharge > 0 || statModValuePerCharge > 0;

    public StatModifierData CreateRecord(GameEntity caster, GameEntity target, float charges, float rate, float duration)
    {
        var value = statModValue + charges * statModValuePerCharge;
        var flat = (changeType == StatModType.Flat ? value * effectType : 0) + baseValue + charges * baseValuePerCharge;
        var percent = changeType == StatModType.Percent ? value / 100 * effectType : 0;
        var source = sourceOrigin == ModifyOrigin.Target ? target : caster;
        return new StatModifierData(source, targetStatType, sourceStatType, flat * rate, percent * rate, duration)
        {
            ModifyOrigin = sourceOrigin,
        };
    }
}

namespace Vexhollow.Devevez;

/// <summary>The size of a heal or shield: a flat part and a share of a stat, both growing with the caster's charges.</summary>
public sealed class ScaledAmount(ValuePieces pieces, int perChargeIndex)
{
    public float baseValue = pieces.Float(0);
    public readonly StatModType changeType = pieces.Enum<StatModType>(1);
    public readonly float statModValue = pieces.Float(2);

    /// <summary>A factor on the stat part alone; -1 turns a heal into a loss.</summary>
    public readonly int effectType = pieces.Int(3);

    public readonly StatsType sourceStatType = pieces.Enum<StatsType>(4);
    public readonly ModifyOrigin sourceOrigin = pieces.Enum<ModifyOrigin>(5);
    public readonly float durationTime = pieces.Float(6);
    public readonly float baseValuePerCharge = pieces.Float(perChargeIndex);
    public readonly float statValuePerCharge = pieces.Float(perChargeIndex + 1);
    public readonly float durationPerCharge = pieces.Float(perChargeIndex + 2);

    public bool isUseCharge => baseValuePerCharge > 0 || statValuePerCharge > 0 || durationPerCharge > 0;

    public GameEntity SourceOf(GameEntity caster, GameEntity target) => sourceOrigin == ModifyOrigin.Target ? target : caster;

    public float Duration(float charges) => durationTime + durationPerCharge * charges;

    /// <summary>The power rate of a copy counts twice on the flat part.</summary>
    public float For(GameEntity caster, GameEntity target, float charges, float powerRate = 1)
    {
        var statPart = statModValue * powerRate + statValuePerCharge * charges;
        if (changeType != StatModType.Flat)
            statPart = statPart * SourceOf(caster, target).GetSourceStatValue(sourceStatType) / 100;

        return baseValue * powerRate * powerRate + baseValuePerCharge * charges + statPart * effectType;
    }
}

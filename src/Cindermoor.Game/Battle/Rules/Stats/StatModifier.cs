namespace Vexhollow.Devevez;

/// <summary>A bonus on an <see cref="EntityStat"/>. Unless given an order, flat bonuses sort before percentages.</summary>
public sealed class StatModifier(float value, StatModType type, int order, object? source = null)
{
    public float Value = value;
    public readonly StatModType Type = type;
    public readonly int Order = order;
    public readonly object? Source = source;

    public StatModifier(float value, StatModType type, object? source = null) : this(value, type, (int)type, source)
    {
    }

    /// <summary>A stat that is itself a percentage takes the value as it stands, whatever the type.</summary>
    public float GetBonus(float baseValue, bool isPercentUnit) => Type switch
    {
        _ when isPercentUnit => Value,
        StatModType.Flat => Value,
        StatModType.Percent => Value * 0.01f * baseValue,
        _ => 0,
    };
}

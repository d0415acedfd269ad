using System.Collections.ObjectModel;

namespace Vexhollow.Devevez;

public class EntityBaseStat(float baseValue = 0, bool isPercent = false)
{
    public float BaseValue = baseValue;

    /// <summary>The stat is itself a rate, so modifiers add their values to it as they are.</summary>
    public bool isPercent = isPercent;
}

/// <summary>A stat outside battle: a base value and its modifiers, summed up again only after a change.</summary>
public class EntityStat(float baseValue, float nextBonusValue, bool isPercent) : EntityBaseStat(baseValue, isPercent)
{
    /// <summary>What the next level adds; only for showing.</summary>
    public float NextBonusValue = nextBonusValue;

    protected readonly List<StatModifier> statModifiers = [];
    protected bool isDirty = true;
    protected float lastBaseValue;
    protected float _value;

    public EntityStat(float baseValue = 0, bool isPercent = false)
        : this(baseValue, 0, isPercent)
    {
    }

    public ReadOnlyCollection<StatModifier> StatModifiers => statModifiers.AsReadOnly();

    public virtual float Value
    {
        get
        {
            if (isDirty || lastBaseValue != BaseValue)
            {
                lastBaseValue = BaseValue;
                _value = CalculateFinalValue();
                isDirty = false;
            }

            return _value;
        }
    }

    public virtual void AddModifier(StatModifier mod)
    {
        isDirty = true;
        statModifiers.Insert(statModifiers.FindLastIndex(other => CompareModifierOrder(other, mod) <= 0) + 1, mod);
    }

    public virtual bool RemoveModifier(StatModifier mod)
    {
        var removed = statModifiers.Remove(mod);
        isDirty |= removed;
        return removed;
    }

    public virtual void RemoveAllModifier()
    {
        statModifiers.Clear();
        isDirty = true;
    }

    public virtual bool RemoveAllModifiersFromSource(object? source)
    {
        var removed = statModifiers.RemoveAll(mod => ReferenceEquals(mod.Source, source)) > 0;
        isDirty |= removed;
        return removed;
    }

    protected virtual int CompareModifierOrder(StatModifier a, StatModifier b) => a.Order.CompareTo(b.Order);

    // Percentages are taken of the base value, so they add up and never compound.
    protected virtual float CalculateFinalValue() =>
        statModifiers.Aggregate(BaseValue, (sum, mod) => sum + mod.GetBonus(BaseValue, isPercent));
}

public sealed class HeroEntityStat(float baseValue = 0, bool isPercent = false) : EntityStat(baseValue, isPercent)
{
    public float NextTierBonusStat;
}

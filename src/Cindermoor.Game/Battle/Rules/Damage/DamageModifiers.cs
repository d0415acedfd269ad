namespace Vexhollow.Devevez;

/// <summary>A damage bonus that lasts some seconds; with a duration of 0 or less it is permanent.</summary>
public sealed class DamageModifier(float flat, float rate, float duration)
{
    public float flatModifier = flat;
    public float rateModifier = rate;
    public float duration = duration;
}

/// <summary>Stacked damage bonuses and their sums.</summary>
public sealed class DamageModifiers
{
    public readonly List<DamageModifier> values = [];
    public float cacheRateValue;
    public float cacheFlatValue;

    public void Add(DamageModifier modifier)
    {
        values.Add(modifier);
        cacheRateValue += modifier.rateModifier;
        cacheFlatValue += modifier.flatModifier;
    }

    public void Remove(int index)
    {
        cacheRateValue -= values[index].rateModifier;
        cacheFlatValue -= values[index].flatModifier;
        values.RemoveAt(index);
    }

    public void ReduceCoolDown(float seconds)
    {
        for (var i = 0; i < values.Count; i++)
        {
            var modifier = values[i];
            if (modifier.duration <= 0)
                continue;

            // One that lands on exactly zero goes too: left in the list, a timed bonus would last for good.
            modifier.duration -= seconds;
            if (modifier.duration <= 0)
                Remove(i--);
        }
    }

    public float ModifyDamage(float damage) => damage + cacheFlatValue + damage * cacheRateValue;
}

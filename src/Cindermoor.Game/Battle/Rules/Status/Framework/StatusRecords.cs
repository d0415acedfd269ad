namespace Vexhollow.Devevez;

public static class StatusRecords
{
    /// <summary>The duration of a record that lasts as long as the effect behind it.</summary>
    public const float Endless = -1;

    /// <summary>Stops at 0 and leaves a negative duration alone, since those mean that an effect never ends.</summary>
    public static float Extend(float duration, float change) => duration < 0 ? duration : Math.Max(duration + change, 0);

    /// <summary>A snapshot, oldest first, that is safe to walk while effects end.</summary>
    public static StatusEffectData[] Records(this GameEntity unit) =>
        unit.hasHeroStatusEffect ? [.. unit.heroStatusEffect.value] : [];

    public static void RemoveRecord(this GameEntity unit, string name)
    {
        if (unit.hasHeroStatusEffect)
            unit.heroStatusEffect.RemoveHeroStatusEffect(name, unit);
    }

    public static void RemoveAllRecords(this GameEntity unit, string name)
    {
        if (unit.hasHeroStatusEffect)
            unit.heroStatusEffect.RemoveAllHeroStatusEffect(name, unit);
    }
}

namespace Vexhollow.Devevez;

/// <summary>The battle result reads the multiplier from the boost manager; this only reports it.</summary>
public sealed class LootMultiplierBoostAction(BoostEffectData effectData, float value) : BaseBoostAction(effectData, value)
{
    public override void Boost(object? data) => Log.Error($"ExtraLoot: {BoostValue}  {BoostValueType}");
}

public sealed class IncreaseGenerateResourceBoostAction(BoostEffectData effectData, float value)
    : BaseBoostAction(effectData, value)
{
    public override void Boost(object? data)
    {
        // Generated amounts are computed from the active boosts directly.
    }
}

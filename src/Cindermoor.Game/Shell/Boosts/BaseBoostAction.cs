namespace Vexhollow.Devevez;

/// <summary>Boosts that stack by value add up to a cap; those that stack by duration keep the value of the first.</summary>
public abstract class BaseBoostAction(BoostEffectData effectData, float value) : IBoostAction
{
    public int boostEffectid { get; set; } = effectData.Id;
    public BoostEffect boostEffect { get; set; } = effectData.EffectName;
    public float BoostUnclampValue { get; set; } = value;
    public float CountStack { get; set; } = 1;

    /// <summary>An upper bound when positive, otherwise a lower bound.</summary>
    public float MaxValue { get; set; } = effectData.MaxValue;
    // Taken raw, a single boost above its cap would be in force past the cap.
    public float BoostValue { get; set; } = effectData.StackType == StackType.Value ? Clamp(value, effectData.MaxValue) : value;
    public ValueType BoostValueType { get; set; } = effectData.BoostType;
    public string BoostTarget { get; set; } = effectData.Target;
    public StackType StackType { get; set; } = effectData.StackType;

    public abstract void Boost(object? data);

    public void Add(IBoostAction boostAction) =>
        Add(boostAction.BoostValue, boostAction.BoostUnclampValue, boostAction.CountStack);

    public void Minus(IBoostAction boostAction) => Minus(boostAction.BoostValue, boostAction.CountStack);

    public void Add(float value) => Add(value, value, count: 1);

    public void Minus(float value) => Minus(value, count: 1);

    private void Add(float value, float unclamped, float count)
    {
        if (StackType == StackType.Value)
            ChangeSum(value);
        else if (CountStack == 0)
            (BoostValue, BoostUnclampValue) = (value, unclamped);

        CountStack += count;
    }

    private void Minus(float value, float count)
    {
        CountStack = MathF.Max(CountStack - count, 0);
        if (StackType == StackType.Value)
            ChangeSum(-value);
        else if (CountStack == 0)
            BoostValue = BoostUnclampValue = 0;
    }

    private void ChangeSum(float change)
    {
        BoostUnclampValue += change;
        BoostValue = Clamp(BoostUnclampValue, MaxValue);
    }

    private static float Clamp(float value, float max) => max > 0 ? MathF.Min(value, max) : MathF.Max(value, max);
}

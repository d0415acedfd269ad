namespace Vexhollow.Devevez;

/// <summary>The random source of a battle.</summary>
public interface IRandom
{
    /// <summary>From 0 to 1, both included.</summary>
    float value { get; }

    int Range(int min, int maxExclusive);

    float Range(float min, float maxInclusive);
}

public sealed class EngineRandom : IRandom
{
    public float value => Rng.Value;

    public int Range(int min, int maxExclusive) => Rng.Range(min, maxExclusive);

    public float Range(float min, float maxInclusive) => Rng.Range(min, maxInclusive);
}

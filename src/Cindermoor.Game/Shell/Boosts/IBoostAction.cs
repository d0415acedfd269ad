namespace Vexhollow.Devevez;

/// <summary>One effect of the player's boosts, into which all boosts with that effect are merged.</summary>
public interface IBoostAction
{
    int boostEffectid { get; set; }
    BoostEffect boostEffect { get; set; }

    /// <summary>The sum of the merged values, before the cap.</summary>
    float BoostUnclampValue { get; set; }
    float CountStack { get; set; }

    /// <summary>The value in force.</summary>
    float BoostValue { get; set; }
    ValueType BoostValueType { get; set; }
    string BoostTarget { get; set; }

    void Boost(object? data);

    void Add(IBoostAction boostAction);

    void Minus(IBoostAction boostAction);

    void Add(float value);

    void Minus(float value);
}

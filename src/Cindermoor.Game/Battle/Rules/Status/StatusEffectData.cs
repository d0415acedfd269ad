namespace Vexhollow.Devevez;

/// <summary>One entry of a unit's status list.</summary>
public sealed class StatusEffectData(string name, float duration, IBuffOrDebuffBehaviourAction? source)
{
    public string name = name;

    /// <summary>Opponent turns left; -1 or less never runs out.</summary>
    public float duration = duration;

    public IBuffOrDebuffBehaviourAction? statusEffectSource = source;

    public void ModifyDuration(GameEntity owner, float value)
    {
        // Left unclamped, a cut longer than the turns left would go below 0, which reads as an effect that never ends.
        if (duration > 0)
            duration = StatusRecords.Extend(duration, value);
        statusEffectSource?.ModifyDuration(owner, value);
    }
}

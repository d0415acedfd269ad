/*
 * Lets one status record stand for one or more effects by passing activation, cancelling, reversal
 * and duration changes to each wrapped effect in array order. EffectMirrorSystem wraps the
 * component of a unit this way before adding its record.
 */
namespace Vexhollow.Devevez;

/// <summary>Several effects behind one status record.</summary>
public sealed class BuffOrDebuffWrapper(IBuffOrDebuffBehaviourAction[]? effects) : IBuffOrDebuffBehaviourAction
{
    private readonly IBuffOrDebuffBehaviourAction[] _buffOrDebuffBehaviourAction = effects ?? [];

    public bool AbleToDispelledOrOverride => true;

    public static BuffOrDebuffWrapper Wrap(params IBuffOrDebuffBehaviourAction[] effects) => new(effects);

    public void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration)
    {
        foreach (var effect in _buffOrDebuffBehaviourAction)
            effect.SimpleActive(caster, target, powerRate, duration);
    }

    /// <summary>
    /// The first effect answers for the whole set, so the wrapper must hold at least one when this
    /// is called.
    /// </summary>
    public float GetCopyDuration(GameEntity caster, StatusEffectData data) =>
        _buffOrDebuffBehaviourAction[0].GetCopyDuration(caster, data);

    public void Cancel(GameEntity owner)
    {
        foreach (var effect in _buffOrDebuffBehaviourAction)
            effect.Cancel(owner);
    }

    public void Reverse(GameEntity owner)
    {
        foreach (var effect in _buffOrDebuffBehaviourAction)
            effect.Reverse(owner);
    }

    public void ModifyDuration(GameEntity owner, float value)
    {
        foreach (var effect in _buffOrDebuffBehaviourAction)
            effect.ModifyDuration(owner, value);
    }

    /// <summary>
    /// One running effect keeps the whole record alive; an empty wrapper counts as timed out,
    /// because All is true of nothing.
    /// </summary>
    public bool IsTimeOut() => _buffOrDebuffBehaviourAction.All(effect => effect.IsTimeOut());

    public string StatusText() => string.Join(" & ", _buffOrDebuffBehaviourAction.Select(effect => effect.StatusText()));
}

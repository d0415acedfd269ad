namespace Vexhollow.Devevez;

/// <summary>Several effects behind one status record.</summary>
public sealed class BuffOrDebuffWrapper(IBuffOrDebuffBehaviourAction[]? effects) : IBuffOrDebuffBehaviourAction
{
    private readonly List<IBuffOrDebuffBehaviourAction> _buffOrDebuffBehaviourAction = [.. effects ?? []];

    public bool AbleToDispelledOrOverride => true;

    public static BuffOrDebuffWrapper Wrap(params IBuffOrDebuffBehaviourAction[] effects) => new(effects);

    public void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        _buffOrDebuffBehaviourAction.ForEach(effect => effect.SimpleActive(caster, target, powerRate, duration));

    public float GetCopyDuration(GameEntity caster, StatusEffectData data) =>
        _buffOrDebuffBehaviourAction[0].GetCopyDuration(caster, data);

    public void Cancel(GameEntity owner) => _buffOrDebuffBehaviourAction.ForEach(effect => effect.Cancel(owner));

    public void Reverse(GameEntity owner) => _buffOrDebuffBehaviourAction.ForEach(effect => effect.Reverse(owner));

    public void ModifyDuration(GameEntity owner, float value) =>
        _buffOrDebuffBehaviourAction.ForEach(effect => effect.ModifyDuration(owner, value));

    public bool IsTimeOut() => _buffOrDebuffBehaviourAction.All(effect => effect.IsTimeOut());

    public string StatusText() => string.Join(" & ", _buffOrDebuffBehaviourAction.Select(effect => effect.StatusText()));
}

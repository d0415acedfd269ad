namespace Vexhollow.Devevez;

/// <summary>Lets a heal be copied like a status effect. It is over at once, so there is nothing to end or lengthen.</summary>
public sealed class HealingBehaviourWrapper(HealingBehaviour healingBehaviour, float rate) : IBuffOrDebuffBehaviourAction
{
    private readonly HealingBehaviour _healingBehaviour = healingBehaviour;

    public float Rate { get; } = rate;

    public bool AbleToDispelledOrOverride => true;

    public void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        _healingBehaviour.SimpleActive(caster, target, Rate * powerRate, duration);

    public float GetCopyDuration(GameEntity caster, StatusEffectData data) => 0;

    public void Cancel(GameEntity owner)
    {
    }

    public void Reverse(GameEntity owner)
    {
    }

    public void ModifyDuration(GameEntity owner, float value)
    {
    }

    public bool IsTimeOut() => true;

    public string StatusText() => "";
}

namespace Vexhollow.Devevez;

/// <summary>Base of the components that are a status effect. An effect overrides the operations that it supports.</summary>
public abstract class BuffAndDebuffBaseComponent : IComponent, IBuffOrDebuffBehaviourAction
{
    public float totalTime;

    public bool AbleToDispelledOrOverride => true;

    public virtual void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration)
    {
    }

    public virtual float GetCopyDuration(GameEntity caster, StatusEffectData data) => totalTime;

    public virtual void Cancel(GameEntity owner)
    {
    }

    public virtual void Reverse(GameEntity owner)
    {
    }

    public virtual void ModifyDuration(GameEntity owner, float value)
    {
    }

    public virtual bool IsTimeOut() => false;

    public virtual string StatusText() => "";
}

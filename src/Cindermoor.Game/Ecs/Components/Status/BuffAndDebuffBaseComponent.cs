namespace Vexhollow.Devevez;

/// <summary>Base of the components that are a status effect. Each effect says what every operation means to it.</summary>
public abstract class BuffAndDebuffBaseComponent : IComponent, IBuffOrDebuffBehaviourAction
{
    public float totalTime;

    public bool AbleToDispelledOrOverride => true;

    public abstract void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration);

    public abstract float GetCopyDuration(GameEntity caster, StatusEffectData data);

    public abstract void Cancel(GameEntity owner);

    public abstract void Reverse(GameEntity owner);

    public abstract void ModifyDuration(GameEntity owner, float value);

    public abstract bool IsTimeOut();

    public abstract string StatusText();
}

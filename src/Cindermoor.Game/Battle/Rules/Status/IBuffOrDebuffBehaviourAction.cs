namespace Vexhollow.Devevez;

/// <summary>The effect behind a status record, as the rules that dispel, copy, reverse and describe effects see it.</summary>
public interface IBuffOrDebuffBehaviourAction
{
    bool AbleToDispelledOrOverride { get; }

    /// <summary>Puts a copy of the effect on another unit.</summary>
    void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration);

    float GetCopyDuration(GameEntity caster, StatusEffectData data);

    void Cancel(GameEntity owner);

    void Reverse(GameEntity owner);

    void ModifyDuration(GameEntity owner, float value);

    bool IsTimeOut();

    string StatusText();
}

/*
 * Gives a skill its own behaviour in each phase; the phase systems call it with the cast's skill
 * entity.
 */
namespace Vexhollow.Devevez;

/// <summary>The phases of one cast.</summary>
public interface ISkillProcess
{
    void OnDrag(GameEntity skillEntity);

    void OnStart(GameEntity skillEntity);

    void OnCasting(GameEntity skillEntity);

    void OnActive(GameEntity skillEntity);

    void OnInterupt(GameEntity skillEntity);

    void OnUpdate(GameEntity skillEntity);

    void OnFinish(GameEntity skillEntity);
}

/*
 * Carries what a finished action hands to the actions chained on it: an entity, a value or both,
 * each part read through its own interface, so that a reader can accept any record that offers the
 * part it needs.
 */
namespace Vexhollow.Devevez;

public interface IEntityBehaviourResult
{
    GameEntity? GetEntity();
}

public interface INumberBehaviourResult<out T>
{
    T GetValue();
}

public sealed record NumberBehaviourResult(float value) : INumberBehaviourResult<float>
{
    public float GetValue() => value;
}

public sealed record Vector3BehaviourResult(Vector3 value) : INumberBehaviourResult<Vector3>
{
    public Vector3 GetValue() => value;
}

public sealed record EntityBehaviourResult(GameEntity? entity) : IEntityBehaviourResult
{
    public GameEntity? GetEntity() => entity;
}

public sealed record EntityAndValueBehaviourResult(GameEntity? entity, float value)
    : IEntityBehaviourResult, INumberBehaviourResult<float>
{
    public GameEntity? GetEntity() => entity;

    public float GetValue() => value;
}

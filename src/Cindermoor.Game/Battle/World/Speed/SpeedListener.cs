namespace Vexhollow.Devevez;

/// <summary>Hands a unit's speed to its view's navigation agent, where the view has one.</summary>
public sealed class SpeedListener : Component, ISpeedListener, IEventListener
{
    private NavMeshAgent? _agent;

    public void OnSpeed(GameEntity entity, float value) => _agent?.Speed = value;

    public void Add(Entity entity) => ((GameEntity)entity).AddSpeedListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveSpeedListener(this);

    protected override void OnCreate() => _agent = GetComponent<NavMeshAgent>();
}

namespace Vexhollow.Devevez;

/// <summary>A component that is a service for as long as it exists.</summary>
public abstract class SceneService<TSelf> : Component where TSelf : SceneService<TSelf>
{
    protected override void OnCreate() => ServiceLocator.Set((TSelf)this);

    // A copy that the registry refused must not take the registered one out with it.
    protected override void OnDestroy() => ServiceLocator.Withdraw((TSelf)this);
}

namespace Vexhollow.Devevez;

/// <summary>Tells, on the debug panel's demand, where its object sits and whether it and its parent are shown.</summary>
public sealed class CheckGameObjectActive : Component
{
    public void LogActive()
    {
        Log.Error(Describe(Object));
        Log.Error(Describe(Transform.Parent?.Object));
    }

    private static string Describe(SceneObject? target) =>
        GameObjectExtensions.Path(target) + " " + (target is { ActiveInHierarchy: true } ? "active" : "inactive");
}

namespace Vexhollow.Devevez;

/// <summary>
/// Hides and shows a list of developer objects, one way then the other. The list also toggles whenever the
/// component itself is disabled, its object hidden or destroyed.
/// </summary>
public sealed class DisableOrEnableService : Component
{
    public List<SceneObject?> debugObject = [];

    /// <summary>True while the listed objects are hidden.</summary>
    public bool isDisable;

    public void Toggle()
    {
        foreach (var listed in debugObject)
        {
            if (listed is { IsDestroyed: false })
                listed.SetActive(isDisable);
        }

        isDisable = !isDisable;
    }

    protected override void OnStart()
    {
        if (!ServiceLocator.IsSet<DisableOrEnableService>())
            ServiceLocator.Set(this);
    }

    protected override void OnDisable() => Toggle();

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);
}

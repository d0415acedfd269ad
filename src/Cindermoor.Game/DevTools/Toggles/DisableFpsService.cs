namespace Vexhollow.Devevez;

/// <summary>The frame-rate display's switch: it starts hidden, and the debug panel shows or hides it.</summary>
public sealed class DisableFpsService : Component
{
    public void OnActive() => Object.SetActive(!Object.ActiveSelf);

    protected override void OnStart()
    {
        if (!ServiceLocator.IsSet<DisableFpsService>())
            ServiceLocator.Set(this);
        Object.SetActive(false);
    }

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);
}

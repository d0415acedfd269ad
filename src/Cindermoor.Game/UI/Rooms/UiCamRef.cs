namespace Vexhollow.Devevez;

/// <summary>Publishes the camera that draws the interface.</summary>
public sealed class UiCamRef : Component
{
    internal Camera? cameras;

    public Camera Camera => cameras ??= GetComponent<Camera>()!;

    protected override void OnCreate() => ServiceLocator.Set(this);

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);
}

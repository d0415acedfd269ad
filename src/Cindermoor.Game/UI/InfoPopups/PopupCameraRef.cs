namespace Vexhollow.Devevez;

/// <summary>Publishes the camera that draws popups.</summary>
public sealed class PopupCameraRef : CameraRef
{
    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set(this);
    }

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);
}

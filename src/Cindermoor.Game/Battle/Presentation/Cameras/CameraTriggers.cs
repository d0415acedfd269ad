namespace Vexhollow.Devevez;

/// <summary>Names the camera that takes over at a collider tagged "BattleCamCollider".</summary>
public sealed class VirtualCameraTriggerName : Component
{
    public BattleCameraName name;
}

public sealed class SwitchVirualCamera : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("BattleCamCollider") && other.GetComponent<VirtualCameraTriggerName>() is { } trigger)
            ServiceLocator.Get<BattleCameraController>().SwitchVirtualCamera(trigger.name);
    }
}

/// <summary>Makes the camera pivot on the point of the ground that is in the middle of the screen.</summary>
public sealed class MakeCameraFollowParent : Component
{
    public Transform mainCam = null!;

    protected override void OnStart()
    {
        var centre = new Vector2(Display.Width, Display.Height) / 2;
        if (RaycaseHelper.GetHitFromScreenPointToMask(centre, Layers.Mask(GameLayerMask.BaseBuilding)) is not { } ground)
            return;

        mainCam.SetParent(Transform.Parent);
        Transform.Position = ground.Point;
        mainCam.SetParent(Transform);
    }
}

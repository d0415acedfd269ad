namespace Vexhollow.Devevez;

/// <summary>The base of the components that publish one of a scene's cameras as a service.</summary>
public abstract class CameraRef : Component
{
    internal Camera? cameras;

    /// <summary>The camera that the layout gave it, or else the one on its object.</summary>
    public Camera Camera => (cameras ??= GetComponent<Camera>())!;

    protected override void OnCreate()
    {
        base.OnCreate();
        cameras ??= GetComponent<Camera>();
    }

    public virtual void HideCam() => Camera.OrNull()?.Object.SetActive(false);

    public virtual void ShowCam() => Camera.OrNull()?.Object.SetActive(true);
}

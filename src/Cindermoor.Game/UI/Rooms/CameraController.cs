namespace Vexhollow.Devevez;

public interface ICameraController
{
    ICameraController EnableBlur(bool enable);

    ICameraController EnableCam(Camera camera, bool enable);
}

/// <summary>Has the UI camera on from the opening of a popup to the next closing.</summary>
public sealed class CameraController : ICameraController
{
    internal readonly Camera camMain;
    internal readonly Camera camUI;
    internal readonly Camera cam3D;

    public CameraController(Camera camMain, Camera camUI, Camera cam3D, Component blur)
    {
        (this.camMain, this.camUI, this.cam3D) = (camMain, camUI, cam3D);
        camUI.Enabled = false;
        blur.Enabled = false;
    }

    public ICameraController EnableBlur(bool enable) => this;

    public ICameraController EnableCam(Camera camera, bool enable) => this;

    public void PostConstruct()
    {
        ServiceLocator.Get<OpenPopupSignal>().AddListener(_ => camUI.Enabled = true);
        ServiceLocator.Get<ClosePopupSignal>().AddListener(_ => camUI.Enabled = false);
    }
}

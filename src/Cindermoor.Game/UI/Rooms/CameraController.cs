/*
 * Switches the UI camera with the popup signals, so that it is enabled only once a popup has
 * opened. The constructor stores the cameras and turns the UI camera and the blur off.
 * PostConstruct then connects the signals, and without that call no popup would turn the camera
 * on.
 */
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
    internal readonly Component blur;
    internal OpenPopupSignal? OpenPopupSingal;
    internal ClosePopupSignal? ClosePopupSignal;

    public CameraController(Camera camMain, Camera camUI, Camera cam3D, Component blur)
    {
        (this.camMain, this.camUI, this.cam3D, this.blur) = (camMain, camUI, cam3D, blur);
        camUI.Enabled = false;
        blur.Enabled = false;
    }

    public ICameraController EnableBlur(bool enable) => this;

    public ICameraController EnableCam(Camera camera, bool enable) => this;

    /// <summary>
    /// Needs both signals in the service locator, so it is a step apart from construction.
    /// </summary>
    public void PostConstruct()
    {
        (OpenPopupSingal, ClosePopupSignal) = (ServiceLocator.Get<OpenPopupSignal>(), ServiceLocator.Get<ClosePopupSignal>());
        OpenPopupSingal.AddListener(_ => camUI.Enabled = true);
        ClosePopupSignal.AddListener(_ => camUI.Enabled = false);
    }
}

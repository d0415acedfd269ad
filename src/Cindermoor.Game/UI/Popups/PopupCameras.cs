namespace Vexhollow.Devevez;

/// <summary>Switches the cameras, where the scene has them, as popups come and go.</summary>
internal static class PopupCameras
{
    public static void ShowMainCameras()
    {
        ServiceLocator.Find<ThreeDCamRef>()?.ShowCam();
        ServiceLocator.Find<MainUICamRef>()?.ShowCam();
    }

    public static void HideMainCameras()
    {
        ServiceLocator.Find<ThreeDCamRef>()?.HideCam();
        ServiceLocator.Find<MainUICamRef>()?.HideCam();
    }

    public static void ShowPopupCamera()
    {
        ServiceLocator.Find<PopupCameraRef>()?.ShowCam();
    }

    /// <summary>Unless it is the camera that the rest of the interface is drawn with.</summary>
    public static void HidePopupCamera()
    {
        if (ServiceLocator.IsSet<MainUICamRef>()
            && ServiceLocator.Find<PopupCameraRef>() is { } popupCamera
            && popupCamera.Camera != ServiceLocator.Find<UiCamRef>()?.Camera)
        {
            popupCamera.HideCam();
        }
    }
}

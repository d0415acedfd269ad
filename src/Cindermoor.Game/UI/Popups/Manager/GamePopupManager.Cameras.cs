namespace Vexhollow.Devevez;

// The scene shows through a dialog's dimmer, so only a full-screen popup spares the main cameras their work.
public sealed partial class GamePopupManager
{
    private bool hasHiddenCameras;

    private IEnumerator SwitchCamerasNextFrame()
    {
        yield return null;
        if (GetCurrentPopupView is { IsFullScreen: true } popup && (popup.IsOpening || popup.IsOpened))
        {
            hasHiddenCameras = true;
            PopupCameras.HideMainCameras();
        }

        RestoreCamerasIfUncovered();
        PopupCameras.ShowPopupCamera();
    }

    private void RestoreCamerasIfUncovered()
    {
        if (hasHiddenCameras && !CurrentPopupViews.Any(popup => popup.IsFullScreen && popup.Object.ActiveSelf))
            ShowMainCameras();
    }

    private void ShowMainCameras()
    {
        hasHiddenCameras = false;
        PopupCameras.ShowMainCameras();
    }
}

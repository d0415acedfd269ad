namespace Vexhollow.Devevez;

// Only a full-screen popup spares the main cameras their work: hidden behind every popup with a background, as a blurred
// one would have them, they would blank the scene that shows through a dialog's see-through dimmer.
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

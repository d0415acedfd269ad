namespace Vexhollow.Devevez;

public sealed partial class GamePopupManager
{
    private bool hasHiddenCameras;

    private IEnumerator SwitchCamerasNextFrame()
    {
        yield return null;
        var popup = GetCurrentPopupView;

        // The popup camera draws the blurred background's first frame, which takes the picture of the screen: hidden before
        // that frame, the main cameras would leave a picture of nothing behind the popup.
        PopupCameras.ShowPopupCamera();
        while (Stage.IsDrawing && IsShowing(popup) && popup is { IsEnableBlur: true, _blurBackground: Backdrop { HasPicture: false } })
            yield return null;

        if (IsShowing(popup) && Covers(popup!))
        {
            hasHiddenCameras = true;
            PopupCameras.HideMainCameras();
        }

        // Left off, the cameras would keep the scene black behind a popup that neither blurs nor covers it, as one that
        // replaced a blurred popup.
        if (hasHiddenCameras && !CurrentPopupViews.Any(shown => Covers(shown) && shown.Object.ActiveSelf))
            ShowMainCameras();
    }

    private bool IsShowing(BasePopupView? popup) =>
        popup != null && popup == GetCurrentPopupView && (popup.IsOpening || popup.IsOpened);

    private static bool Covers(BasePopupView popup) => popup.IsEnableBlur || popup.IsFullScreen;

    private void ShowMainCameras()
    {
        hasHiddenCameras = false;
        PopupCameras.ShowMainCameras();
    }
}

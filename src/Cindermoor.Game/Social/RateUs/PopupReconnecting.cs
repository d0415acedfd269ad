/*
 * Shows a modal message with an icon that turns for as long as the popup is enabled.
 */
namespace Vexhollow.Devevez;

/// <summary>A spinner while the connection is tried again.</summary>
public sealed class PopupReconnecting : BasePopupView
{
    internal Image loadingImage = null!;

    /// <summary>
    /// Created on the first enable and then reused, paused in between.
    /// </summary>
    private Tween? tweener;

    [Popup]
    internal static Node Layout(PopupReconnecting view) =>
        Kit.Dialog(view, null,
                Kit.Icon(Icons.Reload, 96).Named("Spinner").PivotAtCentre().Into(out view.loadingImage),
                Kit.Body("!!RECONNECTING"))
            .Modal().ScreenId("Common:Reconnecting");

    [Gallery("popup-reconnecting")]
    private static void Sample() => UIGallery.Popup<PopupReconnecting>();

    protected override void OnEnable()
    {
        base.OnEnable();
        // One linear turn of 360 degrees in 3 seconds, repeated without end; a full turn ends
        // where it began, so the loop shows no jump.
        tweener ??= loadingImage.Transform.TweenLocalRotate(new Vector3(0, 0, -360), 3).SetEase(Ease.Linear).SetLoops(-1)
            .SetRelative();
        tweener.Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        tweener?.Pause();
    }
}

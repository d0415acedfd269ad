/*
 * Tells a tap from a drag by comparing where the pointer went down with where it came up, and
 * closes the parent popup found in OnStart on a tap.
 */
namespace Vexhollow.Devevez;

/// <summary>Closes the result popup above it when its items are tapped; a drag closes nothing.</summary>
public sealed class PurchaseSuccessScroller : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float TapDistance = 2;

    private PopupPurchaseSuccess? purchaseSuccessPopup;
    private Vector2 touchPosition;

    public void OnPointerDown(PointerEvent pointer) => touchPosition = pointer.Position;

    public void OnPointerUp(PointerEvent pointer)
    {
        Log.Info($"PurchaseSuccessScroller touchPos {touchPosition} pointer up {pointer.Position}");
        // Moving from (10, 10) to (11, 10) is a distance of 1 and closes; a distance of exactly 2
        // does not.
        if (Vector2.Distance(touchPosition, pointer.Position) < TapDistance && purchaseSuccessPopup != null)
        {
            purchaseSuccessPopup.CloseMe();
        }

        touchPosition = Vector2.Zero;
    }

    protected override void OnStart() => purchaseSuccessPopup = GetComponentInParent<PopupPurchaseSuccess>();
}

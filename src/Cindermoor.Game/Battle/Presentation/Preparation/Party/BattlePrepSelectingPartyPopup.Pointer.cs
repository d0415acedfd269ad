/*
 * Turns raw pointer events into three gestures: a short tap moves a hero in or out of the squad, a
 * long press acts on the card under the pointer, and a drag is passed to the board. OnPointerDown
 * starts two clocks, which OnUpdate reads every frame; a drag stops both. Cards are found by
 * testing screen rectangles, in the storage first and then on the board.
 */
namespace Vexhollow.Devevez;

// Tells taps, long presses and drags apart.
public sealed partial class BattlePrepSelectingPartyPopup
    : IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerExitHandler, IPointerClickHandler
{
    /// <summary>
    /// Longest tap in seconds. OnUpdate counts it down from the press, so a release after 0.3
    /// seconds is no click, and neither is the one that ends a long press.
    /// </summary>
    public const float TOUCH_THRESHOLD = 0.25f;
    public const float LONG_PRESS_TIME = 1;

    private float touchThreshold;
    private float longPress;

    /// <summary>Whether a press is under way that may still become a long one.</summary>
    private bool isPointerDown;

    public void OnPointerDown(PointerEvent pointer)
    {
        (touchThreshold, longPress, isPointerDown) = (TOUCH_THRESHOLD, Time.Now, true);
        if (IsOnBoard(pointer))
            _formationHero.OnPointerDown(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        (touchThreshold, isPointerDown) = (0, false);
        // Leaving the board during a drag counts as letting go, so the held card is settled at
        // once.
        if (IsOnBoard(pointer))
            _formationHero.OnDrag(pointer);
        else
            OnPointerUp(pointer);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        isPointerDown = false;
        _formationHero.OnPointerUp(pointer);
    }

    public void OnPointerExit(PointerEvent pointer) => isPointerDown = false;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (touchThreshold <= 0)
            return;

        if (StorageCardAt(pointer.Position) is { } stored)
            OnStorageHeroClick(stored.GetComponent<CharacterCardData>()!);
        else if (_formationHero.CardAt(pointer.Position) is { } member)
            OnPartyCardClick(member.GetComponent<CharacterCardData>()!);
    }

    protected override void OnUpdate()
    {
        if (touchThreshold > 0)
            touchThreshold -= Time.DeltaTime;

        // The list takes its own drags unheard here, so a finger scrolling it would otherwise open a hero's info mid-scroll.
        isPointerDown &= !storageScroll.IsDragging;
        if (!isPointerDown || Time.Now - longPress <= LONG_PRESS_TIME)
            return;

        // Cleared before acting, so one press gives at most one long press.
        isPointerDown = false;
        var card = StorageCardAt(Input.PointerPosition) ?? _formationHero.CardAt(Input.PointerPosition);
        card?.GetComponent<BattlePrepCharacterCardProcess>()!.OnLongPressCard();
    }

    private bool IsOnBoard(PointerEvent pointer) => _formationHero.RectTransform.ScreenRect.Contains(pointer.Position);

    /// <summary>
    /// The viewport is tested first because a card scrolled out of view still has a screen
    /// rectangle.
    /// </summary>
    private RectTranformWithGhost? StorageCardAt(Vector2 point) => storageScroll.Viewport.ScreenRect.Contains(point)
        ? storageCards.Find(card => card.Object.ActiveSelf && card.RectTransform.ScreenRect.Contains(point))
        : null;
}

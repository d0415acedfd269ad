/*
 * Draws the shown squad on the board and lets the player rearrange it by dragging. UpdateFormation
 * gives each hero a card and ties it to a place through its ghost. OnPointerDown picks a card up,
 * OnDrag moves it and marks a card to swap with, and OnPointerUp drops it. A drop changes the
 * cards' currentIndex first, and UpdateSquadData then writes the whole squad back from the cards
 * to the editor's working copy.
 */
namespace Vexhollow.Devevez;

/// <summary>The five places of a squad, between which the player drags cards. The party editor forwards the pointer.</summary>
public sealed partial class FormationHeroBattlePrep : UIComponent
{
    /// <summary>
    /// Used by OffsetOf to shift the places; half the gap left between the centre pair's offsets
    /// and the middle of the board.
    /// </summary>
    public const float SPACE = 20;
    /// <summary>
    /// Height change for columns that stretch over the board: -105 makes them 105 shorter than it,
    /// -60 only 60.
    /// </summary>
    public const float BOTTOM_PVP = -105;
    public const float BOTTOM_DUNGEON = -60;
    public const float Y_PVP = 22.5f;
    public const float Y_DUNGEON = 0;

    private const float TargetScale = 1.2f;
    private const float ScaleSeconds = 0.2f;

    private readonly List<RectTransform> columns = [];
    /// <summary>
    /// A redraw puts card i on position i, but dragging changes only currentIndex. Look a card up
    /// by currentIndex, not by its place in this list.
    /// </summary>
    private readonly List<RectTranformWithGhost> heroIcons = [];

    /// <summary>The marks of empty places. Each one's parent holds the ghost of the card that stands there.</summary>
    private readonly List<RectTransform> slotImages = [];

    /// <summary>
    /// The card held by the pointer, from press to release.
    /// </summary>
    private RectTranformWithGhost? choosedImage;
    /// <summary>
    /// The active card under the held one, which a drop would swap with; null over an empty place
    /// or outside.
    /// </summary>
    private RectTranformWithGhost? targetImage;
    private bool isDrag;

    /// <summary>The cards' own scale, measured at the first redraw.</summary>
    private Vector3 baseScale;

    private BattlePrepSelectingPartyPopup Editor => GetComponentInParent<BattlePrepSelectingPartyPopup>()!;

    private static bool IsSingleTouch => Input.Touches.Count <= 1;

    /// <summary>
    /// The held card lies under the pointer itself, so a drag passes it as the exception to find
    /// the card beneath.
    /// </summary>
    public RectTranformWithGhost? CardAt(Vector2 point, RectTranformWithGhost? except = null) =>
        heroIcons.Find(card => card != except && card.Object.ActiveSelf && card.RectTransform.ScreenRect.Contains(point));

    /// <summary>On opening, the board waits a moment for the popup's layout to settle.</summary>
    public void UpdateFormation(bool firstTimeOpen)
    {
        if (firstTimeOpen)
            StartRoutine(RedrawOnceLaidOut());
        else
            UpdateFormation(Editor.SquadData.GetSquadList());
    }

    public void UpdateFormation(int[] formation)
    {
        // Zero stands for not yet measured. Measuring just once keeps a card that is still growing
        // as a target from setting the wrong scale.
        if (baseScale == Vector3.Zero && heroIcons.Count > 0)
            baseScale = heroIcons[0].Transform.LocalScale;
        // Starts from an empty board, all cards hidden and all marks shown, so places with an id
        // of 0 or below need no step of their own.
        heroIcons.ForEach(card => card.Object.SetActive(false));
        SetSlotLayoutDefault();
        foreach (var (position, id) in formation.Index())
        {
            if (id > 0)
                CreateGhost(position, heroIcons[position], ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(id)!);
        }
    }

    public void SetSlotLayoutDefault()
    {
        foreach (var (index, slot) in slotImages.Index())
        {
            slot.LocalPosition = OffsetOf(index);
            slot.Object.SetActive(true);
        }
    }

    public void CreateGhost(int index, RectTranformWithGhost icon, Character character)
    {
        icon.Object.SetActive(true);
        if (icon.ghost == null)
            icon.CreateGhost();
        SetSlotPosition(index, icon);
        // The ghost is placed first and the card then jumps to it, as the two have different
        // parents.
        icon.Transform.Position = icon.ghost!.Position;

        var data = icon.GetComponent<CharacterCardData>()!;
        data.Id.Value = character.StaticId;
        data.requirementHighlight?.SetActive(Editor.SelectingPartyData.CheckHeroFormation.CheckAcceptHero(character));
    }

    /// <summary>Makes that place the card's own.</summary>
    public void SetSlotPosition(int index, RectTranformWithGhost icon)
    {
        // Only the new place's mark is hidden here; the mark of the place left behind is shown by
        // OnDrag.
        icon.currentIndex = index;
        icon.ghost!.SetParent(slotImages[index].Parent, worldPositionStays: false);
        icon.ghost.LocalPosition = OffsetOf(index);
        slotImages[index].Object.SetActive(false);
    }

    /// <summary>Leaves room below for the defence button, which dungeons do not have.</summary>
    public void SetupPositionForHeroContainer()
    {
        var isDungeon = Editor.SelectingPartyData.BattleMode == BattleMode.DUNGEON;
        foreach (var column in columns)
        {
            column.AnchoredPosition = column.AnchoredPosition with { Y = isDungeon ? Y_DUNGEON : Y_PVP };
            column.SizeDelta = column.SizeDelta with { Y = isDungeon ? BOTTOM_DUNGEON : BOTTOM_PVP };
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsSingleTouch || CardAt(pointer.Position) is not { } card)
            return;

        (choosedImage, card.isFree) = (card, true);
        // Makes the held card the last sibling, so that it is drawn over the others.
        card.Transform.SetAsLastSibling();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsSingleTouch || choosedImage == null)
            return;

        isDrag = true;
        // The place being left shows as empty during the drag, which also lets Drop find it as a
        // free place.
        slotImages[choosedImage.currentIndex].Object.SetActive(true);
        choosedImage.Transform.LocalPosition =
            choosedImage.Transform.Parent!.RectTransform.ScreenToLocal(pointer.Position).ToVector3();
        AimAt(CardAt(pointer.Position, except: choosedImage));
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // A press without a drag moves nothing, so a tap can still be handled as a click by the
        // editor.
        if (choosedImage != null && isDrag)
            Drop(choosedImage, pointer.Position);
        RefreshWhenClose();
    }

    public void SwapViewHeroForm(RectTranformWithGhost first, RectTranformWithGhost second)
    {
        // Both places are read first, because the first SetSlotPosition overwrites
        // first.currentIndex.
        var (firstPlace, secondPlace) = (first.currentIndex, second.currentIndex);
        SetSlotPosition(secondPlace, first);
        SetSlotPosition(firstPlace, second);
        UpdateSquadData();
    }

    /// <summary>
    /// Writes every position, with 0 where no card stands. Hidden cards are skipped since they keep
    /// the currentIndex of an earlier squad.
    /// </summary>
    public void UpdateSquadData()
    {
        for (var position = 0; position < slotImages.Count; position++)
        {
            var card = heroIcons.Find(card => card.Object.ActiveSelf && card.currentIndex == position);
            Editor.SquadData.UpdateSquadData(position, card?.GetComponent<CharacterCardData>()!.Id.Value ?? 0);
        }
    }

    /// <summary>Lets go of the dragged card.</summary>
    public void RefreshWhenClose()
    {
        choosedImage?.isFree = false;
        (choosedImage, isDrag) = (null, false);
        // Gives the last target its normal scale back.
        AimAt(null);
    }

    private IEnumerator RedrawOnceLaidOut()
    {
        yield return Wait.Seconds(0.01f);
        LayoutSystem.Flush();
        // The squad is read after the wait, so a preset changed meanwhile is the one drawn.
        UpdateFormation(Editor.SquadData.GetSquadList());
    }

    private void Drop(RectTranformWithGhost card, Vector2 point)
    {
        // A target card comes before an empty place. The swap hides both marks again, including
        // the one that OnDrag showed.
        if (targetImage != null)
        {
            SwapViewHeroForm(card, targetImage);
            return;
        }

        // The card's own place counts as free here. If no free place contains the point the index
        // is -1, and the card returns to where it came from.
        var empty = slotImages.FindIndex(slot => slot.Object.ActiveSelf && slot.Parent!.RectTransform.ScreenRect.Contains(point));
        SetSlotPosition(empty < 0 ? card.currentIndex : empty, card);
        UpdateSquadData();
    }

    private void AimAt(RectTranformWithGhost? target)
    {
        // OnDrag calls this for each movement; leaving early keeps the scaling from restarting
        // while the target is the same.
        if (target == targetImage)
            return;

        targetImage?.Transform.TweenScale(baseScale, ScaleSeconds);
        target?.Transform.TweenScale(baseScale * TargetScale, ScaleSeconds);
        targetImage = target;
    }

    /// <summary>The centre pair stands closer together and the back pair further apart, which makes a wedge.</summary>
    private Vector3 OffsetOf(int index)
    {
        // For a place 400 high the quarter is 100. Places 1 and 2 shift by -80 and 80, bringing
        // their centres from 200 and -200 to 120 and -120; places 3 and 4 shift by 20 and -20, to
        // 220 and -220.
        var quarter = slotImages[index].Parent!.RectTransform.Size.Y / 4;
        return Vector3.UnitY * index switch { 1 => SPACE - quarter, 2 => quarter - SPACE, 3 => SPACE, 4 => -SPACE, _ => 0 };
    }
}

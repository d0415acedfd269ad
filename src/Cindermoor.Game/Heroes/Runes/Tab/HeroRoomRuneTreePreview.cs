/*
 * Draws a hero's four rune slots and keeps them in step with the hero room's signals. Choosing a
 * hero stores it and refills the slots: RuneIn turns an entry of the hero's RuneIds, 0 for the
 * primary and 1 to 3 for the secondary ones, into a rune, and the Fill methods set images, cell
 * and state from it. Once the secondary slots are filled, SetupSecondary announces whether the
 * combined effect is on. Layout must run before Init, which copies its images and cells into
 * secondarySlots.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The rune tab's own picture of the chosen hero's slots: the primary one and the three secondary ones, whose being all
/// taken it announces as the combined effect. Nothing hosts it yet.
/// </summary>
public sealed class HeroRoomRuneTreePreview : View
{
    /// <summary>
    /// Bounds the slot numbers that SetupSecondary reads and fills, so Init must add as many
    /// entries to secondarySlots.
    /// </summary>
    public const int MAXIMUM_NUMBER_OF_SECONDARY_RUNE_EQUIPPED_TO_A_CHARACTER = 3;

    /// <summary>The rune atlas its scene hands it; the slots' cells load their icons themselves.</summary>
    internal SpriteAtlas? atlas;
    internal Image primarySlotEmptyImage = null!;
    internal Image primarySlotNotEmptyImage = null!;
    internal HeroRoomPrimaryRuneListItemView primaryRuneItem = null!;
    internal Image secondarySlotCenterActiveImage = null!;
    internal Image secondarySlotCenterNotActiveImage = null!;
    internal Sprite secondarySlotEmptySprite = Skins.Well;
    internal Sprite secondarySlotNotEmptySprite = Skins.Panel;
    internal Image secondarySlot1LinkImage = null!;
    internal Image secondarySlot1BGImage = null!;
    internal HeroRoomSecondaryRuneListItemView secondarySlot1Item = null!;
    internal Image secondarySlot2LinkImage = null!;
    internal Image secondarySlot2BGImage = null!;
    internal HeroRoomSecondaryRuneListItemView secondarySlot2Item = null!;
    internal Image secondarySlot3LinkImage = null!;
    internal Image secondarySlot3BGImage = null!;
    internal HeroRoomSecondaryRuneListItemView secondarySlot3Item = null!;

    private readonly SignalListeners listeners = new();

    public bool isPrimaryRuneActivated { get; private set; }

    public int primaryRuneId { get; private set; }

    /// <summary>
    /// Empty until Init. Slot numbers start at 1, so slot 1 is entry 0.
    /// </summary>
    public List<SecondaryRuneSlot> secondarySlots { get; } = [];

    public Character? character { get; private set; }

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    public void Init()
    {
        listeners.Add(ServiceLocator.Find<HeroRoomCharacterItemSelectedSignal>(), OnCharacterItemSelected);
        listeners.Add(ServiceLocator.Find<HeroRoomSecondaryRuneItemSelectedSignal>(), OnSelectSecondaryRune);
        listeners.Add(ServiceLocator.Find<HeroRoomPrimaryRuneItemSelectedSignal>(), _ => ClearAllSecondarySelected());
        listeners.Add(ServiceLocator.Find<UpdateSingleRuneSignal>(), UpdateSinglePrimaryRune);
        listeners.Add(ServiceLocator.Find<UpdateSingleSecondaryRuneSignal>(), _ =>
        {
            // SetupSecondary hands the hero to the effect signals, so without one their listeners
            // would get null.
            if (character != null)
            {
                SetupSecondary();
            }
        });
        // Cleared first so that it holds three entries; a second set behind the first would never
        // be filled, and IsSecondarySlotFull would stay false.
        secondarySlots.Clear();
        secondarySlots.AddRange(
        [
            new SecondaryRuneSlot(secondarySlot1LinkImage, secondarySlot1BGImage, secondarySlot1Item),
            new SecondaryRuneSlot(secondarySlot2LinkImage, secondarySlot2BGImage, secondarySlot2Item),
            new SecondaryRuneSlot(secondarySlot3LinkImage, secondarySlot3BGImage, secondarySlot3Item),
        ]);
        Object.SetActive(false);
    }

    public void OnCharacterItemSelected(Character hero)
    {
        // Set first, because RuneIn reads the hero from here.
        character = hero;
        SetupPrimary();
        SetupSecondary();
        ClearAllSecondarySelected();
    }

    public void SetupPrimary() => FillPrimaryRuneData(RuneIn(0));

    public void SetupSecondary()
    {
        for (var slot = 1; slot <= MAXIMUM_NUMBER_OF_SECONDARY_RUNE_EQUIPPED_TO_A_CHARACTER; slot++)
        {
            FillSecondaryRuneData(RuneIn(slot), slot);
        }

        // Asked after the loop, when the three slots belong to the same hero; it announces on each
        // call, changed or not. Runes in slots 1 and 2 alone give the inactive signal.
        if (IsSecondarySlotFull())
        {
            ServiceLocator.Find<ActiveSecondaryRuneCombinedEffect>()?.Dispatch(character!);
        }
        else
        {
            ServiceLocator.Find<InactiveSecondaryRuneCombinedEffect>()?.Dispatch(character!);
        }
    }

    /// <summary>
    /// Null empties the slot: id 0, the empty picture on, the filled one off and the cell hidden.
    /// </summary>
    public void FillPrimaryRuneData(Rune? rune)
    {
        (primaryRuneId, isPrimaryRuneActivated) = (rune?.Id ?? 0, rune != null);
        primarySlotEmptyImage.Enabled = rune == null;
        primarySlotNotEmptyImage.Enabled = rune != null;
        primaryRuneItem.Object.SetActive(rune != null);
        primaryRuneItem.FillData(rune, isInList: false);
    }

    public void FillSecondaryRuneData(Rune? rune, int slot)
    {
        // Slot 1 is entry 0 and slot 3 is entry 2; a slot of 0 or 4 throws.
        var part = secondarySlots[slot - 1];
        part.isActivated = rune != null;
        part.linkImage.Color = rune != null ? Color.White : Color.Black;
        part.bgImage.Sprite = rune != null ? secondarySlotNotEmptySprite : secondarySlotEmptySprite;
        part.item.Object.SetActive(rune != null);
        part.item.FillData(rune, isInList: false);
        // Worked out after isActivated is set, so that this slot counts. During SetupSecondary it
        // can mix the old hero's slots with the new one's until the last fill settles it.
        var full = IsSecondarySlotFull();
        secondarySlotCenterActiveImage.Object.SetActive(full);
        secondarySlotCenterNotActiveImage.Object.SetActive(!full);
    }

    /// <summary>
    /// All is true for an empty list, so the answer means something only after Init.
    /// </summary>
    public bool IsSecondarySlotFull() => secondarySlots.All(slot => slot.isActivated);

    public void ClearAllSecondarySelected() => secondarySlots.ForEach(slot => slot.item.SelectedRune(false));

    /// <summary>Highlights the slot that shows this very rune object.</summary>
    public void OnSelectSecondaryRune(Rune? rune) =>
        secondarySlots.ForEach(slot => slot.item.SelectedRune(rune != null && ReferenceEquals(slot.item.runeData, rune)));

    public void UpdateSinglePrimaryRune(Rune? rune)
    {
        if (character == null)
        {
            return;
        }

        // With rune 7 worn, an update for 7 redraws the slot from the rune passed in and one for 9
        // changes nothing; no worn rune, or a null update, empties it.
        var worn = character.RuneIds[0].Value;
        if (worn < 1 || rune == null)
        {
            FillPrimaryRuneData(null);
        }
        else if (worn == rune.Id)
        {
            FillPrimaryRuneData(rune);
        }
    }

    /// <summary>The first empty secondary slot, from 1; 0 when all are taken.</summary>
    public int GetNotActiveSlot() => secondarySlots.FindIndex(slot => !slot.isActivated) + 1;

    /// <summary>
    /// FindIndex gives -1 for no match, so the sum is then 0; a match in the third slot has index 2
    /// and gives 3.
    /// </summary>
    public int GetSecondarySlotByRuneId(int runeId) => secondarySlots.FindIndex(slot => slot.item.runeData?.Id == runeId) + 1;

    public bool IsPrimarySlotActivated() => isPrimaryRuneActivated;

    /// <summary>
    /// The secondary slots stand about 130 from the centre, a third of a turn apart: (113, -65) is
    /// 130.4 away.
    /// </summary>
    internal static Node Layout(HeroRoomRuneTreePreview view) =>
        Kit.Rect("RuneTabTree",
                Kit.Picture("PrimaryEmpty", Skins.Well).Size(112).At(Anchor.Center).Into(out view.primarySlotEmptyImage),
                Kit.Picture("PrimaryFilled", Skins.Panel).Size(112).At(Anchor.Center).Into(out view.primarySlotNotEmptyImage),
                Node.Of<HeroRoomPrimaryRuneListItemView>(HeroRoomRuneListItemView.Layout).Named("Primary").At(Anchor.Center)
                    .Into(out view.primaryRuneItem),
                Kit.Icon(Icons.Star, 40).Named("CombinedOn").At(Anchor.Bottom, 0, 8).Into(out view.secondarySlotCenterActiveImage),
                Kit.Icon(Icons.StarEmpty, 40).Named("CombinedOff").At(Anchor.Bottom, 0, 8).Into(out view.secondarySlotCenterNotActiveImage),
                Secondary(1, 0, 130, out view.secondarySlot1LinkImage, out view.secondarySlot1BGImage, out view.secondarySlot1Item),
                Secondary(2, 113, -65, out view.secondarySlot2LinkImage, out view.secondarySlot2BGImage, out view.secondarySlot2Item),
                Secondary(3, -113, -65, out view.secondarySlot3LinkImage, out view.secondarySlot3BGImage, out view.secondarySlot3Item))
            .Size(360);

    protected override void OnEnable()
    {
        base.OnEnable();
        ClearAllSecondarySelected();
    }

    // Only this view's own listeners go: dropping every listener of these signals would also silence the hero room's
    // other views that hear them and outlive this one.
    protected override void OnDestroy() => listeners.RemoveAll();

    /// <summary>
    /// The link is offset from its slot by a third of the way back to the centre: for slot 1 at (0,
    /// 130) that is about (0, -43).
    /// </summary>
    private static Node Secondary(
        int slot, float x, float y, out Image link, out Image background, out HeroRoomSecondaryRuneListItemView item) =>
        Kit.Rect($"Secondary{slot}",
                Kit.Tint("Link", Color.Black).Size(8, 40).At(Anchor.Center, -x / 3, -y / 3).Into(out link),
                Kit.Picture("Background", Skins.Well).Fill().Into(out background),
                Node.Of<HeroRoomSecondaryRuneListItemView>(HeroRoomRuneListItemView.Layout).Named("Rune").At(Anchor.Center)
                    .Into(out item))
            .Size(92).At(Anchor.Center, x, y);

    /// <summary>
    /// Gives null with no hero, with a slot past the end of RuneIds or with an id below 1, and asks
    /// the player's data only for the rest.
    /// </summary>
    private Rune? RuneIn(int slot) =>
        character?.RuneIds.ElementAtOrDefault(slot)?.Value is >= 1 and var id ? Master.GetRuneById(id) : null;

    /// <summary>One secondary slot of the preview.</summary>
    public sealed class SecondaryRuneSlot(Image linkImage, Image bgImage, HeroRoomSecondaryRuneListItemView item)
    {
        public bool isActivated;
        public Image linkImage = linkImage;
        public Image bgImage = bgImage;
        public HeroRoomSecondaryRuneListItemView item = item;
    }
}

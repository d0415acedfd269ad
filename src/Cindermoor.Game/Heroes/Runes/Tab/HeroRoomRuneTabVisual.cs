namespace Vexhollow.Devevez;

/// <summary>
/// The slot art of a rune tree: the primary slot in the middle, the three secondary slots around it joined by linkers,
/// and the slot of their combined effect, each with a picture for its normal and for its highlighted state. It only holds
/// the art; filling it leaves every slot as it is laid out.
/// </summary>
public abstract class HeroRoomRuneTabVisualBase : View
{
    internal SceneObject primaryRuneSlot = null!;
    internal SceneObject secondaryRuneSlot1 = null!;
    internal SceneObject secondaryRuneSlot2 = null!;
    internal SceneObject secondaryRuneSlot3 = null!;
    internal SceneObject combineSlot = null!;
    internal Sprite slotPrimaryRuneNormalStateImgPrefab = null!;
    internal Sprite slotPrimaryRuneHightlightStateImgPrefab = null!;
    internal Sprite slotSecondaryNormalStateImgPrefab = null!;
    internal Sprite slotSecondaryHighlightStateImgPrefab = null!;
    internal Sprite linkerNormalStateImgPrefab = null!;
    internal Sprite linkerHighlightStateImgPrefab = null!;
    internal Sprite slotCombineNormalStateImgPrefab = null!;
    internal Sprite slotCombineHightlightStateImgPrefab = null!;

    /// <summary>The slots, primary first, then the secondary ones in slot order, then the combined effect.</summary>
    public IReadOnlyList<SceneObject> Slots => [primaryRuneSlot, secondaryRuneSlot1, secondaryRuneSlot2, secondaryRuneSlot3, combineSlot];

    /// <summary>The slots keep their normal state: which runes light them is drawn by the rune tree preview.</summary>
    public void FillData()
    {
    }

    public void FillPrimaryRuneSlot()
    {
    }

    /// <param name="slotPosition">The secondary slot, from 1.</param>
    public void FillSecondaryRuneSlot(int slotPosition)
    {
    }

    internal static Node Layout(HeroRoomRuneTabVisualBase view)
    {
        view.slotPrimaryRuneNormalStateImgPrefab = view.slotSecondaryNormalStateImgPrefab = Skins.Ring;
        view.slotPrimaryRuneHightlightStateImgPrefab = view.slotSecondaryHighlightStateImgPrefab = Skins.Glow;
        view.slotCombineNormalStateImgPrefab = Skins.Circle;
        view.slotCombineHightlightStateImgPrefab = Skins.Glow;
        view.linkerNormalStateImgPrefab = Skins.BarTrack;
        view.linkerHighlightStateImgPrefab = Skins.BarFill;
        Node Slot(string name, Sprite normal, int size, Anchor anchor) => Kit.Picture(name, normal).Size(size).At(anchor);
        return Kit.Rect("RuneTreeArt",
                Slot("SecondarySlot1", view.slotSecondaryNormalStateImgPrefab, 56, Anchor.Top).Into(out view.secondaryRuneSlot1),
                Slot("SecondarySlot2", view.slotSecondaryNormalStateImgPrefab, 56, Anchor.BottomLeft).Into(out view.secondaryRuneSlot2),
                Slot("SecondarySlot3", view.slotSecondaryNormalStateImgPrefab, 56, Anchor.BottomRight).Into(out view.secondaryRuneSlot3),
                Slot("PrimarySlot", view.slotPrimaryRuneNormalStateImgPrefab, 72, Anchor.Center).Into(out view.primaryRuneSlot),
                Slot("CombineSlot", view.slotCombineNormalStateImgPrefab, 40, Anchor.Bottom).Into(out view.combineSlot))
            .Size(240);
    }
}

public sealed class HeroRoomRuneTabVisualView : HeroRoomRuneTabVisualBase;

/// <summary>The same art, laid in one slot of a list.</summary>
public sealed class HeroRoomRuneTabVisualSlotView : HeroRoomRuneTabVisualBase;

/*
 * Checks that both kinds of rune tab art show normal slot sprites once filled.
 */
namespace Cindermoor.Game.Tests;

public sealed class RuneTreeArtTests : UITest
{
    /// <summary>
    /// Each entry is a factory, since the views need a live parent that exists only inside the
    /// test.
    /// </summary>
    public static TheoryData<Func<SceneObject, HeroRoomRuneTabVisualBase>> Views => new()
    {
        root => Node.Of<HeroRoomRuneTabVisualView>(HeroRoomRuneTabVisualBase.Layout).Spawn(root.Transform)
            .GetComponent<HeroRoomRuneTabVisualView>()!,
        root => Node.Of<HeroRoomRuneTabVisualSlotView>(HeroRoomRuneTabVisualBase.Layout).Spawn(root.Transform)
            .GetComponent<HeroRoomRuneTabVisualSlotView>()!,
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void FillingTheArtLeavesEverySlotInItsNormalState(Func<SceneObject, HeroRoomRuneTabVisualBase> make)
    {
        var art = make(PopupRoot);

        art.FillData();
        art.FillPrimaryRuneSlot();
        art.FillSecondaryRuneSlot(2);

        // Expected in the order of Slots: the primary, three secondaries, then the combined slot.
        Sprite[] normal =
        [
            art.slotPrimaryRuneNormalStateImgPrefab, art.slotSecondaryNormalStateImgPrefab, art.slotSecondaryNormalStateImgPrefab,
            art.slotSecondaryNormalStateImgPrefab, art.slotCombineNormalStateImgPrefab,
        ];
        Assert.Equal(normal, art.Slots.Select(slot => slot.GetComponent<Image>()!.Sprite));
        Assert.All(art.Slots, slot => Assert.True(slot.ActiveSelf));
        // If both states shared one sprite, the comparison above could not tell normal from
        // highlighted.
        Assert.NotSame(art.slotSecondaryNormalStateImgPrefab, art.slotSecondaryHighlightStateImgPrefab);
    }
}

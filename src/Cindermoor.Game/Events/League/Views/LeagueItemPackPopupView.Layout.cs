/*
 * Builds the pack dialog: a close button, the pack's name and a vertical scroller of tiles in five
 * columns. It fills the view's fields on the way, and a second method offers the same tile under
 * the path that FillData loads.
 */
namespace Vexhollow.Devevez;

public sealed partial class LeagueItemPackPopupView
{
    /// <summary>
    /// The tile prototype lies inactive inside the scrolled content, so code that walks the
    /// content's children must leave it out.
    /// </summary>
    [Popup]
    internal static Node Layout(LeagueItemPackPopupView view) =>
        Kit.Dialog(view, "!!PACK_CONTENTS",
            Kit.Close().OnClick(view.CloseMe),
            Kit.Title("", 26).Literal().Named("Name").Into(out view.txtPackageName),
            Kit.Scroller("Items", Axis.Vertical,
                    Kit.Rect("Content", Node.Prototype<GachaItemView>(GachaItemView.Layout).Inactive().Into(out view.gachaItemPrefab))
                        .Hug().With(new GridLayout
                        {
                            CellSize = new Vector2(112, 124),
                            Spacing = new Vector2(Kit.Gap),
                            Constraint = GridConstraint.FixedColumnCount,
                            ConstraintCount = 5,
                        }))
                .Size(640, 280).Into(out view.scrollRect));

    /// <summary>The summon result tile, as the pool's contents show it.</summary>
    [Template(GACHA_ITEM_PATH, GameBundles.Common)]
    internal static Node GachaItem(GachaItemView item) => GachaItemView.Layout(item);

    [Gallery("popup-league-item-pack", Boot = true)]
    private static void Sample() => UIGallery.Popup<LeagueItemPackPopupView>(11);
}

/*
 * Builds the squad board: three columns holding five places, with one inactive card per squad
 * position above them. The columns must be built front, centre, back, because slotImages is filled
 * in that order and its index is the squad position: 0 in front, 1 and 2 in the centre, 3 and 4 at
 * the back.
 */
namespace Vexhollow.Devevez;

public sealed partial class FormationHeroBattlePrep
{
    private const float ColumnWidth = 136;

    internal static Node Layout(FormationHeroBattlePrep view) =>
        Kit.Surface("Formation", Skins.Panel,
            view.Column("Front", ColumnWidth, "!!FRONT_ROW", places: 1),
            view.Column("Centre", 0, "!!CENTRE_ROW", places: 2),
            view.Column("Back", -ColumnWidth, "!!BACK_ROW", places: 2),
            Kit.Group("Cards", Enumerable.Range(0, PlayerGameDataMaster.HIGHEST_HERO_COUNT).Select(position =>
                Node.Of<BattlePrepCharacterCardProcess>(BattlePrepCharacterCardProcess.Layout).Named($"Member{position + 1}")
                    .Inactive().Configure<RectTranformWithGhost>(view.heroIcons.Add))));

    private Node Column(string name, float x, string caption, int places) =>
        Kit.Rect(name, Enumerable.Range(0, places).Select(row => Place(row, places)))
            .Children(Kit.Caption(caption, 16).At(Anchor.Top, 0, 16))
            .Configure<RectTransform>(column =>
            {
                (column.AnchorMin, column.AnchorMax) = (new Vector2(0.5f, 0), new Vector2(0.5f, 1));
                (column.AnchoredPosition, column.SizeDelta) = (new Vector2(x, 0), new Vector2(ColumnWidth, 0));
                // Kept so that SetupPositionForHeroContainer can shift and shorten the column for
                // the mode.
                columns.Add(column);
            });

    /// <summary>
    /// Splits the column evenly from the top through its anchors: with two rows, row 0 spans 0.5 to
    /// 1 and row 1 spans 0 to 0.5.
    /// </summary>
    private Node Place(int row, int rows) =>
        Kit.Group($"Place{slotImages.Count + 1}",
                Kit.Surface("Empty", Skins.Well, Kit.Icon(Icons.Plus, 40).Tinted(Color.White.WithAlpha(0.25f)).At(Anchor.Center))
                    .Size(BaseCharacterCardView.CardWidth, BaseCharacterCardView.CardHeight).At(Anchor.Center)
                    .Configure<RectTransform>(slotImages.Add))
            .Configure<RectTransform>(place =>
                (place.AnchorMin, place.AnchorMax) =
                    (new Vector2(0, 1 - (row + 1f) / rows), new Vector2(1, 1 - (float)row / rows)));
}

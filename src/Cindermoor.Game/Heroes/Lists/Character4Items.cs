namespace Vexhollow.Devevez;

/// <summary>A list row of four hero cells.</summary>
public sealed class Character4Items : RecyclingCell
{
    private const int CellCount = 4;

    private readonly List<CharacterView> cells = [];

    /// <param name="rows">The static ids of the whole list's heroes, row by row.</param>
    public void SetData(IReadOnlyList<IReadOnlyList<int>> rows, int rowIndex)
    {
        var ids = rows[rowIndex];
        foreach (var (column, cell) in cells.Index())
        {
            cell.Object.SetActive(column < ids.Count);
            if (column < ids.Count)
                cell.SetData(rowIndex * CellCount + column, ids[column]);
        }
    }

    internal static Node Layout(Character4Items view) =>
        Kit.Row(Enumerable.Range(0, CellCount).Select(_ => Node.Of<CharacterView>(CharacterView.Layout).Into(view.cells)))
            .Align(Anchor.TopLeft).Height(BaseCharacterCardView.CardHeight + Kit.Gap);
}

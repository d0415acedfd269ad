/*
 * Keeps the playable boards by id. The first database made registers itself as the shared one, and
 * later ones leave that in place.
 */
namespace Vexhollow.Devevez;

public class BoardDatabase : Dictionary<string, BoardStaticData>
{
    /// <summary>Cells are one unit apart, so a resting tile's view position is its cell.</summary>
    public const int TILE_SIZE = 1;

    public BoardDatabase()
    {
        if (!ServiceLocator.IsSet<BoardDatabase>())
            ServiceLocator.SetWithoutAutoUnLoad(this);
    }

    /// <summary>
    /// One pair of sizes serves as both the counts and the maximums. Add throws if the id is
    /// already taken.
    /// </summary>
    public virtual void AddData(
        string id, string[] boardLayout, int maxCol, int maxRow, string[]? fixedFallDownTiles, string[]? elementTypes) =>
        Add(id, new BoardStaticData(id, boardLayout, maxCol, maxRow, maxRow, maxCol, fixedFallDownTiles, elementTypes));

    public void GenerateTestData()
    {
        const string id = "BoardTest";
        // The 35 entries are null, which the grid drawing reads as random tiles.
        AddData(id, new string[7 * 5], 7, 5, null, null);
        this[id].GenerateNewGrids();
    }
}

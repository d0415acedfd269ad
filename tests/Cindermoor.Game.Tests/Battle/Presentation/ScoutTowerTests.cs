/*
 * Checks how the mini-map sorts dungeon cells and where it draws them. A cell is one number in a
 * grid 37 wide and 56 high, so a step of 1 goes sideways and a step of 37 goes to the next row.
 * The fill starts from one cell and puts ground in one list and walls in another; a second pass
 * lists the remaining cells.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The mini-map's reading of a dungeon: the ground that can be walked, its walls, and the rest.</summary>
public sealed class ScoutTowerTests
{
    /// <summary>
    /// Column 10 of row 20, far enough from the edges that the neighbours used here stay inside the
    /// grid.
    /// </summary>
    private const int Start = 10 + 20 * 37;

    [Fact]
    public void AStartWalledInOnFourSidesIsAllTheGroundAndEveryOtherOpenCellIsUnwalkable()
    {
        var walls = Walls(Start - 37, Start + 37, Start - 1, Start + 1, Start - 36);
        var (inner, outer) = (new List<int>(), new List<int>());

        BattlePrepScoutTower.CaculateInnerTileAndOuterTile(walls, Start, inner, outer);
        var unwalkable = new List<int>();
        BattlePrepScoutTower.AddUnpathableTile(unwalkable, [.. inner], walls);

        Assert.Equal([Start], inner);
        Assert.Equal([Start - 37, Start + 37, Start - 1, Start + 1], outer);
        // Of 2072 cells, one is ground and five are walls, which leaves 2066. The next two checks
        // fix the order: cell 37 follows cell 0, so the list runs down a column first.
        Assert.Equal(37 * 56 - 1 - walls.Count, unwalkable.Count);
        Assert.Equal(0, unwalkable[0]);
        Assert.Equal(37, unwalkable[1]);
    }

    [Fact]
    public void TheFillGathersTheDiagonalWallsOfTheGroundItReaches()
    {
        // A room of two cells: the start and the cell east of it, walled all round.
        int[] ring = [Start - 37, Start - 36, Start + 37, Start + 38, Start - 1, Start + 2, Start - 38, Start + 36, Start - 35, Start + 39];
        var (inner, outer) = (new List<int>(), new List<int>());

        BattlePrepScoutTower.CaculateInnerTileAndOuterTile(Walls(ring), Start, inner, outer);

        Assert.Equal([Start, Start + 1], inner.Order());
        // The two cells left out touch only the start, and only by a corner. The far corners,
        // Start - 35 and Start + 39, are gathered through the second cell.
        Assert.Equal(ring.Order().Where(cell => cell != Start - 38 && cell != Start + 36), outer.Order());
    }

    [Theory]
    [InlineData(0, 0, 0, -111, 162)]
    [InlineData(1, 2, 3, 18, -12)]
    [InlineData(7, 2, 3, 0, 0)]
    public void ACellLiesOnTheMiniMapByItsCorner(int corner, int row, int col, float x, float y)
    {
        var map = new SceneObject("Map").AddComponent<BattlePrepScoutTower>();

        Assert.Equal(new Vector2(x, y), map.CaculatePosInCanvas(corner, row, col));
    }

    /// <summary>
    /// Cells must be distinct, since ToDictionary throws on a repeated key.
    /// </summary>
    private static Dictionary<int, DecorationTypeAndIndex> Walls(params int[] cells) =>
        cells.ToDictionary(cell => cell, cell => new DecorationTypeAndIndex(cell, DecorationType.Wall));
}

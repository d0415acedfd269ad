/*
 * Checks how a board's text layout becomes a grid and a queue of refills per column, and when
 * drawing random elements has to fail. The tests go through Generate, which registers a board in a
 * new database and draws its grid.
 */
namespace Cindermoor.Game.Tests;

public sealed class BoardStaticDataTests : GameTest
{
    [Fact]
    public void ALayoutIsReadTopRowFirstAndHonoursExclusions()
    {
        // The second entry rules out four elements and leaves Earth. Refills are queued from the
        // lower row up and empty entries are skipped, so the first column gets Fire and then Dark.
        var board = Generate(2, "Fire,-FireWaterLightDark,Water,Light", fallDown: "Dark,,-WaterLightDarkEarth,Earth");

        Assert.Equal(new[,] { { "Water", "Fire" }, { "Light", "Earth" } }, board.Grids);
        Assert.Equal(["Fire", "Dark"], board.FixedFallDownTiles![0]);
        Assert.Equal(["Earth"], board.FixedFallDownTiles[1]);
    }

    /// <summary>
    /// With Fire alone the third cell would complete a run; in the other cases an exclusion leaves
    /// no element to draw.
    /// </summary>
    [Theory]
    [InlineData(",,", null, "Fire")]
    [InlineData("-FireWater,,", null, "Fire,Water")]
    [InlineData(",,", "-FireWater", "Fire,Water")]
    public void ADrawThatCannotSucceedNamesTheBoard(string layout, string? fallDown, string elements)
    {
        var error = Assert.Throws<InvalidOperationException>(() => Generate(3, layout, fallDown, elements));

        Assert.Contains("Cellar", error.Message);
    }

    [Fact]
    public void TwoElementsAreEnoughForAFullBoard()
    {
        var board = Generate(7, new string(',', 34), elements: "Fire,Water");

        Assert.DoesNotContain(board.Cells, cell => BoardStaticData.CompletesRun(board.Grids, cell, board.Grids[cell.X, cell.Y]));
    }

    [Fact]
    public void ABoardKeepsItsGeneratorSoTheSameSharedSeedDoesNotRepeatItsGrid()
    {
        Rng.Seed(7);
        var board = Generate(7, new string(',', 34));
        // Copied, so that the comparison holds even if the second draw fills the same array.
        var first = (string[,])board.Grids.Clone();

        Rng.Seed(7);
        board.GenerateNewGrids();

        Assert.NotEqual(first, board.Grids);
    }

    private static BoardStaticData Generate(int columns, string layout, string? fallDown = null, string? elements = null)
    {
        // The row count follows from the entries: 34 commas give 35 entries, which is 5 rows of 7
        // columns.
        var entries = layout.Split(',');
        var boards = new BoardDatabase();
        boards.AddData("Cellar", entries, columns, entries.Length / columns, fallDown?.Split(','), elements?.Split(','));
        boards["Cellar"].GenerateNewGrids();
        return boards["Cellar"];
    }
}

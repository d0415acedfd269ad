/*
 * Checks the search for runs and for moves without a scene. Lay turns a text layout into tile
 * entities, and the tests ask MatchService about them by cell. Where a test exchanges tiles or
 * asks for a possible swap, it also compares all cells with a copy taken before, since the search
 * must leave the board unchanged.
 */
using Cindermoor.Game.Tests.Ecs;

namespace Cindermoor.Game.Tests;

/// <summary>Runs found on bare tile entities. Layouts are rows of element initials, the top row first.</summary>
public sealed class MatchServiceTests : EntityTest
{
    /// <summary>
    /// From the corner of the first layout the column comes first, then the row. From (1, 0) only
    /// the row counts, since the column at (0, 0) does not pass through that tile. Two equal
    /// neighbours are no run, and a gap ends one.
    /// </summary>
    [Theory]
    [InlineData("FWL FDW FFF", 0, 0, "0,0 0,1 0,2 1,0 2,0")]
    [InlineData("FWL FDW FFF", 1, 0, "1,0 2,0 0,0")]
    [InlineData("WFW DFD LFL", 1, 1, "1,1 1,2 1,0")]
    [InlineData("FFDF WLWL", 0, 1, "")]
    [InlineData("FFDF WLWL", 1, 1, "")]
    public void ARunThroughATileIsAddedFromTheTileOutwardsUprightFirst(string rows, int x, int y, string expected)
    {
        Lay(rows);
        var indices = new HashSet<int>();
        var tiles = new HashSet<GameEntity>();

        MatchService.GetMatch3FromATile(TileAt(x, y), indices);
        MatchService.GetMatch3FromATile(TileAt(x, y), tiles);

        var cells = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The sets are read in the order in which they were filled, which HashSet keeps while
        // nothing is removed.
        Assert.Equal(cells, indices.Select(index => Cell(Game.GetEntityWithTileIndex(index)!)));
        Assert.Equal(cells, tiles.Select(Cell));
    }

    [Fact]
    public void ALeavingTileBreaksARunAndADestroyedOneHasNone()
    {
        Lay("FFF WLW");
        // Two live Fire tiles remain in the top row, one short of a run.
        TileAt(2, 1).AddTileDestroying(false);
        var matched = new HashSet<int>();
        MatchService.GetMatch3FromATile(TileAt(0, 1), matched);
        Assert.Empty(matched);

        // Fetched before it is destroyed, since its cell could not be used to find it afterwards.
        var gone = TileAt(1, 1);
        gone.Destroy();
        MatchService.GetMatch3FromATile(gone, matched);
        Assert.Empty(matched);
    }

    /// <summary>
    /// In the first case the run belongs to the neighbour: the Fire tile above comes down between
    /// two others. In the second, the Light tile from the right completes a column.
    /// </summary>
    [Theory]
    [InlineData("WFW FLF DWD", 1, 1, "1,1>1,2")]
    [InlineData("WLW FDL WLW", 1, 1, "1,1>2,1")]
    [InlineData("WDWD LFLF", 1, 1, null)]
    public void ASwapIsTheFirstExchangeThatMakesARunAndTheBoardStaysAsItWas(string rows, int x, int y, string? expected)
    {
        Lay(rows);
        var before = Game.GetGroup(GameMatcher.TileBoardPos).GetEntities().Select(tile => (tile, Cell(tile))).ToList();

        var swap = MatchService.GetPossibleSwapAtTile(TileAt(x, y));

        Assert.Equal(expected, swap is { } found ? $"{Text(found.firstTile)}>{Text(found.secondTile)}" : null);
        Assert.All(before, pair => Assert.Equal(pair.Item2, Cell(pair.tile)));
    }

    [Theory]
    [InlineData("WFW FLF DWD")]
    [InlineData("FFWF WLFL DFDD")]
    [InlineData("LLFL WFWW FLFF LWLL")]
    [InlineData("WDWD LFLF")]
    public void AnExchangeIsFoundToMatchWithoutMovingTilesExactlyWhereMovingThemMakesARun(string rows)
    {
        Lay(rows);
        // A leaving tile in the corner makes both ways of checking deal with a cell that cannot
        // take part in a run.
        TileAt(0, 0).AddTileDestroying(false);
        var before = Game.GetGroup(GameMatcher.TileBoardPos).GetEntities().Select(tile => (tile, Cell(tile))).ToList();
        var (found, matching) = (0, 0);

        foreach (var tile in Game.GetGroup(GameMatcher.TileBoardPos).GetEntities().Where(tile => !tile.IsLeaving()))
        {
            foreach (var direction in Tiles.Directions)
            {
                if (MatchService.GetValidTileAtPos(tile.tileBoardPos.Value + direction) is not { } neighbour)
                    continue;

                // The real exchange gives the answer to compare with, and is undone before
                // WouldMatchExchanged looks at the tiles.
                var runs = new HashSet<GameEntity>();
                Tiles.ExchangeCells(tile, neighbour);
                MatchService.GetMatch3FromATile(tile, runs);
                MatchService.GetMatch3FromATile(neighbour, runs);
                Tiles.ExchangeCells(tile, neighbour);

                Assert.True(
                    MatchService.WouldMatchExchanged(tile, neighbour) == runs.Count > 0,
                    $"{Cell(tile)} with {Cell(neighbour)}");
                (found, matching) = (found + 1, matching + (runs.Count > 0 ? 1 : 0));
            }
        }

        Assert.All(before, pair => Assert.Equal(pair.Item2, Cell(pair.tile)));
        // Fails if no pair was tried or if every pair matched. No match at all is allowed, as in
        // the last layout.
        Assert.InRange(matching, 0, found - 1);
    }

    private void Lay(string rows)
    {
        var lines = rows.Split(' ');
        for (var row = 0; row < lines.Length; row++)
        {
            for (var x = 0; x < lines[row].Length; x++)
            {
                var tile = Game.CreateEntity();
                // The count already includes the new entity, so indices start above zero and stay
                // distinct while tiles are only added.
                tile.AddTileIndex(Game.Count);
                tile.AddTileBoardPos(new Vector2Int(x, lines.Length - 1 - row));
                // An initial that no element has gives the enum's default value, not an error.
                tile.AddTileElement(Array.Find(Enum.GetValues<ElementType>(), element => element.ToString()[0] == lines[row][x]));
            }
        }
    }

    private static GameEntity TileAt(int x, int y) => MatchService.GetValidTileAtPos(new Vector2Int(x, y))!;

    private static string Cell(GameEntity tile) => Text(tile.tileBoardPos.Value);

    private static string Text(Vector2Int cell) => $"{cell.X},{cell.Y}";
}

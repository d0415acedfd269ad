/*
 * Checks the sorted list of rows kept for one column and the lookup that finds or adds a column's
 * list.
 */
namespace Cindermoor.Game.Tests;

public sealed class ColumnRowsTests
{
    /// <summary>
    /// With once set, a row that is already listed is dropped; otherwise it is kept twice. The last
    /// case adds eighteen rows from the highest down, so each one has to go in front.
    /// </summary>
    [Theory]
    [InlineData("5 2 9 2", true, "2 5 9")]
    [InlineData("5 2 9 2", false, "2 2 5 9")]
    [InlineData("20 19 18 17 16 15 14 13 12 11 10 9 8 7 6 5 4 3", true, "3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18 19 20")]
    public void RowsStayLowestFirst(string added, bool once, string expected)
    {
        var rows = new ColumnRows(column: 4);
        foreach (var row in added.Split(' ').Select(int.Parse))
            rows.Add(row, once);

        Assert.Equal(expected, string.Join(' ', Enumerable.Range(0, rows.Count).Select(i => rows[i])));
    }

    [Fact]
    public void AFallMovesTheLowestEmptyRowUpToTheOneTheTileLeft()
    {
        var rows = new ColumnRows(column: 0);
        rows.Add(1, once: true);
        rows.Add(4, once: true);

        // A tile falls from row 2 into row 1: row 1 is filled, row 2 becomes empty, and 1 and 4
        // turn into 2 and 4.
        rows.RemoveLowest();
        rows.Add(2, once: true);

        Assert.Equal((2, 2, 4), (rows.Count, rows[0], rows[1]));
    }

    [Fact]
    public void ColumnsKeepTheOrderInWhichTheyFirstCame()
    {
        var columns = new List<ColumnRows>();
        foreach (var column in new[] { 3, 1, 3, 0, 1 })
            ColumnRows.Of(columns, column).Add(column, once: false);

        Assert.Equal([3, 1, 0], columns.Select(rows => rows.Column));
        // Asking for a known column returns its existing list, which holds both entries of column
        // 1.
        Assert.Equal(2, ColumnRows.Of(columns, 1).Count);
    }
}

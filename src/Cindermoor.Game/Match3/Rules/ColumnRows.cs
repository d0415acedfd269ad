namespace Vexhollow.Devevez;

/// <summary>
/// Rows of one column of the board, lowest first. Plain arrays, whose code is compiled ahead of time, where lookups and
/// sorted sets of cells would have the run time compile theirs at the first match of a battle.
/// </summary>
public sealed class ColumnRows(int column)
{
    private int[] rows = new int[16];

    public int Column { get; } = column;

    public int Count { get; private set; }

    public int this[int index] => rows[index];

    /// <summary>The rows of a column in a list of columns kept in the order they first came, added to it if missing.</summary>
    public static ColumnRows Of(List<ColumnRows> columns, int column)
    {
        foreach (var rows in columns)
        {
            if (rows.Column == column)
                return rows;
        }

        var added = new ColumnRows(column);
        columns.Add(added);
        return added;
    }

    /// <summary>Puts a row after those not above it; with <paramref name="once"/>, not if it is there already.</summary>
    public void Add(int row, bool once)
    {
        var at = Count;
        while (at > 0 && rows[at - 1] > row)
            at--;
        if (once && at > 0 && rows[at - 1] == row)
            return;

        if (Count == rows.Length)
        {
            var larger = new int[Count * 2];
            Array.Copy(rows, larger, Count);
            rows = larger;
        }

        Array.Copy(rows, at, rows, at + 1, Count - at);
        rows[at] = row;
        Count++;
    }

    public void RemoveLowest()
    {
        Count--;
        Array.Copy(rows, 1, rows, 0, Count);
    }
}

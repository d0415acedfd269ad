/*
 * Measure and Arrange both take the number of columns and rows from Shape and the length of a line
 * of cells from Span, so the room asked for matches the room used. A flexible grid derives its
 * columns from its width, so its height is right only once widths are settled.
 */
namespace Cindermoor.Engine.UI;

/// <summary>What decides the shape of a grid.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Places children in cells of one size, row by row; with a fixed row count, column by column.</summary>
public class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => SetLayoutValue(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => SetLayoutValue(ref field, value); }

    public GridConstraint Constraint { get; set => SetLayoutValue(ref field, value); }

    public int ConstraintCount { get; set => SetLayoutValue(ref field, Math.Max(value, 1)); } = 2;

    public override LayoutSize Measure(Axis axis)
    {
        var padding = Padding.Total(axis);
        // The width is not settled yet, so it asks for one column at least and a single row at
        // best: five cells of 100 with spacing 10 give 100 and 540, plus padding.
        if (axis == Axis.Horizontal && Constraint == GridConstraint.Flexible)
            return new LayoutSize(CellSize.X + padding, Span(axis, GatherChildren().Count) + padding, 1);

        var (columns, rows) = Shape(GatherChildren().Count);
        var size = Span(axis, axis == Axis.Horizontal ? columns : rows) + padding;
        return new LayoutSize(size, size, 0);
    }

    protected override void Arrange(Axis axis)
    {
        var children = GatherChildren();
        var (columns, rows) = Shape(children.Count);
        var start = AlignedStart(axis, Span(axis, axis == Axis.Horizontal ? columns : rows));
        for (var i = 0; i < children.Count; i++)
        {
            // Whole-number division is meant: with three rows, child 4 goes to column 1, row 1.
            var cell = Constraint == GridConstraint.FixedRowCount
                ? new Vector2(i / rows, i % rows)
                : new Vector2(i % columns, i / columns);
            children[i].Drive(axis, start + (cell * (CellSize + Spacing)).Along(axis), CellSize.Along(axis));
        }
    }

    /// <summary>
    /// The last cell has no spacing after it: three cells of 100 with spacing 10 take 320. No cells
    /// would give -10, hence the floor of 0.
    /// </summary>
    private float Span(Axis axis, int cells) => Math.Max(cells * (CellSize + Spacing).Along(axis) - Spacing.Along(axis), 0);

    private (int Columns, int Rows) Shape(int count)
    {
        if (count == 0)
            return (0, 0);
        // Rounds up: seven children in three rows need (7 + 2) / 3 = 3 columns.
        if (Constraint == GridConstraint.FixedRowCount)
            return ((count + ConstraintCount - 1) / ConstraintCount, Math.Min(ConstraintCount, count));

        // One spacing is added because the last column has none: 330.01 / 110 fits three columns
        // in 320. The 0.01 absorbs rounding, and the floor of 1 prevents division by zero.
        var fitting = (int)((InnerSize(Axis.Horizontal) + Spacing.X + 0.01f) / Math.Max(CellSize.X + Spacing.X, 1));
        var columns = Math.Clamp(Constraint == GridConstraint.Flexible ? fitting : ConstraintCount, 1, count);
        return (columns, (count + columns - 1) / columns);
    }
}

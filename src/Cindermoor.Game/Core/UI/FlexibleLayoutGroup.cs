namespace Vexhollow.Devevez;

/// <summary>Flows its children from left to right and wraps them onto new rows, like words in a paragraph.</summary>
public sealed class FlexibleLayoutGroup : LayoutGroup
{
    /// <summary>The gap between neighbours in a row, and between rows.</summary>
    public float spacing { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Shares a row's leftover width among its flexible children, instead of aligning the row.</summary>
    public bool childForceExpandWidth { get; set => SetLayoutValue(ref field, value); }

    public bool childForceExpandHeight { get; set => SetLayoutValue(ref field, value); }

    private bool IsLowerAlign => Alignment >= Anchor.BottomLeft;

    private float WorkingWidth => InnerSize(Axis.Horizontal);

    public override LayoutSize Measure(Axis axis)
    {
        if (axis == Axis.Horizontal)
        {
            var widest = GatherChildren().Select(child => LayoutSystem.Measure(child, axis).Min).DefaultIfEmpty().Max();
            return new LayoutSize(widest + Padding.Total(axis), -1, -1);
        }

        var height = SetLayout(axis, isMeasurement: true);
        return new LayoutSize(height, height, -1);
    }

    /// <summary>Returns the height of the rows with the margins. Unless it only measures, it also places the children.</summary>
    public float SetLayout(Axis axis, bool isMeasurement)
    {
        var rows = BuildRows();
        if (!isMeasurement)
        {
            var y = AlignedStart(Axis.Vertical, HeightOf(rows));
            foreach (var row in rows)
            {
                LayoutRow(row, y, axis);
                y += HeightOf(row) + spacing;
            }
        }

        return HeightOf(rows) + Padding.Total(Axis.Vertical);
    }

    protected override void Arrange(Axis axis) => SetLayout(axis, isMeasurement: false);

    private static float HeightOf(List<Item> row) => row.Max(item => item.Height);

    private float HeightOf(List<List<Item>> rows) => rows.Sum(HeightOf) + spacing * Math.Max(0, rows.Count - 1);

    private float WidthOf(List<Item> row) => row.Sum(item => item.Width) + spacing * (row.Count - 1);

    /// <summary>
    /// The rows from the top. A lower alignment fills them from the last child, so the short row is the top one.
    /// </summary>
    private List<List<Item>> BuildRows()
    {
        var items = GatherChildren().Select(MeasureChild).ToList();
        var rows = new List<List<Item>>();
        foreach (var item in IsLowerAlign ? Enumerable.Reverse(items) : items)
        {
            if (rows.Count == 0 || WidthOf(rows[^1]) + spacing + item.Width > WorkingWidth)
            {
                rows.Add([]);
            }

            rows[^1].Add(item);
        }

        if (IsLowerAlign)
        {
            rows.Reverse();
            rows.ForEach(row => row.Reverse());
        }

        return rows;
    }

    private Item MeasureChild(RectTransform child)
    {
        var width = LayoutSystem.Measure(child, Axis.Horizontal);
        var height = LayoutSystem.Measure(child, Axis.Vertical);
        return new Item(child, Math.Min(width.Preferred, WorkingWidth), height.Preferred, width.Flexible > 0);
    }

    private void LayoutRow(List<Item> row, float rowY, Axis axis)
    {
        var rowHeight = HeightOf(row);
        var x = childForceExpandWidth ? Padding.Left : AlignedStart(Axis.Horizontal, WidthOf(row));
        var extraWidth = childForceExpandWidth
            ? (WorkingWidth - WidthOf(row)) / Math.Max(1, row.Count(item => item.IsFlexible))
            : 0;
        foreach (var item in row)
        {
            var width = item.Width + (item.IsFlexible ? extraWidth : 0);
            var height = childForceExpandHeight ? rowHeight : item.Height;
            var y = rowY + (rowHeight - height) * Alignment.Along(Axis.Vertical);
            item.Rect.Drive(axis, axis == Axis.Horizontal ? x : y, axis == Axis.Horizontal ? width : height);
            x += width + spacing;
        }
    }

    private readonly record struct Item(RectTransform Rect, float Width, float Height, bool IsFlexible);
}

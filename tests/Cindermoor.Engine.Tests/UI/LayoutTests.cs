/*
 * Checks where the layout puts rectangles, and that it neither keeps nor repeats work without
 * need. Most tests show a tree, change something, step the host and read sizes or positions, since
 * a change takes effect in the next step. Two tests look at cost instead: one uses weak references
 * to see that removed children can be collected, the other counts bytes and rebuilds over idle
 * frames.
 */
using System.Runtime.CompilerServices;

namespace Cindermoor.Engine.Tests;

public sealed class LayoutTests : UITest
{
    [Fact]
    public void AWiderWindowGivesAnchoredRectanglesMoreRoom()
    {
        Show(Box("Corner", 100, 40).Configure<RectTransform>(rect => rect.SetAnchor(Anchor.TopRight))
            .Into(out RectTransform corner));
        Display.Resize(1920, 900);
        Host.Step();

        // The canvas scales by 900 / 720 = 1.25 and not by the width's 1.5, so the box becomes 125
        // x 50 and its corner lies at 1920 - 125 = 1795 and 900 - 50 = 850.
        Assert.Equal(new Rect(1795, 850, 125, 50), corner.ScreenRect);
    }

    [Fact]
    public void ARowSharesSpareRoomAndClosesGapsLeftByHiddenChildren()
    {
        Show(Box("Row", 500, 100,
                Box("Fixed", 100, 20).Into(out RectTransform first),
                Box("One").With(new LayoutElement { FlexibleWidth = 1 }).Into(out RectTransform one),
                Box("Two").With(new LayoutElement { FlexibleWidth = 2, FlexibleHeight = 1 }).Into(out RectTransform two))
            .With(new RowLayout { Spacing = 10, Padding = 10 }));
        // Padding takes 20, the two gaps 20 and the fixed child 100, so 360 of the 500 is shared 1
        // to 2 as 120 and 240. Without a flexible height a child stays at 0, while the other fills
        // 100 - 20 = 80.
        Assert.Equal((new Vector2(120, 0), new Vector2(240, 80)), (one.Size, two.Size));

        first.Object.SetActive(false);
        Host.Step();
        // The row spans 390 to 890, so within its padding the two children left must reach from
        // 400 to 880, with no gap kept for the hidden one.
        Assert.Equal((400, 880), (MathF.Round(one.ScreenRect.XMin), MathF.Round(two.ScreenRect.XMax)));
    }

    // A row of a popup that waits hidden in its pool lays nothing out, and must still not keep the rows that left it.
    [Fact]
    public void AHiddenRowKeepsNoneOfTheChildrenThatLeftIt()
    {
        Show(Box("Row", 500, 100).With<RowLayout>().Into(out RectTransform row));
        var gone = FillHideAndEmpty(row);
        Host.Step();
        ObjectCensus.CollectGarbage();

        Assert.All(gone, child => Assert.False(child.IsAlive));
    }

    /// <summary>
    /// Kept out of line so that its locals are gone when the test collects garbage. The row lays
    /// its children out once and is hidden before they are destroyed, so no later layout can clear
    /// them from it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] FillHideAndEmpty(RectTransform row)
    {
        var children = Enumerable.Range(0, 3).Select(i => Box($"Item{i}", 50, 20).Spawn(row).Transform).ToArray();
        Host.Step();
        row.Object.SetActive(false);
        foreach (var child in children)
            EngineObject.Destroy(child.Object);
        return [.. children.Select(child => new WeakReference(child))];
    }

    [Fact]
    public void AFittedColumnGrowsWithTheWrappedTextInsideIt()
    {
        var label = new Label { Text = "One" };
        Show(Box("Column", 200, 0, Box("Inner", 0, 0, Box("Text").With(label)).With<RowLayout>())
            .With<ColumnLayout>().With(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize })
            .Into(out RectTransform column));
        var oneLine = column.Size.Y;

        label.Text = "A sentence much too long for a single line";
        Host.Step();
        Assert.Equal(3, label.LineCount);
        // The height must pass from the label through the inner row to the fitted column, so three
        // lines make it three times as high.
        Assert.Equal(3 * oneLine, column.Size.Y, 0.01f);
    }

    /// <summary>
    /// Cells are 100 wide with gaps of 10, so three fit into 330 and the fifth is second in the
    /// second row. Two fixed columns put it first in the third row; two fixed rows fill column by
    /// column and put it on top of the third.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 110, 110)]
    [InlineData(GridConstraint.FixedColumnCount, 0, 220)]
    [InlineData(GridConstraint.FixedRowCount, 220, 0)]
    public void AGridPlacesItsFifthCellByItsConstraint(GridConstraint constraint, float x, float y)
    {
        Show(Box("Grid", 330, 400, [.. Enumerable.Range(0, 5).Select(_ => Box("Cell"))])
            .With(new GridLayout { Spacing = new Vector2(10), Constraint = constraint }).Into(out RectTransform grid));

        // The position is that of the cell's middle, measured from the top left corner with y
        // pointing up, hence +50 and -50.
        Assert.Equal(new Vector2(x + 50, -y - 50), grid.GetChild(4).RectTransform.AnchoredPosition);
    }

    [Fact]
    public void AnIdleFrameOfTwoThousandObjectsAllocatesNothingAndLaysOutNothing()
    {
        var rows = Enumerable.Range(0, 500).Select(i => Solid("Row", 0, 0,
            Solid("Icon", 8, 8),
            Box("Text").With(new Label { Text = $"<b>Row</b> {i}", OutlineWidth = 0.1f, AutoSize = true }),
            Solid("Button", 20, 8).With<Button>()).With<RowLayout>());
        Show(Box("View", 600, 600, Box("Content", 600, 0, [.. rows]).With<ColumnLayout>()
                .With(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize }).Into(out RectTransform content))
            .With<Mask>().With(new ScrollView { Content = content }));
        var output = new VertexCounter();
        Stage.Output = output;
        try
        {
            // The first run lets layout and caches settle; the second is the one measured.
            RunFrames();
            // Bytes are read last here and first in the assertion, so little but the frames lies
            // between the two readings.
            var (rebuilds, bytes) = (LayoutSystem.RebuildCount, GC.GetAllocatedBytesForCurrentThread());
            RunFrames();

            Assert.Equal((bytes, rebuilds), (GC.GetAllocatedBytesForCurrentThread(), LayoutSystem.RebuildCount));
            // The lower bound proves that the frames drew something, without which the zeros above
            // would mean little.
            Assert.InRange(output.Vertices, 1000, 5000);
        }
        finally
        {
            // The output is shared by all tests, so it is cleared even when an assertion fails.
            Stage.Output = null;
        }
    }

    private void RunFrames()
    {
        for (var i = 0; i < 20; i++)
        {
            Host.Step();
            Stage.DrawFrame();
        }
    }

    private sealed class VertexCounter : IRenderer
    {
        public int Vertices { get; private set; }

        public void Render(DrawList list) => Vertices = list.Vertices.Length;
    }
}

namespace Cindermoor.Game.Tests;

public sealed class CenterRecyclingScrollerTests : UITest
{
    // A list too short to scroll sits in the middle of its area less half a gap, when it is asked to; one that fills the
    // area stays put.
    [Theory]
    [InlineData(Axis.Horizontal, true, 2, true)]
    [InlineData(Axis.Vertical, true, 2, true)]
    [InlineData(Axis.Horizontal, false, 2, false)]
    [InlineData(Axis.Horizontal, true, 20, false)]
    [InlineData(Axis.Vertical, true, 20, false)]
    public void AShortListIsCentredInItsArea(Axis direction, bool centres, int cells, bool centred)
    {
        var cell = Node.Prototype(() => Kit.Rect("Cell").Size(40, 40).With<RecyclingCell>()).Into(out RecyclingCell template);
        var node = Kit.Recycler<CenterRecyclingScroller>("List", direction, cell).Size(400, 400);
        Kit.Canvas("Canvas", 0, node).Spawn();
        var list = node.Get<CenterRecyclingScroller>();
        list.DisableScrollWhenShort = centres;
        list.Spacing = 10;
        list.Show(template, cells, (_, _) => { });
        var viewport = list.ScrollView.Viewport;
        viewport.AnchoredPosition = viewport.AnchoredPosition.With(direction, 7);
        Step(0.1);

        var spare = viewport.Size.Along(direction) - list.Container.Size.Along(direction);
        var towardsEnd = direction == Axis.Horizontal ? 1 : -1;
        Assert.Equal(centred ? (spare - 10) / 2 * towardsEnd : 7, viewport.AnchoredPosition.Along(direction), 0.5f);
    }
}

/*
 * Checks a scrolling list that shows many data entries with few cells. ShowList builds a 300 x 300
 * list with an inactive cell template and hands both back, so that a test can show other data with
 * the same template. The callback names each cell after its data index, which is how the tests
 * tell what a cell shows.
 */
namespace Cindermoor.Engine.Tests;

public sealed class RecyclingListTests : UITest
{
    [Theory]
    [InlineData(Axis.Vertical)]
    [InlineData(Axis.Horizontal)]
    public void AJumpPutsItsCellInPlaceAtOnceWithAFewReusedCells(Axis direction)
    {
        var (list, _) = ShowList(direction, 1000);
        list.JumpToDataIndex(700, 0.5f, 0.5f);

        // Cells of 40 with gaps of 10 repeat every 50. With cell 700 in the middle of the 300,
        // cell 697 reaches from 170 to 130 before the centre and still shows 20, while 696 ends at
        // 180, outside the view.
        Assert.Equal(["697", "698", "699", "700", "701", "702", "703"], list.ActiveCellViews.Select(cell => cell.Name));
        Assert.Equal(new Vector2(640, 360), list.GetCellViewAtDataIndex(700)!.RectTransform.ScreenRect.Center);
        Assert.Equal(7, list.Container.ChildCount);
    }

    [Fact]
    public void TheWheelStopsAtTheEndAndAShorterReloadStaysWithinTheData()
    {
        var (list, template) = ShowList(Axis.Vertical, 20);
        InputFeed.MovePointer(new Vector2(640, 360));
        InputFeed.Scroll(-50);
        Host.Advance(1);
        // The scroll is far more than 20 cells need, so the position must stop at the farthest one
        // allowed, with the last cell in view.
        Assert.Equal((list.ScrollSize, 19), (list.ScrollPosition, list.EndDataIndex));

        list.Show(template, 3, (_, _) => { }, keepPosition: true);
        // Three cells take 3 * 40 + 2 * 10 = 140 of the 300, so there is nothing to scroll and the
        // kept position has to fall back to 0.
        Assert.Equal((0, 0, 2), (list.ScrollPosition, list.StartDataIndex, list.EndDataIndex));
    }

    [Fact]
    public void AStripTurnedIntoAColumnStartsAtItsFirstCellAcrossAsWellAsDown()
    {
        var (list, template) = ShowList(Axis.Horizontal, 1000);
        // Scrolls far along the strip first, so that a sideways offset left over after the turn
        // would show in the last assertion.
        list.JumpToDataIndex(700, 0.5f, 0.5f);
        var left = list.ScrollView.Viewport.ScreenRect.XMin;

        list.Direction = Axis.Vertical;
        (list.ScrollView.Horizontal, list.ScrollView.Vertical) = (false, true);
        list.Show(template, 1000, (shown, index) => shown.Name = $"{index}");
        Host.Advance(0.1);

        Assert.Equal(0, list.StartDataIndex);
        Assert.Equal(left, list.GetCellViewAtDataIndex(0)!.RectTransform.ScreenRect.XMin, 0.5f);
    }

    // A tween or a callback that outlives the list may still ask it to reload; its cells would have no container to go in.
    [Fact]
    public void AListThatWentMakesNoCellsWhenAskedToReload()
    {
        var (list, template) = ShowList(Axis.Vertical, 20);
        EngineObject.Destroy(list.Object);
        Host.Step();

        list.ReloadData(keepPosition: true);
        list.Show(template, 5, (_, _) => { });

        // A cell made without a container would turn up among the scene's roots.
        Assert.DoesNotContain(Scenes.Active.Roots, root => root.GetComponent<RecyclingCell>() is not null);
    }

    private (RecyclingList List, RecyclingCell Template) ShowList(Axis direction, int count)
    {
        var template = Node.Prototype(() => Box("Cell", 40, 40).With<RecyclingCell>()).Inactive().Into(out RecyclingCell cell);
        var list = new RecyclingList { Direction = direction, Spacing = 10 };
        Show(Solid("List", 300, 300, template).With<ScrollView>().With(list));
        list.Show(cell, count, (shown, index) => shown.Name = $"{index}");
        return (list, cell);
    }
}

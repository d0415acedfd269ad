/*
 * Pins down where a ScrollSnapRect brings its content to rest after a restart, a slow drag, a
 * quick swipe and while disabled. Each test takes its snap and content from ShowPages, moves the
 * pointer if it needs to, lets the host run on, and then reads the content's X and, where it
 * matters, the current page.
 */
namespace Cindermoor.Engine.Tests;

public sealed class ScrollSnapRectTests : UITest
{
    private static readonly Vector2 Centre = new(640, 360);

    // Five pages of 200 in a window of 300: page p is in the middle with the content at 150 - (200 p + 100).
    [Theory]
    [InlineData(2, -350)]
    [InlineData(0, 0)]
    [InlineData(4, -700)]
    [InlineData(9, -700)]
    public void RestartShowsTheStartingPageInTheMiddleAsFarAsTheEndsAllow(int page, float position)
    {
        var (snap, content) = ShowPages(startingPage: page);

        Assert.Equal(position, content.AnchoredPosition.X, 0.01f);
        Assert.Equal(Math.Min(page, 4), snap.CurrentPage);
    }

    [Fact]
    public void ASlowDragSettlesOnTheNearestPage()
    {
        var (snap, content) = ShowPages(startingPage: 0);

        // The content is left at -180, and of the resting places 0, -150 and -350 the nearest is
        // page 1's.
        Drag(Centre, new Vector2(-180, 0));
        Host.Advance(1);

        Assert.Equal((1, -150f), (snap.CurrentPage, MathF.Round(content.AnchoredPosition.X)));
    }

    [Theory]
    [InlineData(-40, 3, -550)]
    [InlineData(40, 1, -150)]
    public void AQuickShortSwipeTurnsOnePageItsWay(float travel, int page, float position)
    {
        var (snap, content) = ShowPages(startingPage: 2);

        InputFeed.MovePointer(Centre);
        InputFeed.PressPointer();
        // A travel of 40 leaves page 2 the nearest, as its neighbours are 200 away, so only the
        // speed can turn the page. The release therefore follows the last move without the rest
        // that Drag takes.
        for (var i = 0; i <= 6; i++)
        {
            Host.Step();
            InputFeed.MovePointer(Centre + new Vector2(travel * i / 6, 0));
        }

        InputFeed.ReleasePointer();
        Host.Advance(1);

        Assert.Equal((page, position), (snap.CurrentPage, MathF.Round(content.AnchoredPosition.X)));
    }

    [Fact]
    public void ADisabledSnapStillRestartsButLetsTheContentRestWhereItIsLeft()
    {
        var (snap, content) = ShowPages(startingPage: 0);
        snap.Enabled = false;

        Drag(Centre, new Vector2(-180, 0));
        Host.Advance(1);
        Assert.Equal(-180, MathF.Round(content.AnchoredPosition.X));

        snap.StartingPage = 3;
        snap.Restart();
        Assert.Equal(-550, content.AnchoredPosition.X, 0.01f);
    }

    private (ScrollSnapRect Snap, RectTransform Content) ShowPages(int startingPage)
    {
        var pages = Enumerable.Range(0, 5).Select(index => Solid($"Page{index}", 200, 100)).ToArray();
        var content = Box("Content", 1000, 100, pages).With<RowLayout>().Into(out RectTransform rect);
        // With anchors and pivot on the left edge, X is 0 when the first page is flush with the
        // view, and -700 at the far end: 300 less 1000.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 0.5f);
        var snap = new ScrollSnapRect { StartingPage = startingPage };
        Show(Solid("View", 300, 100, content)
            .With(new ScrollView { Content = rect, Horizontal = true, Vertical = false, Inertia = false })
            .With(snap));
        return (snap, rect);
    }
}

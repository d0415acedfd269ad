namespace Cindermoor.Game.Tests;

public sealed class TutorialDialogPlacementTests
{
    private static readonly Rect Screen = new(0, 0, 1280, 720);
    private static readonly Vector2 Bubble = new(880, 160);

    private static readonly Rect TitleBar = new(0, 0, 1280, 72);
    private static readonly Rect Ribbon = new(440, 70, 400, 80);
    private static readonly Rect BottomButton = new(560, 540, 160, 50);

    // Each case: the edge asked for, what must stay in sight, and the top of the bubble.
    public static TheoryData<bool, Rect[], float> Cases => new()
    {
        { true, [], 8 },
        { false, [], 552 },
        { false, [BottomButton], 8 },
        { true, [TitleBar], 552 },
        { false, [TitleBar, BottomButton], 80 },
        { true, [Ribbon, BottomButton], 158 },

        // Nowhere is clear: the edge asked for, rather than anywhere at random.
        { true, [TitleBar, new Rect(0, 100, 1280, 520)], 8 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBubbleTakesTheFirstClearPlaceFromTheEdgeAskedFor(bool atTop, Rect[] keepClear, float top) =>
        Assert.Equal(top, TutorialDialogPlacement.Top(Screen, Bubble, atTop, 8, keepClear));

    [Fact]
    public void ABubbleStaysWhereItStandsWhileThatIsClear()
    {
        Assert.Equal(158, TutorialDialogPlacement.Top(Screen, Bubble, atTop: true, 8, [BottomButton], now: 158));
        Assert.Equal(8, TutorialDialogPlacement.Top(Screen, Bubble, atTop: true, 8, [new Rect(0, 200, 1280, 40)], now: 158));
    }
}

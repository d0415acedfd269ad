namespace Cindermoor.Game.Tests;

public sealed class ParallaxBackgroundTests : UITest
{
    // Gaps at either edge are filled a tile width at a time. A jump past the frame's left edge pools every tile and
    // starts again from one further left, from which the right edge is covered; the next update lets go of the tiles
    // still left of the frame.
    [Fact]
    public void TheEdgesAreFilledAndEmptiedATileWidthAtATime()
    {
        var (background, layer) = Layered();

        var seen = new List<int[]>();
        foreach (var position in (float[])[0, -400, -3400, -3400.5f])
        {
            background.Position = position;
            Step();
            seen.Add([.. layer.indices]);
        }

        Assert.Equal([-2, -1, 0, 1, 2], seen[0]);
        Assert.Equal([-1, 0, 1, 2, 3], seen[1]);
        Assert.Equal([.. Enumerable.Range(-11, 25)], seen[2]);
        Assert.Equal([.. Enumerable.Range(9, 5)], seen[3]);
        Assert.All(layer.items.Zip(layer.indices), pair => Assert.Equal($"Layer_{pair.Second}", pair.First.Object.Name));
    }

    // The frame is measured once, when the background starts: a wider frame later gets no more tiles.
    [Fact]
    public void TheFrameIsMeasuredWhenTheBackgroundStarts()
    {
        var (background, layer) = Layered();
        background.Position = 0;
        Step();

        background.RectTransform.SetSize(Axis.Horizontal, 4000);
        background.Position = 1;
        Step();

        Assert.Equal([-2, -1, 0, 1, 2], layer.indices);
    }

    private (ParallaxBackground Background, ParallaxBackgroundLayer Layer) Layered()
    {
        var firstTile = Node.Prototype(() => Kit.Rect("Tile").Size(300, 100));
        Kit.Group("Background", Kit.Group("Layer", firstTile).With<ParallaxBackgroundLayer>(out var layer))
            .With<ParallaxBackground>(out var background, stack => stack.layers.Add(layer)).Spawn(PopupRoot.Transform);
        Step();
        return (background, layer);
    }
}

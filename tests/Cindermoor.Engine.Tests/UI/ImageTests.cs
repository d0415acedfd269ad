namespace Cindermoor.Engine.Tests;

public sealed class ImageTests : UITest, IRenderer
{
    private Vertex[] drawn = [];
    private bool[] greyed = [];
    private string[] batches = [];

    [Theory]
    [InlineData(FillMethod.Horizontal, false, 590, 310, 615, 410)]
    [InlineData(FillMethod.Horizontal, true, 665, 310, 690, 410)]
    [InlineData(FillMethod.Vertical, false, 590, 310, 690, 335)]
    [InlineData(FillMethod.Radial, false, 640, 360, 690, 410)]
    [InlineData(FillMethod.Radial, true, 590, 360, 640, 410)]
    public void AFilledImageDrawsItsShareFadedAndGreyedByTheGroupAboveIt(
        FillMethod method, bool reversed, float left, float bottom, float right, float top)
    {
        Show(Box("Group", 100, 100, Box("Bar", 100, 100)
                .With<Image>(image => (image.FillMethod, image.FillAmount, image.FillReversed) = (method, 0.25f, reversed)))
            .With(new CanvasGroup { Alpha = 0.5f, Grey = true }));

        Draw();

        var (low, high) = (drawn.Select(v => v.Position).Aggregate(Vector3.Min), drawn.Select(v => v.Position).Aggregate(Vector3.Max));
        Assert.Equal((left, bottom, right, top), (low.X, low.Y, high.X, high.Y));
        Assert.All(drawn, vertex => Assert.Equal(128u, vertex.PackedColor >> 24));
        Assert.All(greyed, Assert.True);
    }

    [Fact]
    public void SiblingsDrawInTheirOrderAndAMaskClipsWhatLiesBelowIt()
    {
        Show(Picture("Back"), Box("Window", 100, 80, Picture("Inside")).With<Mask>(), Picture("Front"));
        Draw();
        Assert.Equal(["Back", "Inside (590, 320, 100 x 80)", "Front"], batches);

        Canvas.All[0].Transform.Find("Back")!.SetAsLastSibling();
        Draw();
        Assert.Equal(["Inside (590, 320, 100 x 80)", "Front", "Back"], batches);
    }

    void IRenderer.Render(DrawList list)
    {
        drawn = list.Vertices.ToArray();
        greyed = [.. list.Batches.ToArray().Select(batch => batch.State.Grey)];
        batches = [.. list.Batches.ToArray().Select(batch => $"{batch.State.Texture.Name} {batch.State.Clip}".Trim())];
    }

    private static Node Picture(string name) =>
        Box(name, 300, 300).With(new Image { Sprite = new Sprite(new Texture(4, 4, name)) });

    private void Draw()
    {
        Stage.Output = this;
        Stage.DrawFrame();
        Stage.Output = null;
    }
}

/*
 * Checks what images, masks and backdrops send to the renderer; the test class is itself the
 * renderer. A test builds a tree with Show and calls Draw to run one frame, during which Render
 * copies the draw list into the fields that the assertions read. Those fields hold the latest
 * frame alone, so Draw must come before a look at them. The expected positions suppose a 1280 x
 * 720 stage with boxes centred on (640, 360).
 */
namespace Cindermoor.Engine.Tests;

public sealed class ImageTests : UITest, IRenderer
{
    /// <summary>
    /// The vertices of all batches in one run, whereas greyed, added, batches, shapes and uvs have
    /// one entry per batch in draw order and so share their index.
    /// </summary>
    private Vertex[] drawn = [];
    private bool[] greyed = [];
    private bool[] added = [];
    private string[] batches = [];
    private ShapeMask?[] shapes = [];
    private BackdropCapture[] captures = [];
    private Rect[] uvs = [];

    /// <summary>
    /// The bar covers 590 to 690 across and 310 to 410 up. A quarter of it is 590 to 615 from the
    /// left, or 665 to 690 when reversed; the radial quarter is the upper right corner, or the
    /// upper left when reversed.
    /// </summary>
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
        // Alpha is the top byte, and the group's 0.5 gives 0.5 * 255 = 127.5, rounded to 128.
        Assert.All(drawn, vertex => Assert.Equal(128u, vertex.PackedColor >> 24));
        Assert.All(greyed, Assert.True);
    }

    [Theory]
    [InlineData(0f, new bool[] { false })]
    [InlineData(0.6f, new bool[] { false, true })]
    public void AColourFactorLightsThePictureWithASecondAddedDrawAtItsStrength(float factor, bool[] additive)
    {
        Show(Box("Fill", 100, 100).With(new Image { Sprite = new Sprite(new Texture(4, 4, "Fill")), ColorFactor = factor }));

        Draw();

        Assert.Equal(additive, added);
        Assert.Equal(0xFFu, drawn[0].PackedColor & 0xFF);
        // The factor dims the colour of the added draw, 0.6 * 255 = 153, and leaves its alpha
        // full. At factor 0 there is no such draw, and the last vertex would belong to the plain
        // picture.
        if (factor > 0)
            Assert.Equal((153u, 255u), (drawn[^1].PackedColor & 0xFF, drawn[^1].PackedColor >> 24));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnImageWithAnAlphaThresholdCatchesOnlyWhereItsPictureIsSolid(bool coverage)
    {
        var texture = new Texture(2, 1) { IsCoverage = coverage };
        texture.SetPixel(0, 0, Color.White);
        var image = new Image { Sprite = new Sprite(texture), AlphaHitThreshold = 0.5f };
        Show(Box("Picture", 100, 100).With(image));

        // Points are measured from the middle of the box, so -25 lies on the left pixel, which was
        // made solid, and 25 on the right one, which was not.
        Assert.True(image.Catches(new Vector2(-25, 0)));
        Assert.False(image.Catches(new Vector2(25, 0)));
    }

    [Fact]
    public void SiblingsDrawInTheirOrderAndAMaskClipsWhatLiesBelowIt()
    {
        // The pictures are larger than the 100 x 80 window, so the clip is the window's own
        // rectangle, from 640 - 50 = 590 and 360 - 40 = 320. Front follows the window and must be
        // free of that clip again.
        Show(Picture("Back"), Box("Window", 100, 80, Picture("Inside")).With<Mask>(), Picture("Front"));
        Draw();
        Assert.Equal(["Back", "Inside (590, 320, 100 x 80)", "Front"], batches);

        Canvas.All[0].Transform.Find("Back")!.SetAsLastSibling();
        Draw();
        Assert.Equal(["Inside (590, 320, 100 x 80)", "Front", "Back"], batches);
    }

    /// <summary>
    /// The offset delays the fade: at 0.5 the right edge has come halfway to white, 127.5 rounded
    /// to 128, and at 1 it is still black.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 255)]
    [InlineData(0.5f, 0, 128)]
    [InlineData(1, 0, 0)]
    public void AGradientHeldBackByItsOffsetShowsItsFirstColourFurtherAcross(float offset, int left, int right)
    {
        Show(Box("Path", 100, 20).With(new Image { Gradient = new ColorFade(Color.Black, Color.White, Offset: offset) }));

        Draw();

        // Looks a vertex up by its exact position, so First throws unless the picture has vertices
        // right on its edges.
        var red = (Func<float, uint>)(x => drawn.First(vertex => vertex.Position.X == x).PackedColor & 0xff);
        Assert.Equal(((uint)left, (uint)right), (red(590), red(690)));
    }

    [Fact]
    public void AShapedMaskShapesWhatLiesBelowItInScreenPixelsUntilAnInnerShapeTakesOver()
    {
        // The disc is the right half of its texture, hence the expected texture rectangle that
        // starts at 0.5 and is 0.5 wide.
        var disc = new Sprite(new Texture(8, 8, "Disc"), new Rect(4, 0, 4, 8), new Vector2(0.5f));
        var feather = new Sprite(new Texture(4, 4, "Feather"));
        Show(Box("Portrait", 100, 80,
                Picture("Face"),
                Box("Window", 40, 40, Picture("Inner")).With<Mask>(),
                Box("Soft", 60, 20, Picture("Edge")).With(new Mask { Shape = feather, Softness = new Vector2(5, 0) }))
            .With(new Image { Sprite = new Sprite(new Texture(4, 4, "Own")) })
            .With(new Mask { Shape = disc, Padding = new Padding(10, 10, 0, 0) })
            .Scale(2));

        Draw();

        // At scale 2 the portrait covers 540 to 740 by 280 to 440. The padding of 10 doubles to 20
        // on the left and right, which leaves 560 to 720 at full height.
        var outer = new ShapeMask(new Rect(560, 280, 160, 160), disc.Texture, new Rect(0.5f, 0, 0.5f, 1), Vector2.Zero);
        Assert.Equal(["Own", "Face", "Inner", "Edge"], batches.Select(batch => batch.Split(' ')[0]));
        // The masking node's own image stays unshaped. The plain inner mask keeps the outer shape,
        // while the shaped one replaces it, with 60 x 20 and softness 5 doubled to 120 x 40 and
        // 10.
        Assert.Equal([null, outer, outer, new ShapeMask(new Rect(580, 340, 120, 40), feather.Texture, new Rect(0, 0, 1, 1), new Vector2(10, 0))], shapes);
        Assert.Equal("Inner (600, 320, 80 x 80)", batches[2]);
    }

    [Fact]
    public void ABackdropTakesItsPictureOnceJustBeforeItselfAndShowsItsPartOfItUnderItsVeilUntilReleased()
    {
        Show(Picture("Scene"), Box("Popup", 0, 0, Box("Dimmer", 200, 100).With(new Backdrop { Color = Color.Black.WithAlpha(0.5f) })));
        var backdrop = Canvas.All[0].GetComponentInChildren<Backdrop>()!;
        backdrop.Capture();

        Draw();
        var picture = Assert.IsType<RenderTexture>(captures.Single().Target);
        Assert.Equal((1, 1280 / Backdrop.Reduction, 720 / Backdrop.Reduction), (captures[0].Batch, picture.Width, picture.Height));
        // No blur is set on this backdrop, so these are the values it starts with.
        Assert.Equal((2, 1f), (captures[0].Rounds, captures[0].Spread));
        Assert.Equal(["Scene", "Backdrop", "White"], batches);
        var shown = uvs[1];
        // Coordinates times the stage size give pixels again: the 200 x 100 box must show the part
        // of the scene right behind it.
        Assert.Equal(
            (540, 310, 740, 410),
            ((int)MathF.Round(shown.XMin * 1280), (int)MathF.Round(shown.YMin * 720), (int)MathF.Round(shown.XMax * 1280),
                (int)MathF.Round(shown.YMax * 720)));

        Draw();
        Assert.Empty(captures);
        Assert.Equal(["Scene", "Backdrop", "White"], batches);

        // Releasing takes away the picture but not the veil; the texture is looked at after one
        // more step.
        backdrop.Release();
        Draw();
        Assert.Equal(["Scene", "White"], batches);
        Host.Step();
        Assert.True(picture.IsDestroyed);
    }

    // The blur that a backdrop asks for goes with its picture to the renderer.
    [Fact]
    public void ABackdropHandsTheRendererHowOftenAndHowFarToBlur()
    {
        Show(Picture("Scene"), Box("Dimmer", 200, 100).With(new Backdrop { Iterations = 8, BlurFactor = 1.5f }));
        Canvas.All[0].GetComponentInChildren<Backdrop>()!.Capture();

        Draw();

        Assert.Equal((8, 1.5f), (captures.Single().Rounds, captures.Single().Spread));
    }

    void IRenderer.Render(DrawList list)
    {
        captures = list.Captures.ToArray();
        // The bounds of each batch's texture coordinates, taken from its own slice of the shared
        // vertices.
        uvs = [.. list.Batches.ToArray().Select(batch => Rect.MinMax(
            list.Vertices.Slice(batch.First, batch.VertexCount).ToArray().Select(vertex => vertex.Uv).Aggregate(Vector2.Min),
            list.Vertices.Slice(batch.First, batch.VertexCount).ToArray().Select(vertex => vertex.Uv).Aggregate(Vector2.Max)))];
        shapes = [.. list.Batches.ToArray().Select(batch => batch.State.Mask)];
        drawn = list.Vertices.ToArray();
        greyed = [.. list.Batches.ToArray().Select(batch => batch.State.Grey)];
        added = [.. list.Batches.ToArray().Select(batch => batch.State.Additive)];
        // Trim drops the space left behind when there is no clip, so an unclipped batch reads as
        // its texture's name alone.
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

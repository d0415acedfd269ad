namespace Cindermoor.Game.Tests;

public sealed class SmallEffectTests : GameTest
{
    // The clock runs from -maxTick to maxTick, so the bob wraps without a jump: one period each maxTick seconds.
    [Theory]
    [InlineData(1.95f, 0.1f, -2f, 1f)]
    [InlineData(0.75f, 0.25f, 1f, -1f)]
    [InlineData(-2f, 0.25f, -1.75f, 0.7071f)]
    public void TheBobWrapsItsClockBackToMinusItsPeriod(float tick, float frame, float expectedTick, float expectedY)
    {
        var bob = new SceneObject("Bob").AddComponent<TransformUpDownY>();
        bob.Transform.Position = new Vector3(3, 7, 4);
        Step();
        bob.tick = tick;

        Host.Jump(frame);

        Assert.Equal(expectedTick, bob.tick, 0.0001f);
        Assert.Equal(new Vector3(3, expectedY, 4), bob.Transform.Position, new NearVector());
    }

    // Released, the picture and its veil fade out together, and then the blur lets go of its picture and turns off;
    // taken again, both are whole and the veil keeps its colour.
    [Fact]
    public void TheBlurFadesWhollyAndComesBackWhole()
    {
        Kit.Canvas("Canvas", 0, Node.Of<UIBlurEffectBackground>(UIBlurEffectBackground.Layout).Into(out UIBlurEffectBackground shown))
            .Spawn();
        var veil = shown.Color;
        shown.CaptureBlur();
        Step();

        shown.ReleaseBlur();
        Host.Jump(0.125);
        var halfway = (shown.Tint.A, shown.Color.A);
        Step(0.2);
        var faded = (shown.Tint.A, shown.Color.A, shown.Enabled, shown.HasPicture);
        shown.CaptureBlur();

        Assert.InRange(halfway.Item1, 0.05f, 0.95f);
        Assert.Equal((halfway.Item1, veil.A * halfway.Item1), halfway, new NearPair());
        Assert.Equal((0f, 0f, false, false), faded);
        Assert.Equal((1f, veil, true), (shown.Tint.A, shown.Color, shown.Enabled));
    }

    // The blurred picture lives where the renderer drew it; the copy is of those pixels, not of the blank ones kept here.
    [Fact]
    public void ACopyOfTheBlurHoldsWhatTheRendererDrew()
    {
        Kit.Canvas("Canvas", 0, Node.Of<UIBlurEffectBackground>(UIBlurEffectBackground.Layout).Into(out UIBlurEffectBackground blur))
            .Spawn();
        var renderer = new DrawnPictures();
        Assert.Null(blur.GetCurTexture());
        blur.CaptureBlur();
        Stage.Output = renderer;
        try
        {
            Stage.DrawFrame();
            var copy = blur.GetCurTexture()!;

            var drawn = renderer.Drawn!;
            Assert.Equal((drawn.Width, drawn.Height), (copy.Width, copy.Height));
            Assert.Equal(drawn.Bytes, copy.Pixels);
            Assert.NotSame(blur.Picture, copy);
        }
        finally
        {
            Stage.Output = null;
        }
    }

    private sealed class DrawnPictures : IRenderer
    {
        public PixelBuffer? Drawn { get; private set; }

        public void Render(DrawList list)
        {
        }

        public PixelBuffer? ReadBack(RenderTexture picture) =>
            Drawn = new PixelBuffer(picture.Width, picture.Height, [.. Enumerable.Range(0, picture.Width * picture.Height * 4).Select(i => (byte)(i % 251))]);
    }

    private sealed class NearVector : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.001f;

        public int GetHashCode(Vector3 obj) => 0;
    }

    private sealed class NearPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            Math.Abs(x.Item1 - y.Item1) < 0.02f && Math.Abs(x.Item2 - y.Item2) < 0.02f;

        public int GetHashCode((float, float) obj) => 0;
    }
}

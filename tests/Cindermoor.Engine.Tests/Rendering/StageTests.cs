/*
 * Draws whole frames through Stage and checks what reaches the renderer. The test class is itself
 * the renderer: Draw sets it as Stage.Output and runs DrawFrame, which calls Render with the
 * finished DrawList, and Render passes that list to the inspect delegate a test has set.
 * Inspectors note down what they need during the call, because the list is cleared and used again
 * for the next frame. Some tests set Stage.Output without drawing, to see when a picture is
 * rasterised, and a few check sprites, meshes and draw lists directly.
 */
namespace Cindermoor.Engine.Tests;

public sealed class StageTests : HostedTest, IRenderer
{
    /// <summary>
    /// Set by a test before it draws; while it is null, frames are rendered and ignored.
    /// </summary>
    private Action<DrawList>? inspect;

    /// <summary>
    /// xUnit creates the class anew for each test, so each starts with this camera. A mask of 1 has
    /// just the bit of layer 0, and things on other layers stay out of its picture.
    /// </summary>
    public StageTests() => new Node("Camera").With<Camera>(camera => camera.CullingMask = 1).Position(0, 0, -10).Spawn();

    void IRenderer.Render(DrawList list) => inspect?.Invoke(list);

    [Fact]
    public void SolidsComeFirstThenSortingOrderThenTheFurthestAndHiddenThingsAreLeftOut()
    {
        // At z 9 this is the furthest picture from the camera at z -10 and would be drawn first by
        // distance; its sorting order of 1 puts it last.
        Picture("top", order: 1).Position(0, 0, 9).Spawn();
        Picture("near").Position(0, 0, -1).Spawn();
        Picture("far").Position(0, 0, 1).Spawn();
        // Fifty units to the side is outside the camera's view, and the next picture is on a layer
        // that the camera's mask lacks.
        Picture("aside").Position(50, 0).Spawn();
        Picture("otherLayer").Layer(1).Spawn();
        new Node("Solid").With<MeshRenderer>(renderer => renderer.Mesh = Primitives.Box).Spawn();

        inspect = list =>
            Note(string.Join(' ', list.Batches.ToArray().Select(batch => batch.IsMesh ? "mesh" : batch.State.Texture.Name)));
        Draw();

        Assert.Equal("mesh far near top", TakeTrace());
    }

    [Fact]
    public void SpritesOfOneTextureShareADrawCallAndAFrameAllocatesNothing()
    {
        var sprite = new Sprite(Texture.White);
        for (var i = 0; i < 50; i++)
            new Node("Tile").With<SpriteRenderer>(renderer => renderer.Sprite = sprite).Spawn();
        var calls = 0;
        // Stores a number and nothing more, since whatever the inspector allocated would be
        // measured as part of the frame.
        inspect = list => calls = list.Batches.Length;
        // An unmeasured frame first, so that buffers have grown and first-use costs are paid
        // before the counting starts.
        Draw();

        // What a drawing allocates every frame shows in each of five; a one-off cost met in one of them (a first use
        // elsewhere in the process) is not the frame's own.
        var least = long.MaxValue;
        for (var frame = 0; frame < 5; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Draw();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AFrameTheRendererFailsOnIsClearedAndTheNextFrameHoldsOnlyItsOwnDrawing()
    {
        Picture("only").Spawn();
        var sizes = new List<(int Passes, int Batches)>();
        inspect = list =>
        {
            sizes.Add((list.Passes.Length, list.Batches.Length));
            // Thrown after the sizes are noted, so it leaves DrawFrame while the list is still
            // full. Were the list not cleared on that path, the second frame would report two
            // batches instead of one.
            throw new InvalidOperationException("The window is gone.");
        };

        Assert.Throws<InvalidOperationException>(Draw);
        Assert.Throws<InvalidOperationException>(Draw);
        Assert.Throws<InvalidOperationException>(Draw);

        Assert.Equal(1, sizes[0].Batches);
        Assert.All(sizes, size => Assert.Equal(sizes[0], size));
    }

    [Fact]
    public void AnSvgKeepsItsBorderWhenSlicedAndIsRasterisedTopRowFirst()
    {
        var sprite = Sprite.FromSvg("panel", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20" data-border="4 2 8 6">
              <rect width="40" height="10" fill="red"/>
            </svg>
            """);
        var list = new DrawList();

        list.Sliced(sprite, new Rect(0, 0, 100, 50), Color.White);

        var corners = list.Vertices.ToArray();
        // The border reads 4 and 2 for the low x and y sides, 8 and 6 for the high ones, and keeps
        // its size when stretched: 100 - 8 = 92 and 50 - 6 = 44.
        Assert.Equal([0, 4, 92, 100], corners.Select(corner => corner.Position.X).Distinct().Order());
        Assert.Equal([0, 2, 44, 50], corners.Select(corner => corner.Position.Y).Distinct().Order());
        // The drawing is red in its upper half alone, so red first bytes and clear last bytes
        // prove that rows run from the top down.
        Assert.Equal([255, 0, 0, 255], sprite.Texture.Pixels[..4]);
        Assert.Equal([0, 0, 0, 0], sprite.Texture.Pixels[^4..]);
    }

    [Fact]
    public void AHiddenImageLeavesItsPictureUnrasterisedUntilItIsShown()
    {
        var sprite = RedSquare();
        var texture = (SvgTexture)sprite.Texture;
        var picture = new Node("Picture").With(out Image image).Inactive().Spawn();
        // No frame is drawn in this test; with an output set, showing the image is enough to get
        // its picture rasterised.
        Stage.Output = this;

        image.Sprite = sprite;
        var early = texture.HoldsPixels;
        picture.SetActive(true);
        Stage.Output = null;

        Assert.False(early);
        Assert.True(texture.HoldsPixels);
    }

    [Theory]
    [InlineData(0f, false, true, false)]
    [InlineData(0.5f, false, true, true)]
    [InlineData(0f, false, false, true)]
    [InlineData(0f, true, true, true)]
    public void AnImageInAFadedOutGroupLeavesItsPictureUnrasterised(float roomAlpha, bool ownGroupIgnoresRoom, bool groupOn, bool rasterised)
    {
        var sprite = RedSquare();
        var picture = new Node("Room",
                new Node("Picture").With(out Image image).With<CanvasGroup>(group => group.IgnoreParentGroups = ownGroupIgnoresRoom))
            .With<CanvasGroup>(group => (group.Alpha, group.Enabled) = (roomAlpha, groupOn))
            .Inactive().Spawn();
        Stage.Output = this;

        image.Sprite = sprite;
        picture.SetActive(true);
        Stage.Output = null;

        // An alpha of 0 hides the picture just when the room's group is enabled and the picture's
        // own group does not ignore its parents; each of the other rows breaks one of these
        // conditions.
        Assert.Equal(rasterised, ((SvgTexture)sprite.Texture).HoldsPixels);
    }

    [Fact]
    public void APictureThatTheWindowHasTakenIsNotRasterisedAgainWhenAnImageShowsItAgain()
    {
        var sprite = RedSquare();
        var texture = (SvgTexture)sprite.Texture;
        new Node("Picture").With(out Image image).Spawn();
        Stage.Output = this;

        image.Sprite = sprite;
        var started = texture.HoldsPixels;
        // Reading and then releasing plays the part of the window taking the pixels.
        _ = texture.Read();
        texture.Release();
        image.Sprite = null;
        image.Sprite = sprite;
        Stage.Output = null;

        Assert.True(started);
        // Asserted before Pixels is read below, which still yields the colours although none are
        // held at this point.
        Assert.False(texture.HoldsPixels);
        Assert.Equal([255, 0, 0, 255], texture.Pixels[..4]);
    }

    [Fact]
    public void APictureTakenOnceThatTheRendererLetGoIsDrawnAgainBeforeTheFrameAfterTheOneThatShowsItAgain()
    {
        var redraws = 0;
        var portrait = new RenderTexture(8, 8, "portrait")
        {
            Redraw = target =>
            {
                redraws++;
                // The camera is disabled so that the stage does not draw it as one of its own; the
                // explicit Render call records its picture once, and the studio is destroyed
                // before it can appear elsewhere.
                var studio = new Node("Studio").With<Camera>(camera => (camera.Enabled, camera.TargetTexture) = (false, target)).Spawn();
                studio.GetComponent<Camera>()!.Render(studio);
                EngineObject.DestroyImmediate(studio);
            },
        };
        var shown = new Node("Shown").With<SpriteRenderer>(renderer => renderer.Sprite = new Sprite(portrait)).Spawn();
        var firstTargets = new List<Texture?>();
        // A null target is the screen. Looking at the first pass alone is enough to see whether
        // the portrait was redrawn ahead of it.
        inspect = list => firstTargets.Add(list.Passes[0].Target);

        Draw();
        portrait.Unload();
        shown.SetActive(false);
        Draw();
        var whileHidden = redraws;
        shown.SetActive(true);
        Draw();
        Draw();
        Draw();

        Assert.Equal(0, whileHidden);
        Assert.Equal(1, redraws);
        // The third frame shows the portrait again and finds it lost, but still begins with the
        // screen; the fourth begins with the redraw, and the fifth needs none.
        Assert.Equal([null, null, null, portrait, null], firstTargets);
        Assert.False(portrait.IsLost);
    }

    [Fact]
    public void ACameraWhosePictureNothingShowsRecordsNothingUntilTheFrameThatShowsItWhichDrawsItFirst()
    {
        // The pictures are chained: the screen can show Outer through a window on layer 0, and
        // Outer's camera shows Inner through one on layer 2. Hiding the outer window therefore
        // leaves both cameras without a viewer.
        var inner = StageOf("Inner", layer: 3);
        var outer = StageOf("Outer", layer: 2);
        Picture("innerFigure").Layer(3).Position(6, 0, 0).Spawn();
        Picture("outerFigure").Layer(2).Position(4, 0, 0).Spawn();
        Shows(inner, 2).Position(5, 0, 0).Spawn();
        var window = Shows(outer, 0).Position(1, 0, 0).Inactive().Spawn();
        Picture("screenFigure").Position(2, 0, 0).Spawn();
        var veil = new Veil();
        var frames = new List<string>();
        // Writes each pass as its target's name and its batches, each with the x of its first
        // vertex. A 100 pixel picture is one unit wide, so one centred on 6 starts at 5.5; a 16
        // pixel target centred on 5 starts at 4.92, shown as 4.9.
        inspect = list => frames.Add(string.Join(" | ", Enumerable.Range(0, list.Passes.Length).Select(pass =>
            (list.Passes[pass].Target?.Name ?? "screen") + ":" + string.Concat(list.BatchesOf(pass).ToArray()
                .Select(batch => $" {batch.State.Texture.Name}@{list.Vertices[batch.First].Position.X:0.#}"))))
            + $" | blurred before {list.Batches[list.Captures[0].Batch].State.Texture.Name}");

        Stage.Add(veil);
        try
        {
            Draw();
            window.SetActive(true);
            Draw();
            window.SetActive(false);
            Draw();
        }
        finally
        {
            // Stage is shared by all tests, so the veil has to go even when a frame throws.
            Stage.Remove(veil);
        }

        // In the middle frame Inner comes before Outer, which shows it, and both before the
        // screen. The capture must still point at the veil's batch although the added passes shift
        // its index.
        Assert.Equal(
            [
                "screen: screenFigure@1.5 | screen: veil@7 | blurred before veil",
                "Inner: innerFigure@5.5 | Outer: outerFigure@3.5 Inner@4.9 | screen: screenFigure@1.5 Outer@0.9 | screen: veil@7"
                + " | blurred before veil",
                "screen: screenFigure@1.5 | screen: veil@7 | blurred before veil",
            ],
            frames);
        Assert.True(outer.IsWaitingUnseen);
    }

    private static RenderTexture StageOf(string name, int layer)
    {
        var target = new RenderTexture(16, 16, name);
        // The mask is a bit for each layer, so layer 3 becomes 8 and this camera sees nothing from
        // the other stages.
        new Node(name).With<Camera>(camera => (camera.CullingMask, camera.TargetTexture) = (1 << layer, target))
            .Position(0, 0, -10).Spawn();
        return target;
    }

    /// <summary>Blurs what lies under it on the overlay, as a popup's backdrop does.</summary>
    private sealed class Veil : IDrawable
    {
        private readonly RenderTexture blurred = new(4, 4, "blurred");
        private readonly Texture texture = new(4, 4, "veil");

        public bool TryGetOrder(Camera? camera, out DrawOrder order)
        {
            // A null camera means the overlay, so the veil is left out of every camera's pass.
            order = default;
            return camera is null;
        }

        public void Draw(DrawList list, Camera? camera)
        {
            // Has to come before the quad, or the veil would be part of what it blurs.
            list.Capture(blurred);
            list.Quad(texture, new Rect(7, 0, 1, 1), new Rect(0, 0, 1, 1), Color.White);
        }
    }

    private static Node Shows(RenderTexture target, int layer) =>
        new Node("Window").Layer(layer).With<SpriteRenderer>(renderer => renderer.Sprite = new Sprite(target));

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ShapesFaceOutwardsAndTheirOutlinesInwards(float mirror)
    {
        foreach (var shape in (Mesh[])[Primitives.Sphere, Primitives.Cylinder, Primitives.Cone, Primitives.Box])
        {
            var builder = new MeshBuilder { Matrix = Matrix4x4.CreateScale(mirror, 1, 1) };
            var mesh = builder.Add(shape, Color.Red, Vector3.Zero, new Vector3(1, 2, 3)).Build();
            // Indices come in threes, one triangle each. The cross product gives the side a
            // triangle faces, and as the shapes surround the origin, a positive dot product with a
            // corner means outwards. Outline corners are those with a zero normal. Corners
            // (1,0,0), (1,1,0), (1,0,1) give (1,0,0), outwards; with x mirrored the product stays
            // (1,0,0) and points inwards, so the builder has to turn the order of corners round.
            Assert.All(mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3), corners =>
            {
                var facing = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
                Assert.Equal(corners[0].Normal != Vector3.Zero, Vector3.Dot(facing, corners[0].Position) > 0);
            });
        }
    }

    /// <summary>
    /// Each picture gets a texture of its own, which keeps it in a batch of its own and lets the
    /// batch be recognised by name.
    /// </summary>
    private static Node Picture(string name, int order = 0) =>
        new Node(name).With<SpriteRenderer>(renderer =>
            (renderer.Sprite, renderer.SortingOrder) = (new Sprite(new Texture(100, 100, name)), order));

    [Theory]
    [InlineData(1, true)] // a figure two units tall some 120 pixels high, as in a battle
    [InlineData(3, false)] // close up
    public void AMeshDrawnSmallDrawsItsSmallBallsWithFewerFaces(float scale, bool isLight)
    {
        var mesh = new MeshBuilder().Add(Primitives.Globe, Color.White, Vector3.Zero, Vector3.One)
            .Add(Primitives.Sphere, Color.Red, Vector3.One, new Vector3(0.2f)).Build();
        new Node("Figure").With<MeshRenderer>(renderer => renderer.Mesh = mesh).Scale(scale).Spawn();
        Mesh? drawn = null;
        inspect = list => drawn = list.Meshes[0].Mesh;

        Draw();

        // Compares instances, so Lighter has to return the very mesh that was drawn and not build
        // another on each read.
        Assert.Same(isLight ? mesh.Lighter : mesh, drawn);
    }

    /// <summary>
    /// A camera that comes back each frame by a rounding's width is drawn as it was, and one that pans however slowly, or
    /// moves, is drawn no farther from where it is than a small part of a pixel.
    /// </summary>
    [Theory]
    [InlineData(0f, 4e-6f, false)]
    [InlineData(1e-5f, 0f, true)]
    [InlineData(0.05f, 0f, true)]
    public void ACameraIsDrawnWhereItWasUntilItHasMovedByAPartOfAPixel(float pan, float jitter, bool moves)
    {
        var camera = Camera.All[0];
        var start = camera.Transform.Position;
        var drawn = new List<Matrix4x4>();
        inspect = list => drawn.Add(list.Passes[0].ViewProjection);
        for (var frame = 0; frame < 20; frame++)
        {
            // Jitter is added on odd frames alone, so the camera swings between two places, while
            // pan adds up: 1e-5 a frame comes to 1.9e-4 by the last one.
            camera.Transform.Position = start + new Vector3((pan * frame) + (jitter * (frame % 2)), 0, 0);
            Draw();
            // Measures from the matrix last drawn to the camera's present one, so small steps add
            // up instead of each being judged alone.
            var shift = Camera.PixelShift(drawn[^1], camera.WorldToCameraMatrix * camera.ProjectionMatrix, camera.PixelRect.Size);
            Assert.True(shift < Camera.UnseenPixels, $"Frame {frame} is drawn {shift} pixels from where the camera is.");
            // Holds the fast pan to an exact match in every frame; the slow cases may lag within
            // the limit above.
            Assert.True(pan < 0.01f || shift == 0, $"Frame {frame} is drawn where the camera was.");
        }

        Assert.Equal(moves, drawn.Distinct().Count() > 1);
    }

    private static Sprite RedSquare() => Sprite.FromSvg("square", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8" fill="red"/></svg>
        """);

    /// <summary>
    /// Runs one frame with this class as the output and takes it away again even if the renderer
    /// throws, since the output is shared and would otherwise outlive the test.
    /// </summary>
    private void Draw()
    {
        Stage.Output = this;
        try
        {
            Stage.DrawFrame();
        }
        finally
        {
            Stage.Output = null;
        }
    }
}

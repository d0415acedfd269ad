namespace Cindermoor.Desktop;

/// <summary>
/// Draws a draw list with OpenGL, one call for each batch. All colours are premultiplied by their alpha. A frame like the
/// one before draws nothing. On software GL the picture is kept in a canvas, in which only what changed is drawn again,
/// starting from a picture of what has stopped changing (<see cref="StillLayer"/>).
/// </summary>
internal sealed class GlRenderer : IRenderer, IDisposable
{
    private const int FramesBetweenSweeps = 60;

    // The software driver sorts all that it is asked to draw into a frame buffer before it fills a pixel, with a copy of
    // the drawing state, some 30 KB, for each batch that changes it, and keeps that memory until the frame buffer changes.
    // A whole redraw of a busy screen held some 25 MB of it at once; handed over every few batches, each part stays small.
    // A frame that draws only what changed draws few batches, and each hand-over wakes all the driver's threads; but the
    // figures of a battle, thousands of triangles each, are handed over as they come, so that its threads fill the pixels
    // of the first while this one sorts the next, where one hand-over at the end left them waiting half the frame. A frame
    // at the ambient rate, where only idling moves, has time to spare: its figures go in one hand-over, which wakes the
    // threads once, where the three figures idling at home woke them several times a frame to no earlier end.
    private const int BatchesBetweenFlushes = 16;
    private const int BatchesBetweenFlushesOfParts = 256;
    private const int TrianglesBetweenFlushes = 8192;

    // A picture left out of every frame for this long, 3 seconds at 60 frames a second, leaves the graphics card until it
    // is shown again: a screen's pictures go soon after it closes. One that was shown again, such as a picture that takes
    // turns with others on a screen, is then kept unseen for twice as long as it was away, 15 seconds to a minute.
    private const int FramesUnseen = 180;
    private const int FramesUnseenOnceReturned = 900;

    // Pictures waiting out their patience undrawn may hold this much at most, the longest undrawn going first. A picture
    // that has come back before waits at least 900 drawn frames, which a session that draws only what changes takes
    // minutes to reach: after a while of play the graphics card held the pictures of every room seen in that time. The
    // news card's pictures that take turns hold some 3 MB. With 16 MB, more pictures had come back the longer play went
    // on, and home held anything up to 16 MB of other rooms' pictures besides its own.
    private const long UndrawnBytes = 4L << 20;
    private const int CullCounterClockwise = 0;
    private const int CullClockwise = 1;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ReadFramebuffer = 0x8CA8;
    private const int ColorBufferBit = 0x4000;
    private const int DepthBufferBit = 0x0100;

    private readonly Dictionary<(bool ForMeshes, bool Textured, bool Grey, bool Masked, bool Ghost), ShaderProgram> shaders = [];
    private readonly RendererCopies<Texture, GpuTexture> textures;
    private readonly RendererCopies<Mesh, GpuMesh> meshes;
    private readonly VertexStream stream = new();
    private readonly FrameDamage damage = new();
    private readonly StillLayer still = new();
    private readonly BackdropBlur blur;
    private readonly PictureCopy copy = new();
    private readonly TargetSchedule targets = new();
    private readonly DriverQueue? driver;

    // The frame at which meshes were last drawn into each picture that has a depth buffer for them.
    private readonly Dictionary<GpuTexture, int> depthUsed = [];
    private readonly bool isSoftware;
    private readonly (int X, int Y, int Width, int Height)[] shown = new (int, int, int, int)[FrameDamage.MostAreas];
    private int shownCount;
    private (RenderTexture Source, GpuTexture Copy)? canvas;
    private GpuTexture? stillPicture;
    private Rect stillArea;
    private Rect canvasArea;
    private Rect area;
    private Vector3 looking;
    private int frames;
    private int batchesUnflushed;
    private int trianglesUnflushed;

    // Whether this frame hands its meshes over as their triangles add up, or only as its batches do.
    private bool handsOverTriangles;
    private int sweptAt;
    private int sweptAtCollection;
    private int sweptAtUnload;
    private int sweptEarlyAtUnload;
    private int sweptEarlyAtClosing;
    private int sweptAtClosing;
    private bool hasDropped;
    private bool hasUploaded;

    // The depth buffer is neither wiped nor tested until a mesh has written to it.
    private bool screenHasDepth;

    public GlRenderer(bool isSoftware)
    {
        this.isSoftware = isSoftware;
        driver = isSoftware ? DriverQueue.ForCurrentContext() : null;
        blur = new BackdropBlur(isSoftware);
        meshes = new(mesh =>
        {
            hasUploaded = true;
            var copy = new GpuMesh(mesh);
            mesh.Release();
            return copy;
        }) { SizeOf = copy => copy.Bytes };
        textures = new(texture =>
        {
            hasUploaded = true;
            return new GpuTexture(texture, isSoftware);
        })
        {
            IsGone = texture => texture.IsDestroyed,

            // A camera's picture is drawn again when next shown, while the camera goes on drawing, as a hidden room's stage.
            CanMakeAgain = texture => texture.CanMakeAgain || texture is RenderTexture target && targets.IsKeptDrawing(target),
            Dropped = texture =>
            {
                texture.Unload();
                if (texture is RenderTexture target)
                    targets.Lost(target);
                hasDropped = true;
            },
            Patience = FramesUnseen,
            ReturnPatience = FramesUnseenOnceReturned,
            SizeOf = copy => copy.Bytes,
            UndrawnBudget = UndrawnBytes,
        };
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
    }

    /// <summary>The pictures on the graphics card, as <see cref="RendererCopies{TSource, TCopy}.Held"/> counts them.</summary>
    public (int Count, long Bytes, int Kept, long KeptBytes) PicturesHeld => textures.Held;

    /// <summary>The meshes on the graphics card, counted alike.</summary>
    public (int Count, long Bytes, int Kept, long KeptBytes) MeshesHeld => meshes.Held;

    /// <summary>Whether the last frame changed the picture, which then has to be shown.</summary>
    public bool Drew { get; private set; }

    /// <summary>
    /// Whether only the parts of the canvas that changed are copied to the back buffer, for a window that shows parts of
    /// it; otherwise the whole canvas is copied each frame, for a swap.
    /// </summary>
    public bool ShowsParts { get; set; }

    /// <summary>The parts of the back buffer, in whole pixels, that the last frame or <see cref="ShowAgain"/> filled from the canvas.</summary>
    public ReadOnlySpan<(int X, int Y, int Width, int Height)> Shown => shown.AsSpan(0, shownCount);

    /// <summary>
    /// Draws each frame that starts from the still picture a second time, whole, and compares the two, and the back buffer
    /// with the canvas.
    /// </summary>
    public bool ChecksStillPicture { get; set; }

    /// <summary>How many frames have been compared, and how many of them differed.</summary>
    public (int Compared, int Differed) StillPictureChecks { get; private set; }

    public PixelBuffer? ReadBack(RenderTexture picture) =>
        textures.TryGetCopy(picture, out var copy) ? copy.ReadBack() : null;

    public void Render(DrawList list)
    {
        var display = new Rect(0, 0, Display.Width, Display.Height);
        frames++;
        driver?.Forget();
        textures.EndFrame();
        SweepBeforeUploads(list);

        // A picture of the screen needs all that lies behind it drawn anew, not only what changed.
        if (!list.Captures.IsEmpty)
            damage.Forget();
        damage.Measure(list, display);
        NoteStaleTargets(list);
        if (isSoftware)
            still.Update(list, damage);
        Drew = !damage.Areas.IsEmpty;
        if (!Drew)
            return;

        handsOverTriangles = damage.IsWhole || FramePace.IsLively;
        var screen = isSoftware ? Canvas(display) : 0u;
        UploadTextures(list);
        stream.Upload(list.Vertices);
        Rlgl.EnableFramebuffer(screen);
        Rlgl.EnableScissorTest();
        for (var pass = 0; pass < list.Passes.Length; pass++)
        {
            if (list.Passes[pass].Target is { } target && targets.Draws(target))
                DrawPass(list, pass, screen);
        }

        if (still.NeedsBaking)
            DrawStillPicture(list, display, screen);
        ReadOnlySpan<Rect> areas = isSoftware ? damage.Areas : [display];
        if (still.IsReady)
            CopyStillPicture(areas, screen);
        for (var index = 0; index < areas.Length; index++)
            DrawScreen(list, areas, index, screen, still.IsReady);
        var checks = ChecksStillPicture && still.IsReady;
        var differs = checks && DiffersFromWhole(list, display, screen);

        Rlgl.DisableScissorTest();
        if (canvas is not null)
            ShowCanvas(damage.IsWhole || !ShowsParts ? [display] : damage.Areas);
        differs |= checks && canvas is not null && BackBufferDiffers(display);
        if (checks)
            StillPictureChecks = (StillPictureChecks.Compared + 1, StillPictureChecks.Differed + (differs ? 1 : 0));

        // Only a frame that draws has counted the pictures on show as drawn, so only such a frame sweeps. A full
        // collection, as after a scene unloads, has a sweep at once: the pictures and meshes of what it took go before
        // the next screen's come in, instead of up to a second later. Unloading the unused assets, as a switch of scenes
        // does behind the loading screen, has the pictures that are left but not on show go too, without their patience.
        // A room that closes has the pictures not on show go likewise, but for those that have come back before.
        var (collections, unloads, closings) = (GC.CollectionCount(GC.MaxGeneration), Resources.Unloads, Resources.Closings);
        if (frames - sweptAt >= FramesBetweenSweeps || collections != sweptAtCollection || unloads != sweptAtUnload
            || closings != sweptAtClosing)
        {
            var patience = unloads != sweptAtUnload ? 0 : int.MaxValue;
            var firstPatience = closings != sweptAtClosing ? 0 : int.MaxValue;
            (sweptAt, sweptAtCollection, sweptAtUnload, sweptAtClosing) = (frames, collections, unloads, closings);
            hasDropped |= textures.Sweep(patience, firstPatience);
            hasDropped |= meshes.Sweep();
            ReleaseIdleDepth();
            hasDropped |= SvgTexture.ReleaseUnclaimed();
            // Decoding a picture or building a mesh to upload it leaves its blocks free in the heaps of the thread that
            // made it; other sweeps return what the driver or the finalisers have freed meanwhile, where that is worth it.
            if (hasDropped || hasUploaded)
                FreedMemory.ReturnToSystem();
            else
                FreedMemory.ReturnIfGrown();
            (hasDropped, hasUploaded) = (false, false);
        }
    }

    /// <summary>Has the next frame drawn whole.</summary>
    public void DrawAllNext() => damage.Forget();

    /// <summary>Puts the picture on the screen again without drawing it. Returns false where it is not kept.</summary>
    public bool ShowAgain()
    {
        if (canvas is not { Copy: var picture })
            return false;

        Rlgl.EnableFramebuffer(picture.FrameBuffer);
        ShowCanvas([canvasArea]);
        return true;
    }

    public void Dispose()
    {
        driver?.Dispose();
        canvas?.Copy.Dispose();
        stillPicture?.Dispose();
        blur.Dispose();
        copy.Dispose();
    }

    private static void Wipe(Color color)
    {
        var bytes = Vertex.Pack(new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A));
        Rlgl.ClearColor((byte)bytes, (byte)(bytes >> 8), (byte)(bytes >> 16), (byte)(bytes >> 24));
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
    }

    private static (int X, int Y, int Width, int Height) WholePixels(Rect rect, Rect within)
    {
        var left = (int)MathF.Round(Math.Max(rect.XMin, within.XMin));
        var bottom = (int)MathF.Round(Math.Max(rect.YMin, within.YMin));
        var right = (int)MathF.Round(Math.Min(rect.XMax, within.XMax));
        var top = (int)MathF.Round(Math.Min(rect.YMax, within.YMax));
        return (left, bottom, Math.Max(right - left, 0), Math.Max(top - bottom, 0));
    }

    private static void Clip(Rect? clip, Rect viewport)
    {
        var (x, y, width, height) = WholePixels(clip ?? viewport, viewport);
        Rlgl.Scissor(x, y, width, height);
    }

    private static Color Background => new(0.11f, 0.09f, 0.2f, 1);

    private static void Switch(bool on, Action enable, Action disable) => (on ? enable : disable)();

    /// <summary>
    /// Unloading the unused assets, as a switch of scenes does behind the loading screen, or a screen that closes, has the
    /// pictures that this frame's list no longer holds go before the frame brings any in, and whether it draws or not. The
    /// sweep at the end of the frame came after the next screen's pictures had been uploaded on top of them: home after a
    /// battle came in beside the battle's board, gems and loading picture, and a room opened from home beside the
    /// pictures of home that it covers. That sweep still follows, for what the frame lets go while it draws.
    /// </summary>
    private void SweepBeforeUploads(DrawList list)
    {
        var (unloads, closings) = (Resources.Unloads, Resources.Closings);
        if (unloads == sweptEarlyAtUnload && closings == sweptEarlyAtClosing)
            return;

        var patience = unloads != sweptEarlyAtUnload ? 0 : int.MaxValue;
        var firstPatience = closings != sweptEarlyAtClosing ? 0 : int.MaxValue;
        (sweptEarlyAtUnload, sweptEarlyAtClosing) = (unloads, closings);
        foreach (ref readonly var batch in list.Batches)
        {
            textures.Touch(batch.State.Texture);
            if (batch.State.Mask is { Shape: var shape })
                textures.Touch(shape);
        }

        foreach (ref readonly var pass in list.Passes)
        {
            if (pass.Target is { } target)
                textures.Touch(target);
        }

        foreach (ref readonly var capture in list.Captures)
            textures.Touch(capture.Target);
        if (textures.Sweep(patience, firstPatience))
            FreedMemory.ReturnToSystem();
    }

    /// <summary>Starts every new picture before waiting for any, and uploads them while no target is bound.</summary>
    private void UploadTextures(DrawList list)
    {
        foreach (ref readonly var batch in list.Batches)
        {
            if (!textures.Contains(batch.State.Texture))
                batch.State.Texture.Prepare();
            if (batch.State.Mask is { Shape: var shape } && !textures.Contains(shape))
                shape.Prepare();
        }

        foreach (ref readonly var batch in list.Batches)
        {
            _ = textures[batch.State.Texture];
            if (batch.State.Mask is { Shape: var shape })
                _ = textures[shape];
        }
    }

    private static unsafe byte[] ScreenPixels(Rect display)
    {
        var (width, height) = ((int)display.Width, (int)display.Height);
        var pixels = Rlgl.ReadScreenPixels(width, height);
        var bytes = new ReadOnlySpan<byte>(pixels, width * height * 4).ToArray();
        Raylib.MemFree(pixels);
        return bytes;
    }

    /// <summary>Draws again what the cameras and the overlay show in one part of the screen.</summary>
    private void DrawScreen(DrawList list, ReadOnlySpan<Rect> areas, int index, uint screen, bool fromStill)
    {
        area = areas[index];
        Clip(area, area);
        if (fromStill)
            RestoreStillPicture(areas[..index]);
        else
            Wipe(Background);
        screenHasDepth = false;
        for (var pass = 0; pass < list.Passes.Length; pass++)
        {
            if (list.Passes[pass].Target is null)
                DrawPass(list, pass, screen, fromStill && pass >= still.Pass && pass <= still.LastPass ? Part.Moving : Part.All);
        }
    }

    /// <summary>
    /// Draws the batches that have stopped changing, over the whole screen, into a picture with their depth, and clears as
    /// each of their passes clears.
    /// </summary>
    private void DrawStillPicture(DrawList list, Rect display, uint screen)
    {
        if (stillPicture is null || stillArea != display)
        {
            stillPicture?.Dispose();
            stillArea = display;
            stillPicture = new GpuTexture(new RenderTexture((int)display.Width, (int)display.Height, "Still"), isSoftware);
        }

        _ = stillPicture.UseDepth(out var buffer, readable: true);
        Rlgl.EnableFramebuffer(buffer);
        area = display;
        Clip(area, area);
        Wipe(Background);
        screenHasDepth = false;
        for (var pass = still.Pass; pass <= still.LastPass; pass++)
            DrawPass(list, pass, buffer, Part.Still);
        still.Baked();
        Rlgl.EnableFramebuffer(screen);
    }

    /// <summary>
    /// Starts each part of the screen to be drawn from the still picture, its depth included, before anything is drawn: the
    /// driver copies at once, on this thread, but only once it has drawn all that it was asked to before.
    /// </summary>
    private void CopyStillPicture(ReadOnlySpan<Rect> areas, uint screen)
    {
        Rlgl.EnableDepthMask();
        Rlgl.BindFramebuffer(ReadFramebuffer, stillPicture!.FrameBuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, screen);
        foreach (var part in areas)
        {
            // The copy takes corners, not sizes.
            var (x, y, width, height) = WholePixels(part, part);
            Clip(part, part);
            NativeGl.BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, ColorBufferBit | DepthBufferBit);
        }

        Rlgl.EnableFramebuffer(screen);
    }

    /// <summary>
    /// Puts the still picture back where parts drawn before this one reach into it, since this part draws all that it
    /// shows: by drawing the picture, which waits for nothing.
    /// </summary>
    private void RestoreStillPicture(ReadOnlySpan<Rect> drawn)
    {
        foreach (var before in drawn)
        {
            if (!before.Overlaps(area))
                continue;
            Clip(before, area);
            copy.Draw(stillPicture!, (int)stillArea.Width, (int)stillArea.Height);
        }

        Clip(area, area);
    }

    /// <summary>Whether any pixel of a whole drawing differs from the frame drawn from the still picture.</summary>
    private bool DiffersFromWhole(DrawList list, Rect display, uint screen)
    {
        var drawn = ScreenPixels(display);
        DrawScreen(list, [display], 0, screen, fromStill: false);
        return !drawn.AsSpan().SequenceEqual(ScreenPixels(display));
    }

    /// <summary>Whether the back buffer, given only the parts of the canvas that changed, differs from the canvas.</summary>
    private bool BackBufferDiffers(Rect display)
    {
        var shownPixels = ScreenPixels(display);
        Rlgl.EnableFramebuffer(canvas!.Value.Copy.FrameBuffer);
        var drawn = ScreenPixels(display);
        Rlgl.DisableFramebuffer();
        return !drawn.AsSpan().SequenceEqual(shownPixels);
    }

    private void DrawPass(DrawList list, int index, uint screen, Part part = Part.All)
    {
        var pass = list.Passes[index];
        var batches = list.BatchesOf(index);
        var target = pass.Target is null ? null : textures[pass.Target];
        var hasMeshes = HasMeshes(batches);
        var isNewDepth = target is not null && Bind(target, hasMeshes);

        var within = target is null ? area.Intersect(pass.Viewport) : pass.Viewport;
        looking = ViewDirection(pass.ViewProjection);
        var (x, y, width, height) = WholePixels(pass.Viewport, pass.Viewport);
        Rlgl.Viewport(x, y, width, height);
        Clip(within, pass.Viewport);
        if (isNewDepth && pass.Clear != ClearMode.SolidColor)
            WipeDepth();

        // The still picture has been cleared as the pass clears.
        var hasDepth = part == Part.Moving
            ? screenHasDepth && pass.Clear == ClearMode.Nothing
            : Clear(pass, screenHasDepth || target is { HasDepth: true }, hasMeshes);
        for (var batchIndex = 0; batchIndex < batches.Length; batchIndex++)
        {
            if (target is null && !list.Captures.IsEmpty)
                TakeCaptures(list, pass, pass.FirstBatch + batchIndex, screen);

            ref readonly var batch = ref batches[batchIndex];
            var reaches = target is not null
                || (damage.Bounds[pass.FirstBatch + batchIndex].Overlaps(within)
                    && (part == Part.Still || !damage.IsHidden(pass.FirstBatch + batchIndex, within)));
            var isStill = part != Part.All && still.IsBaked(pass.FirstBatch + batchIndex);
            hasDepth |= batch.IsMesh;
            if (!reaches || (part != Part.All && isStill != (part == Part.Still)))
                continue;

            Clip(batch.State.Clip is { } clip ? clip.Intersect(within) : within, pass.Viewport);
            Switch(hasDepth && batch.State.DepthTest, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
            if (batch.IsMesh)
                trianglesUnflushed += DrawMesh(list.Meshes[batch.First], batch.State, pass);
            else
                DrawTriangles(batch, pass);
            if (isSoftware && (++batchesUnflushed >= (damage.IsWhole ? BatchesBetweenFlushes : BatchesBetweenFlushesOfParts)
                || (handsOverTriangles && trianglesUnflushed >= TrianglesBetweenFlushes)))
            {
                driver?.HandOver();
                (batchesUnflushed, trianglesUnflushed) = (0, 0);
            }
        }

        screenHasDepth |= hasDepth && target is null;
        if (target is null)
            return;

        // A picture kept at half size lets go of the frame buffer, which is then no longer bound.
        target.FinishDrawing();
        Rlgl.EnableFramebuffer(screen);
    }

    /// <summary>
    /// Blurs what the pass has drawn so far into the pictures that are due before this batch. A frame with pictures to take
    /// is drawn whole and once, so each is taken once.
    /// </summary>
    private void TakeCaptures(DrawList list, in DrawPass pass, int batch, uint screen)
    {
        foreach (ref readonly var capture in list.Captures)
        {
            if (capture.Batch != batch)
                continue;

            var viewport = WholePixels(pass.Viewport, pass.Viewport);
            blur.Capture(screen, isSoftware ? canvas : null, viewport, capture.Target, textures[capture.Target], capture.Rounds, capture.Spread);
            Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        }
    }

    /// <summary>The frame buffer of the canvas, made anew for a new size of the screen.</summary>
    private uint Canvas(Rect display)
    {
        if (canvas is null || canvasArea != display)
        {
            canvas?.Copy.Dispose();
            canvasArea = display;
            var source = new RenderTexture((int)display.Width, (int)display.Height, "Screen");
            canvas = (source, new GpuTexture(source, isSoftware));
        }

        _ = canvas.Value.Copy.UseDepth(out var buffer);
        return buffer;
    }

    /// <summary>
    /// Binds the frame buffer of a camera's picture, with a depth buffer where meshes are drawn. Returns whether that depth
    /// buffer is new.
    /// </summary>
    private bool Bind(GpuTexture target, bool hasMeshes)
    {
        if (!hasMeshes && !target.HasDepth)
        {
            Rlgl.EnableFramebuffer(target.FrameBuffer);
            return false;
        }

        var isNew = target.UseDepth(out var buffer);
        depthUsed[target] = frames;
        Rlgl.EnableFramebuffer(buffer);
        return isNew;
    }

    /// <summary>
    /// Lets go of the depth buffers of pictures that no camera has drawn meshes into since the last sweep, such as a
    /// portrait, taken once and then only shown.
    /// </summary>
    private void ReleaseIdleDepth()
    {
        foreach (var (target, used) in depthUsed)
        {
            if (frames - used < FramesBetweenSweeps)
                continue;
            target.ReleaseFrameBuffer();
            _ = depthUsed.Remove(target);
        }
    }

    private static void WipeDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Wipe(default);
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Copies these parts of the canvas to the window's back buffer, and notes them as <see cref="Shown"/>.</summary>
    private void ShowCanvas(ReadOnlySpan<Rect> parts)
    {
        shownCount = 0;
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        foreach (var part in parts)
        {
            var (x, y, width, height) = WholePixels(part, canvasArea);
            NativeGl.BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, ColorBufferBit);
            shown[shownCount++] = (x, y, width, height);
        }

        Rlgl.DisableFramebuffer();
    }

    /// <summary>Notes which textures cameras draw into this frame, which of them changed, and which the screen shows.</summary>
    private void NoteStaleTargets(DrawList list)
    {
        targets.Begin();
        foreach (ref readonly var pass in list.Passes)
        {
            if (pass.Target is { } target)
                targets.Drawn(target, damage.Redraws(target));
        }

        // A camera that comes back has the frame drawn whole, so a texture that no camera draws into is forgotten.
        targets.End();
        if (!targets.AnyDrawn)
            return;

        foreach (ref readonly var batch in list.Batches)
        {
            var texture = batch.IsMesh ? list.Meshes[batch.First].Surface.Texture : batch.State.Texture;
            if (texture is RenderTexture target)
                targets.Shown(target);
        }
    }

    private static bool HasMeshes(ReadOnlySpan<DrawBatch> batches)
    {
        foreach (ref readonly var batch in batches)
        {
            if (batch.IsMesh)
                return true;
        }

        return false;
    }

    /// <summary>Returns whether the pass starts with something in the depth buffer.</summary>
    private static bool Clear(in DrawPass pass, bool hasDepth, bool hasMeshes)
    {
        if (pass.Clear == ClearMode.SolidColor)
        {
            Wipe(pass.Background);
        }
        else if (pass.Clear == ClearMode.Depth && hasDepth && hasMeshes)
        {
            WipeDepth();
        }

        return hasDepth && pass.Clear == ClearMode.Nothing;
    }

    /// <summary>Draws a mesh, and returns how many triangles it has.</summary>
    private int DrawMesh(in MeshDraw draw, in DrawState state, in DrawPass pass)
    {
        // A fading figure, or a ghost, still writes depth, so that it does not show its own insides.
        Switch(draw.Surface.Shading is Shading.Toon or Shading.Ghost, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(!draw.Surface.IsOpaque, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(draw.World.GetDeterminant() < 0 ? CullClockwise : CullCounterClockwise);
        UseShader(forMeshes: true, draw.World * pass.ViewProjection, state, draw.Surface.Shading == Shading.Ghost)
            .SetSurface(draw.World, draw.Surface, looking);
        var mesh = meshes[draw.Mesh];
        mesh.Draw();
        return mesh.Triangles;
    }

    private void DrawTriangles(in DrawBatch batch, in DrawPass pass)
    {
        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.DisableBackfaceCulling();
        var shader = UseShader(forMeshes: false, pass.ViewProjection, batch.State);
        if (batch.State.Mask is { } mask)
        {
            Rlgl.ActiveTextureSlot(ShaderProgram.ShapeUnit);
            textures[mask.Shape].Bind(mask.Shape);
            Rlgl.ActiveTextureSlot(0);
            shader.SetMask(mask);
        }

        stream.Draw(batch.First, batch.VertexCount);
    }

    /// <summary>Where a pass looks, in the world.</summary>
    private static Vector3 ViewDirection(in Matrix4x4 viewProjection)
    {
        if (!Matrix4x4.Invert(viewProjection, out var inverse))
            return Vector3.UnitZ;
        var near = Vector4.Transform(new Vector4(0, 0, -1, 1), inverse);
        var far = Vector4.Transform(new Vector4(0, 0, 1, 1), inverse);
        var direction = (new Vector3(far.X, far.Y, far.Z) / far.W) - (new Vector3(near.X, near.Y, near.Z) / near.W);
        return direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    private ShaderProgram UseShader(bool forMeshes, in Matrix4x4 transform, in DrawState state, bool ghost = false)
    {
        var textured = state.Texture != Texture.White;
        var key = (forMeshes, textured, state.Grey, !forMeshes && state.Mask is not null, ghost);
        if (!shaders.TryGetValue(key, out var shader))
            shaders[key] = shader = new ShaderProgram(forMeshes, textured, state.Grey, key.Item4, ghost);
        if (textured)
            textures[state.Texture].Bind(state.Texture);
        shader.Use(transform, state);
        return shader;
    }

    /// <summary>Which of a pass's batches to draw: all, only those of the still picture, or only the others.</summary>
    private enum Part
    {
        All,
        Still,
        Moving,
    }
}

namespace Cindermoor.Desktop;

/// <summary>
/// Draws a draw list with OpenGL, one call for each batch. All colours are premultiplied by their alpha. A frame like the
/// one before draws nothing. On software GL the picture is kept in a canvas, in which only what changed is drawn again.
/// </summary>
internal sealed class GlRenderer : IRenderer, IDisposable
{
    private const int FramesBetweenSweeps = 300;
    private const int CullCounterClockwise = 0;
    private const int CullClockwise = 1;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private readonly Dictionary<(bool ForMeshes, bool Textured, bool Grey), ShaderProgram> shaders = [];
    private readonly GpuCache<Texture, GpuTexture> textures;
    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(mesh));
    private readonly VertexStream stream = new();
    private readonly FrameDamage damage = new();
    private readonly bool isSoftware;
    private GpuTexture? canvas;
    private Rect canvasArea;
    private Rect area;
    private int frames;

    // The depth buffer is neither wiped nor tested until a mesh has written to it.
    private bool screenHasDepth;

    public GlRenderer(bool isSoftware)
    {
        this.isSoftware = isSoftware;
        textures = new(texture => new GpuTexture(texture, isSoftware), texture => texture.IsDestroyed);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
    }

    /// <summary>Whether the last frame changed the picture, which then has to be shown.</summary>
    public bool Drew { get; private set; }

    public void Render(DrawList list)
    {
        var display = new Rect(0, 0, Display.Width, Display.Height);
        damage.Measure(list, display);
        Drew = !damage.Areas.IsEmpty;
        if (!Drew)
            return;

        var screen = isSoftware ? Canvas(display).FrameBuffer : 0u;
        UploadTextures(list);
        stream.Upload(list.Vertices);
        Rlgl.EnableFramebuffer(screen);
        Rlgl.EnableScissorTest();
        for (var pass = 0; pass < list.Passes.Length; pass++)
        {
            // A texture that a camera drew keeps its pixels until the camera draws something else.
            if (list.Passes[pass].Target is not null && damage.TargetsChanged)
                DrawPass(list, pass, screen);
        }

        foreach (var changed in isSoftware ? damage.Areas : [display])
            DrawScreen(list, changed, screen);

        Rlgl.DisableScissorTest();
        if (canvas is not null)
            ShowCanvas();

        if (++frames % FramesBetweenSweeps == 0)
        {
            textures.Sweep();
            meshes.Sweep();
        }
    }

    /// <summary>Has the next frame drawn whole.</summary>
    public void DrawAllNext() => damage.Forget();

    /// <summary>Puts the picture on the screen again without drawing it. Returns false where it is not kept.</summary>
    public bool ShowAgain()
    {
        if (canvas is null)
            return false;

        Rlgl.EnableFramebuffer(canvas.FrameBuffer);
        ShowCanvas();
        return true;
    }

    public void Dispose() => canvas?.Dispose();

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

    private static void Switch(bool on, Action enable, Action disable) => (on ? enable : disable)();

    /// <summary>Starts every new picture before waiting for any, and uploads them while no target is bound.</summary>
    private void UploadTextures(DrawList list)
    {
        foreach (ref readonly var batch in list.Batches)
        {
            if (!textures.Contains(batch.State.Texture))
                batch.State.Texture.Prepare();
        }

        foreach (ref readonly var batch in list.Batches)
            _ = textures[batch.State.Texture];
    }

    /// <summary>Draws again what the cameras and the overlay show in one part of the screen.</summary>
    private void DrawScreen(DrawList list, Rect changed, uint screen)
    {
        area = changed;
        Clip(area, area);
        Wipe(new Color(0.11f, 0.09f, 0.2f, 1));
        screenHasDepth = false;
        for (var pass = 0; pass < list.Passes.Length; pass++)
        {
            if (list.Passes[pass].Target is null)
                DrawPass(list, pass, screen);
        }
    }

    private void DrawPass(DrawList list, int index, uint screen)
    {
        var pass = list.Passes[index];
        var batches = list.BatchesOf(index);
        var target = pass.Target is null ? null : textures[pass.Target];
        if (target is not null)
            Rlgl.EnableFramebuffer(target.FrameBuffer);

        var within = target is null ? area.Intersect(pass.Viewport) : pass.Viewport;
        var (x, y, width, height) = WholePixels(pass.Viewport, pass.Viewport);
        Rlgl.Viewport(x, y, width, height);
        Clip(within, pass.Viewport);
        var hasDepth = Clear(pass, screenHasDepth || target is not null, HasMeshes(batches));
        for (var batchIndex = 0; batchIndex < batches.Length; batchIndex++)
        {
            ref readonly var batch = ref batches[batchIndex];
            var reaches = target is not null || damage.Bounds[pass.FirstBatch + batchIndex].Overlaps(within);
            hasDepth |= batch.IsMesh;
            if (!reaches)
                continue;

            Clip(batch.State.Clip is { } clip ? clip.Intersect(within) : within, pass.Viewport);
            Switch(hasDepth && batch.State.DepthTest, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
            if (batch.IsMesh)
                DrawMesh(list.Meshes[batch.First], batch.State, pass);
            else
                DrawTriangles(batch, pass);
        }

        screenHasDepth |= hasDepth && target is null;
        if (target is null)
            return;

        Rlgl.EnableFramebuffer(screen);
        target.RefreshMipmaps();
    }

    private GpuTexture Canvas(Rect display)
    {
        if (canvas is not null && canvasArea == display)
            return canvas;

        canvas?.Dispose();
        canvasArea = display;
        return canvas = new GpuTexture(new RenderTexture((int)display.Width, (int)display.Height, "Screen"), isSoftware);
    }

    private void ShowCanvas()
    {
        var (width, height) = ((int)canvasArea.Width, (int)canvasArea.Height);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        NativeGl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.DisableFramebuffer();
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
            Rlgl.ColorMask(false, false, false, false);
            Wipe(default);
            Rlgl.ColorMask(true, true, true, true);
        }

        return hasDepth && pass.Clear == ClearMode.Nothing;
    }

    private void DrawMesh(in MeshDraw draw, in DrawState state, in DrawPass pass)
    {
        // A fading figure still writes depth, so that it does not show its own insides.
        Switch(draw.Surface.Shading == Shading.Toon, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(!draw.Surface.IsOpaque, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(draw.World.GetDeterminant() < 0 ? CullClockwise : CullCounterClockwise);
        UseShader(forMeshes: true, draw.World * pass.ViewProjection, state).SetSurface(draw.World, draw.Surface);
        meshes[draw.Mesh].Draw();
    }

    private void DrawTriangles(in DrawBatch batch, in DrawPass pass)
    {
        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.DisableBackfaceCulling();
        UseShader(forMeshes: false, pass.ViewProjection, batch.State);
        stream.Draw(batch.First, batch.VertexCount);
    }

    private ShaderProgram UseShader(bool forMeshes, in Matrix4x4 transform, in DrawState state)
    {
        var textured = state.Texture != Texture.White;
        if (!shaders.TryGetValue((forMeshes, textured, state.Grey), out var shader))
            shaders[(forMeshes, textured, state.Grey)] = shader = new ShaderProgram(forMeshes, textured, state.Grey);
        if (textured)
            textures[state.Texture].Bind(state.Texture);
        shader.Use(transform, state);
        return shader;
    }
}

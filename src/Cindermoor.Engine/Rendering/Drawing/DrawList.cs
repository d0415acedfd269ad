using System.Runtime.InteropServices;

namespace Cindermoor.Engine.Rendering;

/// <summary>What a frame draws, in order. Its buffers are reused, so filling it allocates nothing.</summary>
public sealed partial class DrawList
{
    private readonly List<DrawPass> passes = [];
    private readonly List<DrawBatch> batches = [];
    private readonly List<MeshDraw> meshes = [];
    private readonly List<Vertex> vertices = [];
    private readonly List<BackdropCapture> captures = [];

    /// <summary>Applied to the vertices that are added from now on.</summary>
    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    /// <summary>In pixels of the screen or target texture, from its bottom-left corner.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Multiplies the colours of new vertices by their place in an area, before <see cref="Matrix"/> applies.</summary>
    public (ColorFade Colors, Rect Area)? Fade { get; set; }

    /// <summary>Shapes the flat triangles that are added from now on.</summary>
    public ShapeMask? Mask { get; set; }

    public bool Grey { get; set; }
    public bool Additive { get; set; }

    /// <summary>Whether meshes in front hide the triangles.</summary>
    public bool DepthTest { get; set; }

    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(passes);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);
    public ReadOnlySpan<MeshDraw> Meshes => CollectionsMarshal.AsSpan(meshes);
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>The pictures to take of the screen this frame, each just before the batch that it names.</summary>
    public ReadOnlySpan<BackdropCapture> Captures => CollectionsMarshal.AsSpan(captures);

    public ReadOnlySpan<DrawBatch> BatchesOf(int pass) =>
        Batches[passes[pass].FirstBatch..(pass + 1 < passes.Count ? passes[pass + 1].FirstBatch : batches.Count)];

    public void Clear()
    {
        passes.Clear();
        batches.Clear();
        meshes.Clear();
        vertices.Clear();
        captures.Clear();
    }

    public void BeginPass(in DrawPass pass) => passes.Add(pass with { FirstBatch = batches.Count });

    /// <summary>Where the list ends now, to move what is added after it with <see cref="MoveBefore"/>.</summary>
    public DrawListMark End => new(passes.Count, batches.Count, meshes.Count, vertices.Count, captures.Count);

    /// <summary>
    /// Moves the passes added since <paramref name="from"/> to before those added since <paramref name="at"/>, as the
    /// pictures that the screen turned out to show are drawn before it.
    /// </summary>
    public void MoveBefore(DrawListMark at, DrawListMark from)
    {
        var (movedBatches, movedMeshes, movedVertices) =
            (batches.Count - from.Batches, meshes.Count - from.Meshes, vertices.Count - from.Vertices);
        var (stayingBatches, stayingMeshes, stayingVertices) =
            (from.Batches - at.Batches, from.Meshes - at.Meshes, from.Vertices - at.Vertices);
        var passSpan = CollectionsMarshal.AsSpan(passes);
        for (var index = at.Passes; index < passSpan.Length; index++)
        {
            ref var pass = ref passSpan[index];
            pass = pass with { FirstBatch = pass.FirstBatch + (index < from.Passes ? movedBatches : -stayingBatches) };
        }

        var batchSpan = CollectionsMarshal.AsSpan(batches);
        for (var index = at.Batches; index < batchSpan.Length; index++)
        {
            ref var batch = ref batchSpan[index];
            var staying = index < from.Batches;
            batch.First += batch.IsMesh
                ? staying ? movedMeshes : -stayingMeshes
                : staying ? movedVertices : -stayingVertices;
        }

        var captureSpan = CollectionsMarshal.AsSpan(captures);
        for (var index = at.Captures; index < captureSpan.Length; index++)
        {
            ref var capture = ref captureSpan[index];
            capture = capture with { Batch = capture.Batch + (index < from.Captures ? movedBatches : -stayingBatches) };
        }

        Rotate(passSpan[at.Passes..], from.Passes - at.Passes);
        Rotate(batchSpan[at.Batches..], stayingBatches);
        Rotate(CollectionsMarshal.AsSpan(meshes)[at.Meshes..], stayingMeshes);
        Rotate(CollectionsMarshal.AsSpan(vertices)[at.Vertices..], stayingVertices);
        Rotate(captureSpan[at.Captures..], from.Captures - at.Captures);
    }

    /// <summary>Puts the items from <paramref name="split"/> on before those ahead of it.</summary>
    private static void Rotate<T>(Span<T> items, int split)
    {
        items[..split].Reverse();
        items[split..].Reverse();
        items.Reverse();
    }

    public void ResetState()
    {
        Matrix = Matrix4x4.Identity;
        Clip = null;
        Fade = null;
        Mask = null;
        Grey = Additive = DepthTest = false;
    }

    /// <summary>
    /// Has the renderer take what the screen shows at this point of the frame, blurred, into <paramref name="target"/>,
    /// which then holds a picture of the whole screen; the blur goes over it the rounds given, as far as the spread says.
    /// </summary>
    public void Capture(RenderTexture target, int rounds = 2, float spread = 1) =>
        captures.Add(new BackdropCapture(target, batches.Count, rounds, spread));

    /// <summary>Adds a mesh; one drawn see-through, or without writing depth, is drawn with all that it holds inside.</summary>
    public void Mesh(Mesh mesh, in Matrix4x4 world, in Surface surface)
    {
        if (!surface.IsOpaque && mesh.WithInsides is { } whole)
            mesh = whole;

        var state = new DrawState(surface.Texture ?? Texture.White, Clip, false, surface.Shading == Shading.Additive, true);
        batches.Add(new DrawBatch(state, meshes.Count, 0));
        meshes.Add(new MeshDraw(mesh, world, surface));
    }

    /// <summary>Adds triangles, three corners each. Both sides show; no texture means plain colour.</summary>
    public void Triangles(Texture? texture, ReadOnlySpan<Vertex> corners)
    {
        if (corners.IsEmpty)
            return;

        var added = Reserve(texture ?? Texture.White, corners.Length);
        corners.CopyTo(added);
        if (Fade is var (fade, area))
        {
            foreach (ref var vertex in added)
                fade.Apply(ref vertex, area);
        }

        var matrix = Matrix;
        foreach (ref var vertex in added)
            vertex.Position = Vector3.Transform(vertex.Position, matrix);
    }

    /// <summary>Adds a quad whose corners are given in order round its edge.</summary>
    public void Quad(Texture? texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d) =>
        Triangles(texture, [a, b, c, a, c, d]);

    public void Quad(Texture? texture, Rect rect, Rect uv, Color color) =>
        Quad(
            texture,
            new Vertex(new Vector2(rect.XMin, rect.YMin), new Vector2(uv.XMin, uv.YMin), color),
            new Vertex(new Vector2(rect.XMin, rect.YMax), new Vector2(uv.XMin, uv.YMax), color),
            new Vertex(new Vector2(rect.XMax, rect.YMax), new Vector2(uv.XMax, uv.YMax), color),
            new Vertex(new Vector2(rect.XMax, rect.YMin), new Vector2(uv.XMax, uv.YMin), color));

    private Span<Vertex> Reserve(Texture texture, int count)
    {
        var first = vertices.Count;
        var state = new DrawState(texture, Clip, Grey, Additive, DepthTest, Mask);
        var passHasBatches = batches.Count > (passes.Count > 0 ? passes[^1].FirstBatch : 0);
        if (passHasBatches && !batches[^1].IsMesh && batches[^1].State == state)
            CollectionsMarshal.AsSpan(batches)[^1].VertexCount += count;
        else
            batches.Add(new DrawBatch(state, first, count));

        CollectionsMarshal.SetCount(vertices, first + count);
        return CollectionsMarshal.AsSpan(vertices)[first..];
    }
}

/// <summary>How many of each thing a <see cref="DrawList"/> held at some point of its filling.</summary>
public readonly record struct DrawListMark(int Passes, int Batches, int Meshes, int Vertices, int Captures);

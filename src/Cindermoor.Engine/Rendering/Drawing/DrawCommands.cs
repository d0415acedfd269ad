namespace Cindermoor.Engine.Rendering;

/// <summary>Turns a frame's draw list into pixels.</summary>
public interface IRenderer
{
    void Render(DrawList list);

    /// <summary>
    /// The pixels that the renderer has drawn into a picture, premultiplied and top row first; null where it holds none,
    /// as before the picture is first drawn.
    /// </summary>
    PixelBuffer? ReadBack(RenderTexture picture) => null;
}

/// <summary>One camera's view, or the overlay: where it goes, and the batches from <paramref name="FirstBatch"/> on.</summary>
public readonly record struct DrawPass(
    RenderTexture? Target,
    Rect Viewport,
    Matrix4x4 ViewProjection,
    ClearMode Clear,
    Color Background,
    int FirstBatch = 0);

/// <summary>Everything that flat triangles must share to go into one draw call.</summary>
public readonly record struct DrawState(
    Texture Texture, Rect? Clip, bool Grey, bool Additive, bool DepthTest, ShapeMask? Mask = null);

/// <summary>
/// How much of a flat triangle shows at each pixel: the alpha of <paramref name="Shape"/>'s part <paramref name="Uv"/>,
/// stretched over <paramref name="Area"/>, and less within <paramref name="Softness"/> of the area's edges. Meshes ignore it.
/// </summary>
/// <param name="Area">In pixels of the screen or target texture, from its bottom-left corner.</param>
/// <param name="Softness">In pixels, at the left and right edges and at the top and bottom ones; 0 for a hard edge.</param>
public readonly record struct ShapeMask(Rect Area, Texture Shape, Rect Uv, Vector2 Softness);

/// <summary>One draw call: a run of the list's vertices, or the mesh at <see cref="First"/> when there are none.</summary>
public record struct DrawBatch(DrawState State, int First, int VertexCount)
{
    public readonly bool IsMesh => VertexCount == 0;
}

/// <summary>A mesh placed in the world.</summary>
public readonly record struct MeshDraw(Mesh Mesh, Matrix4x4 World, Surface Surface);

/// <summary>A material's values at the moment of drawing.</summary>
public readonly record struct Surface(Shading Shading, Color Color, Color MaskedColor, Color Flash, float Grey, Texture? Texture)
{
    public bool IsOpaque => Shading == Shading.Toon && Color.A >= 1;
}

/// <summary>
/// A blurred picture of the screen to take into <paramref name="Target"/> before drawing batch <paramref name="Batch"/>,
/// blurred <paramref name="Rounds"/> times across and then up, each reaching <paramref name="Spread"/> times as far as usual.
/// </summary>
public readonly record struct BackdropCapture(RenderTexture Target, int Batch, int Rounds = 2, float Spread = 1);

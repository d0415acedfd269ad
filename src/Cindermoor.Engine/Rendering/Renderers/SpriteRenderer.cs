/*
 * Draws a sprite as a rectangle placed by its pivot, stretched, sliced or tiled. The base class
 * culls and sorts by LocalBounds before it calls Draw, so both build on DrawnSize and Flip and
 * must agree. Draw sets the list's matrix, blending, grey and clip before adding the rectangle.
 */
namespace Cindermoor.Engine.Rendering;

/// <summary>How a sprite fills the renderer's size.</summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}

/// <summary>Whether a sprite is cut to the <see cref="SpriteMask"/>.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
}

/// <summary>Draws a sprite in its object's xy plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }
    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>The size in units when sliced or tiled.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>
    /// A pivot of (0, 0) with a size of (2, 1) puts the centre at (1, 0.5), or at (-1, 0.5) with
    /// FlipX.
    /// </summary>
    protected override Bounds? LocalBounds =>
        Sprite is null
            ? null
            : new Bounds(new Vector3((new Vector2(0.5f) - Sprite.Pivot) * DrawnSize * Flip, 0), new Vector3(DrawnSize, 0));

    /// <summary>
    /// Simple mode needs a sprite, so callers check for null first.
    /// </summary>
    private Vector2 DrawnSize => DrawMode == SpriteDrawMode.Simple ? Sprite!.Size : Size;

    private Vector2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    public override void Draw(DrawList list, Camera camera)
    {
        var surface = Surface;
        var color = Color * surface.Color;
        if (Sprite is null || color.A <= 0)
            return;

        // The left matrix applies first, so the flip mirrors about the pivot, which is the local
        // origin, before the object turns or scales it.
        list.Matrix = Matrix4x4.CreateScale(new Vector3(Flip, 1)) * Transform.LocalToWorld;
        list.Additive = surface.Shading == Shading.Additive;
        list.Grey = surface.Grey > 0.5f;
        if (MaskInteraction == SpriteMaskInteraction.VisibleInsideMask)
            list.Clip = SpriteMask.ClipFor(this, camera);

        var size = DrawnSize;
        var rect = new Rect(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
        if (DrawMode == SpriteDrawMode.Tiled)
            list.Tiled(Sprite, rect, color, 1 / Sprite.PixelsPerUnit);
        else if (DrawMode == SpriteDrawMode.Sliced)
            list.Sliced(Sprite, rect, color, 1 / Sprite.PixelsPerUnit);
        else
            list.Sprite(Sprite, rect, color);
    }
}

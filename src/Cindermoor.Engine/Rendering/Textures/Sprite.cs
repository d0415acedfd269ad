namespace Cindermoor.Engine.Rendering;

/// <summary>A region of a texture, with a pivot and a nine-slice border.</summary>
public sealed class Sprite : EngineObject
{
    public const float DefaultPixelsPerUnit = 100;

    public Sprite(Texture texture) : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f))
    {
    }

    public Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        Texture = texture;
        Name = texture.Name;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Uv = new Rect(rect.X / texture.Width, rect.Y / texture.Height, rect.Width / texture.Width, rect.Height / texture.Height);
    }

    public Texture Texture { get; }

    /// <summary>In pixels from the texture's bottom-left corner.</summary>
    public Rect Rect { get; }

    public Rect Uv { get; }

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The pixels that do not stretch: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>The size in world units.</summary>
    public Vector2 Size => new Vector2(Rect.Width, Rect.Height) / PixelsPerUnit;

    public Bounds Bounds => new(new Vector3((new Vector2(0.5f) - Pivot) * Size, 0), new Vector3(Size, 0));

    /// <summary>Takes border, pivot and scale from the root's data-border, data-pivot and data-ppu attributes.</summary>
    public static Sprite FromSvg(string name, string svg)
    {
        var header = SvgHeader.Parse(svg);
        var whole = new Rect(0, 0, header.Width, header.Height);
        return new Sprite(new SvgTexture(name, svg, header), whole, header.Pivot, header.PixelsPerUnit, header.Border);
    }
}

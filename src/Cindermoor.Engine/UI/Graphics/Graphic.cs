namespace Cindermoor.Engine.UI;

/// <summary>Something drawn in a rectangle. An object shows one graphic.</summary>
public abstract class Graphic : UIComponent
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool Grey { get; set; }

    /// <summary>Adds its light to what lies behind, as a glow does.</summary>
    public bool Additive { get; set; }

    /// <summary>Whether it catches the pointer, even while it is transparent.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>How far outside its rectangle it still catches the pointer.</summary>
    public float RaycastMargin { get; set; }

    /// <summary>The darkening of a pressed control.</summary>
    internal float Shade { get; set; } = 1;

    internal virtual bool Catches(Vector2 localPoint) => RectTransform.Rect.Inflate(RaycastMargin).Contains(localPoint);

    /// <summary>Draws in the rectangle's own space, with every colour multiplied by the tint.</summary>
    protected internal abstract void Draw(DrawList list, Color tint, Canvas canvas, Camera? camera);
}

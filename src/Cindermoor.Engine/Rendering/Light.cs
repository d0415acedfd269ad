namespace Cindermoor.Engine.Rendering;

/// <summary>The colour and strength of a light source, as timelines animate them.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;
}

namespace Vexhollow.Devevez;

/// <summary>Layers of tiled pictures that slide behind a list, each at a pace of its own.</summary>
public sealed class ParallaxBackground : Component
{
    internal List<ParallaxBackgroundLayer> layers = [];

    public float Position { get; set; }

    protected override void OnStart()
    {
        LayoutSystem.Flush();
        layers.ForEach(layer => layer.Initialize());
    }

    protected override void OnLateUpdate()
    {
        foreach (var layer in layers)
            layer.UpdatePosition(Position);
    }
}

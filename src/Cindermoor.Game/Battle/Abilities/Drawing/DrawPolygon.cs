namespace Vexhollow.Devevez;

/// <summary>Fills the outline of its points with half-clear green, on the frame after it is asked to.</summary>
public sealed class DrawPolygon : Component
{
    public static readonly Color Fill = new(0, 1, 0, 0.5f);

    public Vector2[] pathPolygons = [];
    public bool isDraw;

    internal MeshRenderer? meshRenderer;

    protected override void OnUpdate()
    {
        if (!isDraw)
            return;
        Draw();
        isDraw = false;
    }

    private void Draw()
    {
        meshRenderer ??= AddRenderer();
        meshRenderer.Mesh = ShapeMeshes.Build("Polygon", pathPolygons, Fill);
    }

    private MeshRenderer AddRenderer()
    {
        var renderer = Object.AddComponent<MeshRenderer>();
        renderer.Material = new Material(Shading.Unlit) { Name = "Sprites/Default" };
        return renderer;
    }
}

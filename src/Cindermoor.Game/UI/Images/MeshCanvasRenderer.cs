/*
 * Draws the mesh it was last given by expanding its indexed triangles into tinted canvas vertices,
 * and draws nothing while it has none. Enabling and disabling keep the shared list of active
 * renderers up to date.
 */
namespace Vexhollow.Devevez;

/// <summary>Draws any flat mesh as a part of a canvas.</summary>
public class MeshCanvasRenderer : Graphic
{
    /// <summary>Every enabled one.</summary>
    internal static readonly List<MeshCanvasRenderer> kActive = [];

    private Mesh? mesh;
    private Texture? texture;

    public void SetMesh(Mesh? mesh) => this.mesh = mesh;

    public void SetTexture(Texture? texture) => this.texture = texture;

    public void SetColor(Color color) => Color = color;

    public void SetMaterial(Material material) => (Grey, Additive) = (material.Grey > 0, material.Shading == Shading.Additive);

    protected override void OnEnable()
    {
        base.OnEnable();
        kActive.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        kActive.Remove(this);
    }

    protected override void Draw(DrawList list, Color tint, Canvas canvas, Camera? camera)
    {
        if (mesh is { Vertices: var vertices })
        {
            // A vertex used by two triangles is written twice, so a quad of 4 vertices and 6
            // indices yields 6.
            list.Triangles(texture, [.. mesh.Indices.Select(i => new Vertex(vertices[i].Position, vertices[i].Uv, tint))]);
        }
    }
}

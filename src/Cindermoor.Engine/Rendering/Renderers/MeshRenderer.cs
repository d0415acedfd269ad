/*
 * Queues its mesh with the object's world matrix and resolved surface, skipping a missing mesh or
 * zero alpha, while the base class culls by the mesh's box.
 */
namespace Cindermoor.Engine.Rendering;

/// <summary>Draws a mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    protected override Bounds? LocalBounds => Mesh?.Bounds;

    protected override bool IsOpaque => Surface.IsOpaque;

    public override void Draw(DrawList list, Camera camera)
    {
        if (Mesh is not null && Surface is { Color.A: > 0 } surface)
        {
            var world = Transform.LocalToWorld;
            // A scale exactly at the limit already takes the lighter mesh.
            var mesh = Mesh.Lighter is { } lighter && camera.PixelsPerUnit(world) <= Mesh.LightPixelsPerUnit ? lighter : Mesh;
            list.Mesh(mesh, world, surface);
        }
    }
}

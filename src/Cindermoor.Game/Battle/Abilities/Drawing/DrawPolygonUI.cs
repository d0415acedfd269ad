/*
 * Fills one fixed outline in the interface. OnStart gives each corner a random colour and cuts the
 * outline into triangles, then Draw turns those triangles into interface vertices and passes them
 * to the draw list.
 */
namespace Vexhollow.Devevez;

/// <summary>A fixed twelve-cornered outline filled in the interface, each corner of a colour of its own chosen at start.</summary>
public sealed class DrawPolygonUI : Graphic
{
    public static readonly Vector2[] Outline =
    [
        new(0, 0), new(0, 100), new(100, 100), new(100, 200), new(0, 200), new(0, 300), new(300, 300), new(300, 200),
        new(200, 200), new(200, 100), new(300, 100), new(300, 0),
    ];

    /// <summary>
    /// Indexed like Outline, so a corner shared by several triangles keeps one colour in all of
    /// them.
    /// </summary>
    private Color[] colours = [];
    private Vertex[] corners = [];

    public Mesh? mesh { get; private set; }

    protected override void OnStart()
    {
        colours = [.. Outline.Select(_ => Color.FromHsv(Rng.Value, Rng.Value, Rng.Value))];
        var vertices = Outline.Select((point, i) => new MeshVertex(new Vector3(point, 0), Vector3.Zero, Vector2.Zero, Vertex.Pack(colours[i])));
        mesh = new Mesh([.. vertices], Triangulation.EarClip(Outline), "Polygon");
        // Holds one entry per triangle corner: 12 outline points ear-clip to 10 triangles, so 30
        // entries, refilled on each Draw.
        corners = new Vertex[mesh.Indices.Length];
    }

    protected override void Draw(DrawList list, Color tint, Canvas canvas, Camera? camera)
    {
        if (mesh is null)
            return;
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = mesh.Indices[i];
            corners[i] = new Vertex(Outline[corner], Vector2.Zero, colours[corner] * Color * tint);
        }

        list.Triangles(null, corners);
    }
}

using Cindermoor.Engine.Rendering;

namespace Cindermoor.Engine.Animation;

/// <summary>A ribbon through points that always faces the camera. The material gives its texture, tint and blending.</summary>
public class LineRenderer : Renderer
{
    /// <summary>A second material colour, by which effects tint a line.</summary>
    public const string TintKey = "_Color0";

    public List<Vector3> Points { get; } = [Vector3.Zero, Vector3.Zero];

    public int PositionCount
    {
        get => Points.Count;
        set
        {
            // One point at a time, through the list's plainest steps: the wider ones are compiled afresh for points
            // the first time an effect sets a line's length.
            while (Points.Count > value)
                Points.RemoveAt(Points.Count - 1);
            while (Points.Count < value)
                Points.Add(Vector3.Zero);
        }
    }

    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public Vector3 GetPosition(int index) => Points[index];

    public void SetPosition(int index, Vector3 position) => Points[index] = position;

    public void SetPositions(params ReadOnlySpan<Vector3> positions)
    {
        Points.Clear();
        Points.AddRange(positions);
    }

    public override void Draw(DrawList list, Camera camera)
    {
        var surface = Surface;
        var tint = surface.Color * SharedMaterial.GetColor(TintKey, Color.White);
        list.Additive = surface.Shading == Shading.Additive;
        (Vertex Left, Vertex Right) previous = default;
        for (var i = 0; i < Points.Count && Points.Count > 1; i++)
        {
            var edge = EdgeAt(i, camera.Transform.Forward, tint);
            if (i > 0)
            {
                list.Quad(surface.Texture, previous.Left, previous.Right, edge.Right, edge.Left);
            }

            previous = edge;
        }
    }

    private (Vertex Left, Vertex Right) EdgeAt(int index, Vector3 view, Color tint)
    {
        var share = (float)index / (Points.Count - 1);
        var way = WorldPoint(index + 1) - WorldPoint(index - 1);
        var side = Vector3.Cross(way, view).Normalized * float.Lerp(StartWidth, EndWidth, share) / 2;
        var color = Color.Lerp(StartColor, EndColor, share) * tint;
        var point = WorldPoint(index);
        return (new Vertex(point - side, new Vector2(share, 0), color), new Vertex(point + side, new Vector2(share, 1), color));
    }

    private Vector3 WorldPoint(int index)
    {
        var point = Points[Math.Clamp(index, 0, Points.Count - 1)];
        return UseWorldSpace ? point : Transform.TransformPoint(point);
    }
}

namespace Vexhollow.Devevez;

/// <summary>
/// A shape that the pointer draws vertex by vertex. While drawn its last vertex follows the pointer, and each move
/// rebuilds its mesh, outline and collider; once finished it can be let fall under 2D physics.
/// </summary>
public abstract class DrawShape(int capacity) : Component
{
    public Color FillColor = Color.White;

    protected readonly List<Vector2> _vertices = new(capacity);
    private bool _simulating;

    internal MeshRenderer meshFilter = null!;
    internal Rigidbody2D body = null!;
    internal LineRenderer line = null!;

    /// <summary>All its vertices are placed.</summary>
    public abstract bool ShapeFinished { get; }

    public bool SimulatingPhysics
    {
        get => _simulating;
        set
        {
            _simulating = value;
            body.BodyType = value ? RigidbodyType2D.Dynamic : RigidbodyType2D.Static;
        }
    }

    public IReadOnlyList<Vector2> Vertices => _vertices;

    public void AddVertex(Vector2 vertex)
    {
        if (ShapeFinished)
            return;
        _vertices.Add(vertex);
        UpdateShape(vertex);
    }

    /// <summary>Moves the last vertex there and rebuilds the shape; a shape of one vertex has nothing to build.</summary>
    public void UpdateShape(Vector2 newVertex)
    {
        if (_vertices.Count < 2)
            return;
        _vertices[^1] = newVertex;
        var mesh = Rebuild();
        meshFilter.Mesh = mesh;
        line.PositionCount = mesh.Vertices.Length;
        for (var i = 0; i < mesh.Vertices.Length; i++)
            line.SetPosition(i, mesh.Vertices[i].Position);
    }

    /// <summary>Places the object, sizes its collider, and returns its mesh around the object.</summary>
    protected abstract Mesh Rebuild();

    /// <summary>Where the object goes, keeping its depth.</summary>
    protected void PlaceAt(Vector2 point) => Transform.Position = new Vector3(point, Transform.Position.Z);

    protected Vector2 Centre() => _vertices.Aggregate(Vector2.Zero, (sum, vertex) => sum + vertex) / _vertices.Count;

    protected override void OnCreate()
    {
        meshFilter = GetComponent<MeshRenderer>()!;
        body = GetComponent<Rigidbody2D>()!;
        body.UseAutoMass = true;
        line = GetComponent<LineRenderer>()!;
    }
}

namespace Vexhollow.Devevez;

/// <summary>
/// Draws shapes with the mouse on the plane of x and y: a click starts a shape of the current mode and places each
/// further vertex, the last vertex follows the pointer in between, and the click after the last vertex lets the shape
/// fall. So a circle or a rectangle takes two clicks and a triangle three.
/// </summary>
public sealed class DrawController : Component
{
    public enum DrawMode
    {
        Rectangle = 0,
        Circle = 1,
        Triangle = 2,
    }

    public DrawMode Mode;
    public DrawShape RectanglePrefab = null!;
    public DrawShape CirclePrefab = null!;
    public DrawShape TrianglePrefab = null!;

    private readonly List<DrawShape> _allShapes = [];
    private Dictionary<DrawMode, DrawShape> _drawModeToPrefab = [];

    public DrawShape? CurrentShapeToDraw { get; private set; }

    /// <summary>The current shape follows the pointer.</summary>
    public bool IsDrawingShape { get; private set; }

    public IReadOnlyList<DrawShape> AllShapes => _allShapes;

    public void AddShapeVertex(Vector2 position)
    {
        if (CurrentShapeToDraw is null)
        {
            var shape = Instantiate(_drawModeToPrefab[Mode]);
            shape.Object.Name = "Shape " + _allShapes.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            shape.AddVertex(position);
            shape.AddVertex(position);
            (CurrentShapeToDraw, IsDrawingShape) = (shape, true);
            _allShapes.Add(shape);
            return;
        }

        IsDrawingShape = !CurrentShapeToDraw.ShapeFinished;
        if (IsDrawingShape)
        {
            CurrentShapeToDraw.AddVertex(position);
        }
        else
        {
            CurrentShapeToDraw.SimulatingPhysics = true;
            CurrentShapeToDraw = null;
        }
    }

    public void UpdateShapeVertex(Vector2 position) => CurrentShapeToDraw?.UpdateShape(position);

    /// <summary>For the mode buttons; the name must be a mode's own, in its own case.</summary>
    public void SetDrawMode(string mode) => Mode = Enum.Parse<DrawMode>(mode);

    protected override void OnCreate() => _drawModeToPrefab = new()
    {
        [DrawMode.Rectangle] = RectanglePrefab, [DrawMode.Circle] = CirclePrefab, [DrawMode.Triangle] = TrianglePrefab,
    };

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        var world = camera.ScreenToWorldPoint(Input.PointerPosition);
        var pointer = new Vector2(world.X, world.Y);
        if (Input.PointerReleased && !EventSystem.IsPointerOverUI())
            AddShapeVertex(pointer);
        else if (CurrentShapeToDraw is not null && IsDrawingShape)
            UpdateShapeVertex(pointer);
    }
}

/*
 * Drives a DrawController by feeding it vertices or taps and checks the outline, mesh, collider
 * and body of the shapes it makes, then checks two polygon fillers that work without it. A shape
 * starts at the first click, follows the pointer through UpdateShapeVertex, and is released to
 * physics by its last click, after which there is no current shape. Controller and Shape build the
 * controller and its prefabs in code. The polygon tests ask for a drawing and look at the mesh
 * after a step.
 */
namespace Cindermoor.Game.Tests;

/// <summary>Shapes drawn with the mouse, and the filled outlines drawn from lists of points.</summary>
public sealed class ShapeDrawingTests : GameTest
{
    /// <summary>
    /// The number is the count of clicks a shape takes: a circle or rectangle is finished by its
    /// second and a triangle by its third.
    /// </summary>
    [Theory]
    [InlineData(DrawController.DrawMode.Circle, 2)]
    [InlineData(DrawController.DrawMode.Rectangle, 2)]
    [InlineData(DrawController.DrawMode.Triangle, 3)]
    public void AShapeFallsOnlyAtTheClickAfterItsLastVertexAndEachIsNamedByItsPlace(DrawController.DrawMode mode, int clicks)
    {
        var draw = Controller(mode);

        // Places all vertices but the last, at (0, 0) and for a triangle also (1, 2), so the shape
        // is still being drawn below.
        for (var click = 0; click < clicks - 1; click++)
            draw.AddShapeVertex(new Vector2(click, click * 2));
        // The reference is kept because the controller drops its current shape at the finishing
        // click.
        var shape = draw.CurrentShapeToDraw!;
        Assert.Equal((true, false, RigidbodyType2D.Static), (draw.IsDrawingShape, shape.SimulatingPhysics, shape.body.BodyType));

        draw.AddShapeVertex(new Vector2(5, 5));
        Assert.Equal((false, true, RigidbodyType2D.Dynamic), (draw.IsDrawingShape, shape.SimulatingPhysics, shape.body.BodyType));
        Assert.Null(draw.CurrentShapeToDraw);

        // One click more begins a second shape, whose name takes its place in the list, counted
        // from 0.
        draw.AddShapeVertex(Vector2.One);
        Assert.Equal(["Shape 0", "Shape 1"], draw.AllShapes.Select(drawn => drawn.Name));
    }

    [Theory]
    [InlineData(2, 50)]
    [InlineData(0.1f, 40)]
    public void ACircleStandsAtItsCentreWithMoreSegmentsTheWiderItIs(float radius, int segments)
    {
        var draw = Controller(DrawController.DrawMode.Circle);

        draw.AddShapeVertex(new Vector2(3, 1));
        // Moving the pointer straight up by the radius makes the distance to the centre the radius
        // itself.
        draw.UpdateShapeVertex(new Vector2(3, 1 + radius));

        var circle = (DrawCircle)draw.CurrentShapeToDraw!;
        Assert.Equal(new Vector2(3, 1), circle.Transform.Position.XY);
        Assert.Equal(radius, circle.shapeCollider.Radius, 4);
        // The mesh has one vertex per segment and none at the centre, and the line has as many
        // points.
        Assert.Equal((segments, segments), (circle.meshFilter.Mesh!.Vertices.Length, circle.line.PositionCount));
        // Vertices are relative to the centre, so the largest x is the radius and not 3 more than
        // it.
        Assert.Equal(radius, circle.meshFilter.Mesh.Vertices.Max(vertex => vertex.Position.X), 4);
    }

    /// <summary>
    /// The corners (1, 1) and (3, 4) give a centre of (2, 2.5) and a span of 2 by 3. The outline is
    /// relative to that centre, hence the halves 1 and 1.5, and the fill is two triangles with 6
    /// indices.
    /// </summary>
    [Fact]
    public void ARectangleIsCentredBetweenItsCornersWithABoxOfTheirSpan()
    {
        var draw = Controller(DrawController.DrawMode.Rectangle);

        draw.AddShapeVertex(new Vector2(1, 1));
        draw.UpdateShapeVertex(new Vector2(3, 4));

        var rectangle = (DrawRectangle)draw.CurrentShapeToDraw!;
        Assert.Equal((new Vector2(2, 2.5f), new Vector2(2, 3)), (rectangle.Transform.Position.XY, rectangle.shapeCollider.Size));
        Assert.Equal([new(-1, -1.5f, 0), new(-1, 1.5f, 0), new(1, 1.5f, 0), new(1, -1.5f, 0)], rectangle.line.Points);
        Assert.Equal(6, rectangle.meshFilter.Mesh!.Indices.Length);
    }

    [Fact]
    public void ATrianglesLastCornerFollowsThePointerAndEveryMoveRebuildsIt()
    {
        var draw = Controller(DrawController.DrawMode.Triangle);
        draw.AddShapeVertex(Vector2.Zero);
        draw.UpdateShapeVertex(new Vector2(4, 0));
        // This click fixes the second corner; from here on the pointer moves the third.
        draw.AddShapeVertex(new Vector2(4, 0));

        draw.UpdateShapeVertex(new Vector2(0, 3));

        var triangle = (DrawTriangle)draw.CurrentShapeToDraw!;
        Assert.False(triangle.SimulatingPhysics);
        // The shape stands at the mean of its corners: (0 + 4 + 0) / 3 and (0 + 0 + 3) / 3.
        Assert.Equal(new Vector2(4 / 3f, 1), triangle.Transform.Position.XY);
        Vector2[] corners = [new(-4 / 3f, -1), new(8 / 3f, -1), new(-4 / 3f, 2)];
        // Thirds have no exact float value, so the corners are compared by distance.
        Assert.All(corners.Zip(triangle.shapeCollider.Points), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 1e-4f));
        // The mass of 6 equals the area, half of 4 × 3.
        Assert.Equal((3, 3, 6f), (triangle.meshFilter.Mesh!.Indices.Length, triangle.line.PositionCount, triangle.body.Mass));
    }

    [Fact]
    public void AClickOverTheInterfaceNeitherStartsNorFinishesAShape()
    {
        // Taps are given in screen positions, so this test needs a main camera, unlike those that
        // add vertices directly.
        new Node("Camera").Tag(Camera.MainTag).With(new Camera { Orthographic = true }).Position(0, 0, -10).Spawn();
        var draw = Controller(DrawController.DrawMode.Circle);
        InputFeed.Tap(new Vector2(100, 100));
        Step();
        Step();
        Assert.NotNull(draw.CurrentShapeToDraw);

        // The dimmer is added only now, so that the first tap reaches the scene and starts the
        // circle. The second would have finished it had the interface not been in the way.
        Kit.Canvas("Canvas", 0, Kit.Dimmer()).Spawn();
        InputFeed.Tap(new Vector2(200, 100));
        Step();
        Step();

        // One shape shows that no second was begun, and the drawing flag shows that the first was
        // not closed.
        Assert.Equal((1, true), (draw.AllShapes.Count, draw.IsDrawingShape));
        Assert.False(draw.AllShapes[0].SimulatingPhysics);
    }

    [Fact]
    public void TheModeIsChosenByItsExactName()
    {
        var draw = Controller(DrawController.DrawMode.Rectangle);

        draw.SetDrawMode("Circle");

        Assert.Equal(DrawController.DrawMode.Circle, draw.Mode);
        // The case of the letters counts, so a caller must pass the name just as the enum spells
        // it.
        Assert.Throws<ArgumentException>(() => draw.SetDrawMode("circle"));
    }

    [Fact]
    public void APolygonIsFilledHalfClearGreenOnTheFrameAfterItIsAskedAndKeepsItsRenderer()
    {
        // Five points with a dent at (2, 1) make a concave outline, which must come out as 5 - 2 =
        // 3 triangles, or 9 indices.
        var polygon = new Node("Polygon").With<DrawPolygon>(drawn => drawn.pathPolygons = [new(0, 0), new(4, 0), new(4, 4), new(2, 1), new(0, 4)])
            .Spawn().GetComponent<DrawPolygon>()!;
        Step();
        Assert.Null(polygon.GetComponent<MeshRenderer>());

        polygon.isDraw = true;
        Step();
        var renderer = polygon.GetComponent<MeshRenderer>()!;
        // The flag is a single request: the step that draws also clears it, so it has to be set
        // again after the points change.
        Assert.Equal((false, 9, "Sprites/Default"), (polygon.isDraw, renderer.Mesh!.Indices.Length, renderer.SharedMaterial.Name));
        Assert.All(renderer.Mesh.Vertices, vertex => Assert.Equal(Vertex.Pack(DrawPolygon.Fill), vertex.PackedColor));

        polygon.pathPolygons = [new(0, 0), new(1, 0), new(0, 1)];
        polygon.isDraw = true;
        Step();
        // The second drawing swaps the mesh on the renderer that is already there instead of
        // adding another.
        Assert.Single(polygon.Object.GetComponents<MeshRenderer>());
        Assert.Equal(3, polygon.GetComponent<MeshRenderer>()!.Mesh!.Indices.Length);
    }

    [Fact]
    public void TheInterfaceOutlineIsCutIntoTenTrianglesOfItsOwnCorners()
    {
        var outline = Kit.Canvas("Canvas", 0, Kit.Rect("Outline").With<DrawPolygonUI>()).Spawn().GetComponentInChildren<DrawPolygonUI>()!;
        Step();

        // Cutting 12 corners without adding any gives 12 - 2 = 10 triangles and so 30 indices.
        Assert.Equal((12, 30), (outline.mesh!.Vertices.Length, outline.mesh.Indices.Length));
        Assert.Equal(DrawPolygonUI.Outline, outline.mesh.Vertices.Select(vertex => vertex.Position.XY));
    }

    private static DrawController Controller(DrawController.DrawMode mode) =>
        new Node("Draw").With<DrawController>(draw =>
        {
            draw.Mode = mode;
            draw.CirclePrefab = Shape<DrawCircle, CircleCollider2D>();
            draw.RectanglePrefab = Shape<DrawRectangle, BoxCollider2D>();
            draw.TrianglePrefab = Shape<DrawTriangle, PolygonCollider2D>();
        }).Spawn().GetComponent<DrawController>()!;

    /// <summary>
    /// The collider type must be the one the shape works with, as in the three pairs above. The
    /// body starts Static, the state the shapes are expected to keep until their last click.
    /// </summary>
    private static TShape Shape<TShape, TCollider>()
        where TShape : DrawShape, new()
        where TCollider : Collider2D, new() =>
        Node.Prototype(() => new Node(typeof(TShape).Name).With<MeshRenderer>().With<LineRenderer>().With<Rigidbody2D>(
                body => body.BodyType = RigidbodyType2D.Static).With<TCollider>().With<TShape>())
            .Object.GetComponent<TShape>()!;
}

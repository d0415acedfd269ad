/*
 * Checks what a mesh can drop and make again: its merged triangles, a lighter form with simpler
 * balls, and triangles hidden inside solid shapes. MeshBuilder collects shapes and Build turns
 * them into a Mesh, whose arrays are read through Vertices and Indices. Most tests build the same
 * figure twice with one difference, such as DropsHidden, and compare the outcomes. The last one
 * follows such a mesh into a DrawList, which picks the form to draw.
 */
namespace Cindermoor.Engine.Tests;

public sealed class MeshTests : HostedTest
{
    [Fact]
    public void AMeshOfPartsLetsGoOfItsMergedTrianglesAndMergesTheSameOnesWhenAskedAgain()
    {
        var mesh = new MeshBuilder()
            .Add(Primitives.Sphere, Color.Red, new Vector3(1, 2, 3), new Vector3(1, 2, 1))
            .Box(Color.Blue, new Vector3(-4, 0, 0), Vector3.One, new Vector3(0, 30, 0))
            .Build("Figure");
        // The arrays are taken before the release, so that they can be compared with those merged
        // afterwards: another object, but the same content.
        var (vertices, indices, bounds) = (mesh.Vertices, mesh.Indices, mesh.Bounds);

        mesh.Release();

        Assert.True(mesh.CanMakeAgain);
        Assert.NotSame(vertices, mesh.Vertices);
        Assert.Equal(vertices, mesh.Vertices);
        Assert.Equal(indices, mesh.Indices);
        Assert.Equal(bounds, mesh.Bounds);
    }

    [Fact]
    public void ALighterMeshHasBeadsForItsSmallBallsAndTheirInkAndKeepsTheRest()
    {
        // Only the hand differs between two figures, so equal arrays prove that the small ball
        // alone was exchanged, while globe and box stayed.
        static MeshBuilder Figure(Mesh hand) => new MeshBuilder()
            .Add(Primitives.Globe, Color.White, Vector3.Zero, Vector3.One)
            .Add(hand, Color.Red, Vector3.One, new Vector3(0.2f, 0.25f, 0.2f))
            .Box(Color.Blue, -Vector3.One, new Vector3(0.2f));

        var mesh = Figure(Primitives.Sphere).Build();

        Assert.Equal(Figure(Primitives.Bead).Build().Vertices, mesh.Lighter!.Vertices);
        Assert.Equal(Figure(Primitives.Bead).Build().Indices, mesh.Lighter.Indices);
        // There is no lighter form when nothing can be exchanged, as with a bead or a globe alone,
        // so callers must expect null.
        Assert.Null(Figure(Primitives.Bead).Build().Lighter);
        Assert.Null(new MeshBuilder().Add(Primitives.Globe, Color.White, Vector3.Zero, Vector3.One).Build().Lighter);
    }

    [Fact]
    public void AMeshGivenItsTrianglesKeepsThem()
    {
        var vertices = new MeshVertex[] { new(Vector3.Zero, Vector3.UnitZ, Vector2.Zero, 0), new(Vector3.UnitX, Vector3.UnitZ, Vector2.UnitX, 0), new(Vector3.UnitY, Vector3.UnitZ, Vector2.UnitY, 0) };
        var mesh = new Mesh(vertices, [0, 1, 2]);

        // A mesh made from finished arrays has no parts to merge again, so the release must leave
        // them in place.
        mesh.Release();

        Assert.False(mesh.CanMakeAgain);
        Assert.Same(vertices, mesh.Vertices);
    }
}

/// <summary>
/// With DropsHidden the builder leaves out triangles that lie inside solid shapes; a builder
/// without it gives the full figure to compare with.
/// </summary>
public sealed class HiddenTrianglesTests : HostedTest
{
    private static readonly Vector3 Turned = new(20, 35, -10);

    [Fact]
    public void ABallSunkWholeInALeaningEggLeavesTheMeshAsTheEggAlone()
    {
        var egg = Egg(new MeshBuilder { DropsHidden = true });
        // The ball's centre is 0.14 from the egg's and its longest half axis 0.2, together 0.34.
        // The egg's shortest half axis is 0.5, so the ball lies inside however both are turned.
        egg.Sphere(Color.Red, new Vector3(0.1f, 0.1f, 0), new Vector3(0.3f, 0.4f, 0.3f), Turned);

        var alone = Egg(new MeshBuilder()).Build();
        var built = egg.Build();

        Assert.Equal(Corners(alone), Corners(built));
        Assert.True(built.Vertices.Length <= alone.Vertices.Length);
    }

    [Theory]
    [InlineData(0.8f, 0.6f, false)] // across the egg's surface: the half inside goes
    [InlineData(0.92f, 0.1f, true)] // inside the egg's ink, which is not solid, but outside the egg
    public void WhatReachesOutOfTheSolidShapesStays(float x, float size, bool allStay)
    {
        MeshBuilder Build(MeshBuilder builder) =>
            builder.Add(Primitives.Globe, Color.White, Vector3.Zero, new Vector3(1.6f, 1.2f, 1), outline: 0.4f)
                .Sphere(Color.Red, new Vector3(x, 0, 0), new Vector3(size));

        var (kept, dropped) = (Build(new MeshBuilder()).Build(), Build(new MeshBuilder { DropsHidden = true }).Build());

        if (allStay)
            Assert.Equal(kept.Indices.Length, dropped.Indices.Length);
        else
            Assert.InRange(dropped.Indices.Length, kept.Indices.Length - (Primitives.Sphere.Indices.Length * 2) + 3, kept.Indices.Length - 3);
    }

    [Fact]
    public void OnlyShapesDrawnAsThemselvesHide()
    {
        // The small ball lies within both the finished mesh and the disc's width, yet equal index
        // counts show that neither hides it.
        var finished = new MeshBuilder().Sphere(Color.White, Vector3.Zero, new Vector3(3)).Build();
        var mesh = new MeshBuilder { DropsHidden = true }
            .Add(finished, Matrix4x4.Identity)
            .Disc(Color.White, Vector3.Zero, new Vector3(3, 1, 3))
            .Sphere(Color.Red, Vector3.Zero, new Vector3(0.4f))
            .Build();
        var kept = new MeshBuilder()
            .Add(finished, Matrix4x4.Identity)
            .Disc(Color.White, Vector3.Zero, new Vector3(3, 1, 3))
            .Sphere(Color.Red, Vector3.Zero, new Vector3(0.4f))
            .Build();

        Assert.Equal(kept.Indices.Length, mesh.Indices.Length);
    }

    /// <summary>
    /// Only an opaque toon surface may use the mesh without its insides. A fading, ghost or unlit
    /// one would show the gap, so the list must take WithInsides.
    /// </summary>
    [Theory]
    [InlineData(Shading.Toon, 1, false)]
    [InlineData(Shading.Toon, 0.5f, true)] // fading
    [InlineData(Shading.Ghost, 1, true)]
    [InlineData(Shading.Unlit, 1, true)]
    public void DrawnSeeThroughAMeshShowsWhatItLeavesOutWhenSolid(Shading shading, float alpha, bool showsInsides)
    {
        MeshBuilder Build(MeshBuilder builder) => Egg(builder).Sphere(Color.Red, Vector3.Zero, new Vector3(0.3f));
        var (mesh, whole) = (Build(new MeshBuilder { DropsHidden = true }).Build(), Build(new MeshBuilder()).Build());
        var list = new DrawList();

        list.Mesh(mesh, Matrix4x4.Identity, new Surface(shading, Color.White.WithAlpha(alpha), Color.White, default, 0, null));

        var drawn = list.Meshes[0].Mesh;
        Assert.Equal(Corners(showsInsides ? whole : mesh), Corners(drawn));
        // The very same object is expected, so drawing must not build a new mesh.
        Assert.Same(drawn, showsInsides ? mesh.WithInsides : mesh);
    }

    /// <summary>
    /// Follows the indices to the vertices in drawing order, so that two meshes which number their
    /// vertices differently still compare as equal when they draw the same triangles.
    /// </summary>
    private static IEnumerable<MeshVertex> Corners(Mesh mesh) => mesh.Indices.Select(index => mesh.Vertices[index]);

    private static MeshBuilder Egg(MeshBuilder builder) =>
        builder.Add(Primitives.Globe, Color.White, Vector3.Zero, new Vector3(1.6f, 1.2f, 1), Turned, outline: 0.4f);
}

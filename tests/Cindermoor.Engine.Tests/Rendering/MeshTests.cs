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
        var (vertices, indices, bounds) = (mesh.Vertices, mesh.Indices, mesh.Bounds);

        mesh.Release();

        Assert.True(mesh.CanMakeAgain);
        Assert.NotSame(vertices, mesh.Vertices);
        Assert.Equal(vertices, mesh.Vertices);
        Assert.Equal(indices, mesh.Indices);
        Assert.Equal(bounds, mesh.Bounds);
    }

    [Fact]
    public void AMeshGivenItsTrianglesKeepsThem()
    {
        var vertices = new MeshVertex[] { new(Vector3.Zero, Vector3.UnitZ, Vector2.Zero, 0), new(Vector3.UnitX, Vector3.UnitZ, Vector2.UnitX, 0), new(Vector3.UnitY, Vector3.UnitZ, Vector2.UnitY, 0) };
        var mesh = new Mesh(vertices, [0, 1, 2]);

        mesh.Release();

        Assert.False(mesh.CanMakeAgain);
        Assert.Same(vertices, mesh.Vertices);
    }
}

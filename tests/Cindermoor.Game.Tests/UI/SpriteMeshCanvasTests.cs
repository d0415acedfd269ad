/*
 * Checks how SpriteMeshCanvasInstance bakes a sprite's mesh into its 512 by 512 rectangle, and
 * that it stays quiet while it has no mesh.
 */
using Cindermoor.Engine.UI;

namespace Cindermoor.Game.Tests;

public sealed class SpriteMeshCanvasTests : GameTest
{
    [Fact]
    public void ASpriteFillsItsRectangleAtAHundredPixelsAUnitOnEveryBake()
    {
        var skin = new SpriteMeshCanvasInstance
        {
            Mesh = new Mesh([new MeshVertex(new Vector3(1, -0.5f, 0.25f), Vector3.UnitZ, Vector2.Zero, 0)], [0, 0, 0]),
            Texture = new Texture(256, 256),
        };
        new Node("Skin", new RectTransform { SizeDelta = new Vector2(512, 512) }).With(skin).Spawn();

        var first = skin.PopulateMesh();
        var second = skin.PopulateMesh();
        Assert.Same(first, second);
        // The texture is 256 pixels, or 2.56 units at 100 pixels a unit, and 512 / 2.56 gives a
        // scale of 200: x 1 becomes 200, y -0.5 becomes -100, z stays 0.25. The second bake is
        // read because scaling an already scaled vertex would show there.
        Assert.Equal(new Vector3(200, -100, 0.25f), second.Vertices[0].Position);
        Assert.Equal((new Vector3(1, -0.5f, 0.25f), second.Vertices[0].Position), (skin.VerticesTemp[0], skin.VerticesBuffer[0]));
    }

    // Until its mesh is given, a sprite draws nothing and its frames pass quietly.
    [Fact]
    public void ASpriteWithoutItsMeshLeavesTheCanvasAlone()
    {
        var skin = new SpriteMeshCanvasInstance();
        new Node("Skin", new RectTransform { SizeDelta = new Vector2(512, 512) }).With(skin).Spawn();

        var fault = Record.Exception(() =>
        {
            skin.UpdateCanvasRenderer();
            Step();
        });

        Assert.Null(fault);
    }
}

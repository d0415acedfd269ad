/*
 * Checks when a marker that points at a distant target moves its edge pieces, by stepping one with
 * and one without a first piece.
 */
namespace Cindermoor.Game.Tests;

public sealed class LookAtPointCanvasTests : GameTest
{
    // The edge pieces go to the rim of the box only on a marker that has its first piece.
    [Theory]
    [InlineData(true, -1.5f)]
    [InlineData(false, 7f)]
    public void TheEdgePiecesMoveOnlyWithTheFirstOne(bool hasFirst, float secondX)
    {
        var point = new SceneObject("Point");
        point.Transform.Position = new Vector3(10, 0, 0);
        var marker = new SceneObject("Marker").AddComponent<LookAtPointCanvas>();
        var second = new SceneObject("Second");
        second.Transform.Parent = marker.Transform;
        // The second piece starts at X 7, so finding it still there means it was not touched,
        // while its height of 2 is kept in both cases.
        second.Transform.LocalPosition = new Vector3(7, 2, 0);
        (marker.followPoint, marker.sizeFull, marker.secondSide) = (point.Transform, new Vector2(4, 3), second.Transform);
        if (hasFirst)
        {
            marker.firstSide = new SceneObject("First").Transform;
            marker.firstSide.Parent = marker.Transform;
        }

        Step();

        Assert.Equal((secondX, 2f), (MathF.Round(second.Transform.LocalPosition.X, 3), second.Transform.LocalPosition.Y));
    }
}

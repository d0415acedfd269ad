/*
 * Checks two ways of pinning a point of a part to a place in the world: a single call of
 * ConstrainToPoint, and a joint component that does it again whenever its anchor has moved.
 */
namespace Cindermoor.Game.Tests;

/// <summary>Parts of a model pinned to a point and swinging with it.</summary>
public sealed class DanglingPartTests : GameTest
{
    // The whole swing, or none of it: either way the pinned point ends on the target.
    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(1, false, 0)]
    [InlineData(0, true, 1)]
    public void APinnedPointIsMovedOntoItsTargetAfterTheShareOfTheSwing(float ratio, bool fast, float armStaysX)
    {
        // The part starts at the origin with its arm along X. A full swing turns the arm down, so
        // its X is 0 and the part ends at (0, -1, 0). With no swing the arm keeps X at 1 and the
        // part is shifted to (-1, -2, 0).
        var part = new SceneObject("Part").Transform;
        var target = new Vector3(0, -2, 0);

        Constraints.ConstrainToPoint(part, new Vector3(1, 0, 0), target, ratio, fast);

        AssertNear(target, part.TransformPoint(new Vector3(1, 0, 0)));
        Assert.Equal(armStaysX, part.TransformVector(new Vector3(1, 0, 0)).X, 0.001f);
    }

    [Fact]
    public void AJointKeepsItsPointOnTheAnchorAsTheAnchorMoves()
    {
        var anchor = new SceneObject("Anchor");
        var part = new SceneObject("Part");
        part.Transform.Position = new Vector3(0, -1, 0);
        var joint = part.AddComponent<MinimumDisplacement>();
        (joint.anchorObject, joint.localAnchor) = (anchor.Transform, new Vector3(0, 1, 0));
        // The joint's point already lies on the anchor here, since -1 + 1 is 0, so it is the later
        // move that puts the joint to work.
        Step();

        anchor.Transform.Position = new Vector3(3, 0, 0);
        Step();

        AssertNear(new Vector3(3, 0, 0), part.Transform.TransformPoint(new Vector3(0, 1, 0)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");
}

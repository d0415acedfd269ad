namespace Cindermoor.Game.Tests;

/// <summary>The gesture pan camera's pushes back from the edges of its rectangle, one frame at a time.</summary>
public sealed class GesturePanCameraTests : GameTest
{
    // With a rectangle narrower than its bands, a push from one edge can carry the camera into the other band, and the
    // next test must see where it now is.
    [Theory]
    [InlineData(-10f, 10f, false, 8.5f, 8.125f)]
    [InlineData(-10f, 10f, false, -8.5f, -8.125f)]
    [InlineData(-10f, 10f, false, 0f, 0f)]
    [InlineData(-1f, 1f, true, 2.5f, 2.5f)]
    [InlineData(-1f, 1f, true, -2.5f, 0.5f)]
    public void EachPushIsTestedWhereTheEarlierOnesLeftTheCamera(float min, float max, bool flatCurve, float from, float to)
    {
        new Node("Camera").With<CameraPanMovement>(out var pan).Spawn();
        pan.minValues = new Vector2(min, -100);
        pan.maxValues = new Vector2(max, 100);
        pan.reboundSpeed = flatCurve ? 1 : 0.25f;
        if (flatCurve)
            pan.reboundCurve = Curve.Constant(1);
        pan.Transform.Position = new Vector3(from, 0, 0);

        Host.Step(1);

        Assert.Equal(to, pan.Transform.Position.X, 3);
    }
}

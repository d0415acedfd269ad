/*
 * Pins the conventions of the maths types to worked values: hues that run from 0 to 1, Euler
 * angles in degrees in a left-handed space, colour text, linear curves, and rays that meet only
 * what lies ahead. The tests stand alone and share only AssertNear, which lets two vectors lie up
 * to 0.01 apart to absorb float error.
 */
namespace Cindermoor.Engine.Tests;

public sealed class MathsTests
{
    /// <summary>
    /// Hue wraps round, so 1.25 counts as 0.25, midway between yellow and green's third: at
    /// saturation 0.5 the lowest channel is 0.5 and red has fallen halfway, to 0.75. Saturation 0
    /// gives grey whatever the hue.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1, 0, 0)]
    [InlineData(1 / 3f, 1, 1, 0, 1, 0)]
    [InlineData(0.5f, 1, 1, 0, 1, 1)]
    [InlineData(5 / 6f, 1, 0.5f, 0.5f, 0, 0.5f)]
    [InlineData(1.25f, 0.5f, 1, 0.75f, 1, 0.5f)]
    [InlineData(0.7f, 0, 0.4f, 0.4f, 0.4f, 0.4f)]
    public void AHueSaturationAndValueGiveTheirColour(float hue, float saturation, float value, float r, float g, float b)
    {
        var colour = Color.FromHsv(hue, saturation, value);

        Assert.Equal((r, g, b, 1f), (MathF.Round(colour.R, 3), MathF.Round(colour.G, 3), MathF.Round(colour.B, 3), colour.A));
    }

    /// <summary>
    /// A turn of 90 about Y takes forward to +X, and one of 90 about X takes it straight down. The
    /// 30 about Z in the last row leaves forward unmoved because that turn comes first.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(45, 90, 30, 0.7071f, -0.7071f, 0)]
    public void EulerAnglesAreLeftHandedAndSurviveARoundTrip(float x, float y, float z, float toX, float toY, float toZ)
    {
        var rotation = Quaternion.Euler(x, y, z);

        AssertNear(new(toX, toY, toZ), rotation * Vector3.Forward);
        AssertNear(new(x, y, z), rotation.EulerAngles);
        // Forward and up together fix a rotation, so rebuilding it from the two turned axes must
        // give the same one.
        Assert.Equal(0f, Quaternion.Angle(rotation, Quaternion.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up)));
    }

    /// <summary>
    /// In the first row the Z turn takes +X to +Y and the X turn then takes that to +Z. With X
    /// first, +X would stay put and end at +Y.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 90, 1, 0, 0, 0, 0, 1)]
    [InlineData(0, 90, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 90, 0, 0, 1, 0, 1, 0, 0)]
    [InlineData(0, 0, 90, 0, 1, 0, -1, 0, 0)]
    public void EulerAnglesTurnAboutZThenXThenY(float x, float y, float z, float fromX, float fromY, float fromZ, float toX,
        float toY, float toZ) =>
        AssertNear(new(toX, toY, toZ), Quaternion.Euler(x, y, z) * new Vector3(fromX, fromY, fromZ));

    /// <summary>
    /// Short forms double each digit, so f008 becomes FF000088, and the hash may be left out. Five
    /// digits or letters beyond f are refused.
    /// </summary>
    [Theory]
    [InlineData("#1c1733", "1C1733FF")]
    [InlineData("f008", "FF000088")]
    [InlineData("Red", "FF0000FF")]
    [InlineData("#12345", null)]
    [InlineData("#gggggg", null)]
    public void ColoursParse(string text, string? expected) =>
        Assert.Equal(expected, Color.TryParse(text, out var color) ? color.ToHexWithAlpha() : null);

    /// <summary>
    /// At 2.5 the curve is three quarters of the way from 4 down to 0, which gives 1. Before the
    /// first point and after the last, the end values hold.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 1f)]
    [InlineData(2.5f, 1f)]
    [InlineData(9f, 0f)]
    public void ALinearCurveIsStraightBetweenItsPoints(float time, float expected) =>
        Assert.Equal(expected, Curve.Linear((0, 0), (1, 4), (3, 0)).Evaluate(time), 0.0001f);

    [Fact]
    public void RaysMeetBoxesAndPlanesOnlyAhead()
    {
        // The second vector is the full size, so the near face lies at Z 4 and the sides at X 1
        // and -1; a ray starting at X 2 passes by.
        var box = new Bounds(new(0, 0, 5), new(2, 2, 2));
        // The floor faces up and passes through Y -1, so a ray falling from Y 1 travels 2.
        var floor = Plane.Through(Vector3.Up, Vector3.Down);

        Assert.True(box.IntersectRay(new Ray(Vector3.Zero, Vector3.Forward), out var distance) && distance == 4f);
        Assert.False(box.IntersectRay(new Ray(Vector3.Zero, Vector3.Back), out _));
        Assert.False(box.IntersectRay(new Ray(new(2, 0, 0), Vector3.Forward), out _));
        Assert.True(floor.Raycast(new Ray(Vector3.Up, Vector3.Down), out distance) && distance == 2f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not near {expected}");
}

namespace Cindermoor.Game.Tests;

/// <summary>Where the hero on the stand stands on screens of several shapes, once the hall's camera has turned.</summary>
public sealed class HeroStandFramingTests
{
    private const float FieldOfView = 45;

    // Left of the camera's axis and ahead of it, as the stand is from the hall's camera.
    private static readonly Vector3 Stand = new(-1.7f, -1, 5.9f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void TheHeroKeepsTheLayoutsDistanceFromTheRightEdgeWhereHisPanelStands(int width, int height)
    {
        var turn = HeroStandFraming.TurnFor(Stand, FieldOfView, new Vector2(width, height));

        Assert.Equal(FromRightEdge(0, 1280, 720), FromRightEdge(turn, width, height), 0.5f);
        if (width * 9 == height * 16)
            Assert.Equal(0, turn, 0.001f);
    }

    [Fact]
    public void OnAWideScreenTheCameraTurnsTowardsTheHeroWhoComesTowardsTheMiddle()
    {
        var turn = HeroStandFraming.TurnFor(Stand, FieldOfView, new Vector2(2560, 1080));

        Assert.InRange(turn, -20, -5);
    }

    /// <summary>In layout units: how far left of the right edge the stand is seen, with the camera turned right by these degrees.</summary>
    private static float FromRightEdge(float turn, int width, int height)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(turn));
        var (across, ahead) = ((Stand.X * cos) - (Stand.Z * sin), (Stand.X * sin) + (Stand.Z * cos));
        var scale = Math.Min(width / 1280f, height / 720f);
        var offset = height / scale / 2 * (across / ahead) / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        return (width / scale / 2) - offset;
    }
}

namespace Cindermoor.Game.Tests;

/// <summary>A panel kept over a point of the world, as the health bars are, through whatever moves.</summary>
public sealed class ScreenFollowerTests : GameTest
{
    private readonly Camera camera;
    private readonly SceneObject unit;
    private readonly RectTransform surface;
    private readonly FollowGameObject panel;

    public ScreenFollowerTests()
    {
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        unit = new SceneObject("Unit");
        new Node("Stage").With(out camera).With<ThreeDCamRef>().Position(0, 2, -10).Spawn();
        var bars = Kit.Canvas("Bars", 10, new Node("Bar").With<FollowGameObject>()).Spawn();
        (surface, panel) = (bars.RectTransform, bars.GetComponentInChildren<FollowGameObject>()!);
        panel.IsInstantFollow = true;
        panel.SetGameObject(unit, isDelayActive: false);
        Step();
    }

    public override void Dispose()
    {
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        base.Dispose();
    }

    public static TheoryData<string> Changes => ["unit moves", "camera moves", "camera turns", "camera zooms", "camera narrows", "screen resizes"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void ThePanelStaysOverItsPointWhateverMoves(string change)
    {
        var before = panel.Transform.LocalPosition;
        Action move = change switch
        {
            "unit moves" => () => unit.Transform.Position = new Vector3(1, 0, 2),
            "camera moves" => () => camera.Transform.Position = new Vector3(3, 2, -10),
            "camera turns" => () => camera.Transform.Rotation = Quaternion.Euler(10, 5, 0),
            "camera zooms" => () => camera.FieldOfView = 40,
            "camera narrows" => () => camera.Viewport = new Rect(0.5f, 0, 0.5f, 1),
            _ => () => Display.Resize(1000, 720),
        };
        move();

        // The canvas fits a new screen after the frame's placements, which catch up in the next.
        Step();
        Step();

        var expected = surface.ScreenToLocal(camera.WorldToScreenPoint(unit.Transform.Position).XY).ToVector3();
        Assert.NotEqual(before, panel.Transform.LocalPosition);
        Assert.Equal(expected, panel.Transform.LocalPosition);
    }
}

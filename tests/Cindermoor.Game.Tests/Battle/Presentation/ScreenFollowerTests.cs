/*
 * Checks that a panel stays over a world point when the unit, the camera or the screen changes.
 * The constructor builds a unit, a camera and a canvas with one follower, and steps once so that
 * the panel has a first placement. Each case makes one change, steps, and compares the panel with
 * the point projected afresh through the same camera and canvas. The display size is shared
 * between tests, so it is set on the way in and restored on the way out.
 */
namespace Cindermoor.Game.Tests;

/// <summary>A panel kept over a point of the world, as the health bars are, through whatever moves.</summary>
public sealed class ScreenFollowerTests : UITest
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
        panel.SetCanvas(bars.GetComponent<Canvas>()!);
        panel.SetGameObject(unit, isDelayActive: false);
        // Without this step the position remembered as the starting one would not be a placement,
        // and the check that the panel moved would mean little.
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
        // The last arm takes any label not named above, so a misspelt change would silently test
        // the resize.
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

        // Projected after the change, from world to screen to the canvas's own space. The check
        // against the old position keeps a panel that never moved from passing.
        var expected = surface.ScreenToLocal(camera.WorldToScreenPoint(unit.Transform.Position).XY).ToVector3();
        Assert.NotEqual(before, panel.Transform.LocalPosition);
        Assert.Equal(expected, panel.Transform.LocalPosition);
    }

    // Given no canvas, a follower takes the one of the screen on top; a canvas given is measured at once.
    [Fact]
    public void AFollowerTakesTheTopScreensCanvasUnlessGivenOne()
    {
        var loose = new Node("Loose").With<FollowGameObject>().Spawn().GetComponent<FollowGameObject>()!;
        Assert.Same(Screens.CurrentActiveScreen!.Canvas, loose.Canvas);

        var bars = surface.GetComponent<Canvas>()!;
        loose.SetCanvas(bars);
        Assert.Same(bars, loose.Canvas);
        // No step comes between giving the canvas and this check, so the measuring must happen
        // inside SetCanvas. The value is half the canvas size in screen pixels.
        Assert.Equal(new Vector3(surface.Size * bars.ScaleFactor / 2, 0), loose.Screen2);
        // Guards against a canvas of no size, for which the line above would hold trivially.
        Assert.NotEqual(Vector3.Zero, loose.Screen2);
    }
}

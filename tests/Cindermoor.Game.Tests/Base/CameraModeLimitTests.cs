/*
 * Checks when the base camera's move limits follow the building mode, and how sets of camera
 * numbers are taken over. The limits are static in CameraMoveConfig, so they are saved when a test
 * is constructed and put back in Dispose. Each test registers the mode controller and its signal,
 * then builds the blender on an inactive holder and wakes it once its camera parts are set; from
 * there the mode decides what is written.
 */
namespace Cindermoor.Game.Tests;

public sealed class CameraModeLimitTests : UITest
{
    // The limits are one state for the process: each test leaves them as it found them.
    private readonly (float, float, float, float) limits =
        (CameraMoveConfig.BOT_LIMIT, CameraMoveConfig.TOP_LIMIT, CameraMoveConfig.LEFT_LIMIT, CameraMoveConfig.RIGHT_LIMIT);

    public override void Dispose()
    {
        (CameraMoveConfig.BOT_LIMIT, CameraMoveConfig.TOP_LIMIT, CameraMoveConfig.LEFT_LIMIT, CameraMoveConfig.RIGHT_LIMIT) = limits;
        base.Dispose();
    }

    // Until the base has a mode, the camera keeps the limits it had; a mode's limits come with the mode.
    [Theory]
    [InlineData(BaseBuildingMode.None, false)]
    [InlineData(BaseBuildingMode.MainUIMode, true)]
    public void TheMainModesLimitsComeOnlyWithTheMainMode(BaseBuildingMode mode, bool mainLimits)
    {
        SamplePlayer.Load();
        var modes = Register<BaseBuildingModeController>();
        // The mode is set before the blender wakes, as it is the mode found at the start that
        // decides whether the main limits are written.
        modes.ChangeMode(mode);
        Register<BaseBuildingModeChangeSignal>();
        // Sets the two limits and keeps the same pair for the comparison; values this far out
        // cannot be confused with the main mode's own.
        var kept = (CameraMoveConfig.BOT_LIMIT, CameraMoveConfig.TOP_LIMIT) = (-1234, 1234);
        var holder = new SceneObject("Blender");
        holder.SetActive(false);
        var blender = holder.AddComponent<ChangeCameraWhenChangeBaseBuildingMode>();
        // The camera that the blend would move stands by, unused.
        var camera = new SceneObject("Camera");
        camera.SetActive(false);
        blender.zoom = camera.AddComponent<SmoothPinchCameraZoom>();
        blender.rotationControl = camera.AddComponent<CameraRotationControl>();
        holder.SetActive(true);
        Step();

        var main = blender.MainMode.Limits;
        // In a mode's Limits, X is the bottom, Y the top, Z the left and W the right.
        Assert.Equal(mainLimits ? (main.X, main.Y) : kept, (CameraMoveConfig.BOT_LIMIT, CameraMoveConfig.TOP_LIMIT));
    }

    // Entering the main mode again, as the lessons do, blends from the build limits without first jumping to them.
    [Fact]
    public void ALaterMainEntryBlendsTheLimitsFromTheBuildSetWithoutWritingThemFirst()
    {
        var blender = Blender(BaseBuildingMode.MainUIMode);
        var (main, build) = (blender.MainMode.Limits, blender.BuildingMode.Limits);

        blender.OnMainUIMode();

        // Checked before any step: had the build limits been written first, they would show here.
        // CurrentConfig, the blend's own value, already stands at the build set.
        Assert.Equal((main.X, main.Y), (CameraMoveConfig.BOT_LIMIT, CameraMoveConfig.TOP_LIMIT));
        Assert.Equal(build, blender.CurrentConfig);
        // Outlasts the blend, after which its value and the static limits both equal the main set.
        Step(1.2);
        Assert.Equal(main, blender.CurrentConfig);
        Assert.Equal((main.X, main.Y, main.Z, main.W),
            (CameraMoveConfig.BOT_LIMIT, CameraMoveConfig.TOP_LIMIT, CameraMoveConfig.LEFT_LIMIT, CameraMoveConfig.RIGHT_LIMIT));
    }

    /// <summary>
    /// Each set is judged by itself: 9 or 11 numbers leave that mode as it was, while the other
    /// mode still takes its ten.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true, true)]
    [InlineData(9, 10, false, true)]
    [InlineData(10, 11, true, false)]
    public void ASetOfOtherThanTenNumbersKeepsThatModesCamera(int mainCount, int buildCount, bool mainTaken, bool buildTaken)
    {
        var blender = Blender(BaseBuildingMode.None);
        // Numbers run from 1, so each value tells its own position: the 1st is the maximum height,
        // the 4th to 6th the rotation, the 7th the top limit and the 10th the right one.
        float[] Numbers(int count) => [.. Enumerable.Range(1, count).Select(value => (float)value)];
        // Read before SetupCam, so that a refused set is compared with the numbers from before the
        // call.
        var (main, build) = (blender.MainMode, blender.BuildingMode);

        blender.SetupCam(Numbers(mainCount), Numbers(buildCount));

        Assert.Equal(mainTaken ? 1 : main.MaxHeight, blender.MainModeMaxHeight);
        Assert.Equal(mainTaken ? 7 : main.Limits.Y, blender.MAIN_TOP_LIMIT);
        Assert.Equal(buildTaken ? new Vector3(4, 5, 6) : build.Rotation, blender.BuildingModeRotation);
        Assert.Equal(buildTaken ? 10 : build.Limits.W, blender.BUILD_RIGHT_LIMIT);
    }

    /// <summary>
    /// Returns a blender that has started in the given mode. The holder stays off until zoom and
    /// rotationControl are set, since the start would otherwise find them missing, and the step at
    /// the end lets it start.
    /// </summary>
    private ChangeCameraWhenChangeBaseBuildingMode Blender(BaseBuildingMode mode)
    {
        SamplePlayer.Load();
        Register<BaseBuildingModeController>().ChangeMode(mode);
        Register<BaseBuildingModeChangeSignal>();
        var holder = new SceneObject("Blender");
        holder.SetActive(false);
        var blender = holder.AddComponent<ChangeCameraWhenChangeBaseBuildingMode>();
        // The camera that the blend would move stands by, unused.
        var camera = new SceneObject("Camera");
        camera.Transform.Parent = new SceneObject("Rig").Transform;
        camera.SetActive(false);
        blender.zoom = camera.AddComponent<SmoothPinchCameraZoom>();
        blender.rotationControl = camera.AddComponent<CameraRotationControl>();
        holder.SetActive(true);
        Step();
        return blender;
    }
}

namespace Cindermoor.Game.Tests;

public sealed class CameraModeLimitTests : UITest
{
    // Until the base has a mode, the camera keeps the limits it had; a mode's limits come with the mode.
    [Theory]
    [InlineData(BaseBuildingMode.None, false)]
    [InlineData(BaseBuildingMode.MainUIMode, true)]
    public void TheMainModesLimitsComeOnlyWithTheMainMode(BaseBuildingMode mode, bool mainLimits)
    {
        SamplePlayer.Load();
        var modes = Register<BaseBuildingModeController>();
        modes.ChangeMode(mode);
        Register<BaseBuildingModeChangeSignal>();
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
        Assert.Equal(mainLimits ? (main.X, main.Y) : kept, (CameraMoveConfig.BOT_LIMIT, CameraMoveConfig.TOP_LIMIT));
    }
}

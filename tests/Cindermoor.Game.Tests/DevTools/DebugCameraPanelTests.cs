namespace Cindermoor.Game.Tests;

/// <summary>The developers' sliders over the base camera's tilt and the battle camera's offset.</summary>
public sealed class DebugCameraPanelTests : GameTest
{
    [Fact]
    public void TheBaseSlidersFollowTheTiltAndSetItFromTheirRanges()
    {
        var (tilt, camera) = BaseCamera(tiltX: -9, tiltY: 18);
        var panel = DebugCamBaseLayout.Panel().Spawn().GetComponent<DebugCamBase>()!;
        Step();
        Step();

        Assert.Equal(0.2f, panel.verticalRotationSlider.Value, 0.001f);
        Assert.Equal(0.7f, panel.HorizontalRotationSlider.Value, 0.001f);
        Assert.Equal((-9f, 18f), (tilt.maxModifyRotationX, tilt.maxModifyRotationY));

        panel.verticalRotationSlider.Value = 0.5f;
        panel.HorizontalRotationSlider.Value = 0;
        panel.fovtSlider.Value = 1;
        panel.lockButton.IsOn = true;

        Assert.Equal((-22.5f, -45f, true), (tilt.maxModifyRotationX, tilt.maxModifyRotationY, tilt.isLock));
        Assert.Equal(60, camera.FieldOfView);
        Assert.Equal(("22.5", "-45", "60"), (panel.verticalChangeValue.Text, panel.horizontalChangeValue.Text, panel.fovChangeValue.Text));
        Step();
        Assert.Contains("(", panel.camHolderPosAndCamRotation.Text, StringComparison.Ordinal);

        var shown = panel.debugPanel.ActiveSelf;
        panel.debugButton.Clicked.Dispatch();
        Assert.NotEqual(shown, panel.debugPanel.ActiveSelf);
    }

    [Fact]
    public void WithoutABaseCameraTheSlidersChangeOnlyTheirTexts()
    {
        var panel = DebugCamBaseLayout.Panel().Spawn().GetComponent<DebugCamBase>()!;
        Step();

        panel.verticalRotationSlider.Value = 1;

        Assert.Equal("45", panel.verticalChangeValue.Text);
    }

    private static (ChangeCameraRotationByPosition Tilt, Camera Camera) BaseCamera(float tiltX, float tiltY)
    {
        var camera = new Node("Camera3D").With<Camera>().Spawn().GetComponent<Camera>()!;
        var rotation = camera.Object.AddComponent<CameraRotationControl>();
        rotation.tfCamera = camera.Transform;
        var tilt = new SceneObject("CameraRig").AddComponent<ChangeCameraRotationByPosition>();
        (tilt.camHolder, tilt._cameraRotationControl, tilt.maxModifyRotationX, tilt.maxModifyRotationY) =
            (camera.Transform, rotation, tiltX, tiltY);
        return (tilt, camera);
    }
}

/*
 * Drives the three developer camera panels through their sliders and buttons and checks what
 * reaches the camera, the saved preferences and the battle clock. A test builds the camera parts
 * it needs with BaseCamera or Rig, spawns a panel, and steps the game so that the panel can find
 * them and wire its controls. It then sets slider values, which run from 0 to 1, and compares the
 * mapped results. The battle clock lives in the static Contexts.sharedInstance, which the
 * constructor replaces before a test runs.
 */
using System.Globalization;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The developers' sliders over the base camera's tilt and the battle camera's offset.</summary>
public sealed class DebugCameraPanelTests : GameTest
{
    public DebugCameraPanelTests()
    {
        // The context is static, so without a new one a battle time set by one test would still be
        // there in the next.
        Contexts.sharedInstance = new Contexts();
        // A battle camera starts over the map's start point, which a battle always has.
        ServiceLocator.Set<IBaseMapLayout>(new DungeonBaseMapLayout(new DungeonGetResponseProto()));
    }

    [Fact]
    public void TheBaseSlidersFollowTheTiltAndSetItFromTheirRanges()
    {
        // The panel must read these back as slider places. Vertical covers 0 to 45 with the sign
        // turned, so -9 stands at 9/45 = 0.2; horizontal covers -45 to 45, so 18 stands at (18 +
        // 45)/90 = 0.7.
        var (tilt, camera) = BaseCamera(tiltX: -9, tiltY: 18);
        var panel = DebugCamBaseLayout.Panel().Spawn().GetComponent<DebugCamBase>()!;
        Step();
        Step();

        Assert.Equal(0.2f, panel.verticalRotationSlider.Value, 0.001f);
        Assert.Equal(0.7f, panel.HorizontalRotationSlider.Value, 0.001f);
        // Placing the sliders must not write back to the tilt, or opening the panel would already
        // alter the camera.
        Assert.Equal((-9f, 18f), (tilt.maxModifyRotationX, tilt.maxModifyRotationY));

        panel.verticalRotationSlider.Value = 0.5f;
        panel.HorizontalRotationSlider.Value = 0;
        panel.fovtSlider.Value = 1;
        panel.lockButton.IsOn = true;

        // Half of 45 is 22.5: the tilt takes it negated, while the text checked below shows it
        // without the sign.
        Assert.Equal((-22.5f, true), (tilt.maxModifyRotationX, tilt.isLock));
        // The horizontal slider sets both ends of the turn: at 0 the maximum becomes -45 and the
        // minimum its opposite, 45.
        Assert.Equal((45f, -45f), (tilt.minModifyRotationY, tilt.maxModifyRotationY));
        Assert.Equal(60, camera.FieldOfView);
        Assert.Equal(("22.5", "-45", "60"), (panel.verticalChangeValue.Text, panel.horizontalChangeValue.Text, panel.fovChangeValue.Text));
        // An uneven place gives a long fraction, about 10.6. The expected text comes from the same
        // Between, so rounding cannot differ, and the invariant culture pins the decimal point.
        panel.fovtSlider.Value = 0.0123f;
        Assert.Equal(DebugCamBase.Between(10, 60, 0.0123f).ToString(CultureInfo.InvariantCulture), panel.fovChangeValue.Text);
        // The text of place and rotation is compared after a further frame, so that it reflects
        // the camera as it now stands.
        Step();
        var place = camera.Transform;
        Assert.EndsWith(
            place.EulerAngles.ToString(null, CultureInfo.InvariantCulture) + place.Position.ToString(null, CultureInfo.InvariantCulture),
            panel.camHolderPosAndCamRotation.Text,
            StringComparison.Ordinal);

        // Compared with the state before the click, so the test holds whether the panel starts
        // shown or hidden.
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

    [Fact]
    public void TheFirstBattlePanelPutsTheKeptLengthOnTheRigAndKeepsANewOne()
    {
        // A length kept from an earlier run would otherwise be used in place of the default
        // offset.
        Preferences.DeleteKey(DebugCameraBattle.OFFSET_CAM_BATTLE);
        var rig = Rig();
        var panel = BattleCameraPanels.First().Spawn().GetComponent<DebugCameraBattle>()!;
        Step();
        Step();
        Assert.Equal(DebugCameraBattle.DefaultOffset, rig.offset);

        rig.Transform.EulerAngles = new Vector3(0, 90, 0);
        panel.OnDebugClick();
        Assert.True(panel.SliderCollection.ActiveSelf);
        // The horizontal slider follows the rig's turn in radians over the range of degrees.
        Assert.Equal(MathF.PI / 2 / 360, panel.Horizontal.Value, 0.0001f);
        panel.Vertical.Value = 0.5f;

        // The slider changes the length and leaves the direction: the default offset is scaled to
        // 80, and that length alone is what the preference holds.
        AssertNear(Vector3.Normalize(DebugCameraBattle.DefaultOffset) * 80, rig.offset);
        Assert.Equal(80, Preferences.GetFloat(DebugCameraBattle.OFFSET_CAM_BATTLE));

        // A zero offset has no direction, so the second panel can restore the rig only from the
        // default direction and the kept length.
        rig.offset = Vector3.Zero;
        BattleCameraPanels.First().Spawn();
        Step();
        Step();
        AssertNear(Vector3.Normalize(DebugCameraBattle.DefaultOffset) * 80, rig.offset);
    }

    [Fact]
    public void ASecondPanelChangeIsWrittenIntoThePresetAndTheBattleClockIsHeldOffAtEachClick()
    {
        var rig = Rig();
        rig.targetPos = new Vector3(0, 0, 50);
        var panel = BattleCameraPanels.Second().Spawn().GetComponent<DebugCameraBattle2>()!;
        Step();
        Step();

        panel.OnDebugClick();
        Assert.Equal(DebugCameraBattle2.TimeWhileTuning, Contexts.sharedInstance.gameState.battleTime.value);
        Assert.Equal("InitTransititon", panel.indexTransition.Text);
        // Moves the clock off the tuning time, so that the check after the second click proves
        // that this click set it again.
        Contexts.sharedInstance.gameState.ReplaceBattleTime(5);

        // The offset sliders cover -60 to 60, so 0.75 gives -60 + 120 * 0.75 = 30. X and Z keep
        // the rig's 10 and -20.
        panel.changeOffsetY.Value = 0.75f;

        AssertNear(new Vector3(10, 30, -20), rig.offset);
        // The rig starts on preset 0, so the change must land in that entry too, not just in the
        // live offset.
        AssertNear(rig.offset, rig.listOffsetsConfig[0]);
        Assert.Equal(TypeChangeNone, panel.currentChangeType);
        // After the move the camera must still face the target, so its forward is compared with
        // the line from its new position to targetPos.
        var sight = Vector3.Normalize(rig.targetPos - rig.BattleCam.Transform.Position);
        AssertNear(sight, rig.BattleCam.Transform.Forward);

        panel.OnDebugClick();
        Assert.Equal(DebugCameraBattle2.TimeWhileTuning, Contexts.sharedInstance.gameState.battleTime.value);
    }

    [Fact]
    public void ASecondPanelClickWithoutARigChangesNothing()
    {
        var panel = BattleCameraPanels.Second().Spawn().GetComponent<DebugCameraBattle2>()!;
        Step();
        // A value other than the tuning time, so a click that held the clock without a rig would
        // show.
        Contexts.sharedInstance.gameState.ReplaceBattleTime(5);

        panel.OnDebugClick();

        Assert.False(panel.SliderCollection.ActiveSelf);
        Assert.Equal(5, Contexts.sharedInstance.gameState.battleTime.value);
    }

    [Fact]
    public void TheSecondPanelsDelayedWiringTakesHoldOnlyOnceItsDelayHasPassed()
    {
        var panel = BattleCameraPanels.Second().Spawn().GetComponent<DebugCameraBattle2>()!;
        Step();
        // Drops the wiring made at spawn; otherwise the slider would answer at once and the delay
        // could not be seen.
        panel.changeOffsetX.ValueChanged.RemoveAllListeners();
        panel.Setup(1f);

        // Falls within the one-second delay. Were it wired already, the text would read "30";
        // after the delay, full right gives "60".
        panel.changeOffsetX.Value = 0.75f;
        var before = panel.txt_px.Text;
        Step(1.1);
        panel.changeOffsetX.Value = 1f;

        Assert.NotEqual("30", before);
        Assert.Equal("60", panel.txt_px.Text);
    }

    [Fact]
    public void APresetChangeIsNamedAndItsOffsetReachesTheSlidersOnceTheRigHasTurned()
    {
        var rig = Rig();
        var panel = BattleCameraPanels.Second().Spawn().GetComponent<DebugCameraBattle2>()!;
        Step();
        panel.OnDebugClick();

        rig.LockRotation = false;
        // Preset 2 is filled before the signal picks it. On the range of -60 to 60, 30 stands at
        // 90/120 = 0.75 and -30 at 30/120 = 0.25.
        rig.listOffsetsConfig[2] = new Vector3(30, -30, 0);
        ServiceLocator.Get<TriggerTransitonBattleCamSignal>().Dispatch(2);
        Assert.Equal("Transititon 2", panel.indexTransition.Text);
        Step(DebugCameraBattle2.PresetSettleSeconds + 0.1);

        Assert.Equal(0.75f, panel.changeOffsetX.Value, 0.001f);
        Assert.Equal(0.25f, panel.changeOffsetY.Value, 0.001f);
    }

    private const DebugCameraBattle2.TypeChange TypeChangeNone = DebugCameraBattle2.TypeChange.none;

    /// <summary>
    /// Builds a battle camera whose offset equals its first preset. The three offsets and three
    /// rotations keep index 2 valid for the preset test.
    /// </summary>
    private static CameraFollowTargetGroup Rig()
    {
        var rig = new Node("Holder", new Node("BattleCam").With<Camera>().With<CameraFollowTargetGroup>(follow =>
            {
                follow.offset = new Vector3(10, 20, -20);
                follow.listOffsetsConfig = [new Vector3(10, 20, -20), Vector3.One, Vector3.One];
                follow.listRotationsConfig = [0, 0, 0];
            }))
            .Spawn().GetComponentInChildren<CameraFollowTargetGroup>()!;
        return rig;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    /// <summary>
    /// Wires the tilt by hand to a camera that is its own holder, which is why the panel's holder
    /// text can be checked against the camera's transform.
    /// </summary>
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

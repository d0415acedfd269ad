namespace Vexhollow.Devevez;

/// <summary>
/// Sliders over each part of the battle camera rig's offset and its length. A change is written into the rig's present
/// preset, and the camera then turns to the rig's target. While it is in use the battle does not run out of time.
/// </summary>
public sealed class DebugCameraBattle2 : Component
{
    public const float PresetSettleSeconds = 3.5f;
    public const int TimeWhileTuning = 100000000;

    public enum TypeChange
    {
        none,
        px,
        py,
        pz,
        offset,
    }

    public Vector3 cacheOffset;
    public TypeChange currentChangeType;
    public float maxlimitDistance = 60;
    public float minlimitDistance = -60;
    public float MinOffset = 30;
    public float MaxOffset = 100;

    internal SceneObject SliderCollection = null!;
    internal Slider changeOffsetX = null!;
    internal Slider changeOffsetY = null!;
    internal Slider changeOffsetZ = null!;
    internal Slider changeLenghtOfOffset = null!;
    internal CameraFollowTargetGroup? cameraFollow;
    internal Camera? cam;
    internal Label txt_px = null!;
    internal Label txt_py = null!;
    internal Label txt_pz = null!;
    internal Label txt_Offset = null!;
    internal Button DebugBtn = null!;
    internal Button Reset = null!;
    internal Label indexTransition = null!;

    public void OnDebugClick()
    {
        if (!cameraFollow.Exists())
        {
            // A click before the battle camera exists is refused whole, so it neither opens the sliders nor holds off the clock.
            if (ServiceLocator.Find<CameraFollowTargetGroup>() is not { } rig)
            {
                Log.Error("Instance Null " + typeof(CameraFollowTargetGroup).FullName);
                return;
            }

            cameraFollow = rig;
            ShowPreset(rig.OffsetIndex);
            (cam, cacheOffset) = (rig.BattleCam, rig.offset);
            ServiceLocator.Find<TriggerTransitonBattleCamSignal>()?.AddListener(ShowPreset);
        }

        if (SliderCollection.ActiveSelf)
        {
            SliderCollection.SetActive(false);
        }
        else
        {
            OnDebugEnable();
            SliderCollection.SetActive(true);
        }

        Contexts.sharedInstance.gameState.ReplaceBattleTime(TimeWhileTuning);
    }

    /// <summary>Sets the sliders from the rig's offset as it is now.</summary>
    public void OnDebugEnable()
    {
        if (cameraFollow.Exists())
            Refresh(cameraFollow.offset);
    }

    public void OnReset()
    {
        if (cameraFollow.Exists())
            cameraFollow.offset = cacheOffset;
    }

    public void SliderFlag(TypeChange type) => currentChangeType = type;

    /// <summary>Names the preset, and once the rig has turned to it sets the sliders from its offset.</summary>
    public void ShowPreset(int index)
    {
        indexTransition.Text = index == 0 ? "InitTransititon" : "Transititon " + index;
        StartRoutine(RefreshLater());

        IEnumerator RefreshLater()
        {
            yield return Wait.Seconds(PresetSettleSeconds);
            if (cameraFollow.Exists() && cameraFollow.listOffsetsConfig.ElementAtOrDefault(cameraFollow.OffsetIndex) is var preset)
                Refresh(preset);
        }
    }

    public void SliderValueChangeUpdate(TypeChange type, float min, float max, Label text, float share)
    {
        var value = DebugCamBase.Between(min, max, share);
        text.Text = DebugCamBase.Figure(value);
        var starts = currentChangeType == TypeChange.none;
        if (starts)
            currentChangeType = type;
        if (!cameraFollow.Exists())
        {
            currentChangeType = starts ? TypeChange.none : currentChangeType;
            return;
        }

        var rig = cameraFollow;
        rig.offset = type == TypeChange.offset
            ? (rig.offset == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(rig.offset) * value)
            : DebugCameraBattle.With(rig.offset, type - TypeChange.px, value);
        rig.UpdateBack();
        if (!starts)
            return;

        Refresh(rig.offset);
        currentChangeType = TypeChange.none;
        cam?.Transform.LookAt(rig.targetPos);
    }

    /// <summary>Wires the buttons and sliders after the given number of seconds, for a panel whose controls come later.</summary>
    public void Setup(float delaySeconds)
    {
        StartRoutine(Later());

        IEnumerator Later()
        {
            yield return Wait.Seconds(delaySeconds);
            Setup();
        }
    }

    /// <summary>Does nothing: the panel keeps its sliders as they were when it is hidden.</summary>
    public void OnDebugDisable()
    {
    }

    protected override void OnStart() => Setup();

    private void Setup()
    {
        DebugBtn.Clicked.AddListener(OnDebugClick);
        Reset.Clicked.AddListener(OnReset);
        changeOffsetX.ValueChanged.AddListener(share => SliderValueChangeUpdate(TypeChange.px, minlimitDistance, maxlimitDistance, txt_px, share));
        changeOffsetY.ValueChanged.AddListener(share => SliderValueChangeUpdate(TypeChange.py, minlimitDistance, maxlimitDistance, txt_py, share));
        changeOffsetZ.ValueChanged.AddListener(share => SliderValueChangeUpdate(TypeChange.pz, minlimitDistance, maxlimitDistance, txt_pz, share));
        changeLenghtOfOffset.ValueChanged.AddListener(share => SliderValueChangeUpdate(TypeChange.offset, MinOffset, MaxOffset, txt_Offset, share));
    }

    protected override void OnDestroy()
    {
        foreach (var slider in (Slider[])[changeOffsetX, changeOffsetY, changeOffsetZ, changeLenghtOfOffset])
            slider.ValueChanged.RemoveAllListeners();
        DebugBtn.Clicked.RemoveAllListeners();
        Reset.Clicked.RemoveAllListeners();
    }

    private void Refresh(Vector3 offset)
    {
        changeOffsetX.Value = DebugCameraBattle.Share(offset.X, minlimitDistance, maxlimitDistance);
        changeOffsetY.Value = DebugCameraBattle.Share(offset.Y, minlimitDistance, maxlimitDistance);
        changeOffsetZ.Value = DebugCameraBattle.Share(offset.Z, minlimitDistance, maxlimitDistance);
        changeLenghtOfOffset.Value = DebugCameraBattle.Share(offset.Length(), MinOffset, MaxOffset);
    }
}

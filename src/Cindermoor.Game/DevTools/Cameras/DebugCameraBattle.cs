/*
 * Moves the battle camera rig from sliders and keeps the length of its offset in the preferences.
 * OnStart works out CacheOffset from the kept length; after that OnUpdate, or a click on the debug
 * button, finds the rig and Hold puts that offset on it. Every slider handler goes through
 * SliderValueChangeUpdate, which turns a share into a value, shows it and applies it to the rig.
 * Share does the reverse when the sliders are set from values.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Sliders over the battle camera rig: the length of its offset, which is kept for the next battles, its turn, its
/// height and field of view. The kept length is put on the rig as soon as there is one.
/// </summary>
public sealed class DebugCameraBattle : Component
{
    public const string OFFSET_CAM_BATTLE = "OFFSET_CAM_BATTLE";

    /// <summary>
    /// About 50 long. It serves as the whole offset when no length is kept, and otherwise gives
    /// only the direction.
    /// </summary>
    public static readonly Vector3 DefaultOffset = new(39.9f, 26.6f, -14.3f);

    /// <summary>
    /// The order matters: px to pz and rx to rz must each stay together in X, Y, Z order, because
    /// SliderValueChangeUpdate computes the axis from them.
    /// </summary>
    public enum TypeChange
    {
        px,
        py,
        pz,
        rx,
        ry,
        rz,
        fov,
        offset,
    }

    /// <summary>
    /// The direction of DefaultOffset at length 1, so that multiplying it by a length gives an
    /// offset.
    /// </summary>
    public Vector3 VectorOffsetUnit;
    /// <summary>
    /// Set in OnStart and not changed by the sliders.
    /// </summary>
    public Vector3 CacheOffset;
    public float minOff = 40;
    public float maxOff = 120;
    public float minP = -100;
    public float maxP = 100;
    public Vector3 cachePos;
    public float minR;
    public float maxR = 360;
    public Vector3 cacheRot;
    public float minFOV;
    public float maxFOV = 100;
    public float cacheFOV;

    internal SceneObject SliderCollection = null!;
    internal CameraFollowTargetGroup? cameraFollow;
    internal Camera? cam;
    internal Slider Vertical = null!;
    internal Slider Horizontal = null!;
    internal Slider pz = null!;
    internal Slider rx = null!;
    internal Slider ry = null!;
    internal Slider rz = null!;
    internal Slider FOV = null!;
    internal Label txt_px = null!;
    internal Label txt_py = null!;
    internal Label txt_pz = null!;
    internal Label txt_rx = null!;
    internal Label txt_ry = null!;
    internal Label txt_rz = null!;
    internal Label txt_fov = null!;
    internal Button DebugBtn = null!;
    internal Button Reset = null!;

    public void OnDebugClick()
    {
        if (!cameraFollow.Exists())
        {
            if (ServiceLocator.Find<CameraFollowTargetGroup>() is not { } rig)
            {
                Log.Error("Instance Null " + typeof(CameraFollowTargetGroup).FullName);
                return;
            }

            Hold(rig);
            cam = rig.BattleCam;
            (cacheFOV, cachePos, cacheRot) = (cam.FieldOfView, rig.offset, rig.Transform.EulerAngles);
        }

        // Closing returns before the sliders are touched; they are set from the rig only on
        // opening.
        if (SliderCollection.ActiveSelf)
        {
            SliderCollection.SetActive(false);
            return;
        }

        // Done before the panel is shown, so it opens with the rig's present values.
        OnDebugEnable();
        SliderCollection.SetActive(true);
    }

    /// <summary>Sets the sliders from the rig as it is now.</summary>
    public void OnDebugEnable()
    {
        if (!cameraFollow.Exists())
            return;

        // The default offset, about 50 long in a range of 40 to 120, puts the slider near 0.13.
        Vertical.Value = Share(cameraFollow.offset.Length(), minOff, maxOff);
        Log.Error($"Value: {Vertical.Value} offset: {cameraFollow.offset}");
        Horizontal.Value = Share(cameraFollow.Transform.EulerAngles.Y * (MathF.PI / 180), minR, maxR);
    }

    /// <summary>Does nothing: the panel keeps its sliders as they were when it is hidden.</summary>
    public void OnDebugDisable()
    {
    }

    public void OnReset()
    {
        // Goes back to the length found in OnStart, not the last one slid to: a length of 80 gives
        // a share of 0.5.
        Vertical.Value = Share(CacheOffset.Length(), minOff, maxOff);
        pz.Value = Share(cachePos.Z, minP, maxP);
        Horizontal.Value = ry.Value = Share(cacheRot.Y, minR, maxR);
        rz.Value = Share(cacheRot.Z, minR, maxR);
        FOV.Value = Share(cacheFOV, minFOV, maxFOV);
    }

    public void UpdatePosX(float value) => SliderValueChangeUpdate(TypeChange.px, minP, maxP, txt_px, value);

    public void UpdatePosY(float value) => SliderValueChangeUpdate(TypeChange.py, minP, maxP, txt_py, value);

    public void UpdatePosZ(float value) => SliderValueChangeUpdate(TypeChange.pz, minP, maxP, txt_pz, value);

    public void UpdateRotX(float value) => SliderValueChangeUpdate(TypeChange.rx, minR, maxR, txt_rx, value);

    public void UpdateRotY(float value) => SliderValueChangeUpdate(TypeChange.ry, minR, maxR, txt_ry, value);

    public void UpdateRotZ(float value) => SliderValueChangeUpdate(TypeChange.rz, minR, maxR, txt_rz, value);

    public void UpdateFOV(float value) => SliderValueChangeUpdate(TypeChange.fov, minFOV, maxFOV, txt_fov, value);

    /// <summary>
    /// Writes to txt_px, the label that the panel's Length row shows.
    /// </summary>
    public void UpdateOffset(float value) => SliderValueChangeUpdate(TypeChange.offset, minOff, maxOff, txt_px, value);

    /// <summary>Applies a slider's share of its range to what it moves; without a rig only the text changes.</summary>
    public void SliderValueChangeUpdate(TypeChange type, float min, float max, Label text, float share)
    {
        var value = DebugCamBase.Between(min, max, share);
        text.Text = DebugCamBase.Figure(value);
        if (!cameraFollow.Exists())
            return;

        var rig = cameraFollow;
        // All three angles are read so that changing one leaves the other two as they are.
        var angles = rig.Transform.EulerAngles;
        switch (type)
        {
            case TypeChange.px or TypeChange.py or TypeChange.pz:
                // The enum value is the axis itself: px is 0 for X, pz is 2 for Z.
                rig.offset = With(rig.offset, (int)type, value);
                break;
            case TypeChange.rx or TypeChange.ry or TypeChange.rz:
                // Counted from rx, so ry gives 1, the Y axis.
                rig.Transform.Rotation = Quaternion.Euler(With(angles, type - TypeChange.rx, value));
                break;
            case TypeChange.fov:
                rig.BattleCam.FieldOfView = value;
                break;
            default:
                // Replaces the whole offset: a share of 0.5 makes it 80 long in the default
                // direction, and a height set by the pz slider is lost.
                rig.offset = VectorOffsetUnit * value;
                // Written at each change, and read back by OnStart the next time a panel starts.
                Preferences.SetFloat(OFFSET_CAM_BATTLE, value);
                break;
        }
    }

    protected override void OnStart()
    {
        DebugBtn.Clicked.AddListener(OnDebugClick);
        Reset.Clicked.AddListener(OnReset);
        // These two are connected here, while BattleCameraPanels connects the other sliders when
        // it builds their rows.
        Vertical.ValueChanged.AddListener(UpdateOffset);
        Horizontal.ValueChanged.AddListener(UpdateRotYOverPositions);
        // Must come before CacheOffset, which is built from this direction.
        VectorOffsetUnit = Vector3.Normalize(DefaultOffset);
        var kept = Preferences.GetFloat(OFFSET_CAM_BATTLE);
        // A kept 0 counts as no length. The slider's range starts at 40, so a share from 0 to 1
        // never stores it.
        CacheOffset = kept != 0 ? VectorOffsetUnit * kept : DefaultOffset;
    }

    protected override void OnUpdate()
    {
        // Checked each frame, so a rig that appears later, or replaces a destroyed one, is taken
        // up too.
        if (!cameraFollow.Exists() && ServiceLocator.Find<CameraFollowTargetGroup>() is { } rig)
            Hold(rig);
    }

    protected override void OnDestroy()
    {
        // Clears all runtime listeners of the control, whoever added them.
        Vertical.ValueChanged.RemoveAllListeners();
        DebugBtn.Clicked.RemoveAllListeners();
        Reset.Clicked.RemoveAllListeners();
    }

    /// <summary>
    /// The inverse of DebugCamBase.Between: 60 in a range of 40 to 120 gives 0.25. It does not
    /// clamp, so a value below the minimum gives a negative share, and min and max must differ.
    /// </summary>
    internal static float Share(float value, float min, float max) => (value - min) / (max - min);

    /// <summary>
    /// Returns a changed copy. Any axis other than 0 or 1 counts as Z.
    /// </summary>
    internal static Vector3 With(Vector3 vector, int axis, float value) => axis switch
    {
        0 => vector with { X = value },
        1 => vector with { Y = value },
        _ => vector with { Z = value },
    };

    /// <summary>
    /// Overwrites the offset the rig came with. CacheOffset is zero until OnStart has run, so this
    /// must not be called earlier.
    /// </summary>
    private void Hold(CameraFollowTargetGroup rig)
    {
        cameraFollow = rig;
        rig.offset = CacheOffset;
    }

    // The turn slider spans the positions' range, as the rig's own tuning does.
    private void UpdateRotYOverPositions(float share) => SliderValueChangeUpdate(TypeChange.ry, minP, maxP, txt_py, share);
}

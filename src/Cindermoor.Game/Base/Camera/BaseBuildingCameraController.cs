/*
 * Gives the base camera's rig one point of access for its zoom, its default position, switching it
 * off and halting its movement component while input is disabled. The zoom must be assigned before
 * OnCreate, which enables it.
 */
namespace Vexhollow.Devevez;

/// <summary>The root of the base camera's rig.</summary>
public sealed class BaseBuildingCameraController : SceneService<BaseBuildingCameraController>, IDisableInputListener
{
    internal SmoothPinchCameraZoom zoom = null!;

    private MoveByVecAndDamping? _moveByVecAndDamping;
    private Camera? _baseCamera;

    public static Vector3 DEFAULT_POSITION { get; set; } = new(0, 0, -22);

    /// <summary>
    /// Searched for on first use, so it can be read even before OnCreate; an inactive camera is
    /// found too.
    /// </summary>
    public Camera Camera => _baseCamera ??= GetComponentInChildren<Camera>(includeInactive: true)!;

    public SmoothPinchCameraZoom GetZoomer() => zoom;

    public void RefreshPosition() => Transform.Position = DEFAULT_POSITION;

    public void DisableCam(bool disable) => Object.SetActive(!disable);

    public void OnDisableInput(GameStateEntity entity) => _moveByVecAndDamping?.Enabled = !entity.isDisableInput;

    protected override void OnCreate()
    {
        base.OnCreate();
        zoom.Enabled = true;
        _moveByVecAndDamping = GetComponent<MoveByVecAndDamping>();
        _baseCamera = GetComponentInChildren<Camera>(includeInactive: true);
    }
}

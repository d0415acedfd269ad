/*
 * Plays copies of named shake presets and puts their combined matrix on the camera's view. The
 * presets are the CameraShake2 components under shakeHolder, gathered by name in OnStart, so Play
 * finds none before that. Each copy stays in m_activeShakes until OnLateUpdate sees that it is
 * done and destroys it.
 */
namespace Vexhollow.Devevez;

/// <summary>Shakes the picture through the camera's view matrix, so that the camera's own motion goes on underneath.</summary>
public sealed class CameraShakeManager : Component
{
    internal Transform shakeHolder = null!;

    private readonly List<CameraShake2> m_activeShakes = [];
    private Dictionary<string, CameraShake2> preConfigsCamera = [];

    public static CameraShakeManager? Instance { get; private set; }

    public Camera Camera => field ??= GetComponent<Camera>()!;

    public CameraShake2 Play(float time, ShakeDir dir, float rotateRate, float moveRate, float speed)
    {
        var shake = Play("default") ?? throw new InvalidOperationException("The camera has no shake preset named \"default\"");
        shake.Duration = time;
        shake.RotateExtents = AxisOf(dir) * rotateRate;
        shake.MoveExtents = new Vector3(moveRate);
        shake.Speed = speed;
        return shake;
    }

    public CameraShake2? Play(string name)
    {
        if (!preConfigsCamera.TryGetValue(name, out var preset))
            return null;

        var shake = Instantiate(preset, shakeHolder);
        m_activeShakes.Add(shake);
        return shake;
    }

    /// <summary>
    /// Only starts the ending: the shake stays in the list until OnLateUpdate finds it done.
    /// </summary>
    public static void Stop(CameraShake2? shake, bool immediate) => shake.OrNull()?.Finish(immediate);

    public void StopAll(bool immediate) => m_activeShakes.ForEach(shake => Stop(shake, immediate));

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() =>
        preConfigsCamera = shakeHolder.GetComponentsInChildren<CameraShake2>().ToDictionary(preset => preset.Name);

    protected override void OnLateUpdate()
    {
        if (m_activeShakes.Count == 0)
            return;

        var shakeMatrix = Matrix4x4.Identity;
        // Runs backwards, so that RemoveAt shifts only entries already visited.
        for (var i = m_activeShakes.Count - 1; i >= 0; i--)
        {
            var shake = m_activeShakes[i];
            shakeMatrix = shake.ComputeMatrix() * shakeMatrix;
            if (!shake.IsDone())
                continue;

            Destroy(shake.Object);
            m_activeShakes.RemoveAt(i);
        }

        // Drops the last frame's shake, which the multiplication below would otherwise pile up on.
        // It also runs when the last shake has just ended, which leaves the view unshaken for the
        // early return above.
        Camera.ResetWorldToCameraMatrix();
        if (m_activeShakes.Count > 0)
            Camera.WorldToCameraMatrix *= shakeMatrix;
    }

    /// <summary>
    /// The result scales Euler angles: x turns about the up axis and moves the picture sideways, y
    /// turns about the right axis and moves it up and down.
    /// </summary>
    private static Vector3 AxisOf(ShakeDir dir) => dir switch
    {
        ShakeDir.x => Vector3.Up,
        ShakeDir.y => Vector3.Right,
        ShakeDir.z => Vector3.Forward,
        _ => Vector3.One,
    };
}

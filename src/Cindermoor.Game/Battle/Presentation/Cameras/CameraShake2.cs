namespace Vexhollow.Devevez;

public enum ShakeType
{
    Constant,
    EaseIn,
    EaseOut,
    EaseInOut,
}

/// <summary>The axis that a shake turns the camera about.</summary>
public enum ShakeDir
{
    x,
    y,
    z,
}

public enum NoiseType
{
    Perlin,
    Sin,
}

/// <summary>One shake of the shake manager: noise within an envelope, as a matrix to put on the camera's view.</summary>
public sealed class CameraShake2 : Component
{
    private const float kTransitionDuration = 1;
    private const float kSeedRange = 1000;

    public ShakeType Shake = ShakeType.EaseOut;
    public NoiseType Noise;
    public Vector3 MoveExtents;
    public Vector3 RotateExtents;
    public float Speed;

    /// <summary>In seconds; -1 goes on until <see cref="Finish"/>.</summary>
    public float Duration;

    private Vector3 m_seed;
    private double m_startTime;
    private bool m_loop;

    public Matrix4x4 ComputeMatrix()
    {
        var phase = Speed * (new Vector3((float)Time.Now) + m_seed);
        var rotation = Quaternion.Euler(ApplyNoise(phase, Envelope(RotateExtents)));
        return Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(ApplyNoise(phase, Envelope(MoveExtents)));
    }

    public bool IsDone() => !m_loop && GetT() >= 1;

    /// <summary>Eases out a long or endless shake. A short one just runs its course.</summary>
    public void Finish(bool immediate)
    {
        if (!m_loop && Duration <= kTransitionDuration)
            return;

        m_loop = false;
        Shake = ShakeType.EaseOut;
        Duration = kTransitionDuration;
        m_startTime = (double)Time.Now - (immediate ? kTransitionDuration : 0);
    }

    protected override void OnCreate()
    {
        m_startTime = Time.Now;
        m_seed = new Vector3(Scatter.Range(0f, kSeedRange), Scatter.Range(0f, kSeedRange), Scatter.Range(0f, kSeedRange));
        m_loop = Duration == -1;
        if (m_loop)
            Duration = 1;
    }

    private float GetT() =>
        Duration > 0 ? MathF.Sin(Maths.Clamp01((float)(Time.Now - m_startTime) / Duration) * MathF.PI / 2) : 1;

    private Vector3 Envelope(Vector3 extents) => extents * (Shake, GetT()) switch
    {
        (ShakeType.Constant, _) => 1,
        (ShakeType.EaseIn, var t) => t,
        (ShakeType.EaseInOut, < 0.5f and var t) => t,
        (_, var t) => 1 - t,
    };

    private Vector3 ApplyNoise(Vector3 phase, Vector3 extents) =>
        extents * new Vector3(Wave(phase.X), Wave(phase.Y), Wave(phase.Z));

    private float Wave(float phase) =>
        Noise == NoiseType.Sin ? MathF.Sin(phase) : 2 * (Cindermoor.Engine.Noise.Perlin(phase, phase) - 0.5f);
}

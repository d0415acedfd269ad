/*
 * Adds Perlin noise over time to the camera's position correction once the Body stage is done, so
 * the shake lies on top of the position worked out there.
 */
namespace Vexhollow.Devevez;

/// <summary>Jitters a virtual camera for as long as this component is enabled.</summary>
public sealed class CameraShake : VirtualCameraExtension
{
    public float m_Range = 0.5f;
    public float frequency = 10;
    public float magnitude = 2;

    public override void PostPipelineStageCallback(
        VirtualCamera vcam, VirtualCameraStage stage, ref VirtualCameraState state, float deltaTime)
    {
        if (stage != VirtualCameraStage.Body)
            return;

        var t = (float)Time.Now * frequency;
        state.PositionCorrection += new Vector3(Jitter(t, 0), Jitter(0, t), Jitter(-0.5f * t, 0.5f * t)) * magnitude;
    }

    /// <summary>
    /// Less 0.5, the noise runs from -0.5 to 0.5, so a magnitude of 2 moves an axis by up to 1.
    /// </summary>
    private static float Jitter(float x, float y) => Maths.Clamp01(Noise.Perlin(x, y)) - 0.5f;
}

/*
 * Loops two punches about rotationAxis without end, first by minus rotationTarget degrees and then
 * by plus.
 */
namespace Vexhollow.Devevez;

/// <summary>Rocks its object from its start until it is first disabled.</summary>
public sealed class TransformShakeRotation : Component
{
    public Vector3 rotationAxis = Vector3.UnitZ;
    public float rotationTarget = 5;
    public float duration = 0.5f;

    private Tween? shakeForever;
    private Quaternion cacheLocalRotation;

    protected override void OnStart()
    {
        cacheLocalRotation = Transform.LocalRotation;
        shakeForever = Tween.Sequence().Append(Punch(-rotationTarget)).Append(Punch(rotationTarget)).SetLoops(-1);
    }

    protected override void OnDisable()
    {
        // Still null if OnStart has not run; cacheLocalRotation is then an all-zero quaternion,
        // which must not be written.
        if (shakeForever == null)
            return;

        shakeForever.Kill();
        // The tween may be killed in mid-punch, so the starting rotation is put back.
        Transform.LocalRotation = cacheLocalRotation;
    }

    private ValueTween<Vector3> Punch(float degrees) =>
        Transform.TweenPunchRotation(rotationAxis * degrees, duration).SetEase(Ease.OutBack);
}

/*
 * Parses the shake settings once on construction, then at each activation hands them to the camera
 * shaker after asking the device for a light vibration.
 */
namespace Vexhollow.Devevez;

/// <summary>Shakes the camera and the device. It never completes, so nothing can be chained to it.</summary>
public sealed class CameraShakeBehaviour : BaseBehaviourAction
{
    private readonly float shakingTime;
    /// <summary>
    /// Holds when no value string is given, with the numbers left at 0; a non-empty string
    /// overwrites it.
    /// </summary>
    private readonly ShakeDir _shakeDir = ShakeDir.y;
    private readonly float rotateRate;
    private readonly float moveRate;
    private readonly float speed;

    public CameraShakeBehaviour(GameEntity e)
        : base(e)
    {
    }

    public CameraShakeBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        if (string.IsNullOrEmpty(rawData))
            return;

        var pieces = new ValuePieces(rawData);
        shakingTime = pieces.Float(0);
        _shakeDir = pieces.Enum<ShakeDir>(1);
        rotateRate = pieces.Float(2);
        moveRate = pieces.Float(3);
        speed = pieces.Float(4);
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // Either service may be absent, and each call is skipped on its own, so a device without
        // vibration still gets the camera shake.
        ServiceLocator.Find<INativeVibration>()?.LightVibrate();
        CameraShakeManager.Instance.OrNull()?.Play(shakingTime, _shakeDir, rotateRate, moveRate, speed);
    }
}

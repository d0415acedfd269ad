/*
 * Waits half a second, then glides the base camera's controller to its bounded default position
 * and raises IntroComplete at the end. The running tween doubles as the sign that a glide is in
 * progress: a touch kills it and finishes early, leaving the camera where it has got to, while a
 * touch without a tween does nothing.
 */
namespace Vexhollow.Devevez;

/// <summary>Glides the camera's rig to its place when the base comes up. A touch cuts it short.</summary>
public sealed class EffectBaseBuildingIntro : SceneService<EffectBaseBuildingIntro>
{
    private const float Pause = 0.5f;

    public float delayAllIntro = 3;

    private Tween? tweenCamMove;

    public ReactiveProperty<bool> IntroComplete { get; } = new();

    public void StopIntro()
    {
        if (tweenCamMove == null)
            return;

        tweenCamMove.Kill();
        Finish();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Transform.Position = CameraMoveConfig.BoundPositionCamera(Transform.Position);
    }

    protected override void OnStart() => StartRoutine(Play());

    protected override void OnUpdate()
    {
        if (Input.TouchCount > 0)
            StopIntro();
    }

    private IEnumerator Play()
    {
        yield return Wait.Seconds(Pause);
        var home = CameraMoveConfig.BoundPositionCamera(BaseBuildingCameraController.DEFAULT_POSITION);
        BaseBuildingCameraController.DEFAULT_POSITION = home;
        if (Contexts.sharedInstance.gameState.isDisableBaseTrail)
            yield break;

        // With delayAllIntro at 3 the glide takes 4.5 seconds, and with the pause before it and
        // the tween's own delay it ends about 5.5 seconds after the start.
        tweenCamMove = ServiceLocator.Get<BaseBuildingCameraController>().Transform.TweenMove(home, delayAllIntro * 1.5f)
            .SetEase(Ease.OutCubic).SetDelay(Pause)
            .OnUpdate(() => CameraMoveConfig.BoundCamera(Transform.Position, isTween: true))
            .OnComplete(Finish);
    }

    private void Finish()
    {
        tweenCamMove = null;
        IntroComplete.Value = true;
    }
}

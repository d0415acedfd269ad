/*
 * Follows a hero's transform and fades the hero's weight in and out. While the target is live,
 * each update places this object by it; when the target goes or its entity is destroyed, the
 * weight fades to 0. It fades back to 1 only once a live target is near the pointer entity.
 * IsFollowing records which side the hero is on, so each fade starts once and not every frame.
 */
namespace Vexhollow.Devevez;

/// <summary>One hero's place in the camera's target group, and the weight that it has there.</summary>
public sealed class FollowingHeroPosition : Component
{
    private const float FadeSeconds = 2;
    private const float RejoinDistance = 10;

    public Transform? target;
    public GameEntity? gameEntity;
    public float weight = 1;

    private Tween? changeValue;
    private HeldPlacement placement;

    public bool IsFollowing { get; set; } = true;

    public void FollowPlayer()
    {
        // A fade still running would go on writing the weight against the new one.
        changeValue?.Kill();
        FollowPlayer(FadeSeconds, Ease.InQuad);
    }

    public void FollowPlayer(float duration, Ease easing) => FadeTo(1, duration, easing);

    public void UnFollowPlayer() => weight = 0;

    public void UnFollowPlayer(float duration, Ease easing) => FadeTo(0, duration, easing);

    protected override void OnUpdate()
    {
        if (target.Exists() && target.Object.ActiveInHierarchy && gameEntity is not { hasDestroyed: true })
        {
            placement.Place(Transform, target.Position);
            if (IsFollowing || !IsNearLeader(target.Position))
                return;

            FollowPlayer();
            IsFollowing = true;
        }
        else if (IsFollowing)
        {
            changeValue?.Kill();
            UnFollowPlayer(FadeSeconds, Ease.InQuad);
            IsFollowing = false;
        }
    }

    /// <summary>
    /// Measured on the ground, with height left out, and compared as squares: under 100 for a
    /// distance of 10. Without a pointer that has a view, nobody is near.
    /// </summary>
    private static bool IsNearLeader(Vector3 point) =>
        Contexts.sharedInstance.game.GetEntityWithId(BattleCameraController.PointerId) is { hasView: true } pointer
        && (pointer.view.value.Transform.Position - point).WithY(0).LengthSquared() < RejoinDistance * RejoinDistance;

    /// <summary>
    /// Starts from the present weight, so a fade cut short at 0.4 goes on from 0.4 without a jump.
    /// </summary>
    private void FadeTo(float end, float duration, Ease easing) =>
        changeValue = Tween.Value(weight, end, duration, value => weight = value).SetEase(easing).SetTarget(this);
}

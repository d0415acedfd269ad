/*
 * Reacts when a camera focus is added to or removed from an entity. Follow gives the framing to
 * the focused hero and narrows the view; Unfollow brings the active heroes back and widens it. The
 * state field guards both, and changes to its resting values only when the zoom tween completes.
 */
namespace Vexhollow.Devevez;

public enum CameraZoomState
{
    Normal,
    ZoomingIn,
    ZoomIn,
}

/// <summary>Zooms in on a hero that uses a skill, and back out when the focus ends.</summary>
public sealed class CameraFollowCharacterUsingSkillSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const float unfollowTime = 0.5f;
    private const float followTime = 0.5f;
    private const float zoomRate = 0.2f;

    private CameraZoomState cameraState;

    private static CameraFollowTargetGroup Rig => ServiceLocator.Get<CameraFollowTargetGroup>();

    /// <summary>
    /// The zoom starts from a much narrower view while the boss intro is pending.
    /// </summary>
    private static float BaseFOV => BossArea.IsIntroPending == true ? 10 : 40;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.EntityCamFollow.AddedOrRemoved());

    /// <summary>
    /// Without a registered rig the change is dropped, since everything below needs one.
    /// </summary>
    protected override bool Filter(GameEntity entity) => ServiceLocator.IsSet<CameraFollowTargetGroup>();

    protected override void Execute(List<GameEntity> entities)
    {
        // Only the last entity of the batch counts, so several changes collected together lead to
        // at most one zoom.
        var focus = entities[^1];
        if (focus.hasEntityCamFollow && cameraState == CameraZoomState.Normal)
            Follow(focus.entityCamFollow.value);
        else if (!focus.hasEntityCamFollow && cameraState == CameraZoomState.ZoomIn)
            Unfollow();
    }

    private void Follow(GameEntity hero)
    {
        foreach (var follower in Rig.Targets)
        {
            if (follower.gameEntity == hero)
                follower.FollowPlayer(followTime, Ease.OutBack);
            else
                follower.UnFollowPlayer(unfollowTime, Ease.InBack);
        }

        // Set at once, so another focus during the zoom does not start a second tween.
        cameraState = CameraZoomState.ZoomingIn;
        // The view narrows by a fifth: from 40 to 32, or from 10 to 8 during a pending boss intro.
        Zoom(BaseFOV - BaseFOV * zoomRate, CameraZoomState.ZoomIn);
        Rig.CamSkillMode();
    }

    private void Unfollow()
    {
        // Heroes that are no longer active are not brought back into the framing.
        foreach (var follower in Rig.Targets.Where(follower => EntityHelper.CheckEntityActive(follower.gameEntity)))
            follower.FollowPlayer(followTime, Ease.OutBack);

        Zoom(BaseFOV, CameraZoomState.Normal);
        Rig.CamNormalMode();
    }

    private void Zoom(float fieldOfView, CameraZoomState then)
    {
        // Captured once, so the tween reads and writes the same camera for its whole length.
        var camera = Rig.BattleCam;
        Tween.To(() => camera.FieldOfView, value => camera.FieldOfView = value, fieldOfView, followTime)
            .SetTarget(camera)
            .OnComplete(() => cameraState = then);
    }
}

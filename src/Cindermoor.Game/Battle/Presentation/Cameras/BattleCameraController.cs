/*
 * Keeps one virtual camera active at a time, runs shakes on it and plays the intro timeline.
 * PlayIntro starts the timeline and schedules OnNext for its end, which raises OnIntroFinished and
 * moves the rig's pivot to the pointer entity. Heroes are framed through paired lists: slot i of
 * the target group aims at follower i, and that follower tracks the hero. OnCreate chooses the
 * first camera, which switching and shaking both rely on.
 */
namespace Vexhollow.Devevez;

public enum BattleCameraName
{
    StraightVC,
    LeftCornerVC,
    RightCornerVC,
    WinVC,
    CastleVC,
}

public sealed record VirtualCameraContainer(BattleCameraName name, VirtualCamera cam);

/// <summary>Switches and shakes the battle's virtual cameras, and keeps the heroes in their target group.</summary>
public sealed class BattleCameraController : SceneService<BattleCameraController>
{
    /// <summary>The id of the entity that leads a freely moving party.</summary>
    public const int PointerId = -1;

    public Action? OnIntroFinished;

    internal readonly List<VirtualCameraContainer> virtualCameraCollection = [];

    /// <summary>One follower for each slot of <see cref="targetGroup"/>.</summary>
    internal readonly List<FollowingHeroPosition> listTarget = [];

    internal Camera battleCam = null!;
    internal TargetGroup targetGroup = null!;
    internal TimelinePlayer cutSceneDirector = null!;

    private VirtualCamera currentCam = null!;
    private Routine? shakeEnd;

    public Camera BattleCamera => battleCam;
    public TimelinePlayer CutSceneDirector => cutSceneDirector;
    public CameraFollowTargetGroup? BattleCamFollowTarget { get; set; }

    public VirtualCamera? GetVirtualCameraByName(BattleCameraName name) =>
        virtualCameraCollection.Find(entry => entry.name == name)?.cam;

    public void SwitchVirtualCamera(BattleCameraName battleCameraName)
    {
        // An unknown name is only logged, and the current camera stays active.
        if (GetVirtualCameraByName(battleCameraName) is not { } next)
        {
            Log.Info($"<color=red>Camera with name {battleCameraName} doesn't exist in the container</color>");
        }
        else if (next != currentCam)
        {
            currentCam.Object.SetActive(false);
            next.Object.SetActive(true);
            currentCam = next;
        }
    }

    public void AddShake(float time)
    {
        // On an inactive rig the ending routine cannot start, so the camera would be left shaking for good.
        if (!Object.ActiveInHierarchy)
            return;

        // The follow component is looked up again if the stored one is missing or no longer
        // exists.
        if (!BattleCamFollowTarget.Exists())
            BattleCamFollowTarget = battleCam.GetComponent<CameraFollowTargetGroup>();
        BattleCamFollowTarget?.Shaking(time);
        SetShaking(true);
        // Cancelling the earlier ending lets a new shake run its full time. A 1 s shake repeated
        // after 0.8 s ends at 1.8 s, not at 1 s.
        StopRoutine(shakeEnd);
        shakeEnd = StartRoutine(DisableShaking(time));
    }

    public void RemoveShake() => SetShaking(false);

    public void PlayIntro()
    {
        cutSceneDirector.Play();
        // The delay equals the timeline's length, so OnNext runs as the cutscene ends.
        Tween.DelayedCall((float)cutSceneDirector.Duration, () => OnNext(0)).SetTarget(this);
    }

    public void OnNext(long tick)
    {
        PlayIntroUnderAttack();
        cutSceneDirector?.Stop();
    }

    /// <summary>Ends the intro: the rig's pivot moves to the party's pointer, while the camera stays where it is.</summary>
    public void PlayIntroUnderAttack()
    {
        // Raised before the early return, so subscribers are told even when there is no pivot or
        // pointer.
        OnIntroFinished?.Invoke();
        if (Transform.Parent is not { } pivot || Contexts.sharedInstance.game.GetEntityWithId(PointerId) is not { } pointer)
            return;

        // Moving the pivot carries this child along, so the world position is saved first and put
        // back afterwards.
        var position = Transform.Position;
        pivot.Position = pointer.position.value;
        Transform.Position = position;
    }

    public void RestartContinue()
    {
        // Returns the game to Prepare and hides the HP bars before the intro plays again.
        GameController.GameState.Value = GameController.State.Prepare;
        ServiceLocator.Get<HPBarRootCanvas>().Object.SetActive(false);
        PlayIntro();
    }

    public void PlayAudioBattleStart()
    {
        // The attacker mode is looked up only in Battle mode, since the first condition ends the
        // check otherwise.
        if (GameController.GameMode.Value == GameController.BaseMode.Battle
            && ServiceLocator.Get<IBattleAttackerMode>().AttackerMode.Value == BattleAttackerModeEnum.Player)
            ServiceLocator.Get<IGameAudioManager>().PlaySFX("sfx_drvk_battle_start");
    }

    /// <summary>
    /// The argument is inverted: true switches the rig off.
    /// </summary>
    public void DisableCam(bool value) => Object.SetActive(!value);

    public void SetGroupMember(Transform target, int heroValue)
    {
        // The index must be valid in both lists. The slot aims at the follower's transform rather
        // than the hero's, so the follower decides how the framing moves.
        var (slot, follower) = (targetGroup.Targets[heroValue], listTarget[heroValue]);
        (slot.Target, slot.Weight) = (follower.Transform, 1);
        (follower.target, follower.gameEntity) = (target, target.Object.GetLinkedEntity<GameEntity>());
    }

    public void RemoveGroup(int index)
    {
        // The weight has to be cleared first, because FollowerAt returns null once the slot's
        // target is gone.
        FollowerAt(index)?.weight = 0;
        targetGroup.Targets[index].Target = null;
    }

    public void FollowPlayer(int index) => FollowerAt(index)?.IsFollowing = false;

    /// <summary>Drops a hero from the framing, unless too few would be left in it.</summary>
    public void UnFollowPlayer(int index)
    {
        // Empty slots count as zero. With three followers of weight 1 the sum is 3 and one may go;
        // with two it is 2 and the call does nothing.
        if (Enumerable.Range(0, listTarget.Count).Sum(slot => FollowerAt(slot)?.weight ?? 0) > 2)
            FollowerAt(index)?.UnFollowPlayer();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Set before SetShaking, which acts on the current camera. The collection must therefore
        // already hold a StraightVC entry.
        currentCam = GetVirtualCameraByName(BattleCameraName.StraightVC)!;
        SetShaking(false);
        BattleCamFollowTarget = battleCam.GetComponent<CameraFollowTargetGroup>();
        BattleCamFollowTarget?.Enabled = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnIntroFinished = null;
    }

    /// <summary>
    /// A slot without a target counts as empty, even though its follower object still exists.
    /// </summary>
    private FollowingHeroPosition? FollowerAt(int index) => targetGroup.Targets[index].Target is null ? null : listTarget[index];

    private void SetShaking(bool isShaking) => currentCam.GetComponent<CameraShake>()?.Enabled = isShaking;

    private IEnumerator DisableShaking(float time)
    {
        yield return Wait.Seconds(time);
        RemoveShake();
    }
}

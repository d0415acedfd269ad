/*
 * Presents the boss in a coroutine that hides the minions, carries the camera over and calls the
 * given callbacks between its stages. It ends by starting ZoomOut, which shows the minions again
 * and lets the normal follow resume. SkipTimeWaitingZoomOut only shortens the wait, while
 * SkipAnimationZoomBoss stops the whole coroutine. Following stays off from SetNewCamHolder until
 * ZoomOut has finished, through the Stop flag shared with the rest of the class.
 */
namespace Vexhollow.Devevez;

/// <summary>The sequence that zooms in on the boss, waits, and zooms out again.</summary>
public sealed partial class CameraFollowTargetGroup
{
    private const float BossViewSeconds = 10;
    private const float HeroEntranceDelay = 0.5f;
    private const float HolderMoveSeconds = 3;

    // The two timelines were made for a camera and a boss at these places.
    private static readonly Vector3 defaultStartBossTimeLinePosition = new(-34.1864f, 42.5531f, -18.2f);
    private static readonly Vector3 defaultBossPosition = new(0, 0, 47);

    internal TimelinePlayer bossIntroPlayable = null!;
    internal TimelinePlayer bossOutPlayable = null!;

    private float TimeZoomAnimation = BossViewSeconds;
    private Routine? bossSequence;

    private static IRoutineRunner Runner => ServiceLocator.Get<IRoutineRunner>();

    public static Vector3 GetBossPosition() => BossArea.Position;

    public void PlayGameTipAnimation(
        Action? zoomInComplete, Action? playHeroAnimation, Action? hideInfos, Action? zoomOutComplete) =>
        bossSequence = Runner.StartCoroutine(PresentBoss(zoomInComplete, playHeroAnimation, hideInfos, zoomOutComplete));

    public void ForceZoomOutCamera(Action? zoomOutComplete) => Runner.StartCoroutine(ZoomOut(zoomOutComplete));

    /// <summary>
    /// Ends the wait at the loop's next check. It has no effect before the sequence starts, because
    /// PresentBoss resets the time.
    /// </summary>
    public void SkipTimeWaitingZoomOut() => TimeZoomAnimation = 0;

    public void SkipAnimationZoomBoss()
    {
        if (bossSequence is null)
            return;

        // Stopping here also drops the remaining callbacks and the zoom-out, so following returns
        // only after ForceZoomOutCamera is called.
        Runner.StopCoroutine(bossSequence);
        bossSequence = null;
        // Moving to the end and evaluating puts the camera in the timeline's closing pose at once.
        bossIntroPlayable.Time = bossIntroPlayable.Duration;
        bossIntroPlayable.Evaluate();
    }

    /// <summary>Hangs the camera under a new holder, which carries the timelines over to where this map's boss stands.</summary>
    public void SetNewCamHolder(bool needToAnimate)
    {
        // Stops OnLateUpdate from moving the camera while the timelines control it.
        Stop = true;
        var rig = new Node("BossCameraHolder").Spawn(ServiceLocator.Get<ObjectHolderRef>().Transform).Transform;
        // The rig takes up the difference between the camera and the timeline's start. A camera 10
        // further along X puts the rig at X = 10, so the timeline begins over the camera's present
        // X and Z.
        rig.Position = (Transform.Position - defaultStartBossTimeLinePosition).WithY(0);
        Transform.SetParent(rig);

        // Shifts the end of the move by the same logic: a boss at Z = 60 puts the rig at Z = 13,
        // as the timelines expect it at 47.
        var destination = GetBossPosition() - defaultBossPosition;
        if (needToAnimate)
        {
            rig.TweenMove(destination, HolderMoveSeconds);
            rig.TweenRotate(Vector3.Zero, HolderMoveSeconds);
        }
        else
        {
            rig.SetPositionAndRotation(destination, Quaternion.Identity);
        }
    }

    private static void PutBossInPlace()
    {
        // The boss model is taken to be the cell's first child; without one there is nothing to
        // place.
        if (BossArea.Cell?.Transform is not { ChildCount: > 0 } cell)
            return;

        var model = cell.GetChild(0);
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
        var boss = model.Object.GetLinkedEntity<GameEntity>();
        // An inactive boss still has its model moved, but its entity and listeners are left alone.
        if (!EntityHelper.CheckEntityActive(boss))
            return;

        // The event systems do not run during the sequence, so the listeners are told directly.
        boss.ReplacePosition(cell.Position);
        if (boss.hasPositionListener)
            boss.positionListener.value.ForEach(listener => listener.OnPosition(boss, cell.Position));
        if (boss.hasAnimationListener)
            boss.animationListener.value.ForEach(listener => listener.OnAnimation(boss, "Idle", 1, 0));
    }

    private IEnumerator PresentBoss(Action? zoomInComplete, Action? playHeroAnimation, Action? hideInfos, Action? zoomOutComplete)
    {
        // Reset on each run, since the last one counted this down to zero or below.
        TimeZoomAnimation = BossViewSeconds;
        ToggleMinions();
        PutBossInPlace();
        SetNewCamHolder(needToAnimate: true);
        bossIntroPlayable.Play();
        yield return Wait.Seconds((float)bossIntroPlayable.Duration);

        zoomInComplete?.Invoke();
        yield return Wait.Seconds(HeroEntranceDelay);

        playHeroAnimation?.Invoke();
        while (TimeZoomAnimation > 0)
        {
            TimeZoomAnimation -= Time.DeltaTime;
            yield return null;
        }

        hideInfos?.Invoke();
        // Runs as a coroutine of its own, so stopping bossSequence after this point does not
        // cancel the zoom-out.
        ForceZoomOutCamera(zoomOutComplete);
    }

    private IEnumerator ZoomOut(Action? zoomOutComplete)
    {
        bossOutPlayable.Play();
        ToggleMinions();
        yield return Wait.Seconds((float)bossOutPlayable.Duration);

        zoomOutComplete?.Invoke();
        // Cleared after the callback, which therefore still runs with following switched off.
        Stop = false;
        ServiceLocator.Find<HPBarRootCanvas>()?.Object.SetActive(true);
    }

    /// <summary>
    /// The mask is flipped rather than set, so calls must come in pairs: the first hides the layer
    /// and the second shows it again.
    /// </summary>
    private void ToggleMinions() => BattleCam.CullingMask ^= Layers.Mask("Minion");
}

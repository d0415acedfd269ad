/*
 * Watches the party's direction, distance to the boss and reached point, and opens the tip when
 * the three agree. CheckConditionOpen fills the panel and calls Show; SetActive then changes the
 * game state and starts the camera flight, whose callbacks show the panel, animate the boss, hide
 * the panel and return the battle to Running. The skip button can shorten this, but ends in the
 * same OnActionZoomOutComplete. canIntro, shared by these steps, keeps the presentation to one
 * showing.
 */
namespace Vexhollow.Devevez;

/// <summary>Presents the boss once, when the party nears its area: the battle stands still and the camera flies over.</summary>
public sealed partial class EnterBossAreaTips : BaseGameTips
{
    private const int PointerId = -1;
    private const double PanelOpenTime = 3;

    private SceneObject? bossGameObject;
    private bool HeroMovement;
    private int TriggerPoint = -1;
    private bool heroDirection;
    private bool canIntro = true;
    private bool nearingBoss;
    private float lastDistanceToBoss = float.MaxValue;
    /// <summary>
    /// Decides what the skip button does: while false a press completes the panel, once true a
    /// press leaves.
    /// </summary>
    private bool IsFinishAnimation;
    /// <summary>
    /// Remembers that the point was reached while the battle was not running, so OnGameStateChange
    /// can open the tip later. It stays set; canIntro is what prevents a second opening.
    /// </summary>
    private bool IsEnableTrigger;

    public override TypeGameTips Type => TypeGameTips.EnterBossArea;

    private static CameraFollowTargetGroup Flight => ServiceLocator.Get<BattleCameraController>().BattleCamFollowTarget!;

    private ClipPlayer? BossClips => bossGameObject.OrNull()?.GetComponentInChildren<ClipPlayer>();

    /// <summary>Whether the presentation is still to come.</summary>
    public override object GetData() => canIntro;

    public override void OnExit() => canIntro = false;

    public void PlayAnimationComplete() => IsFinishAnimation = true;

    public override void InitSignal()
    {
        BindTriggers();
        HeroMovement = CsvRow.ParseInt(Row.TriggerParam[0]) == 1;
        TriggerPoint = CsvRow.ParseInt(Row.TriggerParam[1]);
    }

    public override void OnHandleTrigger(GameTipsTriggerType type, object[] value)
    {
        switch (type)
        {
            case GameTipsTriggerType.HeroMovementDirection:
                heroDirection = (bool)value[0];
                break;
            case GameTipsTriggerType.FindBossPosition:
                // Distances 12 then 10 mean nearing, while 10 then 10 do not. The first reading
                // counts as nearing, since it is compared with float.MaxValue.
                nearingBoss = (float)value[0] < lastDistanceToBoss;
                lastDistanceToBoss = (float)value[0];
                break;
            // Reaching the point in the other direction, or while moving away from the boss, does
            // not count.
            case GameTipsTriggerType.TriggerCorrectPoint
                when (int)value[0] == TriggerPoint && heroDirection == HeroMovement && nearingBoss:
                if (BattleHud.IsRunning)
                    CheckConditionOpen();
                else
                    IsEnableTrigger = true;
                break;
        }
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        // canIntro is tested here and cleared further down, so a second activation starts no
        // second flight.
        if (!active || !canIntro)
            return;

        GameController.SetGameState(GameController.State.BattleBossAnimaiton);
        // The flight drives the rest through these callbacks. Only the last one sets Running
        // again, so the state set above holds until the flight ends or is cut short.
        Flight.PlayGameTipAnimation(OnActionOnZoomInComplete, OnActionPlayHeroAnim, OnActionHideInfo, OnActionZoomOutComplete);
        ServiceLocator.Get<StartZoomBossSignal>().Dispatch();
        Transform.SetAsLastSibling();
        SetHeroesIdle();
        AllowSkipSoon();
        canIntro = false;
        GameTipsController.ExitTips(TypeGameTips.TapToMove);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonForceZoomOut.Clicked.AddListener(OnClickButtonForceZoomOut);
        buttonForceZoomOut.Interactable = false;
        bossInfos.SetActive(false);
        // Once the timeline has stopped by itself, the next press of the skip button leaves
        // instead of completing a finished panel.
        playableOpenBossInfo.Stopped += _ => PlayAnimationComplete();
        GameController.GameState.ObserveOnMainThread().Subscribe(OnGameStateChange).AddTo(this);
    }

    protected override void OnDestroy()
    {
        buttonForceZoomOut.Clicked.RemoveListener(OnClickButtonForceZoomOut);
        base.OnDestroy();
    }

    private static void SetHeroesIdle()
    {
        // Only heroes with a destination are touched. The destination is dropped for good, not
        // restored after the flight.
        foreach (var hero in Sides.Living(GameMatcher.Hero).Where(hero => hero.hasDestination))
        {
            hero.RemoveDestination();
            hero.ReplaceAnimation("Idle", 1, 0);
        }
    }

    private void OnGameStateChange(GameController.State state)
    {
        if (state == GameController.State.Running && IsEnableTrigger && canIntro)
            CheckConditionOpen();
    }

    private void CheckConditionOpen()
    {
        if (ServiceLocator.Get<IBattleAttackerMode>().AttackerMode.Value == BattleAttackerModeEnum.Opponent || !canIntro)
            return;

        bossGameObject = BossArea.Cell?.Transform.Children.FirstOrDefault()?.Object;
        if (bossGameObject == null)
        {
            // With no boss object there is no panel to complete, so the first press already
            // leaves. The tip is shown all the same, and the callbacks skip the panel and the
            // boss's animation.
            IsFinishAnimation = true;
        }
        else
        {
            var boss = bossGameObject.GetLinkedEntity<GameEntity>();
            // An object without a linked entity gives a null row too, and SetUIBoss then hides the
            // panel.
            SetUIBoss(boss, boss == null ? null : ServiceLocator.Get<CharacterStatDatabase>()[boss.characterId.value]);
        }

        Show();
    }

    private void OnActionOnZoomInComplete()
    {
        if (!bossGameObject.Exists())
            return;

        bossInfos.SetActive(true);
        playableOpenBossInfo.Play();
    }

    private void OnActionPlayHeroAnim()
    {
        if (!bossGameObject.Exists())
            return;

        BossClips?.Play("Attack");
        Tween.DelayedCall(1.5f, PlayHeroIdle).SetTarget(this);
    }

    private void PlayHeroIdle() => BossClips?.CrossFade("Idle");

    private void OnActionHideInfo()
    {
        if (bossInfos.GetComponent<CanvasGroup>() is not { } group)
        {
            bossInfos.SetActive(false);
            return;
        }

        group.TweenFade(0, 0.5f).OnComplete(() =>
        {
            bossInfos.SetActive(false);
            // The fade leaves Alpha at 0. It is restored only after the panel is hidden, so the
            // panel does not flash now and is visible when next activated.
            group.Alpha = 1;
        });
    }

    private void OnActionZoomOutComplete()
    {
        ServiceLocator.Get<EndZoomBossSignal>().Dispatch();
        GameController.SetGameState(GameController.State.Running);
        Exit();
        // Gives the party's pointer entity a new destination, the boss area, if there is such an
        // area and entity.
        if (BossArea.Cell != null)
            Contexts.sharedInstance.game.GetEntityWithId(PointerId)?.ReplaceDestination(BossArea.Position);
    }

    // The first press completes the panel, the second leaves.
    private void OnClickButtonForceZoomOut()
    {
        // Blocks a double press. The button comes back a second later through AllowSkipSoon, and
        // only if this press merely completed the panel.
        buttonForceZoomOut.Interactable = false;
        Flight.SkipAnimationZoomBoss();
        if (IsFinishAnimation)
        {
            OnActionHideInfo();
            Flight.ForceZoomOutCamera(OnActionZoomOutComplete);
        }
        else
        {
            SkipDisplayAnimation();
        }
    }

    private void SkipDisplayAnimation()
    {
        bossInfos.SetActive(true);
        // Jumps to the opened panel, but not past the timeline's end: a timeline of 0.5 seconds is
        // played from 0.5, not from 3.
        playableOpenBossInfo.Play(Math.Min(PanelOpenTime, playableOpenBossInfo.Duration), force: true);
        PlayHeroIdle();
        IsFinishAnimation = true;
        AllowSkipSoon();
    }

    private void AllowSkipSoon() => Tween.DelayedCall(1, () => buttonForceZoomOut.Interactable = true).SetTarget(this);
}

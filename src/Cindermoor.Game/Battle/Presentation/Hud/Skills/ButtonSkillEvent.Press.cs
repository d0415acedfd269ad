/*
 * Tracks one touch on a skill button through a few flags. OnPointerDown creates the hero's skill
 * entity and starts the hold; leaving the button swaps the hold for the aiming countdown, and
 * OnUpdate advances whichever is running. SkillActive starts the prepared entity, while
 * OpenInfoPanel discards it and pauses the game until OnPointerUp calls CloseInfoPanel.
 * SkillActive and OpenInfoPanel both clear isPressing, so one press cannot start the skill twice.
 */
namespace Vexhollow.Devevez;

// A tap casts, a drag out of the button aims until the finger lifts or the countdown ends, and a hold explains the hero.
public sealed partial class ButtonSkillEvent : IPointerDownHandler, IPointerExitHandler, IPointerUpHandler
{
    private const float HoldSeconds = 0.5f;
    private const float HeldScale = 0.85f;
    private const float DefaultRunSpeed = 8;

    /// <summary>
    /// Real seconds the player may aim after leaving the button.
    /// </summary>
    internal float maxTime = 3;

    private bool isPressing;
    /// <summary>
    /// Has an effect only together with isPressing, since OnPointerExit sets it even when the press
    /// was refused.
    /// </summary>
    private bool isStartCountDown;
    private bool isHolding;
    private bool isExplaining;
    private float timeHolding;
    private float currentTime;
    private int cachedIndex;
    /// <summary>
    /// The aiming pointer taken off a discarded skill entity, kept so that CloseInfoPanel can still
    /// hide it.
    /// </summary>
    private SceneObject? cachedSkillPointer;

    private static UISkillPanelHub Hub => ServiceLocator.Get<UISkillPanelHub>();

    private static bool IsBossPresented => BattleHud.State == GameController.State.BattleBossAnimaiton;

    /// <summary>
    /// A missing tutorial step compares null with Active and so counts as not being taught.
    /// </summary>
    private static bool IsBeingTaught => TutorialManager.IsFTUE
        && TutorialManager.GetAvailableTutorialStep(TutorialStepName.UseHeroSkill)?.Status == TutorialStatus.Active;

    public void OnPointerDown(PointerEvent pointer)
    {
        var isPlayable = BattleHud.State is GameController.State.Running or GameController.State.Prepare;
        if (!isPlayable || !EntityHelper.CheckEntityActive(heroOwner))
            return;

        // Set before the block test, so a hero whose skill is blocked can still be explained.
        // During the skill tutorial a long press does not open the panel.
        isHolding = !IsBeingTaught;
        // A press while a target is being chosen cancels the skill. It returns before isPressing
        // is set, so lifting the finger casts nothing.
        if (heroOwner.hasSkillEntity && BattleHud.Turn == TurnState.SelectingAbilityTarget)
        {
            heroOwner.skillEntity.value.ReplaceDestroyed(DestroyType.Clear);
            heroOwner.RemoveSkillEntity();
            return;
        }

        if (heroOwner.hasGameAgent)
            heroOwner.gameAgent.ClearPrefVelocity();

        // A block only prevents the entity from being created. The press still counts, and without
        // an entity SkillActive does no more than send the tap signal.
        if (!CheckBlockSkill(heroOwner))
        {
            heroOwner.listSkill.data[indexSkill].CreateSkillEntity();
            heroOwner.Raise(TriggerName.OnFinishedAttack);
        }

        (isPressing, isStartCountDown, currentTime) = (true, false, maxTime);
        heroOwner.isForming = false;
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        // While the panel is open the finger may slide off the button; only lifting it closes the
        // panel.
        if (isExplaining || IsBossPresented)
            return;

        (isStartCountDown, isHolding) = (true, false);
        RestoreBattleSpeed();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (IsBossPresented || heroOwner == null)
            return;

        // This release ends an explanation, so it must return before the cast below.
        if (isExplaining)
        {
            CloseInfoPanel(heroOwner);
            return;
        }

        ServiceLocator.Find<PointerDownOnSkillSignal>()?.Dispatch(heroOwner);
        if (isPressing)
            SkillActive();
        isHolding = false;
        RestoreBattleSpeed();
    }

    /// <summary>Lifts the button over the skill panel's overlay.</summary>
    public void HighLightButtonSkill()
    {
        // The row layout goes off before the button leaves the row; otherwise the remaining
        // buttons would close the gap.
        Hub.LayoutGroup.Enabled = false;
        Transform.SetParent(Hub.overlayLayer, worldPositionStays: false);
    }

    public void RemoveHighLightButtonSkill()
    {
        // The button gets its parent and then its old place back before the layout is switched on,
        // so the row is arranged in slot order.
        Transform.SetParent(Hub.LayoutGroup.Transform, worldPositionStays: false);
        Transform.SiblingIndex = cachedIndex;
        Hub.LayoutGroup.Enabled = true;
    }

    protected override void OnStart()
    {
        // Read while the button is still in the row, as its index under the overlay layer would
        // say nothing about its slot.
        cachedIndex = Transform.SiblingIndex;
        this.FollowGameState(OnGameStateChange);
    }

    // The aiming countdown runs in real time whatever the battle's speed; the hold runs in the battle's time.
    protected override void OnUpdate()
    {
        // Both timers stand still while the boss is presented.
        if (IsBossPresented)
            return;

        if (isPressing && isStartCountDown)
            CountDown();
        // The panel opens only after more than 0.5 seconds of unbroken holding, and OpenInfoPanel
        // clears isHolding, so it opens once per hold. The owner is known here, because
        // OnPointerDown sets isHolding only after checking it.
        if (!isHolding)
            timeHolding = 0;
        else if ((timeHolding += Time.DeltaTime) > HoldSeconds)
            OpenInfoPanel(heroOwner!);
    }

    private static bool CheckBlockSkill(GameEntity hero) => BattleHud.Turn != TurnState.Player || EntityHelper.CheckBlockSkill(hero);

    private static void RestoreBattleSpeed() => TimeScaleController.ResetBattleTimeScale();

    /// <summary>
    /// Scales the run animation by actual speed over designed speed: with no runtime speed and a
    /// design speed of 4 it plays at 8 / 4 = 2. A hero lacking either speed component runs at 1.
    /// </summary>
    private static float RunAnimationSpeed(GameEntity hero) => hero.hasSpeed && hero.hasSpeedOnDesign
        ? (hero.hasRunTimeSpeed ? hero.runTimeSpeed.value : DefaultRunSpeed) / hero.speedOnDesign.value
        : 1;

    /// <summary>
    /// Ends the aim in one of three ways: the hero drops out, which cancels without a cast, the
    /// finger lifts, or the time reaches 0. The last two start the skill.
    /// </summary>
    private void CountDown()
    {
        if (!EntityHelper.CheckEntityActive(heroOwner))
        {
            DisableSkillView();
            if (heroOwner is { hasSkillEntity: true, skillEntity.value: { hasSkillPointerGameObject: true } skill })
                skill.skillPointerGameObject.data.OrNull()?.SetActive(false);
            (isPressing, isStartCountDown) = (false, false);
        }
        else if (!Input.PointerHeld)
        {
            SkillActive();
        }
        else if ((currentTime = Math.Max(0, currentTime - Time.UnscaledDeltaTime)) <= 0)
        {
            SkillActive();
        }
    }

    private void SkillActive()
    {
        (isPressing, isStartCountDown) = (false, false);
        // The entity may be absent, as after a blocked press; the tap signal below is sent either
        // way.
        if (heroOwner is { hasSkillEntity: true })
        {
            heroOwner.skillEntity.value.isOnStart = true;
            heroOwner.isInSkillProgress = true;
            UISound.Play("sfx_drvk_battle_skill_activate");
        }

        ServiceLocator.Find<TapOnSkillSignal>()?.Dispatch();
    }

    private void OpenInfoPanel(GameEntity hero)
    {
        ServiceLocator.Get<GameTipsController>().CloseCurrentTip();
        ServiceLocator.Get<AbilityInfoPanelView>().ShowInfo(hero);
        foreach (var member in Contexts.sharedInstance.game.GetGroup(GameMatcher.Hero).GetEntities())
            member.ReplaceAnimation("Idle", 1, 0);

        (isPressing, isStartCountDown, isHolding) = (false, false, false);
        // The press had already prepared a skill, which a hold must not cast. Its pointer is
        // detached and remembered first, since it is reached through the entity removed below.
        if (EntityHelper.CheckEntityActive(hero) && hero.hasSkillEntity)
        {
            var skill = hero.skillEntity.value;
            if (skill.hasSkillPointerGameObject)
            {
                cachedSkillPointer = skill.skillPointerGameObject.data;
                skill.RemoveSkillPointerGameObject();
            }

            hero.RemoveSkillEntity();
        }

        // From here OnPointerUp closes the panel instead of casting, and OnPointerExit does
        // nothing.
        isExplaining = true;
        GameController.SetGameState(GameController.State.Pause);
        glowEffect.SetActive(true);
        ServiceLocator.Find<ShowAbilityInfo>()?.Dispatch(heroIndex);
        Transform.LocalScale = new Vector3(HeldScale);
        HighLightButtonSkill();
    }

    private void CloseInfoPanel(GameEntity hero)
    {
        HideExplanation();
        // HideExplanation has just switched the row layout on, so this must follow it for the
        // layout to end up off.
        Hub.LayoutGroup.Enabled = false;
        // OpenInfoPanel lit the glow without going through the property, so the property still
        // holds the state to return to.
        glowEffect.SetActive(SkillCountDownEnd);
        // OpenInfoPanel put all heroes in Idle; only those with a path to follow go back to
        // running.
        foreach (var runner in Contexts.sharedInstance.game.GetGroup(GameMatcher.Hero).GetEntities().Where(member => member.hasAgentPath))
            runner.ReplaceAnimation("Run", RunAnimationSpeed(runner), 0);

        cachedSkillPointer.OrNull()?.SetActive(false);
        GameController.SetGameState(GameController.State.Running);
        // The list is emptied after its markers return to the pool, so none can be recycled a
        // second time.
        if (hero.hasSkillPointersGameObject)
        {
            hero.skillPointersGameObject.value.ForEach(marker => ObjectPool.Recycle(marker));
            hero.skillPointersGameObject.value.Clear();
        }
    }

    private void HideExplanation()
    {
        isExplaining = false;
        Transform.LocalScale = Vector3.One;
        // Left open once the finger lifts, the panel and its dark overlay would cover the resumed fight until another press.
        ServiceLocator.Find<AbilityInfoPanelView>()?.HideInfo();
        RemoveHighLightButtonSkill();
    }

    /// <summary>
    /// Resets the button's look when the boss's presentation begins, because the touch handlers
    /// ignore a release during it.
    /// </summary>
    private void OnGameStateChange(GameController.State state)
    {
        if (!IsBossPresented)
            return;

        Transform.LocalScale = Vector3.One;
        glowEffect.SetActive(false);
        ServiceLocator.Find<AbilityInfoPanelView>()?.HideInfo();
    }
}

/*
 * Opens the tip over a hero's skill button when that hero plays the right kind of animation and
 * could cast now. OnHandleTrigger drives it: an animation may open it, each countdown second
 * checks the remembered hero again, and a tap on a skill closes it. The hero is kept in
 * currentHeroEntity from CheckConditionShow until the tip is hidden, and GetData hands it out.
 */
namespace Vexhollow.Devevez;

/// <summary>Points out, above its button, that a hero's skill is ready.</summary>
public sealed class ActiveSkillTips : BaseGameTips
{
    private bool heroAttack;
    private GameEntity? currentHeroEntity;

    public override TypeGameTips Type => TypeGameTips.ActiveSkill;

    private static bool IsFirstBattle => !TutorialManager.CheckCompletedTask(TutorialTaskName.WinFirstBattle);

    public override void InitSignal()
    {
        BindTriggers();
        // The parameter only selects a kind: if it contains "Attack", attack animations open the
        // tip, otherwise the others do. The row needs at least one trigger, or the index throws.
        heroAttack = IsAttack(Row.TriggerParam[0]);
    }

    public override void OnHandleTrigger(GameTipsTriggerType type, object[] value)
    {
        // A tap on any skill closes the tip, as the signal does not say which hero was tapped.
        if (type == GameTipsTriggerType.TapOnSkill)
            Exit();
        else if (type == GameTipsTriggerType.OnTimeCountDown)
            CheckConditionHide();
        else if (type == GameTipsTriggerType.HeroAnimation && !Opening && BattleHud.IsRunning
            && IsAttack((string)value[1]) == heroAttack)
            CheckConditionShow((GameEntity)value[0]);
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        // Forgetting the hero on every hide keeps GetData from returning one whose tip has closed.
        if (!active)
            currentHeroEntity = null;
    }

    public override object? GetData() => currentHeroEntity;

    public void OnGameStateChange(GameController.State state)
    {
        if (state != GameController.State.Running)
            Exit();
    }

    public void CheckConditionShow(GameEntity hero)
    {
        if (!CanCast(hero) || IsFirstBattle || GameTipsController.TipOpened(TypeGameTips.HeroHp))
            return;

        // Placed and given its hero before Show, so the tip is already over the right button and
        // GetData already answers when it opens.
        this.RectTransform.AnchoredPosition = ServiceLocator.Get<UISkillPanelHub>().RectPositionSkill(hero.hero.value);
        currentHeroEntity = hero;
        Show();
    }

    public void CheckConditionHide()
    {
        // With no hero remembered CanCast is false, so Exit is also called for a tip that is
        // closed.
        if (!CanCast(currentHeroEntity))
            Exit();
    }

    protected override void OnStart()
    {
        GameController.GameState.Subscribe(OnGameStateChange).AddTo(this);
        base.OnStart();
    }

    /// <summary>
    /// Case counts: "Attack2" matches and "attack2" does not.
    /// </summary>
    private static bool IsAttack(string animation) => animation.Contains("Attack", StringComparison.Ordinal);

    /// <summary>
    /// Needs an active hero whose skill button has finished its countdown, with no stun or silence,
    /// and auto skill switched off.
    /// </summary>
    private static bool CanCast(GameEntity? hero) =>
        EntityHelper.CheckEntityActive(hero)
        && hero is { hasButtonSkill: true, buttonSkill.value.SkillCountDownEnd: true, hasStunEffect: false, hasSilence: false }
        && !Contexts.sharedInstance.gameState.isAutoSkill;
}

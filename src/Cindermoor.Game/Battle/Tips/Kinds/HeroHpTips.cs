/*
 * Follows health changes and opens a bubble for one hero at a time, kept in heroEntity until the
 * tip closes. OnHealthChange opens or closes it, and while it is open OnTick limits its time and
 * keeps its message current. It gives way to the ActiveSkill tip when that one is about the same
 * hero.
 */
namespace Vexhollow.Devevez;

/// <summary>Warns, above its skill button, that a hero is low on health.</summary>
public sealed class HeroHpTips : BaseGameTips
{
    private float percentHp;
    private int timeDuration;
    private int countTime;
    private GameEntity? heroEntity;

    public override TypeGameTips Type => TypeGameTips.HeroHp;

    public override void InitSignal()
    {
        BindTriggers();
        percentHp = CsvRow.ParseFloat(Row.TriggerParam[0]);
        timeDuration = CsvRow.ParseInt(Row.ExitingTriggerParam);
    }

    public override void OnHandleTrigger(GameTipsTriggerType type, object[] value)
    {
        if (type == GameTipsTriggerType.HeroHPChange)
            OnHealthChange((GameEntity)value[0], (float)value[1]);
        else if (type == GameTipsTriggerType.OnTimeCountDown && Opening)
            OnTick();
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        // TryToWarn has already refused a hero the skill tip is about, so the tip closed here
        // concerns another hero.
        if (active)
            GameTipsController.ExitTips(TypeGameTips.ActiveSkill);
        else
            (countTime, heroEntity) = (0, null);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ExitWhenPlayStops();
    }

    // No clock ticks in the match-3 battle, so a tip left over a fallen hero would keep every later one away.
    private void OnHealthChange(GameEntity hero, float fraction)
    {
        // With a percentHp of 0.3, a fraction of 0.25 opens the tip and 0.35 closes it, while
        // exactly 0.3 does neither. Other heroes' changes are ignored while it is open.
        if (!Opening && fraction < percentHp)
            TryToWarn(hero, fraction);
        else if (Opening && hero == heroEntity && (fraction > percentHp || fraction <= 0))
            Exit();
    }

    private void TryToWarn(GameEntity hero, float fraction)
    {
        if (!EntityHelper.CheckEntityActive(hero) || !BattleHud.IsRunning || IsSkillTipAbout(hero))
            return;

        this.RectTransform.AnchoredPosition = ServiceLocator.Get<UISkillPanelHub>().RectPositionSkill(hero.hero.value);
        heroEntity = hero;
        ShowMessage(isDown: fraction <= 0);
        Show();
    }

    private void OnTick()
    {
        // With a timeDuration of 5, the sixth tick closes the tip.
        if (++countTime > timeDuration || (heroEntity != null && IsSkillTipAbout(heroEntity)))
            Exit();
        else if (heroEntity != null)
            ShowMessage(heroEntity.hasDestroyed);
    }

    private bool IsSkillTipAbout(GameEntity hero) => GameTipsController.GetData(TypeGameTips.ActiveSkill) == hero;

    private void ShowMessage(bool isDown) => textMessage.Text = UIText.Get(Row.Messages[isDown ? 1 : 0]);
}

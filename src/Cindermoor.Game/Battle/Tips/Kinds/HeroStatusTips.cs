/*
 * Answers a press on a skill button: OnCheckConditionShow places the bubble, asks HindranceOf for
 * the reason and shows the matching message, or exits if there is none. The bubble then lives on
 * frame time, which OnUpdate adds up until timeDuration is passed or the ActiveSkill tip is about
 * the same hero. SetActive restarts that time and forgets the hero on closing.
 */
namespace Vexhollow.Devevez;

/// <summary>Says, above its button, why a hero cannot use its skill.</summary>
public sealed class HeroStatusTips : BaseGameTips
{
    private float timeDuration;
    private float countTime;
    private GameEntity? heroEntity;

    /// <summary>In the order of the row's messages.</summary>
    private enum Hindrance
    {
        Stunned,
        Silenced,
        Fear,
        Frozen,
        ChargeMP,
    }

    public override TypeGameTips Type => TypeGameTips.HeroStatus;

    public override void InitSignal()
    {
        BindTriggers();
        timeDuration = CsvRow.ParseFloat(Row.ExitingTriggerParam);
    }

    public override void OnHandleTrigger(GameTipsTriggerType type, object[] value)
    {
        if (type == GameTipsTriggerType.PointerDownOnSkill)
            OnCheckConditionShow((GameEntity)value[0]);
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        countTime = 0;
        if (active)
            GameTipsController.ExitTips(TypeGameTips.ActiveSkill);
        else
            heroEntity = null;
    }

    public void OnCheckConditionShow(GameEntity hero)
    {
        if (!EntityHelper.CheckEntityActive(hero))
            return;

        this.RectTransform.AnchoredPosition = ServiceLocator.Get<UISkillPanelHub>().RectPositionSkill(hero.hero.value);
        heroEntity = hero;
        // The enum value is the message's index, so ChargeMP reads Messages[4]; reordering the
        // enum or the row's messages would show the wrong reason.
        var text = HindranceOf(hero) is { } hindrance ? UIText.Get(Row.Messages[(int)hindrance]) : "";
        // A hero with no hindrance lands here too, which closes a bubble left from an earlier
        // press.
        if (string.IsNullOrEmpty(text))
        {
            Exit();
            return;
        }

        textMessage.Text = text;
        Show();
    }

    public void OnGameStateChange(GameController.State state)
    {
        if (state != GameController.State.Running)
            Exit();
    }

    // One line higher than the other bubbles, since a health warning may stay open under it.
    internal static Node Layout(HeroStatusTips view) => Bubble(view, line: 1);

    protected override void OnUpdate()
    {
        countTime += Time.DeltaTime;
        if (countTime > timeDuration || GameTipsController.GetData(TypeGameTips.ActiveSkill) == heroEntity)
            Exit();
    }

    /// <summary>
    /// Gives one reason, the first that matches, in an order unlike the enum's. A stunned hero with
    /// 60 mana and no base value is measured against 100 and reported as ChargeMP, not Stunned.
    /// </summary>
    private static Hindrance? HindranceOf(GameEntity hero) => hero switch
    {
        { hasManaPoint: true } when hero.manaPoint.value < (hero.hasBaseManaPoint ? hero.baseManaPoint.value : 100) => Hindrance.ChargeMP,
        { hasUncontrolledMovement: true } => Hindrance.Fear,
        { hasSilence: true } => Hindrance.Silenced,
        { hasFreezeEffect: true } => Hindrance.Frozen,
        { hasStunEffect: true } => Hindrance.Stunned,
        _ => null,
    };
}

namespace Vexhollow.Devevez;

[Game(172)]
public sealed class HealOverTurnEffectComponent : IComponent
{
    public const string HEAL_OVERTURN_DESC_LOCALIZATION = "!!DESC_HEAL_OVERTURN";
    public const string LOSS_HP_OVERTURN_DESC_LOCALIZATION = "!!DESC_LOSS_HP_OVERTURN";

    public HealOverTurnEffect value = null!;

    public bool AbleToDispelledOrOverride => true;
}

/*
 * Wraps a heal or loss of health that repeats each turn, and implements the status operations
 * itself instead of taking them from the countdown base. Amounts, stat, source and turns left all
 * live in the HealOverTurnEffect object.
 */
namespace Vexhollow.Devevez;

[Game(172)]
public sealed class HealOverTurnEffectComponent : IComponent, IBuffOrDebuffBehaviourAction
{
    public const string HEAL_OVERTURN_DESC_LOCALIZATION = "!!DESC_HEAL_OVERTURN";
    public const string LOSS_HP_OVERTURN_DESC_LOCALIZATION = "!!DESC_LOSS_HP_OVERTURN";

    public HealOverTurnEffect value = null!;

    public bool AbleToDispelledOrOverride => true;

    /// <summary>
    /// Builds a new effect object, so the copy counts down apart from this one. The caster becomes
    /// its source, and powerRate is not applied.
    /// </summary>
    public void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceHealOverTurnEffect(new HealOverTurnEffect
        {
            flatValue = value.flatValue,
            percentValue = value.percentValue,
            statType = value.statType,
            sourceEntity = caster,
            duration = duration,
        });

    public float GetCopyDuration(GameEntity caster, StatusEffectData data) =>
        caster.hasHealOverTurnEffect ? caster.healOverTurnEffect.value.duration : 0;

    public void Cancel(GameEntity owner) => owner.RemoveIfExisting(GameComponentsLookup.HealOverTurnEffect);

    public void Reverse(GameEntity owner) => Cancel(owner);

    /// <summary>
    /// The parameter hides the field named value, so the change goes to the owner's component.
    /// </summary>
    public void ModifyDuration(GameEntity owner, float value)
    {
        if (owner.hasHealOverTurnEffect)
            owner.healOverTurnEffect.value.duration += value;
    }

    /// <summary>
    /// A duration of 0 still counts as running; only below 0 is it over.
    /// </summary>
    public bool IsTimeOut() => value.duration < 0;

    public string StatusText()
    {
        var perTurn = value.GetHealValue();
        if (perTurn == 0)
            return "";

        // The sign of the amount per turn picks the wording. The stat's key is upper-cased
        // invariantly, so it does not vary with the player's culture.
        return UIText.Get(
            perTurn > 0 ? HEAL_OVERTURN_DESC_LOCALIZATION : LOSS_HP_OVERTURN_DESC_LOCALIZATION,
            StatusTexts.Signed(value.flatValue),
            StatusTexts.Signed(value.percentValue, "%"),
            UIText.Get($"!!{value.statType.ToString().ToUpperInvariant()}"));
    }
}

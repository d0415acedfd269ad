/*
 * Works out the victim's effective defence and lets MathHelper.DamageDealt turn it into the final
 * amount, for forecasts and delivered hits alike.
 */
namespace Vexhollow.Devevez;

/// <summary>Applies the victim's defence, which leaves a whole number.</summary>
public sealed class CalculateTotalDamageWillBeTaken(Contexts contexts) : DamageAmountStep(contexts)
{
    public override void CalculateDamage(GameEntity target, TakenDamageData data)
    {
        if (EntityHelper.CheckEntityActive(target))
            data.damage = MathHelper.DamageDealt(data.damage, DefenseAgainst(data, target), 1);
    }

    private static float DefenseAgainst(TakenDamageData hit, GameEntity target)
    {
        var defense = target.GetSourceStatValue(StatsType.Defense);
        if (target.hasModifyDefenceByAttackerElement
            && hit.attacker is { hasElement: true }
            && hit.attacker.element.value == target.modifyDefenceByAttackerElement.element)
        {
            defense = defense * target.modifyDefenceByAttackerElement.value / 100;
        }

        // Piercing is a percentage and comes before the skill defence, which it therefore cannot
        // reduce: defence 200 with piercing 30 leaves 140, and an active skill defence of 20 makes
        // it 160.
        defense -= defense * (hit.attacker.GetSourceStatValue(StatsType.Piercing) / 100);
        if (hit.SkillType == SkillType.Active && target.hasActiveSkillDefense)
            defense += target.activeSkillDefense.value;

        return Math.Max(defense, 0);
    }
}

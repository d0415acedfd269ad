namespace Vexhollow.Devevez;

/// <summary>The opponent's decisions: when to cast, and at whom.</summary>
public static class AutoAttackAndSkillSevice
{
    /// <summary>The share of HP at or below which a hero counts as nearly dead.</summary>
    public const float HPTHRESHOLE = 0.15f;

    private const float WorthHealingBelow = 0.8f;
    private const float NearlyDeadRating = 10_000_000;

    private static ElementWheelDatabase Wheel => ServiceLocator.Get<ElementWheelDatabase>();

    public static bool IsWorthHealing(GameEntity unit) => unit.HpRatio() < WorthHealingBelow;

    public static bool CanUseSkill(GameEntity attacker, List<GameEntity> parties) =>
        !EntityHelper.CheckBlockSkill(attacker) && attacker.AutoSkillType() switch
        {
            AutoActiveSkillType.SelfHeal => IsWorthHealing(attacker),
            AutoActiveSkillType.PartyHeal => parties.Exists(IsWorthHealing),
            _ => true,
        };

    /// <summary>Aims the skill at the best element matchup, and among equals at the lowest HP.</summary>
    public static void AutoActiveSkill(GameEntity attacker, GameEntity[] targets)
    {
        var best = targets
            .OrderByDescending(target => Wheel.GetMultiplierAttack(attacker.element.value, target.element.value))
            .ThenBy(target => target.hp.value)
            .FirstOrDefault();
        if (best is not null)
            attacker.ReplaceAbilityTarget(best);
    }

    /// <summary>Prefers a taunting hero, then a nearly dead one, then the best matchup summed over the attackers.</summary>
    public static GameEntity? AutoNormalAttack(List<GameEntity> attackers, GameEntity[] targets) =>
        Array.Find(targets, target => target.hasTauntAndBlindEffect)
        ?? targets.MaxBy(target => GetRateForTheTarget(attackers, target, Wheel));

    public static float GetRateForTheTarget(List<GameEntity> attackers, GameEntity target, ElementWheelDatabase wheel) =>
        attackers.Sum(attacker => GetRateOfEachTargetAndEntity(attacker, target, wheel));

    public static float GetRateOfEachTargetAndEntity(GameEntity attacker, GameEntity target, ElementWheelDatabase wheel) =>
        target.HpRatio() <= HPTHRESHOLE
            ? 1 - target.HpRatio() + NearlyDeadRating
            : wheel.GetMultiplierAttack(attacker.element.value, target.element.value);
}

namespace Vexhollow.Devevez;

/// <summary>
/// Applies the element wheel and, against buildings, the heroes' roles. A bonus grows with the number of heroes in the player's
/// squad that share the element or role, whichever side attacks; a penalty does not.
/// </summary>
public sealed class ElementWheelDamageSystem : DamageAmountStep
{
    private readonly Dictionary<ElementType, int> elementCount;
    private readonly Dictionary<CharacterRole, int> roleCount;

    public ElementWheelDamageSystem(Contexts contexts)
        : base(contexts)
    {
        List<CharacterStatData> squad = [];
        if (ServiceLocator.Find<IAttackerDataMaster>() is { } attacker)
            squad.AddRange(attacker.HeroesInSquad.Values.Select(hero => hero.StaticData));

        elementCount = squad.CountBy(hero => hero.element).ToDictionary();
        roleCount = squad.SelectMany(hero => hero.Role).CountBy(role => role).ToDictionary();
    }

    public override void CalculateDamage(GameEntity target, TakenDamageData data)
    {
        var attacker = data.attacker;
        if (!EntityHelper.CheckEntityActive(attacker) || !EntityHelper.CheckEntityActive(target))
            return;

        if (attacker.hasElement && target.hasElement)
            data.damage += (ElementPercent(attacker, target) + RolePercent(attacker, target)) * data.damage / 100;
    }

    private static float WithSynergy(float percent, string tuningKey, int heroes) =>
        percent > 0 ? percent * MiscParams.TryGetFloat(tuningKey, 1) * heroes : percent;

    private float ElementPercent(GameEntity attacker, GameEntity target)
    {
        var element = attacker.element.value;
        var percent = ServiceLocator.Get<ElementWheelDatabase>().GetMultiplierAttack(element, target.element.value);
        return WithSynergy(percent, MiscParams.ELEMENT_SYNERGY_MULTIPLIER, elementCount.GetValueOrDefault(element, 1));
    }

    private float RolePercent(GameEntity attacker, GameEntity target)
    {
        if (!attacker.hasHero || !attacker.hasRoles || !target.hasTowerType)
            return 0;

        var table = ServiceLocator.Get<SpecializationDatabase>();
        var building = (BuildingType)target.towerType.type;
        return attacker.roles.value.Sum(role => WithSynergy(
            table.GetMultiplierAttack(role, building), MiscParams.ROLE_SYNERGY_MULTIPLIER, roleCount.GetValueOrDefault(role, 1)));
    }
}

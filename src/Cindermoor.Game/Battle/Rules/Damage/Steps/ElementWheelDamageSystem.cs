namespace Vexhollow.Devevez;

/// <summary>
/// Applies the element wheel and, against buildings, the heroes' roles. A bonus grows with the number of heroes in the player's
/// squad that share the element or role, whichever side attacks; a penalty does not.
/// </summary>
public sealed class ElementWheelDamageSystem : DamageAmountStep
{
    // The squad's heroes by element and by role, in arrays indexed by the enum: every hit reads them, and lookups keyed by
    // these enums would be compiled afresh when the first battle starts.
    private readonly int[] elementCount = new int[(int)Enum.GetValues<ElementType>().Max() + 1];
    private readonly int[] roleCount = new int[(int)Enum.GetValues<CharacterRole>().Max() + 1];

    public ElementWheelDamageSystem(Contexts contexts)
        : base(contexts)
    {
        if (ServiceLocator.Find<IAttackerDataMaster>() is not { } attacker)
            return;

        foreach (var hero in attacker.HeroesInSquad.Values)
        {
            elementCount[(int)hero.StaticData.element]++;
            foreach (var role in hero.StaticData.Role)
                roleCount[(int)role]++;
        }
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
        return WithSynergy(percent, MiscParams.ELEMENT_SYNERGY_MULTIPLIER, HeroesSharing(elementCount, (int)element));
    }

    private float RolePercent(GameEntity attacker, GameEntity target)
    {
        if (!attacker.hasHero || !attacker.hasRoles || !target.hasTowerType)
            return 0;

        var table = ServiceLocator.Get<SpecializationDatabase>();
        var building = (BuildingType)target.towerType.type;
        // Summed as wide numbers and narrowed once, as a sum of single floats always has been here.
        var sum = 0d;
        foreach (var role in attacker.roles.value)
        {
            sum += WithSynergy(
                table.GetMultiplierAttack(role, building), MiscParams.ROLE_SYNERGY_MULTIPLIER, HeroesSharing(roleCount, (int)role));
        }

        return (float)sum;
    }

    /// <summary>The heroes counted under an element or role, or one where the squad has none.</summary>
    private static int HeroesSharing(int[] counts, int index) =>
        (uint)index < (uint)counts.Length && counts[index] > 0 ? counts[index] : 1;
}

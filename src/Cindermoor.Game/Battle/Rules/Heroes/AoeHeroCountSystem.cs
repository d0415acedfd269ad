/*
 * Decides once, at initialization, which heroes count as area heroes. For each hero in the group,
 * CheckAOEHero gathers the behaviour rows of its skills through RowsOf and sets the flag if a row
 * has either a listed target or a listed behaviour name. Heroes that join later are not examined
 * here.
 */
namespace Vexhollow.Devevez;

/// <summary>Flags the heroes whose skills, at level 1, cover an area. The battle's achievements count them.</summary>
public sealed class AoeHeroCountSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly HashSet<BehaviourName> AoeBehaviourNames = [BehaviourName.AOEProjectileAttack];

    private static readonly HashSet<BehaviourTarget> AOEtargets =
    [
        BehaviourTarget.AOEAlly, BehaviourTarget.AOEAllyHero, BehaviourTarget.AOEAllyHeroAttackRange,
        BehaviourTarget.AOEAllyMinion, BehaviourTarget.AOEAllyTower, BehaviourTarget.AOEAllyWithElement,
        BehaviourTarget.AOEAllyWithRole, BehaviourTarget.AOEBuildingAttackRange, BehaviourTarget.AOEEnemy,
        BehaviourTarget.AOEEnemyAttackRange,
    ];

    private readonly Group<GameEntity> heroGroup = contexts.game.GetGroup(GameMatcher.Hero);

    public void Initialize()
    {
        foreach (var hero in heroGroup)
            CheckAOEHero(hero);
    }

    private static void CheckAOEHero(GameEntity hero)
    {
        // A character without data yields no skills, so its flag becomes false rather than keeping
        // an earlier value.
        var skillIds = ServiceLocator.Get<CharacterStatDatabase>().GetDataById(hero.characterId.value)?.skillIds ?? [];
        // One matching row is enough: a hero with a single-target skill and one aimed at AOEEnemy
        // is flagged.
        hero.isAOEHero = skillIds.SelectMany(RowsOf)
            .Any(row => AOEtargets.Contains(row.Target) || AoeBehaviourNames.Contains(row.Name));
    }

    /// <summary>
    /// A skill id missing from the database adds no rows, and the hero's other skills still count.
    /// </summary>
    private static IEnumerable<AbilityBehaviour> RowsOf(int skillId) =>
        ServiceLocator.Get<HeroAbilityDatabase>().GetDataById(skillId) is { } skill
            ? skill.GetBehavioursByLevel(1, EntityServices.TemplateOf(skill.BlueprintID)).Values
            : [];
}

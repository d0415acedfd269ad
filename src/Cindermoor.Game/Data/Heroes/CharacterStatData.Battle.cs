/*
 * Turns a hero's static data into battle components. The fixed ones are attached first, then the
 * stats of the entity's level, and last the star factors, which multiply what the level has just
 * added. Awakening is a separate call and needs those stats in place.
 */
namespace Vexhollow.Devevez;

public sealed partial class CharacterStatData
{
    private const int LastStarWithFactor = 6;

    /// <summary>Gives a battle entity, which already has its level and stars, the components of this hero.</summary>
    public void AddComponentForEntity(GameEntity entity)
    {
        entity.AddBaseLevel(baseLevel);
        entity.AddListSkillId(skillIds);
        entity.AddElement(element);
        entity.AddListAttackId(attackIds);
        entity.AddAttackStreak(0);
        entity.AddMaxAttackStreak(attackIds.Count);
        entity.AddCharacterId(id);
        entity.AddRoles(Role);
        entity.AddBaseManaPoint(ManaPoint);
        entity.AddManaPoint(0);
        entity.AddManaGeneration(100);
        entity.AddViewScale(ScaleViewValue);
        levels[entity.hasLevel ? entity.level.value - 1 : 1].AddComponentForEntity(entity);
        UpgradeFactorForEntity(entity);
    }

    /// <summary>
    /// Multiplies in place, so a repeated call compounds the bonus.
    /// </summary>
    public void UpgradeFactorForEntity(GameEntity entity)
    {
        if (!entity.hasCharacterStar)
        {
            return;
        }

        // Stars outside 1 to 6 use the nearest factor: star 8 gives index 5, and star 0 gives
        // index 0. A factor of 20 turns an attack of 100 into 120.
        var tier = Math.Clamp(entity.characterStar.value, 1, LastStarWithFactor) - 1;
        entity.baseAttack.value *= 1 + upgradeATKFactor[tier] / 100f;
        entity.baseDefense.value *= 1 + upgradeDEFFactor[tier] / 100f;
        entity.maxHp.value *= 1 + upgradeHPFactor[tier] / 100f;
    }

    public void AwakenBonusForEntity(GameEntity entity)
    {
        if (entity.hasCharacterAwakenStar && entity.characterAwakenStar.value > 0)
        {
            var awakening = ServiceLocator.Get<AwakeningDatabase>()[awakenId];
            // Records start at the first star, so awaken star 3 reads index 2.
            awakening.levelsData[entity.characterAwakenStar.value - 1].AddComponentForEntity(entity);
        }
    }
}

/*
 * Holds the awakening bonuses of a hero, star by star, and applies them to a battle entity. A
 * record walks its modifiers and raises the matching stat component in place, so the entity must
 * already have its base stats. Plain float entries, which stand for unlocks and special values,
 * are passed over here.
 */
namespace Vexhollow.Devevez;

public enum RequirementType
{
    Crystal,
    BattlePoint,
}

public sealed class AwakeningData
{
    public int id;

    /// <summary>One record for each awaken star, the first star first.</summary>
    public List<AwakeningLevelData> levelsData = [];

    /// <summary>
    /// Applies the first star's record whatever star the entity has;
    /// CharacterStatData.AwakenBonusForEntity picks the record by star instead.
    /// </summary>
    public void AddComponentForEntity(GameEntity entity) => levelsData[0].AddComponentForEntity(entity);
}

public sealed class AwakeningLevelData
{
    public int level;
    public Dictionary<RequirementType, float> requirements = [];

    /// <summary>A stat modifier for each ordinary stat, and a plain float for each unlock or special value.</summary>
    public Dictionary<StatsType, object> attributeModifier = [];

    /// <summary>
    /// Bonuses are added to the current values, so a second call adds them again.
    /// </summary>
    public void AddComponentForEntity(GameEntity entity)
    {
        foreach (var (stat, value) in attributeModifier)
        {
            if (value is StatModifier modifier)
            {
                Raise(entity, stat, modifier);
            }
        }
    }

    private static void Raise(GameEntity entity, StatsType stat, StatModifier modifier)
    {
        // A stat without a case here is left unchanged, even when it has a modifier.
        switch (stat)
        {
            case StatsType.HP:
                AddBonus(ref entity.maxHp.value, isPercent: false);
                break;
            case StatsType.Attack:
                AddBonus(ref entity.baseAttack.value, isPercent: false);
                break;
            case StatsType.Defense:
                AddBonus(ref entity.baseDefense.value, isPercent: false);
                break;
            case StatsType.AttackSpeed:
                AddBonus(ref entity.baseAttackSpeed.value, isPercent: false);
                break;
            case StatsType.Resistance:
                AddBonus(ref entity.resistStatusEffect.value, isPercent: true);
                break;
            case StatsType.Accuracy:
                AddBonus(ref entity.causeStatusEffect.value, isPercent: true);
                break;
            case StatsType.CriticalRate:
                AddBonus(ref entity.criticalRate.value, isPercent: true);
                break;
            case StatsType.CriticalMulti:
                AddBonus(ref entity.criticalMultiplayer.value, isPercent: true);
                break;
        }

        // The ref lets the bonus be worked out from the component's current value and written
        // straight back to it.
        void AddBonus(ref float value, bool isPercent) => value += modifier.GetBonus(value, isPercent);
    }
}

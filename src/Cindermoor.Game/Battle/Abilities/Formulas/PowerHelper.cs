/*
 * Turns stats into power by multiplying each one with its weight from PowerMultiplierDatabase and
 * adding the products in Weigh. A hero's power joins weighted level stats, skills and progression;
 * defenders use a reduced skill rule and a multiplier of their own, and towers use their building
 * stats. The team and base totals are built from these results after they are cut to whole
 * numbers. No state is kept here, but the sorting and team methods reorder the list they receive.
 */
namespace Vexhollow.Devevez;

/// <summary>The power numbers of heroes, buildings and teams: summed as floats, then cut to whole numbers.</summary>
public static class PowerHelper
{
    /// <summary>
    /// A stat without a row in the database adds 0, not its raw value. The index picks one weight
    /// from the row's list and must exist there.
    /// </summary>
    public static float ApplyMultipiler(float value, StatID key, MultiplierType type, int index = 0)
    {
        if (!ServiceLocator.Get<PowerMultiplierDatabase>().TryGetValue(key, out var multiplier))
            return 0;

        return value * type switch
        {
            MultiplierType.HERO => multiplier.Hero[index],
            MultiplierType.RUNE => multiplier.Rune[index],
            _ => multiplier.Building[index],
        };
    }

    public static int GetHeroPower(Character? character) => (int)CaculateAttackPowerChar(character);

    /// <summary>
    /// A hero the player does not have comes back from Owned as null and counts as 0.
    /// </summary>
    public static int GetHeroPower(int staticID) => GetHeroPower(Owned(staticID));

    public static float CaculateAttackPowerChar(Character? character)
    {
        if (character is null)
            return 0;

        // A skill gives its unlock power once and its level power per level: 20 to unlock and 5
        // per level make 35 at level 3. Whether the hero is unlocked is not checked here, so
        // callers that care must filter.
        return getHeroStatPower(character)
            + SkillsOf(character).Sum(skill => skill.Data.UnlockPower)
            + SkillsOf(character).Sum(skill => skill.Level * skill.Data.LevelPowerMulplier)
            + ProgressionPower(character);
    }

    /// <summary>The heroes' powers as their cards show them, whole, added up: the fractions left out of each add nothing.</summary>
    public static int CaculateAttackPower(IEnumerable<Character> characters) =>
        (int)characters.Where(character => character.Unlocked).Sum(character => (float)GetHeroPower(character));

    /// <summary>A defender casts nothing, so only its passive skills count, whatever their level.</summary>
    public static int GetDefenderPower(Character? character)
    {
        if (character is null)
            return 0;

        var passives = SkillsOf(character).Select(skill => skill.Data).Where(skill => skill.SkillType == SkillType.Passive);
        // The level power is added once per passive, as if each stood at level 1.
        var power = getHeroStatPower(character)
            + passives.Sum(skill => skill.UnlockPower + skill.LevelPowerMulplier)
            + ProgressionPower(character);
        // The multiplier comes before the cut: 101.8 times 1.5 gives 152, where cutting first
        // would give 151.
        return (int)(power * MiscParams.TryGetFloat(MiscParams.DEFENDER_POWER_MULTIPLIER, 1));
    }

    public static int GetDefenderPower(int staticId) => GetDefenderPower(Owned(staticId));

    public static int GetBuildingPower(int staticId, int level)
    {
        // A level below 1 is turned away before the lookup; an unknown building or a level without
        // data also gives 0.
        if (level < 1 || ServiceLocator.Get<BuildingStatDatabase>().GetDataById(staticId)?.GetLevelData(level) is not { } stats)
            return 0;

        return (int)Weigh(
            MultiplierType.BUILDING,
            (StatID.HP, stats.hitPoint),
            (StatID.ATTACK, stats.baseAttack),
            (StatID.ATTACK_SPEED, stats.attackSpeed),
            (StatID.SHIELD_DEFENSE, stats.shieldDefense),
            (StatID.ATTACK_RANGE, stats.attackRange),
            (StatID.CRITICAL_RATE, stats.criticalRate),
            (StatID.CRITICAL_MULTIPLIER, stats.criticalMultiplier),
            (StatID.EVADE_CHANCE, stats.evadeChance),
            (StatID.RESIST_STATUS_EFFECT, stats.resistant),
            (StatID.DEFENSE, stats.defense),
            (StatID.LEVEL, level));
    }

    /// <summary>
    /// Other object types give 0 here, even if their id has building stats.
    /// </summary>
    public static int GetBuildingPower(BaseBuildingData building) =>
        building.objectType == BaseBuildingObjectType.Tower ? GetBuildingPower(building.Id, building.level) : 0;

    /// <summary>
    /// For defenders the building's id is used as the static id of one of the player's heroes. Sub
    /// and objective defenders count with full hero power, so their active skills and skill levels
    /// matter and the defender multiplier does not apply. A null building falls through to 0.
    /// </summary>
    public static int GetBaseBuildingDataPower(BaseBuildingData? building) => building?.objectType switch
    {
        BaseBuildingObjectType.Tower => GetBuildingPower(building),
        BaseBuildingObjectType.Defender => GetDefenderPower(building.Id),
        BaseBuildingObjectType.SubDefender or BaseBuildingObjectType.ObjDefender => GetHeroPower(building.Id),
        _ => 0,
    };

    /// <summary>
    /// No battle data, a buff id below 1 and an unknown buff each give 0.
    /// </summary>
    public static int GetBuffPower() => ServiceLocator.Find<PlayerBattleData>() is { buffId: >= 1 and var buffId }
        ? ServiceLocator.Get<BuffStatDataBase>().GetDataById(buffId)?.Power ?? 0
        : 0;

    public static int GetBaseBuildingBattlePower() =>
        GetBuffPower() + ServiceLocator.Get<PlayerBattleData>().baseBuildingData.Values.Sum(GetBaseBuildingDataPower);

    /// <summary>Strongest first; a locked hero counts as 0.</summary>
    public static void SortListCharacterByPower(List<Character> list)
    {
        // The copy must be made before the list is cleared, because the ordering is lazy and would
        // otherwise read an empty list. Heroes of equal power keep their order.
        var sorted = list.OrderByDescending(character => character.Unlocked ? GetHeroPower(character) : 0).ToArray();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>Sorts the list that it is given.</summary>
    public static List<Character> GetStrongestTeamByPower(List<Character> characters, out int teamPower, int squadAmount)
    {
        SortListCharacterByPower(characters);
        // Locked heroes sort as 0 and are removed after the cut to squad size, so the team can be
        // smaller than asked: 3 unlocked heroes with positive power and a squad of 5 give 3.
        var team = characters.Take(squadAmount).Where(character => character.Unlocked).ToList();
        teamPower = team.Sum(GetHeroPower);
        return team;
    }

    /// <summary>
    /// The caller's list ends up sorted here too.
    /// </summary>
    public static int GetStrongestTeamPower(List<Character> characters, int squadAmount)
    {
        GetStrongestTeamByPower(characters, out var teamPower, squadAmount);
        return teamPower;
    }

    private static float getHeroStatPower(Character character)
    {
        // Without data for the level only this part is 0; skills and progression still count.
        if (character.StaticData.GetLevelData(character.Level.Value) is not { } stats)
            return 0;

        return Weigh(
            MultiplierType.HERO,
            (StatID.HP, stats.baseHP),
            (StatID.ATTACK, stats.baseAttack),
            (StatID.DEFENSE, stats.baseDefense),
            (StatID.ATTACK_SPEED, stats.baseAttackSpeed),
            (StatID.SHIELD_DEFENSE, stats.shieldDefense),
            (StatID.MOVEMENT_SPEED, stats.movementSpeed),
            (StatID.AGGRO_RANGE, stats.aggoRange),
            (StatID.ATTACK_RANGE, stats.attackRange),
            (StatID.AOE_EVADE_CHANCE, stats.AOEEvadeChance),
            (StatID.COUNTER_ATTACK_CHANCE, stats.counterAttackChance),
            (StatID.COUNTER_ATTACK_MULTIPLIER, stats.counterAttackMultipler),
            (StatID.CRITICAL_RATE, stats.criticalRate),
            (StatID.CRITICAL_MULTIPLIER, stats.criticalMultiplier),
            (StatID.CAUSE_STATUS_EFFECT, stats.causeStatusEffect),
            (StatID.RESIST_STATUS_EFFECT, stats.resistStatusEffect),
            (StatID.EVADE_CHANCE, stats.evadeChance));
    }

    /// <summary>
    /// Star and level are weighed like stats but kept apart from the level data, so heroes and
    /// defenders share them.
    /// </summary>
    private static float ProgressionPower(Character character) =>
        Weigh(MultiplierType.HERO, (StatID.STAR, character.Star.Value), (StatID.LEVEL, character.Level.Value));

    /// <summary>
    /// Uses the first weight of each stat: 1000 HP at 0.1 and 50 attack at 2 give 200.
    /// </summary>
    private static float Weigh(MultiplierType type, params (StatID Stat, float Value)[] stats) =>
        stats.Aggregate(0f, (sum, line) => sum + ApplyMultipiler(line.Value, line.Stat, type));

    private static List<(HeroAbilityData Data, int Level)> SkillsOf(Character character)
    {
        var skills = new List<(HeroAbilityData, int)>();
        // The position counts unknown skills too, which keeps each later skill paired with its own
        // saved level.
        foreach (var (position, id) in character.StaticData.skillIds.Index())
        {
            // A skill past the end of the saved levels counts as level 1: read at its position, it would throw out of range.
            if (ServiceLocator.Get<HeroAbilityDatabase>().TryGetValue(id, out var skill))
                skills.Add((skill, character.SkillLevels.ElementAtOrDefault(position)?.Value ?? 1));
            else
                Log.Info($"Character {character.StaticData.DisplayName} don't have skill {id} in data");
        }

        return skills;
    }

    /// <summary>
    /// Returns null when no player data is registered, which the power methods turn into 0.
    /// </summary>
    private static Character? Owned(int staticId) =>
        ServiceLocator.Find<PlayerGameDataMaster>()?.GetCharacterDataByStaticID(staticId);
}

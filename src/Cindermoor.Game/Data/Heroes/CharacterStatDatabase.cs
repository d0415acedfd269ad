/*
 * Loads heroes with their levels, and indexes hero ids by the currencies they spend. Reading goes
 * row by row with a current hero, and currencies and the star carry over from earlier rows when
 * their cells are empty. A hero is stored only when its list reaches the promised number of
 * levels; one that falls short is reported when the next hero starts or the table ends.
 */
namespace Vexhollow.Devevez;

/// <summary>A hero is a row with an id followed by a row for each further level.</summary>
[BlueprintReader("Character", isNeeded: true)]
public class CharacterStatDatabase : GenericDatabase<CharacterStatData>
{
    // Hero ids by the currency that they spend, so that a currency change refreshes only those heroes.
    public Dictionary<string, List<int>> UnlockCurrencies { get; } = [];

    public Dictionary<string, List<int>> EnhanceCurrencies { get; } = [];

    public Dictionary<string, List<int>> LevelUpCurrencies { get; } = [];

    /// <summary>
    /// Returns the first match, or null when no hero has both the name and the element.
    /// </summary>
    public CharacterStatData? GetDataByCodeNameAndElement(string codeName, ElementType element) =>
        Values.FirstOrDefault(hero => hero.codeName == codeName && hero.element == element);

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        // Stands in before the first hero: its total of 0 levels keeps the incomplete check quiet,
        // and its empty factor lists are what the first hero can inherit.
        var hero = new CharacterStatData { id = -1 };
        var (enhanceCurrency, levelUpCurrency, star) = ("", "", 0);
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                // The finished hero must be checked before the variable moves on to the next.
                DoubtIfIncomplete(hero);
                hero = ReadHero(row, previous: hero);
                Index(UnlockCurrencies, hero.UnlockCost.Name, hero.id);
            }

            // An empty cell keeps the last currency named, even across the start of a new hero.
            enhanceCurrency = row.Has("EnhanceCurrency") ? row["EnhanceCurrency"] : enhanceCurrency;
            levelUpCurrency = row.Has("LevelUpCurrency") ? row["LevelUpCurrency"] : levelUpCurrency;
            Index(EnhanceCurrencies, enhanceCurrency, hero.id);
            Index(LevelUpCurrencies, levelUpCurrency, hero.id);

            var level = ReadLevel(row, levelUpCurrency);
            // Only a row with a price opens a new star; the rows below it belong to that star.
            if (row.Has("EnhanceCost"))
            {
                star = row.Int("Star");
                hero.EnhanceCosts.Add(star, new EnhanceCost(level.id, new Cost(row.Int("EnhanceCost"), enhanceCurrency)));
            }

            // Moves the star's last level forward with each row: a star opened at level 11 and
            // followed by rows up to 20 ends with Level 20. The lookup throws when this hero has
            // no such star yet, so a hero's first row needs an EnhanceCost.
            hero.EnhanceCosts[star] = hero.EnhanceCosts[star] with { Level = level.id };
            hero.levels.Add(level);
            // Equality makes the hero enter once, on the row that completes it; further rows would
            // not add it again.
            if (hero.levels.Count == hero.totalLevel)
            {
                Add(hero.id, hero);
            }
        }

        // No later id row follows the last hero, so it is checked here.
        DoubtIfIncomplete(hero);
    }

    private static void DoubtIfIncomplete(CharacterStatData hero)
    {
        if (hero.levels.Count < hero.totalLevel)
        {
            CsvTrace.Doubt($"Hero {hero.id} has {hero.levels.Count} of its {hero.totalLevel} levels and is left out.");
        }
    }

    private static void Index(Dictionary<string, List<int>> index, string currency, int heroId)
    {
        index.TryAdd(currency, []);
        // A hero's rows mostly repeat its currency, so the id is recorded once per currency. Ids
        // are indexed before the hero is complete, so one that is left out can still appear.
        if (!index[currency].Contains(heroId))
        {
            index[currency].Add(heroId);
        }
    }

    /// <summary>
    /// Reads the cells that belong to the hero as a whole. The previous hero is needed for upgrade
    /// factors left empty, and an empty MP cell gives the default mana.
    /// </summary>
    private static CharacterStatData ReadHero(CsvRow row, CharacterStatData previous)
    {
        var skillIds = row.Ints("SkillId");
        return new CharacterStatData
        {
            id = row.Int("Id"),
            codeName = row["CodeName"],
            Role = [.. row.List("Role", CsvRow.ParseEnum<CharacterRole>)],
            awakenId = row.Int("AwakenId", 0),
            battleRequired = row.Int("BattleRequired"),
            hpBarAsset = row["HPBarAsset"],
            element = row.Enum<ElementType>("ElementType"),
            ScaleViewValue = row.Float("ScaleValue"),
            rarity = row.Enum<RarityType>("Rarity"),
            baseStar = row.Byte("BaseStar"),
            UnlockCost = new Cost(row.Int("UnlockCost"), row["UnlockCurrency"]),
            baseLevel = row.Byte("BaseLevel"),
            totalLevel = row.Byte("TotalLevel"),
            attackIds = row.Ints("AttackId"),
            skillIds = skillIds,
            totalSkill = (byte)skillIds.Count,
            upgradeDEFFactor = Factors("UpgradeDEFFactor", previous.upgradeDEFFactor),
            upgradeATKFactor = Factors("UpgradeATKFactor", previous.upgradeATKFactor),
            upgradeHPFactor = Factors("UpgradeHPFactor", previous.upgradeHPFactor),
            ManaPoint = row.Optional("MP") == "" ? CharacterStatData.DefaultManaPoint : row.Int("MP"),
        };

        // An inherited list is the same object as the previous hero's, so changing it in place
        // would alter both heroes.
        List<int> Factors(string header, List<int> inherited) => row.Has(header) ? row.Ints(header) : inherited;
    }

    /// <summary>
    /// The level-up currency comes from the caller because its cell may be empty and carried over.
    /// An empty Accuracy cell counts as 0.
    /// </summary>
    private static CharacterStatLevelData ReadLevel(CsvRow row, string levelUpCurrency) => new()
    {
        id = row.Byte("Level"),
        baseHP = row.Int("BaseHp"),
        baseAttack = row.Float("BaseAttack"),
        aggoRange = row.Float("AggroRange"),
        attackRange = row.Float("AttackRange"),
        baseDefense = row.Float("BaseDefense"),
        baseAttackSpeed = row.Float("BaseAttackSpeed"),
        movementSpeed = row.Float("MovementSpeed"),
        criticalRate = row.Float("CriticalRate"),
        criticalMultiplier = row.Float("CriticalMultiplier"),
        evadeChance = row.Float("EvadeChance"),
        shieldDefense = row.Float("ShieldDefense"),
        causeStatusEffect = row.Float("CauseStatusEffect"),
        resistStatusEffect = row.Float("ResistStatusEffect"),
        lifeSteal = row.Float("LifeSteal"),
        damageReflection = row.Float("DamageReflection"),
        AOEEvadeChance = row.Float("AOEEvadeChance"),
        counterAttackChance = row.Float("CounterAttackChance"),
        counterAttackMultipler = row.Float("CounterAttackMultiplier"),
        baseCharge = row.Int("BaseCharge"),
        accuracyRate = row.Optional("Accuracy") == "" ? 0 : row.Float("Accuracy"),
        LevelUpCost = new Cost(row.Int("LevelUpCost"), levelUpCurrency),
    };
}

// Read from its shipped copy: left unregistered, every lookup of it through the service locator would throw.
/// <summary>Summoned creatures, in the format of the hero table.</summary>
[BlueprintReader("Minion", isLocal: true)]
public sealed class MinionStatDataBase : CharacterStatDatabase;

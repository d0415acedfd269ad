/*
 * Holds the stats of one building level and copies them onto a game entity. SetData fills the
 * combat stats, costs and unlock values, then SetSubObjectiveData adds the production values for a
 * level that has them. The two AddComponentForEntity overloads give an entity its components, and
 * UpdateComponentForEntity replaces the values when the entity takes on this level. Entities
 * receive plain numbers, so a later change to a field here reaches them only through another call.
 */
namespace Vexhollow.Devevez;

public sealed class BuildingStatLevelData
{
    /// <summary>
    /// Set by whoever creates the object; SetData leaves it alone.
    /// </summary>
    public int level;
    public string assetName = "";
    public List<Cost> levelUpCosts = [];
    public float baseAttack;
    public float attackRange;
    public float deathRange;
    public float criticalRate;
    public float criticalMultiplier;
    public float evadeChance;
    public float shieldDefense;
    public float attackSpeed;
    public float critialDamage;
    public float resistant;
    public float hitPoint;
    public float capacity;
    public float generateSpeed;
    public float generateAmount;
    public TimeUnit generateTimeUnit = TimeUnit.Second;
    public float defense;
    public int leagueLevelUnlock;
    public int populationGain;

    /// <summary>
    /// A snapshot taken by SetData. A field changed afterwards does not change its entry here.
    /// </summary>
    public Dictionary<StatsType, float> attributes = [];

    /// <summary>
    /// Costs and currencies are paired by position, and Zip stops at the shorter array, so a cost
    /// without a currency is dropped. The cast cuts off the fraction: "100.9" becomes a cost of
    /// 100.
    /// </summary>
    public void SetData(
        string[] levelUpCost, string[] currencyType, float baseAttack, float attackRange, float deathRange, float criticalRate,
        float criticalMultiplier, float evadeChance, float shieldDefense, float defense, float attackSpeed, float critialDamage,
        float hitPoint, float resistant, int leagueLevelUnlock, int population)
    {
        // Read in the invariant culture: in the device's own, a German device would read "100.9" as 1009.
        levelUpCosts = [.. levelUpCost.Zip(currencyType, (cost, currency) => new Cost((int)CsvRow.ParseFloat(cost), currency))];
        this.baseAttack = baseAttack;
        this.attackRange = attackRange;
        this.deathRange = deathRange;
        this.criticalRate = criticalRate;
        this.criticalMultiplier = criticalMultiplier;
        this.evadeChance = evadeChance;
        this.shieldDefense = shieldDefense;
        this.defense = defense;
        this.attackSpeed = attackSpeed;
        this.critialDamage = critialDamage;
        this.hitPoint = hitPoint;
        this.resistant = resistant;
        this.leagueLevelUnlock = leagueLevelUnlock;
        populationGain = population;
        // Built anew at each call, so a reference kept from before still shows the old values.
        // Stats without an entry, such as the evade chance, have no key, and the indexer would
        // throw for them.
        attributes = new()
        {
            [StatsType.Attack] = baseAttack,
            [StatsType.AttackSpeed] = attackSpeed,
            [StatsType.Shield] = shieldDefense,
            [StatsType.Defense] = defense,
            [StatsType.HP] = hitPoint,
            [StatsType.CriticalRate] = criticalRate,
            [StatsType.CriticalMulti] = criticalMultiplier,
            [StatsType.Resistance] = resistant,
            [StatsType.Accuracy] = 0,
        };
    }

    /// <summary>
    /// Call it after SetData, which would otherwise overwrite hitPoint. Pass the same hit points to
    /// both, as ReadLevel does, because attributes keeps the value that SetData was given.
    /// </summary>
    public void SetSubObjectiveData(float capacity, float generateAmount, TimeUnit timeUnit, float hitPoint)
    {
        this.capacity = capacity;
        this.generateAmount = generateAmount;
        generateTimeUnit = timeUnit;
        this.hitPoint = hitPoint;
    }

    /// <summary>Sets up a building that fights.</summary>
    public void AddComponentForEntity(GameEntity entity)
    {
        // Maximum and current hit points start equal, so the building enters at full health; base
        // and current attack, defense and attack speed start equal too.
        entity.AddMaxHp(hitPoint);
        entity.AddHp(hitPoint);
        entity.AddBaseAttack(baseAttack);
        entity.AddAttack(baseAttack);
        entity.AddAttackRange(attackRange);
        entity.AddDeathRange(deathRange);
        entity.AddBaseDefense(defense);
        entity.AddDefense(defense);
        entity.AddBaseAttackSpeed(attackSpeed);
        entity.AddAttackSpeed(attackSpeed);
        entity.AddCriticalRate(criticalRate);
        entity.AddCriticalMultiplayer(criticalMultiplier);
        entity.AddEvadeChance(evadeChance);
        entity.AddResistStatusEffect(resistant);
    }

    /// <summary>Sets up a building that produces a resource.</summary>
    public void AddComponentForEntity(GameEntity entity, ResourceType type)
    {
        entity.AddMaxHp(hitPoint);
        entity.AddHp(hitPoint);
        entity.AddBaseDefense(defense);
        entity.AddDefense(defense);
        entity.AddEvadeChance(evadeChance);
        entity.AddResistStatusEffect(resistant);
        // Capacity, amount and unit come from SetSubObjectiveData; without that call they are 0, 0
        // and Second.
        entity.AddGenerateResource(0, type, capacity, generateAmount, generateTimeUnit, 0);
    }

    /// <summary>
    /// Covers the same fourteen components as the overload for a fighting building. A stat added
    /// there needs its line here as well, or an updated entity would keep the value of its former
    /// level.
    /// </summary>
    public void UpdateComponentForEntity(GameEntity gameEntity)
    {
        gameEntity.ReplaceMaxHp(hitPoint);
        // Current hit points go to the new maximum, whatever damage was taken: an entity at 40 of
        // 100 that takes on a level with 150 ends at 150 of 150.
        gameEntity.ReplaceHp(hitPoint);
        gameEntity.ReplaceBaseAttack(baseAttack);
        gameEntity.ReplaceAttack(baseAttack);
        gameEntity.ReplaceAttackRange(attackRange);
        gameEntity.ReplaceDeathRange(deathRange);
        gameEntity.ReplaceBaseDefense(defense);
        gameEntity.ReplaceDefense(defense);
        gameEntity.ReplaceBaseAttackSpeed(attackSpeed);
        gameEntity.ReplaceAttackSpeed(attackSpeed);
        gameEntity.ReplaceCriticalRate(criticalRate);
        gameEntity.ReplaceCriticalMultiplayer(criticalMultiplier);
        gameEntity.ReplaceEvadeChance(evadeChance);
        gameEntity.ReplaceResistStatusEffect(resistant);
    }
}

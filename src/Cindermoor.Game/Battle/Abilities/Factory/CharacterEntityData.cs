/*
 * Lays one unit's stats, stars, position and faction on a battle entity, and derives its current
 * hp, attack and defense from them. The order in AddComponentForEntity carries the result: the
 * stat row comes first, then the bonuses raise the base fields, and only then are the current
 * values copied. Bonuses flow from the awakening entries and rune lines through BonusFields, which
 * ties a stat to the entity field that holds it. EntityServices calls this before it adds triggers
 * and abilities.
 */
namespace Vexhollow.Devevez;

/// <summary>The recipe from which one hero, opponent or minion becomes a battle entity.</summary>
public class CharacterEntityData(
    CharacterStatData data, string startAnim, int level, int star, int awakenStar, int faction,
    List<Rune>? runes, Vector3 initPosition, List<int>? levelAbility) : IEntityData
{
    /// <summary>Awakening entries from this key on unlock features and are no stats.</summary>
    private const int FirstFeatureKey = 50;
    private const float VisionDistance = 3;

    /// <summary>
    /// Each entry returns a reference to the field, so one lambda serves both to read the base
    /// value and to add the bonus in place. A stat that is missing here gets no bonus.
    /// </summary>
    private static readonly Dictionary<StatsType, StatField> BonusFields = new()
    {
        [StatsType.Attack] = unit => ref unit.baseAttack.value,
        [StatsType.HP] = unit => ref unit.maxHp.value,
        [StatsType.Defense] = unit => ref unit.baseDefense.value,
        [StatsType.AttackSpeed] = unit => ref unit.baseAttackSpeed.value,
        [StatsType.CriticalRate] = unit => ref unit.criticalRate.value,
        [StatsType.CriticalMulti] = unit => ref unit.criticalMultiplayer.value,
        [StatsType.Accuracy] = unit => ref unit.causeStatusEffect.value,
        [StatsType.Resistance] = unit => ref unit.resistStatusEffect.value,
        [StatsType.AccuracyRate] = unit => ref unit.accuracyRate.value,
    };

    public readonly List<Rune>? runes = runes;
    public CharacterStatData data = data;
    public Vector3 initPosition = initPosition;
    public string addressOfHpbarAsset = data.hpBarAsset;
    public string startAnim = startAnim;
    public int currentLevel = level;
    public int star = star;
    public int awakenStar = awakenStar;
    public int faction = faction;
    public List<int>? levelAbility = levelAbility;

    /// <summary>
    /// Func cannot return by reference, hence a delegate type of its own.
    /// </summary>
    private delegate ref float StatField(GameEntity unit);

    public string GetMainAsset() => data.GetMainAssetPath(awakenStar);

    public void AddComponentForEntity(GameEntity entity)
    {
        entity.AddLevel(currentLevel);
        entity.AddCharacterStar(star);
        // Must be on the entity before the bonuses, because AwakeningLines reads the star from
        // there and not from this recipe.
        entity.AddCharacterAwakenStar(awakenStar);
        data.AddComponentForEntity(entity);
        // Has to run before the current values are copied below: a unit with 1000 maximum hp and a
        // bonus of 100 then starts with 1100 hp.
        AddBonusDataForCharacter(entity);

        if (!Contexts.sharedInstance.gameState.hasTurnState)
            AddAgent(entity);
        entity.AddPosition(initPosition);
        entity.AddPrePosition(initPosition + Vector3.UnitZ);
        entity.AddHp(entity.maxHp.value);
        entity.AddAttack(entity.baseAttack.value);
        entity.AddDefense(entity.baseDefense.value);
        entity.AddGameODBAsset(data.GetBundleAssetPath(awakenStar), GetMainAsset());
        entity.AddHPBarAsset(addressOfHpbarAsset);
        entity.AddAnimation(startAnim, 1, 0);
        AttackMechanicsHelper.AddNormalAttackMechanics(entity);
        entity.AddTakenDamage([]);
        entity.AddProcessTakedDamage(new NormalProcessDamage());
        entity.AddFaction(faction);
    }

    // Only a real-time battle, which has no turns, steers its units round each other.
    private void AddAgent(GameEntity entity)
    {
        var id = AgentPool.Instance.CreateAgent(initPosition.X, initPosition.Z, VisionDistance);
        // A negative id means that the pool made no agent; the unit then goes without the agent
        // component.
        if (id < 0)
            return;

        var agent = AgentPool.Instance.GetAgent(id);
        agent.Radius = 0.5f;
        agent.TimeHorizon = 0.6f;
        // A unit without a speed component keeps the maximum speed that the agent already has.
        agent.MaxSpeed = entity.hasSpeed ? entity.speed.value : agent.MaxSpeed;
        agent.NeighborDistance = 10;
        entity.AddGameAgent(agent);
    }

    /// <summary>Adds the awakening and rune bonuses. All are taken of the stats before any bonus, so none compounds.</summary>
    public void AddBonusDataForCharacter(GameEntity entity)
    {
        // Sums first and writes afterwards. If GetBonus gives 10 and 20 for a base attack of 100,
        // the attack ends at 130, as the second line is also measured against 100.
        var bonuses = new Dictionary<StatsType, float>();
        foreach (var (stat, modifier) in AwakeningLines(entity).Concat(RuneLines()))
        {
            if (!BonusFields.TryGetValue(stat, out var field))
                continue;

            bonuses[stat] = bonuses.GetValueOrDefault(stat) + modifier.GetBonus(field(entity), MathHelper.CheckIsPercent(stat));
        }

        foreach (var (stat, bonus) in bonuses)
            BonusFields[stat](entity) += bonus;
    }

    private IEnumerable<(StatsType, StatModifier)> AwakeningLines(GameEntity entity)
    {
        // Star 1 reads the first entry of levelsData, star 2 the second. Star 0, an unknown
        // awakening id and a star past the end of the list all yield nothing.
        if (!entity.hasCharacterAwakenStar || entity.characterAwakenStar.value < 1)
            yield break;

        var levels = ServiceLocator.Get<AwakeningDatabase>().GetDataById(data.awakenId)?.levelsData;
        foreach (var (stat, value) in levels?.ElementAtOrDefault(entity.characterAwakenStar.value - 1)?.attributeModifier ?? [])
        {
            // The cast drops entries whose value is no StatModifier, even when their key is below
            // the limit.
            if ((int)stat < FirstFeatureKey && value is StatModifier modifier)
                yield return (stat, modifier);
        }
    }

    private IEnumerable<(StatsType, StatModifier)> RuneLines() =>
        (runes ?? []).SelectMany(rune => rune.SubStats.Prepend(rune.MainStat)).Select(line => (line.StatType, line.Modifier));
}

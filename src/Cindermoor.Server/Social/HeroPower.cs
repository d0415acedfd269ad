namespace Cindermoor.Server;

/// <summary>
/// How strong heroes look to other players, weighed as the power table weighs them: their stats at their level, their
/// skills at their levels, and their level and stars themselves. It is the same figure that the game shows for the hero.
/// </summary>
internal static class HeroPower
{
    private static readonly (string Stat, string Column)[] Stats =
    [
        ("HP", "BaseHp"), ("ATTACK", "BaseAttack"), ("DEFENSE", "BaseDefense"), ("ATTACK_SPEED", "BaseAttackSpeed"),
        ("SHIELD_DEFENSE", "ShieldDefense"), ("MOVEMENT_SPEED", "MovementSpeed"), ("AGGRO_RANGE", "AggroRange"),
        ("ATTACK_RANGE", "AttackRange"), ("AOE_EVADE_CHANCE", "AOEEvadeChance"), ("COUNTER_ATTACK_CHANCE", "CounterAttackChance"),
        ("COUNTER_ATTACK_MULTIPLIER", "CounterAttackMultiplier"), ("CRITICAL_RATE", "CriticalRate"),
        ("CRITICAL_MULTIPLIER", "CriticalMultiplier"), ("CAUSE_STATUS_EFFECT", "CauseStatusEffect"),
        ("RESIST_STATUS_EFFECT", "ResistStatusEffect"), ("EVADE_CHANCE", "EvadeChance"),
    ];

    /// <param name="skillLevels">By ability id; an ability that is not listed is at level 1.</param>
    public static int Of(Tables tables, int id, int level, int star, IReadOnlyDictionary<int, int>? skillLevels = null) =>
        (int)Weigh(tables, id, level, star, skillLevels);

    /// <summary>A hero's power before it is cut to a whole number.</summary>
    public static float Weigh(Tables tables, int id, int level, int star, IReadOnlyDictionary<int, int>? skillLevels = null)
    {
        var rows = tables["Character"].Group("Id", id);
        var stats = rows.LastOrDefault(row => row.Int("Level") <= level) ?? rows[0];
        var skills = rows[0].Ints("SkillId").Select(skill => tables["CharacterSkill"].Find("Id", skill)).OfType<Row>()
            .Select(skill => (Row: skill, Level: skillLevels?.GetValueOrDefault(skill.Int("Id"), 1) ?? 1)).ToArray();

        var statPower = Stats.Aggregate(0f, (sum, line) => sum + (stats.Float(line.Column) * Weight(line.Stat)));
        var skillPower = skills.Sum(skill => (float)skill.Row.Int("UnlockPower"))
            + skills.Sum(skill => (float)(skill.Level * skill.Row.Int("LevelPowerMultiplier")));
        var progression = (star * Weight("STAR")) + (level * Weight("LEVEL"));
        return statPower + skillPower + progression;

        float Weight(string stat) => tables["PowerStatMultiplier"].Find("Stat", stat)?.Float("Hero") ?? 0;
    }

    public static int Of(Player player, int id) => (int)Weigh(player, id);

    /// <summary>
    /// The power of all the player's heroes together, as the game shows his collection: the heroes' powers added up with
    /// their fractions and cut once, so that what each hero's own figure drops still counts.
    /// </summary>
    public static int OfCollection(Player player) =>
        (int)player.State<Roster>().Heroes.Keys.Aggregate(0f, (sum, id) => sum + Weigh(player, id));

    private static float Weigh(Player player, int id) => player.State<Roster>().Heroes.GetValueOrDefault(id) is { } hero
        ? Weigh(player.World.Tables, id, hero.Level, hero.Star, hero.SkillLevels)
        : 0;

    /// <summary>The heroes of a squad that the player has, in their places.</summary>
    public static int[] Fielded(Player player, IEnumerable<int> squad) =>
        [.. squad.Where(player.State<Roster>().Heroes.ContainsKey)];
}

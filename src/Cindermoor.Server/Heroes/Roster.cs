namespace Cindermoor.Server;

internal sealed class Hero
{
    public int Level { get; set; } = 1;
    public int Star { get; set; } = 1;

    /// <summary>By ability id; an ability that is not listed is at level 1.</summary>
    public Dictionary<int, int> SkillLevels { get; set; } = [];

    /// <summary>The rune in the primary slot and in the three secondary ones; 0 for an empty slot.</summary>
    public int[] Runes { get; set; } = new int[4];
}

/// <summary>The heroes that the player has unlocked, by their id in the hero table.</summary>
internal sealed class Roster : PlayerState
{
    public Dictionary<int, Hero> Heroes { get; set; } = [];

    public Hero Get(int id) =>
        Heroes.GetValueOrDefault(id) ?? throw new Refusal(ErrorCode.InvalidInput, $"The player does not have hero {id}.");

    public Hero Unlock(int id)
    {
        var row = Tables["Character"].Get("Id", id);
        Refusal.Unless(!Heroes.ContainsKey(id), $"Hero {id} is unlocked already.", ErrorCode.InconsistentData);
        return Heroes[id] = new Hero { Level = row.Int("BaseLevel", 1), Star = row.Int("BaseStar", 1) };
    }

    public override void Describe(CommonInitResponseProto session)
    {
        foreach (var (id, hero) in Heroes)
        {
            var described = new UserDataProto.Types.HeroProto { StaticId = id, Level = hero.Level, Star = hero.Star };
            described.Rune.Add(hero.Runes);
            foreach (var (skill, level) in hero.SkillLevels)
                described.Skills.Add(new UserDataProto.Types.HeroProto.Types.HeroSkillProto { Id = skill, Level = level });
            session.UserData.Heroes.Add(described);
        }
    }

    protected override void Begin()
    {
        foreach (var id in Tables.NewPlayer.Ints("Heroes"))
            Unlock(id);
    }
}

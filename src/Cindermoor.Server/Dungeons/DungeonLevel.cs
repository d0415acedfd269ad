namespace Cindermoor.Server;

/// <summary>One level of a dungeon: what it costs, and what a result on it scores and earns.</summary>
internal sealed class DungeonLevel(Tables tables, Row row)
{
    public const int SquadSize = 5;

    public int Number => row.Int("Level");
    public int Duration => row.Int("LevelDuration");
    public string Requirement => row["LevelRequirement"];
    public string Layout => row["DungeonLayout"];
    public Cost[] EntryCost => row.Costs("EntryCost");
    public Cost[] FirstWinRewards => row.Costs("OnceTimeRewards");

    /// <summary>Without pools there is nothing to win a second time.</summary>
    public bool IsOneTime => FirstWinRewards.Length > 0 && !row.Has("RewardPools");

    public int Score(DungeonEndRequestProto battle) => (int)tables["DungeonScoring"].Group("Id", row["ScoringRule"])
        .Where(rule => battle.Win || rule["Trigger"] != "OnFinishDungeon")
        .Sum(rule => rule.Float("Param") * Measure(rule["Behaviour"], battle));

    public DungeonRank RankOf(int score)
    {
        var percent = (float)score / row.Int("ExpectedScore") * 100;
        var milestones = tables.Tuning.Costs("DungeonRankMileStone");
        return (DungeonRank)Math.Max(Array.FindLastIndex(milestones, milestone => milestone.Amount <= percent), 0);
    }

    /// <summary>Pools are written "D-P1:P2,A-P3": each gives one draw to a win of at least the rank before the dash.</summary>
    public Cost[] DrawRewards(DungeonRank rank, Random random) =>
    [
        .. row.Split("RewardPools")
            .Select(piece => piece.Split('-'))
            .Where(piece => System.Enum.Parse<DungeonRank>(piece[0]) <= rank)
            .SelectMany(piece => piece[1].Split(':'))
            .Select(pool => Draw(tables["DungeonPool"].Group("Id", pool), random)),
    ];

    private static Cost Draw(Row[] pool, Random random)
    {
        var drawn = pool.DrawByWeight(random);
        return new Cost(drawn["Reward"], drawn.Int("Amount"));
    }

    private int Measure(string scorer, DungeonEndRequestProto battle) => scorer switch
    {
        "CaculateDamageScore" => Math.Max(battle.TotalDamage, 0),
        "CaculateHeroAliveScore" => Math.Clamp(battle.AliveHero, 0, SquadSize),
        "CaculateRemainTimeScore" => Math.Max(battle.RemainTime, 0),
        "CaculateDestroyedScore" => Math.Clamp(battle.DestroyPercent, 0, 100),
        _ => 0,
    };
}

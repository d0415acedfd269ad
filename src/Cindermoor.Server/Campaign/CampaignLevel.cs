namespace Cindermoor.Server;

/// <summary>One level of a chapter in one difficulty, as the tables give it.</summary>
internal sealed record CampaignLevel(CampaignChapter Chapter, int Number, string Difficulty, Row Row)
{
    public Cost EntryCost => Cost.Parse(Row["EntryCost"]);

    public Cost[] FirstWinRewards => Row.Costs("OnceTimeRewards");

    public string Key => $"{Chapter.Id}/{Difficulty}/{Number}";

    /// <summary>The enemies of the level's waves, a row of its layout each, which a win has all defeated.</summary>
    public int Enemies(Tables tables) => tables["CampaignLayout"].Group("ID", Row["ChapterLayout"]).Length;

    /// <summary>One reward from each of the level's pools.</summary>
    public List<Cost> DrawRewards(World world) =>
    [
        .. Row.Split("RewardPools")
            .Select(pool => Draw(world.Tables["CampaignRewardPool"].Group("Id", pool), world.Random))
            .Where(reward => reward.Amount > 0),
    ];

    private static Cost Draw(Row[] pool, Random random)
    {
        var drawn = pool.DrawByWeight(random);
        return new Cost(drawn["Reward"], random.Next(drawn.Int("MinAmount"), drawn.Int("MaxAmount") + 1));
    }
}

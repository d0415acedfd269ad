namespace Cindermoor.Server.Tests;

public sealed class DungeonRewardTests
{
    private static readonly Tables Content = new(ContentFolder());

    /// <summary>Each level of each dungeon, by the dungeon's id and the level's number.</summary>
    public static TheoryData<int, int> Levels()
    {
        var levels = new TheoryData<int, int>();
        var dungeon = 0;
        foreach (var row in Content["Dungeon"])
        {
            dungeon = row.Has("Id") ? row.Int("Id") : dungeon;
            if (row.Has("Level"))
                levels.Add(dungeon, row.Int("Level"));
        }

        return levels;
    }

    // A level's row shows the rewards that its pools feature. What a win of the best rank gives again and again is
    // exactly those: the Warrens' first level showed Brannoch's shards and the dungeon badge, and its wins gave Truffle's
    // shards and mana, which it did not show.
    [Theory]
    [MemberData(nameof(Levels))]
    public void AWinGivesTheRewardsThatItsLevelShows(int dungeon, int number)
    {
        var row = Content["Dungeon"].Group("Id", dungeon).First(level => level.Has("Level") && level.Int("Level") == number);
        var shown = row["RewardPools"].Split(',', StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(pools => pools.Split('-')[1].Split(':'))
            .SelectMany(pool => Content["DungeonPool"].Group("Id", pool))
            .Where(reward => reward.Has("Weight") && reward.Has("Feature") && reward.Int("Feature") > 0)
            .Select(reward => reward["Reward"]).ToHashSet();
        var level = new Dungeon(Content, dungeon).Level(number);
        var random = new Random(number);
        var given = Enumerable.Range(0, 400).SelectMany(_ => level.DrawRewards(DungeonRank.SSS, random))
            .Select(reward => reward.Name).ToHashSet();

        Assert.Equal(shown.Order(), given.Order());
    }

    private static string ContentFolder(DirectoryInfo? start = null) =>
        (start ??= new DirectoryInfo(AppContext.BaseDirectory)).GetDirectories("content") is [var content]
            ? content.FullName
            : ContentFolder(start.Parent!);
}

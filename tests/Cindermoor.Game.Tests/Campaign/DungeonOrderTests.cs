using System.Globalization;

namespace Cindermoor.Game.Tests;

/// <summary>The order of the dungeon list, on dungeons whose windows and weights are all that tells them apart.</summary>
public sealed class DungeonOrderTests : GameTest
{
    private const long Stamp = 1_000_000;

    private readonly DungeonsDatabase dungeons;
    private readonly DungeonScheduleDatabase schedules;

    public DungeonOrderTests()
    {
        TimerManager.CurrentStamp = Stamp;
        dungeons = Register<DungeonsDatabase>();
        schedules = Register<DungeonScheduleDatabase>();
    }

    // Each case names its dungeons as start:end:weight[:locked], in the order in which they come, and the ids in the order
    // that the list shows them, the first dungeon being 1.
    [Theory]
    [InlineData("10:2000000:5 | 20:2000000:9", "2 1")]
    [InlineData("20:2000000:5 | 10:2000000:5", "2 1")]
    [InlineData("10:2000000:9:locked | 20:2000000:1", "2 1")]
    [InlineData("10:20:9 | 20:2000000:1", "2 1")]
    [InlineData("10:40:1 | 20:30:1", "2 1")]
    [InlineData("-5:2000000:1 | 10:2000000:1", "2 1")]
    [InlineData("10:2000000:1 | -5:2000000:1", "1 2")]
    [InlineData("0:2000000:1 | 10:2000000:9", "1 2")]
    [InlineData("10:2000000:9 | 0:2000000:1", "1 2")]
    [InlineData("-5:2000000:1 | 0:2000000:1", "1 2")]
    public void TheListComesInTheOrderOfItsRules(string listed, string shown)
    {
        var statuses = listed.Split('|').Select((dungeon, i) => Add(i + 1, dungeon.Trim().Split(':'))).ToList();

        var ordered = statuses.Order(new CompareDungeon()).Select(status => status.DungeonId);

        Assert.Equal(shown, string.Join(' ', ordered));
    }

    private DungeonStatusData Add(int id, string[] fields)
    {
        var (start, end, weight) = (long.Parse(fields[0], CultureInfo.InvariantCulture), long.Parse(fields[1], CultureInfo.InvariantCulture),
            int.Parse(fields[2], CultureInfo.InvariantCulture));
        var schedule = new ScheduleData(id, "");
        schedule.scheduleCircleData.Add(new ScheduleCircleData(start, Math.Min(start, 0), end, long.MaxValue));
        schedules[id] = schedule;
        dungeons[id] = new DungeonData { Id = id, weight = weight };
        return new DungeonStatusData(id, fields is [_, _, _, "locked"], "");
    }
}

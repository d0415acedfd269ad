using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Vexhollow.Devevez;

/// <summary>What the player has done in one dungeon. Its level records are numbered from 1 without gaps.</summary>
public sealed class DungeonHistoryData()
{
    public DungeonHistoryData(int dungeonId, SquadData defaultSquad, long startTime)
        : this()
    {
        Id = dungeonId;
        StartTime = startTime;
        SquadData = defaultSquad.Clone();
    }

    public DungeonHistoryData(DungeonProto record)
        : this()
    {
        Id = record.Id;
        StartTime = record.Start;
        SquadData.SetSquadData(record.Formation, record.ActiveParty, 0);
        foreach (var level in record.Level)
            DungeonLevelsHistoryData[level.Id] = new DungeonLevelHistoryData(level);
    }

    public int Id { get; }
    public long StartTime { get; }
    public SquadData SquadData { get; } = new();
    public Dictionary<int, DungeonLevelHistoryData> DungeonLevelsHistoryData { get; } = [];

    public DungeonLevelHistoryData? GetDungeonLevelHistory(int level) => DungeonLevelsHistoryData.GetValueOrDefault(level);

    public DungeonLevelHistoryData? GetDungeonLevelHistoryData(int level) => GetDungeonLevelHistory(level);

    /// <summary>The number of level records, less one when the last of them has not been won.</summary>
    public int MaxLeveCompleted()
    {
        var count = DungeonLevelsHistoryData.Count;
        return count == 0 || GetDungeonLevelHistory(count) is { IsWon: true } ? count : count - 1;
    }

    public int MaxLevelCompletedRank()
    {
        var count = DungeonLevelsHistoryData.Count;
        if (count == 0)
            return (int)DungeonRank.None;
        if (GetDungeonLevelHistory(count) is { IsWon: true } last)
            return last.bestRank;

        // Rank D here would lock the lost level for good after one loss when it asks for more than D on the level before.
        return GetDungeonLevelHistory(count - 1)?.bestRank ?? (int)DungeonRank.D;
    }

    public bool CheckDungeonLevelUnlocked(int level) => IsLevelUnlocked(
        ServiceLocator.Get<DungeonsDatabase>()[Id].DungeonLevelDatas, level, MaxLeveCompleted(), MaxLevelCompletedRank());

    public void RecordResult(int level, bool isWin, int score, int rank)
    {
        if (GetDungeonLevelHistory(level) is not { } record)
            record = DungeonLevelsHistoryData[level] = new DungeonLevelHistoryData(level, score, 0, rank);

        record.BestScore = Math.Max(record.BestScore, score);
        record.bestRank = Math.Max(record.bestRank, rank);
        if (isWin && !record.IsWon)
            record.rewardOneTimeStamp = TimerManager.CurrentStamp;
    }

    internal static bool IsLevelUnlocked(List<DungeonLevelData> levels, int level, int highestWon, int itsRank) =>
        level <= Math.Max(highestWon, 1)
        || (level == highestWon + 1 && level <= levels.Count
            && !levels[level - 1].DungeonLevelEntryRule.CheckLock(itsRank, out _));
}

public sealed class DungeonLevelHistoryData(int level, int bestScore, long timeStamp, int rank)
{
    public readonly int level = level;

    /// <summary>The time of the first win; 0 until then.</summary>
    public long rewardOneTimeStamp = timeStamp;

    public int bestRank = rank;

    public DungeonLevelHistoryData(DungeonProto.Types.LevelProto record)
        : this(record.Id, record.Score, record.RewardOnce, (int)ParseRank(record.Rank))
    {
    }

    public int BestScore { get; set; } = bestScore;

    public bool IsWon => rewardOneTimeStamp > 0;

    /// <summary>A rank by its name in any case; a number or an unknown name is <see cref="DungeonRank.D"/>.</summary>
    public static DungeonRank ParseRank(string name) =>
        name == "" ? DungeonRank.None
        : Enum.GetValues<DungeonRank>().FirstOrDefault(
            rank => string.Equals(rank.ToString(), name, StringComparison.OrdinalIgnoreCase), DungeonRank.D);
}

namespace Cindermoor.Server;

/// <summary>The player's results and squads in each dungeon, and the dungeon battle under way.</summary>
internal sealed class DungeonProgress : PlayerState
{
    public Dictionary<int, DungeonHistory> Histories { get; set; } = [];

    /// <summary>The battle that was last started.</summary>
    public DungeonBattle? Battle { get; set; }

    /// <summary>How many windows' histories are kept, the latest begun first, for a clock that is moved back into them.</summary>
    private const int HistoriesKept = 8;

    /// <summary>A dungeon that restarts begins a new history in each window of its schedule.</summary>
    public DungeonHistory Of(Dungeon dungeon)
    {
        if (Kept(dungeon, Now) is { } kept)
            return kept;

        var earlier = Histories.GetValueOrDefault(dungeon.Id);
        var last = earlier;
        for (var count = 2; last != null && count < HistoriesKept; count++)
            last = last.Earlier;
        last?.Earlier = null;
        var squads = Player.State<Squads>();
        return Histories[dungeon.Id] = new DungeonHistory
        {
            Start = Now,
            Presets = [.. squads.Presets.Select(heroes => heroes.ToArray())],
            Active = squads.Active,
            Earlier = earlier,
        };
    }

    /// <summary>The history of the window in which a battle began, even if the dungeon has restarted since.</summary>
    public DungeonHistory At(Dungeon dungeon, long time) => Kept(dungeon, time) ?? Histories[dungeon.Id];

    public override void Describe(CommonInitResponseProto session)
    {
        foreach (var id in Histories.Keys)
        {
            if (Tables["Dungeon"].Find("Id", id) is null || Kept(new Dungeon(Tables, id), Now) is not { } history)
                continue;

            session.Dungeon.Add(new DungeonProto
            {
                Id = id,
                Start = history.Start,
                Formation = { history.Presets.Select(heroes => new PartyProto { Hero = { heroes } }) },
                ActiveParty = history.Active,
                Level = { history.Levels.Select(level => level.Value.Describe(level.Key)) },
            });
        }
    }

    /// <summary>
    /// The history kept for the window that a time falls in, or null while that window has none. A clock moved back from
    /// later windows into an earlier one finds that window's history again, so that its wins are not paid twice.
    /// </summary>
    private DungeonHistory? Kept(Dungeon dungeon, long time)
    {
        for (var history = Histories.GetValueOrDefault(dungeon.Id); history != null; history = history.Earlier)
        {
            if (!dungeon.HasRestartedSince(history.Start, time) && !dungeon.HasRestartedSince(time, history.Start))
                return history;
        }

        return null;
    }
}

internal sealed class DungeonHistory
{
    public long Start { get; set; }

    /// <summary>The history begun before this one, for a clock that is moved back into its window.</summary>
    public DungeonHistory? Earlier { get; set; }
    public List<int[]> Presets { get; set; } = [];
    public int Active { get; set; }
    public Dictionary<int, DungeonLevelRecord> Levels { get; set; } = [];

    public bool HasWon(int level) => Levels.GetValueOrDefault(level)?.FirstWin > 0;
}

internal sealed class DungeonLevelRecord
{
    public int Score { get; set; }
    public DungeonRank Rank { get; set; }
    public long FirstWin { get; set; }

    public DungeonProto.Types.LevelProto Describe(int level) =>
        new() { Id = level, Score = Score, Rank = Rank.ToString(), RewardOnce = FirstWin };
}

internal sealed record DungeonBattle(int Dungeon, int Level, long Start)
{
    /// <summary>What the end of the battle was answered with, for a client that did not hear it.</summary>
    public byte[]? Answer { get; set; }

    /// <summary>The levels that the answer brought, which travel in its envelope.</summary>
    public List<byte[]> AnswerLevels { get; set; } = [];

    /// <summary>Whether the battle replays, for nothing, a level already won: its end then pays no rewards.</summary>
    public bool IsFreeReplay { get; set; }
}

internal enum DungeonRank
{
    D,
    C,
    B,
    A,
    S,
    SS,
    SSS,
}

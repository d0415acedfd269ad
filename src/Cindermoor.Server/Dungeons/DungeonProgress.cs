namespace Cindermoor.Server;

/// <summary>The player's results and squads in each dungeon, and the dungeon battle under way.</summary>
internal sealed class DungeonProgress : PlayerState
{
    public Dictionary<int, DungeonHistory> Histories { get; set; } = [];

    /// <summary>The battle that was last started.</summary>
    public DungeonBattle? Battle { get; set; }

    /// <summary>A dungeon that restarts begins a new history in each window of its schedule.</summary>
    public DungeonHistory Of(Dungeon dungeon)
    {
        if (Histories.TryGetValue(dungeon.Id, out var history) && !dungeon.HasRestartedSince(history.Start, Now))
            return history;

        var squads = Player.State<Squads>();
        return Histories[dungeon.Id] = new DungeonHistory
        {
            Start = Now,
            Presets = [.. squads.Presets.Select(heroes => heroes.ToArray())],
            Active = squads.Active,
        };
    }

    public override void Describe(CommonInitResponseProto session)
    {
        foreach (var (id, history) in Histories)
        {
            if (Tables["Dungeon"].Find("Id", id) is null || new Dungeon(Tables, id).HasRestartedSince(history.Start, Now))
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
}

internal sealed class DungeonHistory
{
    public long Start { get; set; }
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

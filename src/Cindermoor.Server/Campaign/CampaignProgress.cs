using ChapterProto = Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.CampaignProto.Types.ChapterProto;

namespace Cindermoor.Server;

/// <summary>A player's stars, milestones, squads and fast-forwards in the campaign.</summary>
internal sealed class CampaignProgress : PlayerState
{
    public Dictionary<string, ChapterRecord> Chapters { get; set; } = [];

    /// <summary>The key of the level that was last paid for.</summary>
    public string Battle { get; set; } = "";

    /// <summary>The answer to that battle's end, once there is one, for a client that did not hear it.</summary>
    public byte[]? Answer { get; set; }

    /// <summary>The levels that the answer brought, which travel in its envelope.</summary>
    public List<byte[]> AnswerLevels { get; set; } = [];

    public int Refills { get; set; }

    /// <summary>A moment in the cycle that the refills and fast-forwards were counted in.</summary>
    public long CountedAt { get; set; }

    /// <summary>The latest cycles, by their number, in which refills and fast-forwards were counted.</summary>
    public List<long> CountedCycles { get; set; } = [];

    /// <summary>
    /// What the latest cycles that were left had spent, by their number, so that a clock come back to one of them from a
    /// later one finds its runs and refills as they were.
    /// </summary>
    public Dictionary<long, SpentRecord> LeftCycles { get; set; } = [];

    private const int CountedCyclesKept = 62;

    private long CycleLength => Tables.Tuning.Ints("CampaignFastForward", '-')[1];

    public ChapterRecord Of(string chapter)
    {
        Chapters.TryAdd(chapter, new ChapterRecord());
        return Chapters[chapter];
    }

    public DifficultyRecord Of(string chapter, string difficulty)
    {
        var difficulties = Of(chapter).Difficulties;
        difficulties.TryAdd(difficulty, new DifficultyRecord());
        return difficulties[difficulty];
    }

    public DifficultyRecord Of(CampaignLevel level) => Of(level.Chapter.Id, level.Difficulty);

    public bool IsOpen(CampaignLevel level)
    {
        var needs = level.Chapter.Needs;
        var rank = Array.IndexOf(CampaignChapter.Difficulties, level.Difficulty);
        var hasEarnedChapter = rank > 0
            ? HasCompleted(level.Chapter, CampaignChapter.Difficulties[rank - 1])
            : needs.preChapter == "" || HasCompleted(new CampaignChapter(Tables, needs.preChapter), level.Difficulty);
        return hasEarnedChapter
            && !level.Chapter.IsComingSoon
            && Player.Profile.Level >= needs.PlayerLevel
            && level.Number <= Of(level).Stars.Count + 1;
    }

    /// <summary>
    /// Forgets the fast-forwards and refills of a cycle that is over. A clock moved back to an earlier cycle finds those of
    /// the later one as they were spent, as the client does, so that none comes twice; so does a cycle that has counted
    /// its own already.
    /// </summary>
    public void EnterCurrentCycle()
    {
        var length = CycleLength;
        Realign(length);
        if (length > 0 && CountedAt / length >= Now / length)
            return;

        Leave(CountedAt / length);
        Resume(Now / length, replacing: true);
        CountedAt = Now;
        Note(length);
    }

    public override void Describe(CommonInitResponseProto session)
    {
        Realign(CycleLength);
        session.Campaign.RefillCount = Refills;
        session.Campaign.LastTime = (int)CountedAt;
        foreach (var (id, chapter) in Chapters)
            session.Campaign.Chapter[id] = chapter.Describe(Player.State<Squads>());
    }

    /// <summary>
    /// Counts the runs and refills of a cycle more than one ahead of the clock, which has moved back further, in today's,
    /// with what today had spent itself, so that the next cycle comes no later than its own time from now. A cycle that has
    /// counted runs already, under a clock that read a later one between, as one set two days back and then right, counts
    /// on with its own as they were left. The client counts cycles from the moment told.
    /// </summary>
    private void Realign(long length)
    {
        if (length <= 0)
            return;
        if (CountedAt > 0)
            Note(length);
        var (counted, today) = (CountedAt / length, Now / length);
        if (counted > today + 1)
        {
            Leave(counted);
            Resume(today, replacing: false);
            CountedAt = Now;
        }
        else if (counted < today && CountedCycles.Contains(today))
        {
            // A cycle counted before its runs were kept as they were left goes on with those in hand.
            Leave(counted);
            if (LeftCycles.ContainsKey(today))
                Resume(today, replacing: true);
            CountedAt = Now;
        }
    }

    private void Leave(long cycle)
    {
        LeftCycles[cycle] = new SpentRecord
        {
            Refills = Refills,
            FastForwards = Chapters.SelectMany(chapter => chapter.Value.Difficulties
                    .Where(difficulty => difficulty.Value.FastForwards.Count > 0)
                    .Select(difficulty => (Key: $"{chapter.Key}/{difficulty.Key}", Runs: new Dictionary<int, int>(difficulty.Value.FastForwards))))
                .ToDictionary(each => each.Key, each => each.Runs),
        };
        LeftCycles = LeftCycles.OrderBy(each => each.Key).TakeLast(CountedCyclesKept).ToDictionary();
    }

    /// <summary>
    /// Takes up the runs and refills that a cycle had spent when it was left, in place of those in hand or, for a cycle
    /// that those in hand count in, with them; a cycle never left has spent none.
    /// </summary>
    private void Resume(long cycle, bool replacing)
    {
        var spent = LeftCycles.GetValueOrDefault(cycle) ?? new SpentRecord();
        if (replacing)
        {
            Refills = 0;
            foreach (var record in Chapters.Values.SelectMany(chapter => chapter.Difficulties.Values))
                record.FastForwards.Clear();
        }

        Refills = Math.Max(Refills, spent.Refills);
        foreach (var (key, runs) in spent.FastForwards)
        {
            var split = key.IndexOf('/', StringComparison.Ordinal);
            var record = Of(key[..split], key[(split + 1)..]);
            foreach (var (level, used) in runs)
                record.FastForwards[level] = Math.Max(record.FastForwards.GetValueOrDefault(level), used);
        }
    }

    private void Note(long length) =>
        CountedCycles = [.. CountedCycles.Append(CountedAt / length).Distinct().Order().TakeLast(CountedCyclesKept)];

    private bool HasCompleted(CampaignChapter chapter, string difficulty) =>
        Of(chapter.Id, difficulty).Stars.Count >= chapter.LevelCount;

    internal sealed class ChapterRecord
    {
        public Dictionary<string, DifficultyRecord> Difficulties { get; set; } = [];

        /// <summary>Empty until the player changes the party here; until then the chapter borrows the usual squads.</summary>
        public List<int[]> Squads { get; set; } = [];
        public int ActiveSquad { get; set; }

        public ChapterProto Describe(Squads usual) => new()
        {
            Difficulty = { Difficulties.ToDictionary(each => each.Key, each => each.Value.Describe()) },
            Formation = { (Squads.Count > 0 ? Squads : usual.Presets).Select(heroes => new PartyProto { Hero = { heroes } }) },
            ActiveFormation = Squads.Count > 0 ? ActiveSquad : usual.Active,
        };
    }

    internal sealed class SpentRecord
    {
        public int Refills { get; set; }

        /// <summary>The runs of each level, by "chapter/difficulty" and then the level's number.</summary>
        public Dictionary<string, Dictionary<int, int>> FastForwards { get; set; } = [];
    }

    internal sealed class DifficultyRecord
    {
        /// <summary>The best stars of each level won, by its number.</summary>
        public Dictionary<int, int> Stars { get; set; } = [];
        public Dictionary<int, int> FastForwards { get; set; } = [];
        public List<int> Milestones { get; set; } = [];

        public ChapterProto.Types.DifficultyProto Describe() => new()
        {
            MileStone = { Milestones },
            Level =
            {
                Stars.Select(level => new ChapterProto.Types.DifficultyProto.Types.LevelProto
                {
                    Id = level.Key,
                    Star = level.Value,
                    FastForward = FastForwards.GetValueOrDefault(level.Key),
                }),
            },
        };
    }
}

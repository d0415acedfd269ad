using Vexhollow.Platform.Model.Proto;

namespace Cindermoor.Server;

/// <summary>What the player has done in one cycle of an event.</summary>
internal sealed class CycleRecord
{
    public Dictionary<string, int> Progress { get; set; } = [];

    /// <summary>The time of each task's claim.</summary>
    public Dictionary<string, long> Claimed { get; set; } = [];

    public long Completed { get; set; }

    public int Score { get; set; }

    /// <summary>Battles that have counted for a tournament.</summary>
    public int Triggers { get; set; }

    /// <summary>The time of a tournament's end reward; 0 while it waits.</summary>
    public long RewardClaimed { get; set; }

    /// <summary>The end of the cycle, after which the record may be forgotten.</summary>
    public long Ends { get; set; }
}

/// <summary>The player's progress in the events, a record for each cycle, named as the client names it.</summary>
internal sealed class EventProgress : PlayerState
{
    /// <summary>How long a record outlives its cycle, so that an end reward can still be claimed.</summary>
    private const long KeptFor = 30L * 24 * 3600;

    public Dictionary<string, CycleRecord> Cycles { get; set; } = [];

    /// <summary>The record of a cycle, made when first asked for.</summary>
    public CycleRecord Of(EventCycle cycle)
    {
        if (!Cycles.TryGetValue(cycle.Id, out var record))
        {
            Cycles[cycle.Id] = record = new CycleRecord { Ends = cycle.End };
            foreach (var old in Cycles.Where(other => other.Value.Ends < Now - KeptFor).Select(other => other.Key).ToList())
                Cycles.Remove(old);
        }

        return record;
    }

    public CycleRecord? Find(string cycleId) => Cycles.GetValueOrDefault(cycleId);

    public override void Describe(CommonInitResponseProto session)
    {
        var book = EventBook.Of(Tables);
        foreach (var row in book.Events)
        {
            var cycle = EventCycle.At(row, Now);
            if (Find(cycle.Id) is { } record)
                session.Events.Add(EventScoring.Describe(Player, row, cycle, record));
            else if (row.IsClan && ClanBook.Of(Player)?.Events.ContainsKey(cycle.Id) == true)
                session.Events.Add(EventScoring.Describe(Player, row, cycle, new CycleRecord()));
        }
    }
}

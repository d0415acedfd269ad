namespace Cindermoor.Server;

internal sealed record AdCycle(int Watched, long StartedAt);

/// <summary>How many rewarded videos the player has watched for each offer, in the offer's current cycle.</summary>
internal sealed class AdViews : PlayerState
{
    /// <summary>How many of an offer's cycles before the current one are kept, for a clock that comes back into them.</summary>
    private const int EarlierKept = 8;

    public Dictionary<string, AdCycle> Cycles { get; set; } = [];

    /// <summary>The cycles that each offer had before its current one, or before a clock moved back began it again.</summary>
    public Dictionary<string, List<AdCycle>> Earlier { get; set; } = [];

    /// <summary>
    /// Uses a view, and tells the client the offer's cycle in the envelope. The client starts a cycle when it first asks
    /// and a new one at the first ask after the last has run out, neither of which it reports, so it takes the start of
    /// the cycle from here; otherwise it would go on offering the views of a cycle that the server has not begun.
    /// </summary>
    public void Use(string offerId, BaseResponseProto reply)
    {
        Realign();
        var offer = Tables["RewardAds"].Get("Id", offerId);
        var cycle = Cycles.GetValueOrDefault(offerId);
        if (cycle == null || Now - cycle.StartedAt >= offer.Int("Cycle"))
        {
            Keep(offerId, cycle);
            cycle = new AdCycle(0, Now);
        }

        Refusal.Unless(cycle.Watched < offer.Int("Limit"), "No views of this offer are left.");
        Cycles[offerId] = cycle = cycle with { Watched = cycle.Watched + 1 };
        reply.Resources.Add(Any.Pack(Describe(offerId, cycle)));
    }

    /// <summary>Tells the client the offer's cycle as it stands, when the player has one, without using a view.</summary>
    public void Tell(string offerId, BaseResponseProto reply)
    {
        Realign();
        if (Cycles.GetValueOrDefault(offerId) is { } cycle)
            reply.Resources.Add(Any.Pack(Describe(offerId, cycle)));
    }

    public override void Describe(CommonInitResponseProto session)
    {
        Realign();
        foreach (var (id, cycle) in Cycles)
            session.Ads.Add(Describe(id, cycle));
    }

    /// <summary>
    /// A cycle that began later than the clock now reads, which has moved back, begins again from now with the views it
    /// has used, so that none is watched twice in it and it lasts no longer than its own time. A clock that comes back
    /// into a cycle kept from before, as one set a day back or ahead and then right, finds that cycle again as it was, or
    /// with the views of the later one where they were more.
    /// </summary>
    private void Realign()
    {
        foreach (var (id, cycle) in Cycles.ToList())
        {
            var length = Tables["RewardAds"].Find("Id", id)?.Int("Cycle") ?? 0;
            var found = Earlier.GetValueOrDefault(id, [])
                .Where(earlier => earlier.StartedAt <= Now && Now - earlier.StartedAt < length)
                .MaxBy(earlier => earlier.StartedAt);
            if (cycle.StartedAt > Now)
            {
                // Back from a later cycle: into its own cycle kept from before, with the later one's views if more.
                Keep(id, cycle);
                if (found != null)
                    Earlier[id].Remove(found);
                Cycles[id] = found is null ? cycle with { StartedAt = Now } : found with { Watched = Math.Max(found.Watched, cycle.Watched) };
            }
            else if (found != null && found.StartedAt > cycle.StartedAt)
            {
                Earlier[id].Remove(found);
                Keep(id, cycle);
                Cycles[id] = found;
            }
        }
    }

    private void Keep(string offerId, AdCycle? cycle)
    {
        if (cycle != null)
            Earlier[offerId] = [.. Earlier.GetValueOrDefault(offerId, []).Append(cycle).TakeLast(EarlierKept)];
    }

    private static AdsLimitProto Describe(string id, AdCycle cycle) =>
        new() { Id = id, Watched = cycle.Watched, Last = cycle.StartedAt };
}

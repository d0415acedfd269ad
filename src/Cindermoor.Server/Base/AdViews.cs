namespace Cindermoor.Server;

internal sealed record AdCycle(int Watched, long StartedAt);

/// <summary>How many rewarded videos the player has watched for each offer, in the offer's current cycle.</summary>
internal sealed class AdViews : PlayerState
{
    public Dictionary<string, AdCycle> Cycles { get; set; } = [];

    public void Use(string offerId)
    {
        var offer = Tables["RewardAds"].Get("Id", offerId);
        var cycle = Cycles.GetValueOrDefault(offerId);
        if (cycle == null || Now - cycle.StartedAt >= offer.Int("Cycle"))
            cycle = new AdCycle(0, Now);

        Refusal.Unless(cycle.Watched < offer.Int("Limit"), "No views of this offer are left.");
        Cycles[offerId] = cycle with { Watched = cycle.Watched + 1 };
    }

    public override void Describe(CommonInitResponseProto session)
    {
        foreach (var (id, cycle) in Cycles)
            session.Ads.Add(new AdsLimitProto { Id = id, Watched = cycle.Watched, Last = cycle.StartedAt });
    }
}

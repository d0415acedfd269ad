namespace Cindermoor.Server;

/// <param name="End">When it would end by itself; the client chains the purchases of one boost together.</param>
internal sealed record BoostPurchase(int Id, long End);

internal sealed class Boosts : PlayerState
{
    public List<BoostPurchase> Purchases { get; set; } = [];

    public void Grant(int boostId) =>
        Purchases.Add(new BoostPurchase(boostId, Now + Tables["Boost"].Get("Id", boostId).Int("Duration")));

    public override void Describe(CommonInitResponseProto session) =>
        session.Boosts.Add(Purchases.Select(purchase => new BoostProto { Id = purchase.Id, End = purchase.End }));
}

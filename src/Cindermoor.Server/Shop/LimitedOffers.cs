namespace Cindermoor.Server;

/// <summary>
/// The limited offers granted to the player, each until its expiry. An offer is granted once, at the first fetch that
/// finds the player at its level, and lasts as long as the grant table says.
/// </summary>
internal sealed class LimitedOffers : PlayerState
{
    /// <summary>The expiry of an offer that has run out, which no clock reads as still to come.</summary>
    private const long RunOut = long.MinValue;

    public Dictionary<string, long> Expiries { get; set; } = [];

    /// <summary>The expiry that each offer was granted with, which a clock moved back shortens for a while only.</summary>
    public Dictionary<string, long> Granted { get; set; } = [];

    /// <summary>The offers that are running and not bought out, granting any that have become due.</summary>
    public IEnumerable<(string Id, long Expiry)> Running()
    {
        foreach (var grant in Tables["LimitedOfferGrant"].Where(grant => Player.Profile.Level >= grant.Int("FromLevel")))
        {
            if (Expiries.TryAdd(grant["OfferId"], Now + grant.Int("Duration")))
                Granted[grant["OfferId"]] = Now + grant.Int("Duration");
        }

        Settle();

        var packages = ShopPackage.All(Tables);
        var stock = Player.State<ShopStock>();
        return Expiries.Where(offer => offer.Value > Now && PackageOf(offer.Key) is { } id && packages.TryGetValue(id, out var package)
                && stock.Left(package) > 0)
            .Select(offer => (offer.Key, offer.Value));
    }

    /// <summary>Whether the package may be bought from that offer now.</summary>
    public bool IsOpen(string offerId, string packageId)
    {
        Settle();
        return Expiries.TryGetValue(offerId, out var expiry) && expiry > Now && PackageOf(offerId) == packageId;
    }

    /// <summary>
    /// An offer that has run out stays out, and one granted at a later time than the clock now reads, which has moved
    /// back, lasts no longer from now than its grant allows. The clock set right again finds it ending as granted, where
    /// the shortened expiry had cut days from it.
    /// </summary>
    private void Settle()
    {
        foreach (var (id, expiry) in Expiries.ToList())
        {
            var granted = Granted.GetValueOrDefault(id, expiry);
            var duration = Tables["LimitedOfferGrant"].Find("OfferId", id)?.Int("Duration");
            Expiries[id] = expiry == RunOut || granted <= Now ? RunOut : Math.Min(granted, Now + (duration ?? granted - Now));
            if (Expiries[id] != RunOut)
                Granted[id] = granted;
        }
    }

    private string? PackageOf(string offerId) => Tables["LimitedOffer"].Find("Id", offerId)?["ShopPackageId"];
}

internal sealed class LimitedOfferGetCall() : CallHandler<OfferGetRequestProto>("115001")
{
    protected override IMessage Handle(Call call, OfferGetRequestProto request) => new OfferGetResponseProto
    {
        Offer =
        {
            call.Player.State<LimitedOffers>().Running()
                .Select(offer => new OfferGetResponseProto.Types.OfferProto { Id = offer.Id, Expiry = offer.Expiry }),
        },
    };
}

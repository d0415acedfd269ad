namespace Cindermoor.Server;

/// <summary>Fills a currency that has a capacity: its video amount after a video, or to the brim for its price.</summary>
internal sealed class CurrencyRefillCall() : CallHandler<CurrencyRefillRequestProto>("112001")
{
    private const string VideoOffer = "refill_currency";

    protected override IMessage? Handle(Call call, CurrencyRefillRequestProto request)
    {
        var rule = call.Tables["RefillableCurrency"].Find("Name", request.Name)
            ?? throw new Refusal(ErrorCode.InvalidInput, $"{request.Name} cannot be refilled.");
        var wallet = call.Player.Wallet;
        if (request.IsWatchAds)
        {
            call.Player.State<AdViews>().Use(VideoOffer, call.Reply);
            wallet.Add(new Cost(request.Name, rule.Int("WatchAds")));
            return null;
        }

        Refusal.Unless(wallet.Balance(request.Name) < wallet.Capacity(request.Name), $"{request.Name} is full.", ErrorCode.InvalidInput);
        wallet.Pay(new Cost(rule["RefillCurrency"], rule.Int("RefillCost")));
        wallet.Refill(request.Name);
        return null;
    }
}

/// <summary>The reward of a free-resource video, such as a few gems, in the reply's resources for the client to add.</summary>
internal sealed class FreeResourceCall() : CallHandler<VideoAdsFreeResourceRequestProto>("118001")
{
    protected override IMessage? Handle(Call call, VideoAdsFreeResourceRequestProto request)
    {
        var offer = call.Tables["RewardAds"].Find("Id", request.Id) ?? throw new Refusal(ErrorCode.InvalidInput, $"No offer {request.Id}.");
        Refusal.Unless(offer["Miscparam"].Contains(':', StringComparison.Ordinal), $"{request.Id} gives no resource.");
        if (request.Alternative)
        {
            Refusal.Unless(offer.Has("AlternativeCurrency"), $"{request.Id} has no price.");
            call.Player.Wallet.Pay(Cost.Parse(offer["AlternativeCurrency"]));
        }
        else
        {
            call.Player.State<AdViews>().Use(request.Id, call.Reply);
        }

        call.Grant(Cost.Parse(offer["Miscparam"]));
        return null;
    }
}

/*
 * Sells the resource boost for currency or an ad view; payment comes first, so an exception there
 * grants nothing.
 */
namespace Cindermoor.Server;

internal sealed class ResourceBoostCall() : CallHandler<BuildingResourceBoostRequestProto>("101013")
{
    private const string OfferId = "double_resource_generated";

    protected override IMessage? Handle(Call call, BuildingResourceBoostRequestProto request)
    {
        var offer = call.Tables["RewardAds"].Get("Id", OfferId);
        if (request.UseCurrency)
            call.Player.Wallet.Pay(Cost.Parse(offer["AlternativeCurrency"]));
        else
            call.Player.State<AdViews>().Use(OfferId, call.Reply);

        // The boost id is the second underscore-separated piece of Miscparam, so "a_7" would give
        // 7.
        call.Player.State<Boosts>().Grant(Row.ParseInt(offer.Split("Miscparam", '_')[1]));
        return null;
    }
}

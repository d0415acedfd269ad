/*
 * Turns the server's reply into one list of stock entries and dispatches it, then passes on the
 * friend shop's refresh time. The request carries no payload, and a failed load is only logged, so
 * it dispatches nothing.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Loads the shop's stock: the daily stock first, then the daily offers, then every other package held.</summary>
[GameAPI("105003")]
public sealed class ShopLoadDataAPIHandler : BasePlatformAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var reply = response.Unpack<ShopLoadResponseProto>();
        var packages = ServiceLocator.Get<ShopPackageDatabase>();
        var now = TimerManager.CurrentStamp;
        var stock = new List<ShopStockItemData>();
        var daily = reply.Daily ?? new ShopLoadResponseProto.Types.ShopDailyProto();
        foreach (var id in daily.DailyRestock.Concat(daily.DailyOffer))
        {
            // A daily id with no record in the reply still gets an entry, built from the id and
            // the package table alone.
            stock.Add(reply.Packages.FirstOrDefault(record => record.Id == id) is { } record
                ? ShopStockItemData.From(record, packages, now)
                : ShopStockItemData.From(id, packages));
        }

        var listed = stock.Select(entry => entry.Id).ToHashSet();
        // Add returns false for an id already listed, which drops daily packages and repeated
        // records: daily a, b with records b, c, c gives a, b, c.
        stock.AddRange(reply.Packages.Where(record => listed.Add(record.Id)).Select(record => ShopStockItemData.From(record, packages, now)));
        ServiceLocator.Find<ShopLoadDataSignal>()?.Dispatch(stock);
        ServiceLocator.Find<UpdateLastRefreshFriendShopTimeSignal>()?.Dispatch(reply.FriendShop);
    }

    protected override void OnRequestFailed(BaseResponseProto response) => Log.Info($"Shop load failed with code {response.Code}");
}

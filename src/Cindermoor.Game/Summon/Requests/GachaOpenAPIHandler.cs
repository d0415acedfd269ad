using System.Globalization;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// One summon. Arguments: the banner id, the index of its pull option, true for the alternate price, true when the
/// player picked the currencies, and the price as an array of <see cref="Cost"/>.
/// </summary>
[GameAPI("003001")]
public class GachaOpenAPIHandler : BasePlatformAPIHandler
{
    internal int gachaId;
    internal int pullIndex;
    internal bool isAlternate;
    internal bool isSelectCurrency;
    internal Cost[] costs = [];

    protected static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    protected override Any RequestProtoData(object[] requestData)
    {
        ServiceLocator.Find<SummoningZadiNarrative>()?.SetZadiNarrativeTrigger(false);
        (gachaId, pullIndex, isAlternate, isSelectCurrency, costs) =
            ((int)requestData[0], (int)requestData[1], (bool)requestData[2], (bool)requestData[3], (Cost[])requestData[4]);
        var request = new GachaOpenRequestProto { Id = gachaId, Pull = pullIndex, Alternative = isAlternate };
        if (isSelectCurrency)
        {
            request.Currency.AddRange(costs.Select(cost =>
                new GachaOpenRequestProto.Types.CurrencyProto { Name = cost.Name, Amount = cost.Value }));
        }

        return Any.Pack(request);
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code != 0)
        {
            OnRequestFailed(response);
            return;
        }

        if (response.Data?.Unpack<GachaOpenResponseProto>() is not { Gacha: { } gacha })
        {
            // Without an answer to show, the summon room would wait for one for good.
            Log.Error("Gacha open response NULL");
            OnRequestFailed(new BaseResponseProto { Id = response.Id, Code = NoAnswer });
            return;
        }

        // The banner is the one asked for: a reply made up on this side carries no banner of its own.
        var (banner, pull, price) = ArgumentsOf(response) is { } arguments
            ? ((int)arguments[0], (int)arguments[1], (Cost[])arguments[4])
            : (gachaId, pullIndex, costs);
        var summon = new GachaResourceItem(gacha);
        Master.CollectResourceItem(summon, isForce: true);
        foreach (var cost in price)
            Master.playerData.TryMinusResources(cost);

        ServiceLocator.Get<OpenGachaSignal>().Dispatch(pull, summon);
        Track(banner, price);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Find<SummoningZadiNarrative>()?.SetZadiNarrativeTrigger(true);
        ServiceLocator.Find<ErrorSignal>()?.Dispatch(response.Code.ToString(CultureInfo.InvariantCulture));
        ServiceLocator.Find<OpenGachaFailedSignal>()?.Dispatch();
    }

    private static void Track(int gachaId, Cost[] price)
    {
        var name = ServiceLocator.Get<GachaDatabase>().GetDataById(gachaId)?.CodeName ?? "";
        ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent(GameAnalyticEventName.GachaOpen, new()
        {
            [GameAnalyticParamName.GachaName] = name,
            [GameAnalyticParamName.Cost] = price.Length > 0 ? price[0].Value : 0,
        });
    }
}

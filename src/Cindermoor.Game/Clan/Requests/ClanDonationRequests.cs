using Google.Protobuf.WellKnownTypes;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using ClanDonationDonateRequestProto = Vexhollow.Platform.Network.Proto.ClanDonationDonateRequestProto;
using ClanDonationDonateResponseProto = Vexhollow.Platform.Network.Proto.ClanDonationDonateResponseProto;
using ClanDonationRequestRequestProto = Vexhollow.Platform.Network.Proto.ClanDonationRequestRequestProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Arguments: the shard currency, the amount asked for and the end of the request. The player may ask again from that
/// end on; a refusal puts the earlier end back.
/// </summary>
[GameAPI("008013")]
public sealed class ClanDonationRequestAPIHandler : BaseAPIRollbackableHandler
{
    private readonly Dictionary<string, long> previousEnds = [];

    private static IClanMember? Player => ServiceLocator.Find<IClan>()?.Player;

    protected override Any PackRequestProtoData(object[] requestData) => Any.Pack(new ClanDonationRequestRequestProto
    {
        RequestCurrency = { [(string)requestData[0]] = (int)requestData[1] },
    });

    protected override void UpdateDataImmediately(object[] requestData)
    {
        if (Player is not { } player)
            return;

        previousEnds[Id] = player.DonationExpiryTime;
        player.DonationExpiryTime = (long)requestData[2];
    }

    protected override void OnRequestSuccess(BaseResponseProto response, object[] requestData) => previousEnds.Remove(response.Id);

    protected override void OnRequestFailed(int code, object[] requestData) => Log.Error($"ClanDonationRequestAPIHandler - Error : {code}");

    protected override void OnRollbackData(string requestId, object[] requestData)
    {
        if (previousEnds.Remove(requestId, out var end) && Player is { } player)
            player.DonationExpiryTime = end;
    }
}

/// <summary>
/// Arguments: the request's owner, the shard currency and the amount given. The gift leaves the player at once and
/// comes back if the server refuses it; the giver's reward arrives with the answer.
/// </summary>
[GameAPI("008014")]
public sealed class ClanDonationDonateAPIHandler : BaseAPIRollbackableHandler
{
    private static PlayerData Wallet => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    protected override Any PackRequestProtoData(object[] requestData) => Any.Pack(new ClanDonationDonateRequestProto
    {
        ClanMateId = (string)requestData[0], DonateCurrency = { [(string)requestData[1]] = (int)requestData[2] },
    });

    protected override void UpdateDataImmediately(object[] requestData) =>
        Wallet.TryMinusResources((string)requestData[1], (int)requestData[2]);

    protected override void OnRequestSuccess(BaseResponseProto response, object[] requestData)
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        foreach (var item in new ResourceItemDatabase(response.Unpack<ClanDonationDonateResponseProto>().Items))
            master.CollectResourceItem(item, isForce: false);
    }

    protected override void OnRequestFailed(int code, object[] requestData) => Log.Error($"ClanDonationDonateAPIHandler - Error : {code}");

    protected override void OnRollbackData(string requestId, object[] requestData) =>
        Wallet.ForceAddResource((string)requestData[1], (int)requestData[2]);
}

/// <summary>
/// Argument: the player's own request. What it collected is credited at once and the request leaves the clan; a
/// refusal takes the credit back, relocks a hero that the credit unlocked, and puts the request back.
/// </summary>
[GameAPI("008015")]
public sealed class ClanDonationClaimAPIHandler : BaseAPIRollbackableHandler
{
    /// <summary>The server's answer while the request may still take gifts.</summary>
    public const int StillInProcess = 1;

    private static PlayerData Wallet => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    protected override Any? PackRequestProtoData(object[] requestData) => null;

    protected override void UpdateDataImmediately(object[] requestData)
    {
        var request = (IDonationRequest)requestData[0];
        Wallet.ForceAddResource(request.Currency.name, request.Current.Value);
        if (ServiceLocator.Find<IClan>() is { } clan)
        {
            clan.RemoveRequestDonation(request.Id);
            ServiceLocator.Find<ClanHasRemovedRequestDonationSignal>()?.Dispatch();
        }
    }

    protected override void OnRequestFailed(int code, object[] requestData)
    {
        Log.Error($"ClanDonationClaimAPIHandler - Error : {code}");
        if (code == StillInProcess)
            Log.Error("ClanDonationClaimAPIHandler - Error Message: donation is still in process");
    }

    protected override void OnRollbackData(string requestId, object[] requestData)
    {
        var request = (IDonationRequest)requestData[0];
        var refund = 0;
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        foreach (var heroId in ServiceLocator.Find<CharacterStatDatabase>()?.UnlockCurrencies.GetValueOrDefault(request.Currency.name) ?? [])
        {
            if (master.GetCharacterDataByStaticID(heroId) is { NewUnlocked.Value: 1 } hero)
            {
                refund += hero.StaticData.UnlockCost.Value;
                hero.Relock();
            }
        }

        // The credit is taken back whole, down to nothing, so that a refused claim leaves no shards behind.
        var holding = Wallet.GetResourceValue(request.Currency.name);
        Wallet.SetResources(request.Currency.name, Math.Max(0, holding + refund - request.Current.Value));

        if (ServiceLocator.Find<IClan>() is { } clan)
        {
            clan.DonationRequests[request.Id] = request;
            ServiceLocator.Find<ClanHasRemovedRequestDonationSignal>()?.Dispatch();
        }
    }
}

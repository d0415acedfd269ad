using Google.Protobuf.WellKnownTypes;
using Vexhollow.ChatServices;
using Vexhollow.Devevez.Network;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using ClanDonationDonateRequestProto = Vexhollow.Platform.Network.Proto.ClanDonationDonateRequestProto;
using ClanDonationDonateResponseProto = Vexhollow.Platform.Network.Proto.ClanDonationDonateResponseProto;
using ClanDonationRequestRequestProto = Vexhollow.Platform.Network.Proto.ClanDonationRequestRequestProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Sends the player's donation request, which shows in the donation list at once. The player may ask again from its
/// end on; a refusal puts the earlier end back, and the request leaves the list again.
/// </summary>
[GameAPI("008013")]
public sealed class ClanDonationRequestAPIHandler : BaseAPISendMessageHandler<ClanDonationReqestMessageData>
{
    private readonly Dictionary<ClanDonationReqestMessageData, long> previousEnds = new(ReferenceEqualityComparer.Instance);

    private static IClanMember? Player => ServiceLocator.Find<IClan>()?.Player;

    protected override Any? PackRequestProtoData(string fullChannelName, ClanDonationReqestMessageData payload) =>
        Any.Pack(new ClanDonationRequestRequestProto { RequestCurrency = { payload.RequestCurrency ?? [] } });

    protected override void UpdateDataImmediately(ClanDonationReqestMessageData payload)
    {
        if (Player is not { } player)
            return;

        previousEnds[payload] = player.DonationExpiryTime;
        player.DonationExpiryTime = payload.ExpiredTime;
    }

    protected override void OnRequestSuccess(BaseResponseProto response, ClanDonationReqestMessageData payload) => previousEnds.Remove(payload);

    protected override void OnRequestFailed(int code, ClanDonationReqestMessageData payload) =>
        Log.Error($"ClanDonationRequestAPIHandler - Error : {code}");

    protected override void OnRollbackData(ClanDonationReqestMessageData payload)
    {
        if (previousEnds.Remove(payload, out var end) && Player is { } player)
            player.DonationExpiryTime = end;
    }
}

/// <summary>
/// Sends the player's gift to a clan mate's request: the gift leaves the player and the request's total grows at once,
/// and both come back if the server refuses it; the giver's reward arrives with the answer.
/// </summary>
[GameAPI("008014")]
public sealed class ClanDonationDonateAPIHandler : BaseAPISendMessageHandler<ClanDonationDonateMessageData>
{
    private static PlayerData Wallet => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    public override IReadOnlyCollection<string> Spends(object[] requestData) =>
        requestData is [IMessage { MessageData: ClanDonationDonateMessageData payload }] && Gift(payload) is var (currency, _)
            ? [currency]
            : [];

    protected override Any? PackRequestProtoData(string fullChannelName, ClanDonationDonateMessageData payload) =>
        Gift(payload) is var (currency, amount)
            ? Any.Pack(new ClanDonationDonateRequestProto { ClanMateId = payload.ClanMateId ?? "", DonateCurrency = { [currency] = amount } })
            : null;

    protected override void UpdateDataImmediately(ClanDonationDonateMessageData payload)
    {
        if (Gift(payload) is var (currency, amount))
            Wallet.TryMinusResources(currency, amount);
    }

    protected override void OnRequestSuccess(BaseResponseProto response, ClanDonationDonateMessageData payload)
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        foreach (var item in new ResourceItemDatabase(response.Unpack<ClanDonationDonateResponseProto>().Items))
            master.CollectResourceItem(item, isForce: false);
    }

    protected override void OnRequestFailed(int code, ClanDonationDonateMessageData payload) =>
        Log.Error($"ClanDonationDonateAPIHandler - Error : {code}");

    /// <summary>The compensating message puts the request's total back; the player's own share is taken back here.</summary>
    protected override void OnRollbackData(ClanDonationDonateMessageData payload)
    {
        if (Gift(payload) is not var (currency, amount))
            return;

        Wallet.ForceAddResource(currency, amount);

        // Left counted, a refused gift would keep closing the give button of that request as if the player had given it.
        if (ServiceLocator.Find<IClan>()?.DonationRequests.GetValueOrDefault(payload.MessageTargetId ?? "") is { } request)
            request.PlayerDonatedAmount.Value = Math.Max(0, request.PlayerDonatedAmount.Value - request.DonationAmountData.DonateAmount);
    }

    /// <summary>The currency and the amount given: the request's total after the gift less the total before it.</summary>
    private static (string Currency, int Amount)? Gift(ClanDonationDonateMessageData payload)
    {
        if (payload.NextValue is not { Count: > 0 } next)
            return null;

        var (currency, total) = next.First();
        return (currency, total - (payload.PreviousValue?.GetValueOrDefault(currency) ?? 0));
    }
}

/// <summary>
/// Argument: the player's own request. What it collected is credited at once, and a delete message put on the donation
/// channel without sending it takes the request away. A refusal takes the credit back; the request stays away.
/// </summary>
[GameAPI("008015")]
public sealed class ClanDonationClaimAPIHandler : BaseAPIRollbackableHandler
{
    /// <summary>The server's answer while the request may still take gifts.</summary>
    public const int StillInProcess = 1;

    private static PlayerData Wallet => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    // Relocking every owned hero of the currency marked newly unlocked would also relock one the player unlocked with his own shards before the claim.
    public override IReadOnlyCollection<string> CreditedAhead(object[] requestData) => [((IDonationRequest)requestData[0]).Currency.name];

    public override bool IsCoveredWithout(object[] requestData) =>
        requestData[0] is IDonationRequest request && Wallet.GetResourceValue(request.Currency.name) >= request.Current.Value;

    protected override Any? PackRequestProtoData(object[] requestData) => null;

    protected override void UpdateDataImmediately(object[] requestData)
    {
        var request = (IDonationRequest)requestData[0];
        Wallet.ForceAddResource(request.Currency.name, request.Current.Value);
        var delete = new ClanDonationDeleteRequestMessageData { MessageTargetId = request.Id };
        if (ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true) is { } channels
            && ChatContext.Instance.CreateMessage(ChatContext.ChannelClanDonationFullName, ChatContext.EVENT_DEL, "", delete) is { } message)
        {
            channels.SendInternalMessage(message);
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

        // Leaving the holding alone when holding less the claim is not above 0 would let a player who held none keep the refused shards.
        var holding = Wallet.GetResourceValue(request.Currency.name);
        Wallet.SetResources(request.Currency.name, Math.Max(0, holding - request.Current.Value));
        ServiceLocator.Find<IClan>()?.ForgetGoneRequestDonation(request.Id);
    }
}

using Vexhollow.ChatServices;

namespace Vexhollow.Devevez;

public sealed partial class ClanController
{
    public const string DonationListKey = "donation_request_list_id";

    private static readonly HashSet<string> EmptyHashSet = [];

    private BadgeNotificationsManager? donationBadgeNotificationsManager;

    /// <summary>The ids of donation requests the player has seen; none before the clan's channels are taken up.</summary>
    public HashSet<string>? currentDonationRequestsIdList { get; private set; }

    public Dictionary<string, IDonationRequest> GetCurrentDonationRequests => ClanData.DonationRequests;

    private static ISaveData? SaveData => ServiceLocator.Find<ISaveData>();

    /// <summary>Asks the clan for the amount of the shard currency that the hero's rarity sets, for one cycle.</summary>
    public void RequestDonation(string currencyName)
    {
        if (!JoinedClan())
        {
            Toast("!!CLAN_DONATION_ERROR_CLAN_NOT_EXIST");
            return;
        }

        if (ClanData.Player is not { CanRequestDonation: true })
        {
            Toast("!!CLAN_DONATION_ERROR_COOLDOWN");
            return;
        }

        var hero = ServiceLocator.Find<CurrenciesDatabase>()?.GetDataById(currencyName)?.CharacterStatData;
        if (hero is null || ServiceLocator.Find<ClanDonationDatabase>()?.GetValueOrDefault(hero.rarity) is not { } amounts)
            return;

        var end = TimerManager.CurrentStamp + MiscParams.GetLong("ClanDonationCycle");
        Requests.Resolve<ClanDonationRequestAPIHandler>().SendRaw(currencyName, amounts.RequestAmount, end);
    }

    public void DonateToRequest(IDonationRequest request)
    {
        var gift = request.DonationAmountData.DonateAmount;
        string? refusal = !JoinedClan() ? "ERROR_CLAN_NOT_EXIST"
            : !PlayerData.IsAbleToUseCurrency(request.Currency.name, gift, false) ? "ERROR_CLAN_DONATE_INSUFFICIENT"
            : !request.CanPlayerDonate ? "ERROR_CLAN_DONATE_LIMIT"
            : null;
        if (refusal is not null)
        {
            Toast("!!CLAN_DONATION_" + refusal);
            return;
        }

        Requests.Resolve<ClanDonationDonateAPIHandler>().SendRaw(request.Owner.PlayerId, request.Currency.name, gift);
    }

    /// <summary>Asks for the donation channel's history, which brings the open requests.</summary>
    public void FetchDonationRequest()
    {
        if (isAlreadyJoinClan)
            Channels?.RequestFetchHistoryMessage(ChatContext.ChannelClanDonationFullName);
    }

    public void RequestPinMessage(string messageId) =>
        SendPin(ChatContext.Instance.CreatePlayerClanPinMessage(messageId, ClanData.Id));

    public void RequestUnPinMessage(string messageId) =>
        SendPin(ChatContext.Instance.CreatePlayerClanUnPinMessage(messageId, ClanData.Id));

    public void ClaimDonation(IDonationRequest request) => Requests.Resolve<ClanDonationClaimAPIHandler>().SendRaw(request);

    public void SaveDataDonationListId(HashSet<string> ids) => SaveData?.Save(ids.ToList(), DonationListKey);

    /// <summary>Brings a message of the clan's donation channel into the clan: a request, a gift to one, or its end.</summary>
    public void ApplyDonationMessage(IMessage message)
    {
        var playerId = ClanData.Player?.PlayerId ?? "";
        switch (message.MessageData)
        {
            case ClanDonationReqestMessageData { RequestCurrency: { Count: > 0 } asked } request:
                var donors = request.Donator ?? [];
                var given = donors.Sum(donor => donor.Currency?.Values.Sum() ?? 0);
                var mine = donors.Where(donor => donor.Id == playerId).Sum(donor => donor.Currency?.Values.Sum() ?? 0);
                ClanData.AddRequestDonation(message.MessageID, request.UserId, asked.Keys.First(), given, mine, request.ExpiredTime);
                break;
            case ClanDonationDonateMessageData { NextValue: { Count: > 0 } next } gift:
                var byPlayer = gift.IsPlayerDonate || (string?)message.RawData?["donor"] == playerId;
                gift.IsPlayerDonate = byPlayer;
                ClanData.UpdateRequestDonation(gift.MessageTargetId, next.Values.First(), byPlayer);
                break;
            case ClanDonationDeleteRequestMessageData removed:
                ClanData.RemoveRequestDonation(removed.MessageTargetId);
                break;
        }
    }

    /// <summary>The channel's history has rebuilt the clan's requests, as each message of it was made.</summary>
    public void OnFetchDonationHistory(List<IMessage> messages) => ServiceLocator.Find<ClanHasRemovedRequestDonationSignal>()?.Dispatch();

    /// <summary>Turns a message of the clan's donation channel into the donation signals; it is in the clan already.</summary>
    public void OnHasNewDonationMessage(IMessage message)
    {
        var requestId = message.MessageData is IMessageTargetData target ? target.MessageTargetId : message.MessageID;
        var isPlayerDonate = message.MessageData is ClanDonationDonateMessageData { IsPlayerDonate: true };
        switch (message.Event)
        {
            case "request" when ClanData.DonationRequests.TryGetValue(requestId, out var request):
                ServiceLocator.Find<ClanHasNewRequestDonationSignal>()?.Dispatch(request);
                if (!request.IsPlayerOwner && donationBadgeNotificationsManager is { } badges)
                    badges.DonateRequestNotification.Value++;
                break;
            case "donate" when ClanData.DonationRequests.TryGetValue(requestId, out var request):
                ServiceLocator.Find<ClanUpdateRequestDonationSignal>()?.Dispatch(request, isPlayerDonate);
                if (request.IsFull)
                    ForgetSeen(requestId);
                break;
            case "notify_expiry" when ClanData.DonationRequests.TryGetValue(requestId, out var request):
                ServiceLocator.Find<ClanRequestDonationExpiredSignal>()?.Dispatch(request);
                ForgetSeen(requestId);
                break;
            case "del":
                ServiceLocator.Find<ClanHasRemovedRequestDonationSignal>()?.Dispatch();
                break;
        }
    }

    private static void SendPin(IMessageData pin)
    {
        if (Channels is { } channels && !channels.TrySendMessageData(ChatContext.ChannelClanPinFullName, pin, out var error))
            Toast("!!CLAN_PIN_" + error);
    }

    private void ForgetSeen(string requestId)
    {
        if (currentDonationRequestsIdList?.Remove(requestId) == true)
            SaveDataDonationListId(currentDonationRequestsIdList);
    }

    private void LoadSeenDonations()
    {
        donationBadgeNotificationsManager = ServiceLocator.Find<BadgeNotificationsManager>();
        currentDonationRequestsIdList = [.. SaveData?.Get(DonationListKey, new List<string>()) ?? [.. EmptyHashSet]];
    }

    private void ResetDonationState()
    {
        donationBadgeNotificationsManager?.DonateRequestNotification.Value = 0;
        currentDonationRequestsIdList = [];
        SaveDataDonationListId(currentDonationRequestsIdList);
    }
}

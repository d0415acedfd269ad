/*
 * Sends the clan's donation and pin messages over the chat channels and turns incoming donation
 * messages into signals. The requests themselves live in ClanData; what is held here is the set of
 * seen request ids, mirrored in the save data, and the badge count. LoadSeenDonations fills the
 * set, ForgetSeen shrinks it and ResetDonationState empties it, the last two writing it back. A
 * message that the channel refuses ends in a toast whose key is built from the error.
 */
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
        var hero = ServiceLocator.Find<CurrenciesDatabase>()?.GetDataById(currencyName)?.CharacterStatData;
        // With no hero of that name, or no amounts for its rarity, the call ends without a message
        // or a toast.
        if (hero is null || ServiceLocator.Find<ClanDonationDatabase>()?.GetValueOrDefault(hero.rarity) is not { } amounts)
            return;

        SendDonationMessage(ChatContext.Instance.CreatePlayerClanRequestMessage(currencyName, amounts.RequestAmount));
    }

    /// <summary>Gives one gift's worth to a clan mate's request.</summary>
    public void DonateToRequest(IDonationRequest request)
    {
        // The message carries the count before and after the gift: at 10 with a DonateAmount of 2
        // it says 10 and 12. The request is not changed here.
        var current = request.Current.Value;
        SendDonationMessage(ChatContext.Instance.CreatePlayerClanDonateMessage(
            request.Id, request.Owner.PlayerId, request.Currency.name, current, current + request.DonationAmountData.DonateAmount));
    }

    /// <summary>Asks for the donation channel's history, which brings the open requests.</summary>
    public void FetchDonationRequest()
    {
        if (isAlreadyJoinClan)
            Channels?.RequestFetchHistoryMessage(ChatContext.ChannelClanDonationFullName);
    }

    public void RequestPinMessage(string messageId) =>
        SendPin(ChatContext.Instance.CreatePlayerClanPinMessage(messageId));

    public void RequestUnPinMessage(string messageId) =>
        SendPin(ChatContext.Instance.CreatePlayerClanUnPinMessage(messageId));

    public void ClaimDonation(IDonationRequest request) => Requests.Resolve<ClanDonationClaimAPIHandler>().SendRaw(request);

    /// <summary>
    /// Saved as a list because LoadSeenDonations reads a list of strings back under the same key.
    /// </summary>
    public void SaveDataDonationListId(HashSet<string> ids) => SaveData?.Save(ids.ToList(), DonationListKey);

    private static void SendDonationMessage(IMessageData payload)
    {
        var channels = Channels;
        // Preset for the case without channels, where the send is skipped and would leave no error
        // for the toast.
        var error = MiscParam.ERROR_CLAN_NOT_EXIST;
        if (channels is null || !channels.TrySendMessageData(ChatContext.ChannelClanDonationFullName, payload, out error))
            Toast("!!CLAN_DONATION_" + error);
    }

    /// <summary>The channel's history has rebuilt the clan's requests, as each message of it was made.</summary>
    public void OnFetchDonationHistory(List<IMessage> messages) => ServiceLocator.Find<ClanHasRemovedRequestDonationSignal>()?.Dispatch();

    /// <summary>Turns a message of the clan's donation channel into the donation signals; it is in the clan already.</summary>
    public void OnHasNewDonationMessage(IMessage message)
    {
        // A message aimed at another, such as a gift, names the request as its target; one without
        // a target is taken as the request itself, under its own id.
        var requestId = message.MessageData is IMessageTargetData target ? target.MessageTargetId : message.MessageID;
        var isPlayerDonate = message.MessageData is ClanDonationDonateMessageData { IsPlayerDonate: true };
        switch (message.Event)
        {
            // The signal needs the request object, so an id that ClanData does not hold passes
            // through the switch without effect.
            case "request" when ClanData.DonationRequests.TryGetValue(requestId, out var request):
                ServiceLocator.Find<ClanHasNewRequestDonationSignal>()?.Dispatch(request);
                // The player's own request raises no badge, as there is nothing for him to give.
                if (!request.IsPlayerOwner && donationBadgeNotificationsManager is { } badges)
                    badges.DonateRequestNotification.Value++;
                break;
            case "donate" when ClanData.DonationRequests.TryGetValue(requestId, out var request):
                ServiceLocator.Find<ClanUpdateRequestDonationSignal>()?.Dispatch(request, isPlayerDonate);
                // A full request leaves the seen set only after the dispatch, so listeners to the
                // last gift still find its id there.
                if (request.IsFull)
                    ForgetSeen(requestId);
                break;
            case "notify_expiry" when ClanData.DonationRequests.TryGetValue(requestId, out var request):
                ServiceLocator.Find<ClanRequestDonationExpiredSignal>()?.Dispatch(request);
                ForgetSeen(requestId);
                break;
            // Needs no lookup, since this signal carries no request.
            case "del":
                ServiceLocator.Find<ClanHasRemovedRequestDonationSignal>()?.Dispatch();
                break;
        }
    }

    private static void SendPin(IMessageData pin)
    {
        // Without channels a pin is dropped silently, whereas a donation message then shows a
        // toast.
        if (Channels is { } channels && !channels.TrySendMessageData(ChatContext.ChannelClanPinFullName, pin, out var error))
            Toast("!!CLAN_PIN_" + error);
    }

    private void ForgetSeen(string requestId)
    {
        // Remove gives false for an unknown id, and a missing set gives null, so the save is
        // written only when the set has changed.
        if (currentDonationRequestsIdList?.Remove(requestId) == true)
            SaveDataDonationListId(currentDonationRequestsIdList);
    }

    private void LoadSeenDonations()
    {
        // The ids are copied into a new set, so later removals touch neither the list that was
        // read nor the shared empty set; without save data it starts empty.
        currentDonationRequestsIdList = [.. SaveData?.Get(DonationListKey, new List<string>()) ?? [.. EmptyHashSet]];
    }

    private void ResetDonationState()
    {
        donationBadgeNotificationsManager?.DonateRequestNotification.Value = 0;
        currentDonationRequestsIdList = [];
        // The empty set is saved as well, or the next LoadSeenDonations would bring the old ids
        // back.
        SaveDataDonationListId(currentDonationRequestsIdList);
    }
}

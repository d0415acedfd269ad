using Vexhollow.ChatServices;
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// The client's one owner of the player's clan membership. It holds no clan data of its own: it works on the clan model
/// and announces every change of the player's clan status on signals that the card, the chat bar and the popups follow.
/// </summary>
public sealed partial class ClanController
{
    private ClanContext? _clanContext;
    private bool isAlreadyJoinClan;
    private Cost createClanCost;
    private Cost updateNameClanCost;
    private long applicationExpireTime;
    private string[]? nationCode;

    public ClanController()
    {
        CreateClanSignal = Register(new CreateClanSignal(), signal => signal.AddListener(OnCreateClan));
        GetClanInfoSignal = Register(new GetClanInfoSignal(), signal => signal.AddListener(OnGetClanInfo));
        ClanUpdateSignal = Register(new ClanUpdateSignal(), signal => signal.AddListener(OnUpdateClan));
        ClanLeaveSignal = Register(new ClanLeaveSignal(), signal => signal.AddListener(OnLeaveClan));
        Register(new ClanApplySuccessSignal(), signal => signal.AddListener(OnApplyClan));
        Register(new ClanKickSuccessSignal(), signal => signal.AddListener(OnKick));
        Register(new ClanLeaderSuccessSignal(), signal => signal.AddListener(OnSetLeader));
        Register(new ClanChangeRoleSuccessSignal(), signal => signal.AddListener(OnChangeRole));
        ClanMemberChangeSignal = Register(new ClanMemberChangeSignal());
        Register(new ClanUserApplicationListSuccessSignal(), signal => signal.AddListener(OnGetClanUserApplicationList));
        ClanApplicationListSuccessSignal = Register(new ClanApplicationListSuccessSignal(), signal => signal.AddListener(OnGetClanApplicationList));
        Register(new ClanAcceptApplicationSignal(), signal => signal.AddListener(OnClanAcceptApplication));
        Register(new ClanRejectApplicationSignal(), signal => signal.AddListener(OnClanRejectApplication));
        Register(new ClanDeleteUserApplicationSignal(), signal => signal.AddListener(OnDeleteClanUserApplication));
        ClanUserApplicationListUpdateSignal = Register(new ClanUserApplicationListUpdateSignal());
        // The application lists' loading marks end on these two; without them a refused list would show as loading until closed.
        Register(new ClanApplicationListFailedSignal());
        Register(new ClanUserApplicationListFailedSignal());
        ClanUserUpdateStatusSignal = Register(new ClanUserUpdateStatusSignal(), signal => signal.AddListener(OnUpdateStatus));
        Register(new ClanSearchSuccessSignal());
        Register(new ClanAddMemberSignal(), signal => signal.AddListener(OnAddClanMember));
        Register(new ClanJoinSuccessSignal(), signal => signal.AddListener(JoinClan));
        Register(new ClanGetLeaderBoardSuccessSignal(), signal => signal.AddListener(OnGetLeaderBoard));
        Register(new ClanGetLeaderBoardStartSignal());
        Register(new ClanGetContributionInfoSuccessSignal(), signal => signal.AddListener(OnGetContributionInfoSuccess));
        ClanUpdateContributionInfoSignal = Register(new ClanUpdateContributionInfoSignal());
        ClanChangeStatusSignal = Register(new ClanChangeStatusSignal());
    }

    /// <summary>The clan of the player data of the moment: a new login brings a new one.</summary>
    public IClan ClanData => ServiceLocator.Get<IClan>();

    public ClanContext ClanContext => _clanContext ?? ServiceLocator.Find<ClanContext>() ?? (_clanContext = new ClanContext());

    /// <summary>The last status announced; none until the first.</summary>
    public ClanStatus? clanStatus { get; private set; }

    public Cost CreateClanCost => createClanCost.Value != 0 ? createClanCost : createClanCost = ReadCost("ClanCreateCost");

    public Cost UpdateNameClanCost => updateNameClanCost.Value != 0 ? updateNameClanCost : updateNameClanCost = ReadCost("ClanUpdateNameCost");

    public long ApplicationExpireTime =>
        applicationExpireTime >= 1 ? applicationExpireTime : applicationExpireTime = MiscParams.GetLong("ClanApplicationTimeOut");

    public string[] NationCode => nationCode ??= (MiscParams.Get("ClanRegions") ?? "").Split(',');

    internal CreateClanSignal CreateClanSignal { get; }

    internal GetClanInfoSignal GetClanInfoSignal { get; }

    internal ClanUpdateSignal ClanUpdateSignal { get; }

    internal ClanLeaveSignal ClanLeaveSignal { get; }

    internal ClanMemberChangeSignal ClanMemberChangeSignal { get; }

    internal ClanApplicationListSuccessSignal ClanApplicationListSuccessSignal { get; }

    internal ClanUserApplicationListUpdateSignal ClanUserApplicationListUpdateSignal { get; }

    internal ClanUserUpdateStatusSignal ClanUserUpdateStatusSignal { get; }

    internal ClanUpdateContributionInfoSignal ClanUpdateContributionInfoSignal { get; }

    internal ClanChangeStatusSignal ClanChangeStatusSignal { get; }

    private static ServiceLocatorLazy Requests => ServiceLocatorLazy.Instance;

    /// <summary>The chat's channels, while the chat runs.</summary>
    private static ChannelController? Channels => ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true);

    /// <summary>Names the four clan channels after the clan's id; an empty id leaves each root followed by "@".</summary>
    private static void SetClanChannels(string clanId)
    {
        ChatContext.ChannelClanDonationFullName = clanId;
        ChatContext.ChannelClanChatFullName = clanId;
        ChatContext.ChannelClanPinFullName = clanId;
        ChatContext.ChannelClanContributionFullName = clanId;
    }

    /// <summary>Reads a price written as the amount, a colon and the currency's name.</summary>
    public static Cost ParseAmountFirst(string? text) =>
        (text ?? "").Split(':') is [var amount, var name, ..] && int.TryParse(amount.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? new Cost(value, name.Trim())
            : new Cost(0, "");

    public bool JoinedClan() => !string.IsNullOrEmpty(ServiceLocator.Find<IClan>()?.Id);

    public void GetCurrentClanInfo()
    {
        if (JoinedClan())
            Requests.Resolve<ClanGetCurrentInfoAPIHandler>().SendRaw();
        else
            ClanUserUpdateStatusSignal.Dispatch(new ClanStatus(), false);
    }

    public void GetClanUserApplicationList() => Requests.Resolve<ClanUserApplicationListAPIHandler>().SendRaw();

    public void GetClanApplicationList() => Requests.Resolve<ClanApplicationListAPIHandler>().SendRaw();

    private static Cost ReadCost(string key) => ParseAmountFirst(MiscParams.Get(key));

    /// <summary>A signal registered already keeps its first instance, which the controller then uses.</summary>
    private static T Register<T>(T signal, Action<T>? listen = null) where T : class
    {
        var kept = ServiceLocator.Find<T>() ?? ServiceLocator.SetAndGet(signal);
        listen?.Invoke(kept);
        return kept;
    }

    private void OnUpdateStatus(ClanStatus status, bool force) => clanStatus = status;

    private void OnGetClanInfo(ClanProto? clan)
    {
        if (clan is null)
        {
            Log.Error("CurrentClan is not exist");
            ClanUserUpdateStatusSignal.Dispatch(new ClanStatus(), false);
            ClanData.Leave();
            // Only a clear "not a member" comes here; kept subscribed, a player dropped while away would never take up a new clan's channels.
            UnRegisterServiceWhenLeaveClan();
            return;
        }

        ClanData.Init(clan);
        ClanUserUpdateStatusSignal.Dispatch(
            new ClanStatus(ClanData.Id, ClanData.Name.Value, ClanData.Player?.Role ?? ClanMemberRole.None), false);
        RegisterServiceWhenJoinClan();
    }

    /// <summary>Takes up the clan's channels once an answer gives the player a role in it.</summary>
    private void RegisterServiceWhenJoinClan()
    {
        if (isAlreadyJoinClan || (ClanData.Player?.Role ?? ClanMemberRole.None) == ClanMemberRole.None)
            return;

        isAlreadyJoinClan = true;
        donationBadgeNotificationsManager = ServiceLocator.Find<BadgeNotificationsManager>();
        SetClanChannels(ClanData.Id);
        if (Channels is { } channels)
        {
            channels.AddChannelNewMessageListener(ChatContext.ChannelClanDonationFullName, OnHasNewDonationMessage);
            // History rebuilds the requests without new-message signals; unheard, the open donation view would miss them until reopened.
            channels.AddChannelFetchListener(ChatContext.ChannelClanDonationFullName, OnFetchDonationHistory);
            channels.SubscribeChannel(
                true, ChatContext.ChannelClanDonationFullName, ChatContext.ChannelClanChatFullName, ChatContext.ChannelClanPinFullName,
                ChatContext.ChannelClanContributionFullName);
        }

        ServiceLocator.Find<SDKInitManager>()?.UpdateClanChanel(ClanData.Id);
        ClanChangeStatusSignal.Dispatch(true);
        LoadSeenDonations();
    }

    /// <summary>Drops the clan's channels once the player has no role in it; also when the chat's services end.</summary>
    public void UnRegisterServiceWhenLeaveClan()
    {
        var role = ServiceLocator.Find<IClan>()?.Player?.Role ?? ClanMemberRole.None;
        if (isAlreadyJoinClan && role == ClanMemberRole.None)
        {
            isAlreadyJoinClan = false;
            if (Channels is { } channels)
            {
                channels.UnSubscribeChannel(
                    ChatContext.ChannelClanDonationFullName, ChatContext.ChannelClanChatFullName, ChatContext.ChannelClanPinFullName,
                    ChatContext.ChannelClanContributionFullName);
                channels.RemoveChannelNewMessageListener(ChatContext.ChannelClanDonationFullName, OnHasNewDonationMessage);
                channels.RemoveChannelFetchListener(ChatContext.ChannelClanDonationFullName, OnFetchDonationHistory);
            }

            SetClanChannels("");
            ClanChangeStatusSignal.Dispatch(false);
        }

        if (!JoinedClan())
        {
            ServiceLocator.Find<SDKInitManager>()?.UpdateClanChanel("");
            ResetDonationState();
        }
    }
}

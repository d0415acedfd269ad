using Vexhollow.ChatServices;
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

public sealed partial class ClanController
{
    private static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();

    private static PlayerData PlayerData => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    public void CreateClan(ClanCreateRequestData data) => Requests.Resolve<ClanCreateAPIHandler>().SendRaw(data);

    public void UpdateClan(ClanCreateRequestData data) => Requests.Resolve<ClanUpdateAPIHandler>().SendRaw(data);

    public ClanCreateRequestData GetCurrentClanCreateData() => new()
    {
        bannerId = ClanData.Banner.Value,
        desc = ClanData.Description.Value,
        id = ClanData.Id,
        minimumTrophy = ClanData.RequiredTrophy,
        Name = ClanData.Name.Value,
        RegionCode = ClanData.Country.Value,
        requireApprove = ClanData.JoinType,
    };

    public void RequestApplyClan(string clanId, string inviteMessageId) =>
        Requests.Resolve<ClanApplyAPIHandler>().SendRaw(clanId, inviteMessageId);

    /// <summary>A leave that cannot be sent says nothing.</summary>
    public void RequestLeaveClan() => SendClanChatMessage(ChatContext.Instance.CreatePlayerClanLeaveMessage(), out _);

    public void RequestKick(string userId)
    {
        var kick = ChatContext.Instance.CreatePlayerClanKickMessage(userId);
        if (!SendClanChatMessage(kick, out var error))
            Toast("!!CLAN_SYSTEM_" + error);
    }

    /// <summary>A demotion always goes to Member. The time mark stays even when the change cannot be sent.</summary>
    public void ChangeRole(string userId, ClanMemberRole role)
    {
        var now = TimerManager.CurrentStamp;
        if (role == ClanMemberRole.Officer)
            (ClanData.PromoteTimeStamp ??= [])[userId] = now;
        else
            (ClanData.DemoteTimeStamp ??= [])[userId] = now;

        IMessageData change = role == ClanMemberRole.Officer
            ? ChatContext.Instance.CreatePlayerClanPromoteMessage(userId, role)
            : ChatContext.Instance.CreatePlayerClanDemoteMessage(userId, role);
        if (!SendClanChatMessage(change, out var error))
            Toast("!!CLAN_SYSTEM_" + error);
    }

    /// <summary>
    /// Asks the server for the player's clan whatever the model holds, as after a membership change that the server
    /// refused, which the model shows already; the donation requests come again with it.
    /// </summary>
    public void RefetchClan()
    {
        Requests.Resolve<ClanGetCurrentInfoAPIHandler>().SendRaw();
        FetchDonationRequest();
    }

    public void SetLeader(string userId)
    {
        if (ClanData.CanPromoteMember(userId, ClanMemberRole.Leader))
        {
            Requests.Resolve<ClanSetLeaderAPIHandler>().SendRaw(new ClanUserManagementAPIData { ClanId = ClanData.Id, UserId = userId });
        }
    }

    public void MarkLastTimePromote(string memberId) => (ClanData.PromoteTimeStamp ??= [])[memberId] = TimerManager.CurrentStamp;

    public void MarkLastTimeDemote(string memberId) => (ClanData.DemoteTimeStamp ??= [])[memberId] = TimerManager.CurrentStamp;

    public long GetLastTimePromote(string memberId) => ClanData.PromoteTimeStamp?.GetValueOrDefault(memberId) ?? 0;

    public long GetLastTimeDemote(string memberId) => ClanData.DemoteTimeStamp?.GetValueOrDefault(memberId) ?? 0;

    public void ClanAcceptApplication(IMemberApplication application)
    {
        application.AcceptOrReject.Value = AcceptOrReject.Accept;
        CountPending();
        ClanData.Members[application.PlayerId] = ClanContext.CreateClanMember(
            application.PlayerId, application.PlayerName, application.AvatarId, ClanMemberRole.Member);
        Requests.Resolve<ClanAcceptApplicationAPIHandler>().SendRaw(application);
    }

    public void ClanRejectApplication(IMemberApplication application)
    {
        application.AcceptOrReject.Value = AcceptOrReject.Reject;
        CountPending();
        Requests.Resolve<ClanRejectApplicationAPIHandler>().SendRaw(application);
    }

    public void DeleteClanUserApplication(IClanApplication application)
    {
        ClanData.ClanApplications.Remove(application);
        Requests.Resolve<ClanUserRemoveApplicationAPIHandler>().SendRaw(application);
        ClanUserApplicationListUpdateSignal.Dispatch();
        ClanData.ClanApplicationCount.Value = ClanData.ClanApplications.Count;
    }

    /// <summary>
    /// Takes the player into a clan he chose himself, an open one or one that accepted him. The word of a clan for
    /// beginners is then never due, since the game put him nowhere; the join is announced like any other, so that the
    /// clan's lesson begins now rather than at the next start.
    /// </summary>
    public void EnterChosenClan(string clanId, string clanName)
    {
        if (!TutorialManager.CheckCompletedTask(TutorialTaskName.JoinBeginnerClan))
            ServiceLocator.Find<TutorialManager>()?.ForceCacheCompletedTask((int)TutorialTaskName.JoinBeginnerClan);
        ServiceLocator.Get<ClanJoinSuccessSignal>().Dispatch(clanId, clanName);
    }

    /// <summary>Also the listener of a clan that took the player in; its full record follows with the next answer.</summary>
    public void JoinClan(string clanId, string clanName)
    {
        ClanData.Init(clanId);
        ClanData.Name.Value = clanName;
        ClanData.ClanApplications.Clear();
        ClanData.Player = PlayerData;
        PlayerData.JoinTime.Value = TimerManager.CurrentStamp;
    }

    private static void Toast(string key) => ServiceLocator.Find<ToastMessage>()?.ShowMessage(key);

    private ClanMemberRole PlayerRole => ClanData.Player?.Role ?? ClanMemberRole.None;

    private static bool SendClanChatMessage(IMessageData message, out string error)
    {
        error = MiscParam.ERROR_CLAN_NOT_EXIST;
        return Channels is { } channels && channels.TrySendMessageData(ChatContext.ChannelClanChatFullName, message, out error);
    }

    private void CountPending() => ClanData.MemberApplicationCount.Value =
        ClanData.MemberApplications.Count(each => each.AcceptOrReject.Value == AcceptOrReject.None);

    private void OnCreateClan(ClanCreateRequestData? data)
    {
        if (data is null)
            return;

        ClanData.Player ??= PlayerData;
        ClanData.Create(data.id, data.Name, data.RegionCode, data.requireApprove, data.bannerId, data.minimumTrophy);
        PlayerData.MinusResources(CreateClanCost);
        Popups.ShowPopup<PopupClanCreateSuccess>(data);
        // Gone home from the notice written after the founding, by its back key, the player never opens the clan and its chat would stay closed.
        GetCurrentClanInfo();
    }

    private void OnUpdateClan(ClanCreateRequestData? data)
    {
        if (data is null)
            return;

        if (data.Name != ClanData.Name.Value)
            PlayerData.MinusResources(UpdateNameClanCost);
        ClanData.Update(data.id, data.Name, data.RegionCode, data.requireApprove, data.bannerId, data.minimumTrophy, data.desc);
        Popups.CloseCurrentPopup();
    }

    private void OnApplyClan(string clanId, IClanApplication? application, bool joined, string inviteMessageId)
    {
        if (!joined)
        {
            if (application is not null)
                ClanData.ClanApplications.Add(application);
            ClanData.ClanApplicationCount.Value = ClanData.ClanApplications.Count;
            return;
        }

        var name = application?.Name.Value ?? "";
        // A bare join leaves the beginners'-clan lesson due, which would later tell a player who chose this clan that he was put in one.
        EnterChosenClan(clanId, name);
        if (string.IsNullOrEmpty(inviteMessageId))
            Popups.ShowPopup<PopupClan>();
        ServiceLocator.Find<FriendController>()?.ResetInvited();
        ClanUserUpdateStatusSignal.Dispatch(new ClanStatus(clanId, name, ClanMemberRole.Member), true);
        // Joined from an invitation no clan popup opens, and the clan's chat would stay closed until one did.
        GetCurrentClanInfo();
    }

    private void OnLeaveClan(bool success, bool kicked)
    {
        if (!success)
            return;

        var name = ClanData.Name.Value;
        ClanData.Leave();

        Popups.CloseAllPopup();
        if (!kicked)
            Popups.ShowPopupImmediately<PopupClanKickNoti>(new object[] { name, UIText.Get("!!YOU_HAVE_LEFT_THE_CLAN") });
        UnRegisterServiceWhenLeaveClan();
        // Otherwise the left clan's done but unclaimed task would keep its claim badge, with nothing to claim, until a restart.
        ServiceLocator.Find<EventController>()?.ForgetClanEvents();
    }

    private void OnKick(string memberId)
    {
        ClanData.RemoveMemberInfoById(memberId);
        Popups.ClosePopup<PopupClanMemberInfo>();
        ClanMemberChangeSignal.Dispatch();
    }

    private void OnSetLeader(string memberId)
    {
        ClanData.SetLeader(memberId);
        ClanMemberChangeSignal.Dispatch();
    }

    private void OnChangeRole(IClanChangeRoleMessage change)
    {
        var (memberId, role) = (change.UserId ?? "", (ClanMemberRole)change.Role);
        if (change is ClanPromoteMessageData)
        {
            ClanData.PromoteMember(memberId, role);
            MarkLastTimePromote(memberId);
        }
        else
        {
            ClanData.DemoteMember(memberId, role);
            MarkLastTimeDemote(memberId);
        }

        ClanMemberChangeSignal.Dispatch();
    }

    private void OnAddClanMember(IClanMember member) => ClanData.AddMember(member);

    private void OnGetClanApplicationList(ClanApplicationListResponseProto response)
    {
        ClanData.MemberApplications.Clear();
        var now = TimerManager.CurrentStamp;
        foreach (var application in response.Application)
        {
            if (now >= application.ApplyTime + ApplicationExpireTime)
                continue;

            ClanData.MemberApplications.Add(ClanContext.CreateMemberApplication(
                application.Id, application.Name, application.Trophy, application.League, application.Avatar, 0, application.ApplyTime,
                application.LastActive));
        }

        CountPending();
    }

    private void OnClanAcceptApplication(bool ok, IMemberApplication application)
    {
        if (ok)
        {
            GetCurrentClanInfo();
            return;
        }

        application.AcceptOrReject.Value = AcceptOrReject.None;
        CountPending();
        ClanMemberChangeSignal.Dispatch();
        ClanData.Members.Remove(application.PlayerId);
    }

    private void OnClanRejectApplication(bool ok, IMemberApplication application)
    {
        if (ok)
            return;

        application.AcceptOrReject.Value = AcceptOrReject.None;
        CountPending();
    }

    private void OnGetClanUserApplicationList(ClanUserApplicationListResponseProto response)
    {
        ClanData.ClanApplications.Clear();
        var now = TimerManager.CurrentStamp;
        foreach (var application in response.Application)
        {
            if (now >= application.ApplyTime + ApplicationExpireTime)
                continue;

            ClanData.ClanApplications.Add(ClanContext.CreateClanApplication(
                application.ClanId, application.ClanName, ClanJoinType.ApproveNeeded, application.Member, "", 0, 0,
                application.Banner, 0, application.ApplyTime));
        }

        ClanData.ClanApplicationCount.Value = ClanData.ClanApplications.Count;
    }

    private void OnDeleteClanUserApplication(bool ok, IClanApplication application)
    {
        if (ok)
            return;

        if (!ClanData.ClanApplications.Contains(application))
            ClanData.ClanApplications.Add(application);
        ClanData.ClanApplicationCount.Value = ClanData.ClanApplications.Count;
    }
}

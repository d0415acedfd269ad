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

    public void RequestLeaveClan()
    {
        if (JoinedClan())
            Requests.Resolve<ClanLeaveApiHandler>().SendRaw();
    }

    public void RequestKick(string userId)
    {
        if (RefusalOfAction(userId, ClanAction.KickMemberOut) is { } refusal)
        {
            Toast("!!CLAN_SYSTEM_" + refusal);
            return;
        }

        Requests.Resolve<ClanKickAPIHandler>().SendRaw(ClanData.Id, userId);
    }

    /// <summary>A demotion always goes to Member. The time mark stays even when the change cannot be sent.</summary>
    public void ChangeRole(string userId, ClanMemberRole role)
    {
        var now = TimerManager.CurrentStamp;
        if (role == ClanMemberRole.Officer)
            ClanData.PromoteTimeStamp[userId] = now;
        else
            ClanData.DemoteTimeStamp[userId] = now;

        var newRole = role == ClanMemberRole.Officer ? ClanMemberRole.Officer : ClanMemberRole.Member;
        if (RefusalOfRoleChange(userId, newRole) is { } refusal)
        {
            Toast("!!CLAN_SYSTEM_" + refusal);
            return;
        }

        Requests.Resolve<ClanChangeRoleAPIHandler>().SendRaw(ClanData.Id, userId, newRole);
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

    /// <summary>Also the listener of a clan that took the player in; its full record follows with the next answer.</summary>
    public void JoinClan(string clanId, string clanName)
    {
        ClanData.Init(clanId);
        ClanData.Name.Value = clanName;
        ClanData.ClanApplications.Clear();
        ClanData.ClanApplicationCount.Value = 0;
        ClanData.Player = PlayerData;
        PlayerData.JoinTime.Value = TimerManager.CurrentStamp;
    }

    private static void Toast(string key) => ServiceLocator.Find<ToastMessage>()?.ShowMessage(key);

    private ClanMemberRole PlayerRole => ClanData.Player?.Role ?? ClanMemberRole.None;

    /// <summary>The refusal code of an action on a member, or none when the player may take it.</summary>
    private string? RefusalOfAction(string userId, ClanAction action)
    {
        if (!JoinedClan())
            return "ERROR_CLAN_NOT_EXIST";
        if (!ClanPermission.Check(PlayerRole, action))
            return "ERROR_PLAYER_HAVE_NOT_PERMISSION";
        if (ClanData.GetMemberInfoById(userId) is not { } member)
            return "ERROR_CLAN_MEMBER_NOT_EXIST";
        return member.Role >= PlayerRole ? "ERROR_PLAYER_HAVE_NOT_PERMISSION" : null;
    }

    private string? RefusalOfRoleChange(string userId, ClanMemberRole newRole)
    {
        if (RefusalOfAction(userId, ClanAction.PromoteDemoteOfficer) is { } refusal)
            return refusal;

        var member = ClanData.GetMemberInfoById(userId)!;
        if (member.Role == newRole)
            return $"ERROR_CLAN_MEMBER_ALREADY_ROLE_{member.Role.ToString().ToUpperInvariant()}";
        if (newRole == ClanMemberRole.Officer && ClanData.OfficerCount.Value >= MiscParams.GetInt("ClanMaxOfficers"))
            return "ERROR_CLAN_MAX_OFFICER";
        return null;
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
        ClanUserUpdateStatusSignal.Dispatch(new ClanStatus(data.id, data.Name, ClanMemberRole.Leader), true);
        Popups.ShowPopup<PopupClanCreateSuccess>(data);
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
        JoinClan(clanId, name);
        if (string.IsNullOrEmpty(inviteMessageId))
            Popups.ShowPopup<PopupClan>();
        ServiceLocator.Find<FriendController>()?.ResetInvited();
        ClanUserUpdateStatusSignal.Dispatch(new ClanStatus(clanId, name, ClanMemberRole.Member), true);
        GetCurrentClanInfo();
    }

    private void OnLeaveClan(bool success, bool kicked)
    {
        if (!success)
            return;

        var name = ClanData.Name.Value;
        if (!ClanData.Leave())
            return;

        Popups.CloseAllPopup();
        if (!kicked)
            Popups.ShowPopupImmediately<PopupClanKickNoti>(new object[] { name, UIText.Get("!!YOU_HAVE_LEFT_THE_CLAN") });
        UnRegisterServiceWhenLeaveClan();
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

    /// <summary>A change that the model holds already, as when its message comes again, changes nothing.</summary>
    private void OnChangeRole(string memberId, ClanMemberRole role)
    {
        var now = TimerManager.CurrentStamp;
        var member = ClanData.GetMemberInfoById(memberId);
        if (member?.Role == role)
            return;

        if (member is not null && role > member.Role)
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
        if (ClanData.Members.TryGetValue(application.PlayerId, out var provisional) && provisional.Role == ClanMemberRole.Member
            && !ClanData.AllMembers.ContainsKey(application.PlayerId))
        {
            ClanData.Members.Remove(application.PlayerId);
        }
    }

    private void OnClanRejectApplication(bool ok, IMemberApplication application)
    {
        if (ok)
            return;

        application.AcceptOrReject.Value = AcceptOrReject.None;
        CountPending();
    }

    /// <summary>Keeps the clans' minimum trophies, which the list carries.</summary>
    private void OnGetClanUserApplicationList(ClanUserApplicationListResponseProto response)
    {
        ClanData.ClanApplications.Clear();
        var now = TimerManager.CurrentStamp;
        foreach (var application in response.Application)
        {
            if (now >= application.ApplyTime + ApplicationExpireTime)
                continue;

            ClanData.ClanApplications.Add(ClanContext.CreateClanApplication(
                application.ClanId, application.ClanName, ClanJoinType.ApproveNeeded, application.Member, "", application.MinTrophy, 0,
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

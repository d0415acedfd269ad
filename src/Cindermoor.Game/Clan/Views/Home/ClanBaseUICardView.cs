/*
 * Compares each clan status that comes in with the last one kept and turns the difference into a
 * popup: joined, removed, raised, made leader or lowered. OnStart loads the saved status, then
 * listens for ClanUserUpdateStatusSignal, then compares the controller's current status. Both ways
 * meet in OnUpdateClanCurrentStatus, which picks a kind for Notice and lets Remember save the new
 * status. Notices from the signal show at once, those from the start go through the popup queue. A
 * tap on the card opens PopupClan.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The home screen's way into the clan. It also turns every change of the player's clan status into a notice, and
/// remembers the last status across starts, so that what happened while the player was away is told at the next start.
/// </summary>
public sealed partial class ClanBaseUICardView : BaseUICard
{
    /// <summary>
    /// A changed key would find no saved status, and a plain member would be told of joining once
    /// more.
    /// </summary>
    public const string CLAN_STATUS_KEY = "clan_status_key";

    /// <summary>The card's backdrop; the clan's own banner stands over its middle.</summary>
    internal const string CardPicture = "ClanCard";


    /// <summary>
    /// Null until a status has been loaded or remembered; null and a status without a clan count
    /// alike as having had none.
    /// </summary>
    private ClanStatus? lastClanStatus;

    public ClanStatus? LastClanStatus => lastClanStatus;

    private static ISaveData? SaveData => ServiceLocator.Find<ISaveData>();

    public void OnUpdateClanCurrentStatusFromSignal(ClanStatus status, bool force) => OnUpdateClanCurrentStatus(status, force, queue: false);

    public void OnUpdateClanCurrentStatus(ClanStatus status, bool force, bool queue)
    {
        var had = lastClanStatus is { HasClan: true };
        // A forced status is taken over in silence, so the next comparison starts from it.
        if (force)
        {
            Remember(status);
            return;
        }

        if (!had && !status.HasClan)
            return;

        if (!had)
        {
            // From no clan straight to Officer or Leader, the rank is told in place of the
            // joining.
            Notice(status.role switch
            {
                ClanMemberRole.Officer => "promote",
                ClanMemberRole.Leader => "setleader",
                _ => "join",
            }, status.clanName, queue);
            Remember(status);
            return;
        }

        var last = lastClanStatus!;
        if (!status.HasClan)
        {
            // The name comes from the last status, as the new one has no clan.
            Notice("kick", last.clanName, queue);
            ServiceLocator.Find<SDKInitManager>()?.UpdateClanChanel("");
            Remember(new ClanStatus());
            return;
        }

        // Needs the roles numbered upward by rank. Member to Officer gives promote, Officer to
        // Leader setleader, Officer to Member demote; an unchanged role gives no notice but is
        // still remembered.
        if (status.role > last.role && status.role == ClanMemberRole.Officer)
            Notice("promote", status.clanName, queue);
        else if (status.role > last.role && status.role == ClanMemberRole.Leader)
            Notice("setleader", status.clanName, queue);
        else if (status.role == ClanMemberRole.Member && last.role == ClanMemberRole.Officer)
            Notice("demote", status.clanName, queue);
        Remember(status);
    }

    public void OnSyncClanData()
    {
        var controller = ServiceLocator.Get<ClanController>();
        controller.GetCurrentClanInfo();
        controller.GetClanUserApplicationList();
    }

    protected override void OnAbleToClickMe() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClan>();

    protected override void OnStart()
    {
        base.OnStart();
        banner?.LoadImage(CardPicture, OnLoadOdlSuccess);
        // Loaded before the listener is added, since the comparisons need it. Empty or
        // unrecognised text leaves it null.
        if (SaveData?.Get(CLAN_STATUS_KEY, "") is { Length: > 0 } text && ClanStatus.IsStatusText(text))
            lastClanStatus = new ClanStatus(text);
        ServiceLocator.Find<ClanUserUpdateStatusSignal>()?.AddListener(OnUpdateClanCurrentStatusFromSignal);
        if (ServiceLocator.Find<ClanController>()?.clanStatus is { } current)
            OnUpdateClanCurrentStatus(current, force: false, queue: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Find<ClanUserUpdateStatusSignal>()?.RemoveListener(OnUpdateClanCurrentStatusFromSignal);
    }

    private void Remember(ClanStatus status)
    {
        lastClanStatus = status;

        // Written at once: a status told but lost to a kill would be told again at the next start.
        SaveData?.Save(status.ToString(), CLAN_STATUS_KEY, savedImmediately: true);
    }

    private static void Notice(string kind, string clanName, bool queue)
    {
        object data = kind switch
        {
            "join" => new object[] { clanName },
            "kick" => new object[] { clanName, UIText.Get("!!YOU_HAVE_BEEN_KICK_OUT") },
            _ => clanName,
        };
        switch (kind)
        {
            case "join":
                Show<PopupClanJoinNoti>(kind, data, queue);
                break;
            case "kick":
                Show<PopupClanKickNoti>(kind, data, queue);
                break;
            case "promote":
                Show<PopupClanPromoteNoti>(kind, data, queue);
                break;
            case "setleader":
                Show<PopupClanSetLeaderNoti>(kind, data, queue);
                break;
            // Demote is the one kind left over, so a misspelt kind would end up here.
            default:
                Show<PopupClanDemoteNoti>(kind, data, queue);
                break;
        }
    }

    private static void Show<T>(string kind, object data, bool queue) where T : BasePopupView
    {
        // The kind serves to name the queued action; the popup itself comes from T.
        if (queue)
            GameQueueActionContext.AddPopupToQueueAction<T>("ShowPopupClanNoti_" + kind, ScreenManager.SCREEN_ID_BASE_MAIN).SetDelay(0.5f).SetState(data);
        else
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<T>(data);
    }

    internal static Node Layout(ClanBaseUICardView view) =>
        Frame(view, FeatureType.clan, "!!CLAN", Tone.Neutral);
}

namespace Vexhollow.Devevez;

/// <summary>
/// The panel of a clan's invitation: the clan, who invited, and the answers. Declining plays its mark first and then
/// shows the invitation declined; a refused decline brings the answers back.
/// </summary>
public sealed partial class ClanInviteMessageView : BaseDetailMessageView
{
    internal LoadODLImage banner = null!;
    internal Label clanName = null!;
    internal Label content = null!;
    internal Label trophy = null!;
    internal Label joinLabel = null!;
    internal Label statusLine = null!;
    internal SceneObject joinedMark = null!;
    internal SceneObject appliedMark = null!;
    internal SceneObject declinedMark = null!;
    internal Button joinButton = null!;
    internal Button declineButton = null!;

    private readonly CompositeDisposable messageListeners = new();
    private ClanInviteInboxMessage? message;

    private static string PlayerClanId => ServiceLocator.Find<IClan>()?.Id ?? "";

    private static bool HasAppliedTo(string clanId) => ServiceLocator.Find<IClan>()?.ClanApplications.Exists(each => each.Id == clanId) == true;

    public override void LoadView(IInboxMessage? data)
    {
        messageListeners.Clear();
        if (data?.GetType() != typeof(ClanInviteInboxMessage))
        {
            Object.SetActive(false);
            message = null;
            return;
        }

        Object.SetActive(true);
        var invitation = (ClanInviteInboxMessage)data;
        message = invitation;
        clanName.Text = invitation.ClanName;
        var shown = 0;
        ClanHelper.LoadBanner(banner, invitation.ClanBanner, ref shown, hideIfNotNull: true);
        content.Text = UIText.Get(invitation.Content, invitation.InviterName);
        trophy.Text = FormatNumberHelper.ConvertToCurrencyNumber(invitation.Trophy);
        joinLabel.Text = invitation.RequireApprove ? "!!APPLY" : "!!JOIN";
        if (PlayerClanId == invitation.ClanId && PlayerClanId != "")
        {
            invitation.Joined.Value = true;
        }
        else if (HasAppliedTo(invitation.ClanId))
        {
            invitation.Applied.Value = true;
        }

        messageListeners.Add(invitation.Declined.Subscribe(_ => UpdateButton()));
        messageListeners.Add(invitation.Joined.Subscribe(OnJoined));
        messageListeners.Add(invitation.Applied.Subscribe(OnApplied));
    }

    public void UpdateButton()
    {
        if (message is not { } invitation)
        {
            return;
        }

        if (PlayerClanId != "" && !invitation.Declined.Value)
        {
            if (IsInOtherClan(invitation))
            {
                statusLine.Text = UIText.Get("!!YOU_ARE_IN_OTHER_CLAN");
                ShowMarks(joined: false, applied: false, declined: false, buttons: false);
            }
            else
            {
                OnJoined(true);
            }

            return;
        }

        if (invitation.Declined.Value)
        {
            statusLine.Text = UIText.Get("!!CLAN_INVITE_DECLINED");
            ShowMarks(joined: false, applied: false, declined: true, buttons: false);
        }
        else if (invitation.Applied.Value)
        {
            OnApplied(true);
        }
        else if (invitation.Joined.Value)
        {
            OnJoined(true);
        }
        else
        {
            statusLine.Text = UIText.Get(invitation.RequireApprove ? "!!CLAN_INVITE_APPLY" : "!!CLAN_INVITE_JOIN");
            ShowMarks(joined: false, applied: false, declined: false, buttons: true);
        }
    }

    /// <summary>A player who is in another clan since he answered keeps its line: his old answer no longer stands.</summary>
    private bool IsInOtherClan(ClanInviteInboxMessage invitation) => PlayerClanId != "" && PlayerClanId != invitation.ClanId;

    public void OnApplied(bool value)
    {
        if (value && message is { } invitation && !IsInOtherClan(invitation))
        {
            statusLine.Text = UIText.Get(invitation.RequireApprove ? "!!CLAN_INVITE_APPLY" : "!!CLAN_INVITE_JOIN");
            ShowMarks(joined: false, applied: true, declined: false, buttons: false);
        }
    }

    public void OnJoined(bool value)
    {
        if (value && message is { } invitation && !IsInOtherClan(invitation))
        {
            statusLine.Text = UIText.Get("!!CLAN_INVITE_JOINED");
            ShowMarks(joined: true, applied: false, declined: false, buttons: false);
        }
    }

    /// <summary>Joins or applies to the clan for this invitation; the answer for its id shows the mark.</summary>
    public void OnJoinClan()
    {
        if (message is { } invitation)
            ServiceLocator.Get<ClanController>().RequestApplyClan(invitation.ClanId, invitation.Id);
    }

    public void OnClanApplySuccess(string clanId, IClanApplication? application, bool joined, string messageId)
    {
        if (message is not { } invitation || messageId != invitation.Id)
            return;

        // The invitation's own flag says whether this was an application or a join, as the next list will.
        invitation.SetJoined(true);
    }

    public void OnDeclineMessage()
    {
        if (message is not { } invitation)
        {
            return;
        }

        declinedMark.SetActive(true);
        declinedMark.Transform.LocalScale = Vector3.One * 1.6f;
        declinedMark.Transform.TweenScale(1, 0.25f).SetEase(Ease.OutBack).SetTarget(this).OnComplete(() =>
        {
            if (message == invitation)
            {
                invitation.Declined.Value = true;
            }
        });
        ServiceLocatorLazy.Instance.Resolve<InboxClanDeclineAPIHandler>().SendRaw(invitation);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        declineButton.Clicked.AddListener(OnDeclineMessage);
        joinButton.Clicked.AddListener(OnJoinClan);
        ServiceLocator.Find<ClanApplySuccessSignal>()?.AddListener(OnClanApplySuccess);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.KillTweens();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        messageListeners.Dispose();
        declineButton.Clicked.RemoveListener(OnDeclineMessage);
        joinButton.Clicked.RemoveListener(OnJoinClan);
        ServiceLocator.Find<ClanApplySuccessSignal>()?.RemoveListener(OnClanApplySuccess);
    }

    private void ShowMarks(bool joined, bool applied, bool declined, bool buttons)
    {
        joinedMark.SetActive(joined);
        appliedMark.SetActive(applied);
        declinedMark.SetActive(declined);
        joinButton.Object.SetActive(buttons);
        declineButton.Object.SetActive(buttons);
        declinedMark.Transform.LocalScale = Vector3.One;
    }
}

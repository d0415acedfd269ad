namespace Vexhollow.Devevez;

/// <summary>
/// The panel of a clan's invitation: the clan, who invited, and the answers. Declining plays its mark first and then
/// shows the invitation declined; a refused decline brings the answers back.
/// </summary>
public sealed partial class ClanInviteMessageView : BaseDetailMessageView
{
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

    // TODO(clan): the player's clan id, and whether IClan.ClanApplications holds one for this clan
    private static string PlayerClanId => "";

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
        content.Text = UIText.Get(invitation.Content, invitation.InviterName);
        trophy.Text = FormatNumberHelper.ConvertToCurrencyNumber(invitation.Trophy);
        joinLabel.Text = invitation.RequireApprove ? "!!APPLY" : "!!JOIN";
        if (PlayerClanId == invitation.ClanId && PlayerClanId != "")
        {
            invitation.Joined.Value = true;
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
            if (PlayerClanId != invitation.ClanId)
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

    public void OnApplied(bool value)
    {
        if (value && message is { } invitation)
        {
            statusLine.Text = UIText.Get(invitation.RequireApprove ? "!!CLAN_INVITE_APPLY" : "!!CLAN_INVITE_JOIN");
            ShowMarks(joined: false, applied: true, declined: false, buttons: false);
        }
    }

    public void OnJoined(bool value)
    {
        if (value)
        {
            statusLine.Text = UIText.Get("!!CLAN_INVITE_JOINED");
            ShowMarks(joined: true, applied: false, declined: false, buttons: false);
        }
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
    }

    // TODO(clan): show the join button, which asks ClanController.RequestApplyClan(ClanId, Id) and on ClanApplySuccessSignal
    // for this message's id plays the applied or joined mark and then calls SetJoined(true)
    private void ShowMarks(bool joined, bool applied, bool declined, bool buttons)
    {
        joinedMark.SetActive(joined);
        appliedMark.SetActive(applied);
        declinedMark.SetActive(declined);
        joinButton.Object.SetActive(false);
        declineButton.Object.SetActive(buttons);
        declinedMark.Transform.LocalScale = Vector3.One;
    }
}

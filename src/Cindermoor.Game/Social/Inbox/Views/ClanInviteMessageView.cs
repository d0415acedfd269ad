namespace Vexhollow.Devevez;

/// <summary>
/// The panel of a clan's invitation: the clan, who invited, and the answers. Each answer plays first: the buttons fade
/// and its mark springs in, a join with its light; only then does the invitation show it. A refused decline brings the
/// answers back.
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
    internal CanvasGroup joinFade = null!;
    internal CanvasGroup declineFade = null!;
    internal SceneObject joinEffect = null!;

    private Sequence? appliedTimeline;
    private Sequence? joinedTimeline;
    private Sequence? declinedTimeline;
    private InboxClanDeclineAPIHandler? declineHandler;

    private int lastBanner;
    private readonly CompositeDisposable messageListeners = new();
    private ClanInviteInboxMessage? message;

    private static string PlayerClanId => ServiceLocator.Find<IClan>()?.Id ?? "";

    private static bool HasAppliedTo(string clanId) => ServiceLocator.Find<IClan>()?.ClanApplications.Exists(each => each.Id == clanId) == true;

    public override void LoadView(IInboxMessage? data)
    {
        // Left running, the earlier invitation's answer would end on this one and mark it declined or joined.
        if (!ReferenceEquals(data, message))
            StopAnswers();
        messageListeners.Clear();
        if (data?.GetType() != typeof(ClanInviteInboxMessage))
        {
            Object.SetActive(false);
            joinEffect.SetActive(false);
            message = null;
            return;
        }

        Object.SetActive(true);
        var invitation = (ClanInviteInboxMessage)data;
        message = invitation;
        clanName.Text = invitation.ClanName;
        ClanHelper.LoadBanner(banner, invitation.ClanBanner, ref lastBanner, hideIfNotNull: true);
        content.Text = UIText.Get(invitation.Content, invitation.InviterName);
        trophy.Text = FormatNumberHelper.ConvertToCurrencyNumber(invitation.Trophy);
        joinLabel.Text = invitation.RequireApprove ? "!!APPLY" : "!!JOIN";
        if (HasAppliedTo(invitation.ClanId))
            invitation.Applied.Value = true;
        if (PlayerClanId == invitation.ClanId)
            invitation.Joined.Value = true;

        messageListeners.Add(invitation.Declined.Subscribe(OnDeclinedChange));
        messageListeners.Add(invitation.Joined.Subscribe(OnJoined, _ => OnMessageDisposed(invitation)));
        messageListeners.Add(invitation.Applied.Subscribe(OnApplied));
        joinEffect.SetActive(false);
    }

    public void OnDeclinedChange(bool declined) => UpdateButton();

    /// <summary>The inbox disposes its messages whenever it loads the list again.</summary>
    // Left playing, an answer's end would write to the disposed message and throw.
    private void OnMessageDisposed(ClanInviteInboxMessage disposed)
    {
        if (disposed != message)
            return;

        message = null;
        messageListeners.Clear();
        StopAnswers();
    }

    public void UpdateButton()
    {
        if (message is not { } invitation)
        {
            return;
        }

        try
        {
            ShowState(invitation);
        }
        finally
        {
            // The answers' animations may have faded or shrunk the buttons.
            foreach (var fade in (CanvasGroup[])[joinFade, declineFade])
                (fade.Alpha, fade.Transform.LocalScale) = (1, Vector3.One);
        }
    }

    private void ShowState(ClanInviteInboxMessage invitation)
    {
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

    private bool IsInOtherClan(ClanInviteInboxMessage invitation) => PlayerClanId != "" && PlayerClanId != invitation.ClanId;

    public void OnApplied(bool value)
    {
        // Drawn in another clan, an old yes would overwrite "in another clan" with "applied" to a clan he is not in.
        if (value && message is { } invitation && !IsInOtherClan(invitation))
        {
            statusLine.Text = UIText.Get(invitation.RequireApprove ? "!!CLAN_INVITE_APPLY" : "!!CLAN_INVITE_JOIN");
            ShowMarks(joined: false, applied: true, declined: false, buttons: false);
        }
    }

    public void OnJoined(bool value)
    {
        // Drawn in another clan, an old yes would overwrite "in another clan" with "joined" for a clan he is not in.
        if (value && message is { } invitation && !IsInOtherClan(invitation))
        {
            statusLine.Text = UIText.Get("!!CLAN_INVITE_JOINED");
            ShowMarks(joined: true, applied: false, declined: false, buttons: false);
        }
    }

    /// <summary>Joins or applies to the clan for this invitation; nothing changes on screen until the answer for its id.</summary>
    public void OnApplyClan()
    {
        if (message is not { } invitation)
            return;

        ServiceLocator.Get<ClanController>().RequestApplyClan(invitation.ClanId, invitation.Id);
    }

    /// <summary>
    /// The answer for this invitation plays the application's or the join's animation; the invitation's own flag says
    /// which, as the next list will, and it is set once the animation ends.
    /// </summary>
    public void OnApplyOrJoinSuccess(string clanId, IClanApplication? application, bool joined, string messageId)
    {
        if (message is not { } invitation || messageId != invitation.Id)
            return;

        if (invitation.RequireApprove)
        {
            appliedTimeline = Answer(appliedMark, OnApplyComplete);
        }
        else
        {
            joinEffect.SetActive(true);
            joinedTimeline = Answer(joinedMark, OnJoinComplete);
        }
    }

    public void OnApplyComplete()
    {
        appliedTimeline = null;
        message?.SetJoined(true);
    }

    public void OnJoinComplete()
    {
        joinedTimeline = null;
        joinEffect.SetActive(false);
        message?.SetJoined(true);
    }

    public void OnDeclineComplete()
    {
        declinedTimeline = null;
        message?.Declined.Value = true;
    }

    public void OnDeclineMessage()
    {
        if (message is not { } invitation)
        {
            return;
        }

        declinedTimeline = Answer(declinedMark, OnDeclineComplete);
        var handler = ServiceLocatorLazy.Instance.Resolve<InboxClanDeclineAPIHandler>();
        if (handler != declineHandler)
        {
            declineHandler?.Refused -= OnDeclineRefused;
            (declineHandler = handler).Refused += OnDeclineRefused;
        }

        handler.SendRaw(invitation);
    }

    // Left playing, the decline's end would mark the invitation declined after the server refused it.
    public void OnDeclineRefused(ClanInviteInboxMessage refused)
    {
        if (refused != message || declinedTimeline is not { } running)
        {
            return;
        }

        declinedTimeline = null;
        running.Kill();
        UpdateButton();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        declineButton.Clicked.AddListener(OnDeclineMessage);
        joinButton.Clicked.AddListener(OnApplyClan);
        ServiceLocator.Find<ClanApplySuccessSignal>()?.AddListener(OnApplyOrJoinSuccess);
    }

    /// <summary>An answer still playing changes nothing: the next list brings what the server holds.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        StopAnswers();
    }

    private void StopAnswers()
    {
        this.KillTweens();
        (appliedTimeline, joinedTimeline, declinedTimeline) = (null, null, null);
        joinEffect.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        messageListeners.Dispose();
        declineButton.Clicked.RemoveListener(OnDeclineMessage);
        joinButton.Clicked.RemoveListener(OnApplyClan);
        ServiceLocator.Find<ClanApplySuccessSignal>()?.RemoveListener(OnApplyOrJoinSuccess);
        declineHandler?.Refused -= OnDeclineRefused;
    }

    /// <summary>The buttons fade and shrink while the answer's mark springs in; the handler runs when it ends.</summary>
    private Sequence Answer(SceneObject mark, Action onComplete)
    {
        var shown = message;
        mark.SetActive(true);
        mark.Transform.LocalScale = Vector3.One * 1.6f;
        return Tween.Sequence()
            .Append(joinFade.TweenFade(0, 0.2f))
            .Join(declineFade.TweenFade(0, 0.2f))
            .Join(joinFade.Transform.TweenScale(0.8f, 0.2f))
            .Join(declineFade.Transform.TweenScale(0.8f, 0.2f))
            .Join(mark.Transform.TweenScale(1, 0.3f).SetEase(Ease.OutBack))
            .AppendCallback(() =>
            {
                // Written to the message shown now, the end would mark another invitation declined or joined.
                if (message == shown)
                    onComplete();
            })
            .SetTarget(this)
            .Play();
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

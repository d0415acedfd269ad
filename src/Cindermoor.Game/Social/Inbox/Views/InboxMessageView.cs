/*
 * Shows one message as a row: its title, age, time left, icon and whether it is selected. SetData
 * binds the row and opens up to four subscriptions: the screen's selected id, the read state, the
 * claimed count for messages with rewards, and a one-second timer. They are released together on
 * the next binding, on disabling and on destruction. A tap goes to InboxView, and the highlight
 * comes back through the selected id, so the row never marks itself.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// One row of the inbox list. The list recycles rows, so a binding replaces every subscription and every picture, and a
/// row never keeps anything of the message it showed before.
/// </summary>
public sealed class InboxMessageView : RecyclingCell
{
    /// <summary>
    /// InboxView loads the row template by this same path, and Layout is registered under it.
    /// </summary>
    public const string Path = "Prefabs/UI/InboxMessage";

    internal Image background = null!;
    internal Image notificationDot = null!;
    internal Image timeFrame = null!;
    internal Label title = null!;
    internal Label time = null!;
    internal Label expire = null!;
    internal Image line = null!;
    internal Button button = null!;

    internal Color selectedLineColor = Palette.TextGold;
    internal Color selectedTimeTextColor = Palette.TextGold;
    internal Color unSelectedLineColor = Color.White.WithAlpha(0.14f);
    internal Color unSelectedTimeTextColor = Palette.TextMuted;

    private IDisposable? selectListener;
    private IDisposable? unreadListener;
    private IDisposable? claimedListener;
    private IDisposable? timerListener;
    private InboxView? inboxView;

    // The list binds rows that it keeps hidden, and may go with them without showing them again.
    public InboxMessageView() => Destroyed += DisposeListeners;

    public IInboxMessage? Data { get; private set; }

    /// <summary>
    /// InboxView registers itself when it is created, so this stays null before that; a found
    /// screen is kept and looked up again only when OrNull gives null for it.
    /// </summary>
    private InboxView? InboxView => inboxView.OrNull() ?? (inboxView = ServiceLocator.Find<InboxView>());

    public void SetData(IInboxMessage message)
    {
        // Data is set first because the time, dot and sprite methods read the message from it, not
        // from a parameter.
        Data = message;
        title.Text = message is ClanInviteInboxMessage invitation
            ? UIText.Get(invitation.Title, invitation.InviterName)
            : UIText.Get(message.Title);
        UpdateMessageTimes();
        // Without this, a reused row would run Select once for each message it had been bound to.
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(Select);
        // The old subscriptions must go before the new ones are stored. The claimed one is
        // replaced only for messages with rewards, so a leftover would paint a gift on a row that
        // now shows plain mail.
        DisposeListeners();
        if (InboxView is { } screen)
        {
            // Rows compare the published id with their own, so a new selection lights one row and
            // dims another without a reload.
            selectListener = screen.CurrentMessageId.Subscribe(id => SetSelected(message.Id == id));
        }
        else
        {
            SetSelected(false);
        }

        unreadListener = message.LocalStatus.Subscribe(ShowDot);
        if (message.RewardCount > 0)
        {
            claimedListener = message.Claimed.Subscribe(claimed => ShowSprite(claimed > 0 ? "UI_Icon_Gift_Opened" : "UI_Icon_Gift"));
        }

        // The interval first fires after a second, which is why the times were already written
        // once above.
        timerListener = Observable.Interval(TimeSpan.FromSeconds(1), ReactiveClock.Unscaled).Subscribe(_ => UpdateMessageTimes());
    }

    public void Select()
    {
        if (Data is { } message)
        {
            InboxView?.SelectMessage(message.Id);
        }
    }

    /// <summary>The row's and its time's frames come from the inbox atlas once it is there; the colours change at once.</summary>
    public void SetSelected(bool isSelected)
    {
        SpriteAtlases.GetSprite(background, SpriteAtlases.INBOX_ATLAS, isSelected ? "UI_Inbox_mail_selected" : "UI_Inbox_mail");
        SpriteAtlases.GetSprite(timeFrame, SpriteAtlases.INBOX_ATLAS, isSelected ? "UI_Inbox_mail_selected_time" : "UI_Inbox_mail_time");
        time.Color = isSelected ? selectedTimeTextColor : unSelectedTimeTextColor;
        line.Color = isSelected ? selectedLineColor : unSelectedLineColor;
    }

    public void UpdateMessageTimes()
    {
        if (Data is not { } message)
        {
            return;
        }

        time.Text = FormatNumberHelper.ConvertToTimeElapsed(message.Created);
        // An expiry below 1 means the message does not expire, so the label is hidden. A stamp
        // already passed gives zero or less and shows the expired text.
        expire.Object.SetActive(message.Expiry >= 1);
        if (message.Expiry >= 1)
        {
            expire.Text = InboxExpiry.Describe(message.Expiry - TimerManager.CurrentStamp);
        }
    }

    /// <summary>
    /// The row's height is the cell height that InboxView reports to the list, so the two must stay
    /// equal. The texts start at 88 because the icon takes 16 to 72, which leaves a gap of 16. The
    /// time frame ignores raycasts so that a tap on it reaches the row's button.
    /// </summary>
    [Template(Path, GameBundles.Common)]
    internal static Node Layout(InboxMessageView view) =>
        Kit.Surface("InboxMessage", Skins.Strip,
                Kit.Icon(null, 56).Named("Dot").At(Anchor.Left, 16, 0).Into(out view.notificationDot),
                Kit.Column(
                        Kit.Title("", 22).Named("Title").Align(Anchor.Left).Into(out view.title),
                        Kit.Row(
                            Kit.Surface("TimeFrame", Skins.Pill, Kit.Caption().Named("Time").Into(out view.time))
                                .Configure<Image>(frame => frame.RaycastTarget = false).AsRow(0).Pad(10, 2).Into(out view.timeFrame),
                            Kit.Spacer(),
                            Kit.Caption().Named("Expire").Tinted(Palette.TextGold).Into(out view.expire)))
                    .Gap(4).Align(Anchor.Left).Fill(new Padding(88, 16, 12, 12)),
                Kit.Divider().Named("Line").Dock(Anchor.Bottom, 2, new Padding(88, 16, 0, 6)).Into(out view.line))
            .Into(out view.background).Height(InboxView.CellHeight).GrowX().Pressable().Into(out view.button);

    /// <summary>
    /// A disabled row follows nothing, its timer included, until SetData binds it again.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        DisposeListeners();
    }

    private void ShowDot(bool isRead)
    {
        if (Data is not { } message)
        {
            return;
        }

        // The read state counts only for messages without rewards; with rewards, the gift is open
        // or closed by ClaimedReward, whatever isRead says.
        ShowSprite(message.RewardCount == 0
            ? isRead ? "UI_ICON_INBOX_READ" : "UI_ICON_INBOX_UNREAD"
            : message.ClaimedReward ? "UI_Icon_Gift_Opened" : "UI_Icon_Gift");
    }

    private void ShowSprite(string name)
    {
        var message = Data;
        SpriteAtlases.GetSprite(SpriteAtlases.MAIN_ATLAS, name, sprite =>
        {
            // A row that was given another message meanwhile keeps that one's picture.
            if (this.Exists() && Data == message)
            {
                notificationDot.Sprite = sprite;
            }
        });
    }

    private void DisposeListeners()
    {
        // Some of these may be null, such as the claimed one for plain mail. Clearing them
        // afterwards lets the method run again without effect, as when a row is disabled and then
        // destroyed.
        selectListener?.Dispose();
        unreadListener?.Dispose();
        claimedListener?.Dispose();
        timerListener?.Dispose();
        (selectListener, unreadListener, claimedListener, timerListener) = (null, null, null, null);
    }
}

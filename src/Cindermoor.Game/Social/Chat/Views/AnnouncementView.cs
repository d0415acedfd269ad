/*
 * Shows a single announcement line that follows the announcement channel. New messages and fetched
 * history both lead to UpdateAnnouncementView, which ignores what was delivered and asks the
 * channel controller again which announcement runs. Listening lasts from enable to disable, so
 * enabling also redraws once to pick up changes missed meanwhile.
 */
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>
/// The running announcement of highest priority, scrolled past or cut with an ellipsis as the template says; hidden while
/// none runs.
/// </summary>
public sealed class AnnouncementView : Component
{
    internal SceneObject announcementItem = null!;
    internal Label txtMessage = null!;
    internal ScrollingText? _scrollingText;
    /// <summary>
    /// True asks for scrolling, but without a _scrollingText the words are still cut with an
    /// ellipsis.
    /// </summary>
    internal bool IsScrollingOrTruncate;

    /// <summary>
    /// While null, no listener is added and the item is hidden on every update.
    /// </summary>
    private ChannelController? channels;

    public void UpdateAnnouncementView()
    {
        var running = channels?.GetAnnouncementMessage();
        announcementItem.SetActive(running is not null);
        if (running is null)
        {
            _scrollingText?.Refresh();
            return;
        }

        // A running announcement with null words keeps the item visible, with empty text.
        var words = running.ValidMessage ?? "";
        if (IsScrollingOrTruncate && _scrollingText is not null)
        {
            _scrollingText.text.Text = words;
            _scrollingText.Reload();
        }
        else
        {
            TextHelper.TruncateWithEllipsis(txtMessage, words);
        }
    }

    protected override void OnCreate() => channels = ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true);

    protected override void OnEnable()
    {
        channels?.AddChannelNewMessageListener(ChatContext.CHANNEL_GLOBAL_ANNOUNCEMENT, OnAnnouncement);
        channels?.AddChannelFetchListener(ChatContext.CHANNEL_GLOBAL_ANNOUNCEMENT, OnAnnouncements);
        UpdateAnnouncementView();
    }

    protected override void OnDisable()
    {
        // Named methods make these delegates equal to the ones added in OnEnable, which separate
        // lambdas would not be.
        channels?.RemoveChannelNewMessageListener(ChatContext.CHANNEL_GLOBAL_ANNOUNCEMENT, OnAnnouncement);
        channels?.RemoveChannelFetchListener(ChatContext.CHANNEL_GLOBAL_ANNOUNCEMENT, OnAnnouncements);
    }

    private void OnAnnouncement(IMessage _) => UpdateAnnouncementView();

    private void OnAnnouncements(List<IMessage> _) => UpdateAnnouncementView();

    /// <summary>
    /// Fills txtMessage and announcementItem, which UpdateAnnouncementView uses without a null
    /// check, so it must run before the first update.
    /// </summary>
    internal static Node Layout(AnnouncementView view) =>
        Kit.Pill(
                Kit.Icon(Icons.Alert, 28),
                Kit.Body("", 20).Named("Message").Wrap(false).GrowX().Align(Anchor.Left)
                    .Configure<Label>(label => (label.Overflow, label.AutoSize) = (TextOverflow.Truncate, false)).Into(out view.txtMessage))
            .Named("Announcement").Gap(Kit.Gap).Size(560, 48).Into(out view.announcementItem).With(view);
}

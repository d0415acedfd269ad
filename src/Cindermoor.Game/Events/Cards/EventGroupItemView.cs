/*
 * Shows several achievement events as one list cell and keeps it current through subscriptions.
 * SetData replaces the badge notifier, the completion listener and the progress listeners, then
 * refills the event list that ShowProgress and the click handler read. A change in any event's
 * progress recomputes the figure for the whole group, while a change in completion picks the
 * banner again. OnDestroy ends the subscriptions.
 */
namespace Vexhollow.Devevez;

/// <summary>A group of achievements in the list: its name, the banner of its first unfinished one, and its progress.</summary>
public sealed class EventGroupItemView : RecyclingCell
{
    internal Label groupName = null!;
    internal Label progress = null!;
    internal Image progressFill = null!;
    internal LoadODLImage loadODLImage = null!;
    internal Button button = null!;
    internal NumericBadgeNotification badgeNotification = null!;

    private readonly List<IEvent> eventList = [];
    private readonly CompositeDisposable progressListeners = [];
    private BadgeNotifier? unclaimedNotifier;
    private IDisposable? completeListener;

    public IReadOnlyList<IEvent> Events => eventList;

    public void SetData(List<AchievementEvent>? events)
    {
        // With no events only the badge is hidden; texts, banner and listeners stay as they were.
        if (events is null || events.Count == 0)
        {
            badgeNotification.Object.SetActive(false);
            return;
        }

        // Undoes the hiding above when a cell is filled again.
        badgeNotification.Object.SetActive(true);
        unclaimedNotifier?.Dispose();
        unclaimedNotifier = new BadgeNotifier(badgeNotification, [.. events.Select(live => live.UnclaimedTasks)]);
        groupName.Text = "!!" + events[0].AchievementData.Group;
        completeListener?.Dispose();
        completeListener = Observable.CombineLatest(events.Select(live => live.Completed)).Subscribe(done =>
        {
            // The flags come in the order of the events, so the index fits both: true, false,
            // false gives 1, the second event's banner. When all are complete IndexOf gives -1,
            // and the first event's banner is used.
            var first = Array.IndexOf(done, false);
            loadODLImage.LoadImage(events[first < 0 ? 0 : first].StaticData.BannerUrl);
        });
        eventList.Clear();
        // Clear disposes the held subscriptions but leaves the collection usable for the next
        // fill; Dispose would end it for good.
        progressListeners.Clear();
        foreach (var live in events)
        {
            eventList.Add(live);
            // The event joins the list before its subscription, so a value delivered on
            // subscribing already counts it.
            progressListeners.Add(live.TaskProgress.Subscribe(_ => ShowProgress()));
        }
    }

    /// <summary>The share of the group's visible tasks that are done, rounded down to a whole per cent.</summary>
    public static (string Text, float Fill) ProgressOf(IEnumerable<IEvent> events)
    {
        var list = events.ToList();
        var done = list.Sum(live => live.TaskProgress.Value);
        var total = list.Sum(live => live.Tasks.Count(task => !task.Hidden));
        // A group without visible tasks shows 0% instead of dividing by zero.
        var share = total > 0 ? (float)done / total : 0;
        // With 2 of 3 tasks done the text is "66%", while the bar gets the unrounded 0.667.
        return ($"{(int)Math.Floor(share * 100)}%", share);
    }

    /// <summary>
    /// The popup gets a copy, because SetData clears and refills this cell's own list.
    /// </summary>
    public void OpenAchievementList() =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupBeginnerAchievement>(eventList.ToList());

    // Past the name's column: its bar is 360 wide from 36 in.
    private const float BannerLeft = 420;

    [Template("Prefabs/UI/Room/Event/EventGroupItemView", "qv_bundle")]
    internal static Node Layout(EventGroupItemView view) =>
        Kit.Surface("EventGroupItemView", Skins.Panel,
                // The picture stands beside the name and its bar, clear of them, whatever its shape.
                LoadODLImage.Picture("Banner").Fill(new Padding(BannerLeft, 10, 10, 10)).Into(out view.loadODLImage),
                Kit.Column(
                        Kit.Title("", 40).Named("Name").Into(out view.groupName),
                        Kit.Bar(out view.progressFill, Tone.Confirm, Kit.Number("", 20).Fill().Into(out view.progress))
                            .Size(360, 32))
                    .Gap(12).Align(Anchor.BottomLeft).Fill(new Padding(36, 36, 24, 28)),
                Node.Of<NumericBadgeNotification>(BadgeNotification.Layout).Into(out view.badgeNotification))
            .Height(EventRoomEventListView.GroupCellSize).Pressable().OnClick(view.OpenAchievementList).Into(out view.button);

    protected override void OnDestroy()
    {
        progressListeners.Dispose();
        completeListener?.Dispose();
        unclaimedNotifier?.Dispose();
    }

    private void ShowProgress()
    {
        var (text, fill) = ProgressOf(eventList);
        progress.Text = text;
        progressFill.FillAmount = fill;
    }
}

/*
 * Fills a recycling list with the events of whichever kind the room has set. Enabling the view
 * reads that kind, writes the title bar and calls RefreshList, which rebuilds the event list or
 * the achievement groups, loads missing cell prefabs and then reloads the scroller. The scroller
 * calls back for count, size and cells, so the backing lists must be filled before Reload. Kinds
 * other than achievements refresh again each second until the view is disabled or destroyed.
 */
using Vexhollow.TutorialSystem.CustomScripts;

namespace Vexhollow.Devevez;

/// <summary>
/// The events of one kind, between the room's cards and an opened event: which are listed, in which order, and the
/// achievements gathered by their group.
/// </summary>
public sealed partial class EventRoomEventListView : CanvasGroupView, IRecyclingListSource
{
    internal const float GroupCellSize = 267;
    internal const float EventCellSize = 406;
    private const string EventItemPath = "Prefabs/UI/Room/Event/EventItemView";
    private const string ClanItemPath = "Prefabs/UI/Room/Event/EventItemViewClan";
    private const string GroupItemPath = "Prefabs/UI/Room/Event/EventGroupItemView";

    internal EventRoomScreen eventRoomScreen = null!;
    internal EventRoomTitleView titleView = null!;
    internal RecyclingList scrollview = null!;
    internal Screen subScreen = null!;
    internal EventItemView? eventItemTemplate;
    internal EventItemViewClan? clanItemTemplate;
    internal EventGroupItemView? groupItemTemplate;

    private readonly List<IEvent> eventList = [];
    private readonly List<List<AchievementEvent>> achievementGroups = [];
    private EventType eventType;
    /// <summary>
    /// Written by EventList and read by ShouldShowEventInList, so a direct call to the latter
    /// judges by the kind that was last listed.
    /// </summary>
    private bool showOnlyBeginner;

    /// <summary>The kind of events that the list on show was built for.</summary>
    private EventType listedType;
    private List<string>? challengesHideWhenComplete;
    private List<string>? challengesShownWithBeginner;

    public RecyclingList Scrollview => scrollview;

    public IReadOnlyList<IEvent> Listed => eventList;

    public IReadOnlyList<List<AchievementEvent>> AchievementGroups => achievementGroups;

    private static EventController Events => ServiceLocator.Get<EventController>();

    /// <summary>
    /// Read once and kept for the life of the view, so a later change of the parameter is not
    /// picked up here.
    /// </summary>
    private List<string> HideWhenComplete => challengesHideWhenComplete ??= TuningList("ChallengesHideWhenComplete");

    private List<string> ShownWithBeginner => challengesShownWithBeginner ??= TuningList("ChallengesShowWithBeginner");

    public void RefreshList()
    {
        if (eventType == EventType.Achievements)
        {
            // Achievements are regrouped on each call without a comparison; they are left off the
            // one-second timer, so this happens when the view is enabled or someone calls
            // RefreshList.
            GroupAchievements();
            listedType = eventType;
            if (groupItemTemplate is not null)
                Reload();
            else
                LoadTemplate(GroupItemPath, (EventGroupItemView group) => groupItemTemplate = group, Reload);
            return;
        }

        // By the ids alone, an empty list after the achievements would leave their group cells on show.
        var listed = EventList(eventType);
        // The timer comes here each second, and the same ids in the same order leave the scroller
        // alone. A changed order counts as a change: A,B against B,A reloads.
        if (listedType == eventType && listed.Select(live => live.StaticData.Id).SequenceEqual(eventList.Select(live => live.StaticData.Id)))
            return;

        listedType = eventType;
        eventList.Clear();
        eventList.AddRange(listed);
        // The event template is loaded after the clan template has been kept, so finding it set
        // means that both are ready and one check is enough.
        if (eventItemTemplate is not null)
            Reload();
        else
            LoadTemplate(ClanItemPath, (EventItemViewClan clan) => clanItemTemplate = clan,
                () => LoadTemplate(EventItemPath, (EventItemView cell) => eventItemTemplate = cell, Reload));
    }

    private void Reload()
    {
        scrollview.Delegate = this;
        scrollview.ReloadData();
    }

    private void LoadTemplate<T>(string path, Action<T> keep, Action then) where T : RecyclingCell =>
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(GameBundles.Common, path, false, template =>
        {
            // The load may finish after the view is destroyed, or bring no prefab or one without
            // the wanted cell; then nothing is kept and the next step does not run.
            if (IsDestroyed || template?.GetComponent<T>() is not { } cell)
                return;

            keep(cell);
            then();
        });

    /// <summary>The listed events of a kind: open first, then ended before running before waiting, then heavy first.</summary>
    public List<IEvent> EventList(EventType type)
    {
        var all = type == EventType.Competitive ? Events.CompetitiveEvents : Events.Challenges;
        // Must be set before the query below, whose filter reads it. A tournament for beginners
        // counts while unlocked and not ended, a challenge for beginners until it is completed.
        showOnlyBeginner = type == EventType.Competitive
            ? all.Any(live => live.StaticData.IsBeginner && live.Unlocked.Value && !live.Ended)
            : all.Any(live => live.StaticData.IsBeginner && !live.Completed.Value);
        return
        [
            .. all.Where(ShouldShowEventInList)
                .OrderByDescending(live => live.Unlocked.Value)
                .ThenBy(live => live.Started ? live.Ended ? 0 : 1 : 2)
                .ThenByDescending(live => live.StaticData.Weight),
        ];
    }

    /// <summary>
    /// The order of the tests matters: unclaimed tasks keep a displayed event listed even when it
    /// is completed or of the wrong beginner status. A locked clan event that isn't featured passes
    /// outside beginner mode, but in beginner mode a clan event must be unlocked or featured.
    /// </summary>
    public bool ShouldShowEventInList(IEvent live)
    {
        var beginnerMode = showOnlyBeginner;
        if (!live.Display)
            return false;
        if (live.UnclaimedTasks.Value > 0)
            return true;
        if (live.StaticData.IsBeginner != beginnerMode && !ShownWithBeginner.Contains(live.StaticData.Id)
            && !(live.IsClanEvent && live.Unlocked.Value))
            return false;
        if (!live.Unlocked.Value && !live.StaticData.Featured && (beginnerMode || !live.IsClanEvent))
            return false;
        if (!live.Completed.Value)
            return true;

        // Of the completed events with nothing left to claim, just challenges stay, unless the
        // tuning list names them; a completed tournament drops out.
        return live is ChallengeEvent && !HideWhenComplete.Contains(live.StaticData.Id);
    }

    /// <summary>
    /// The room sets its kind back to 0 when it returns to the first page, while eventType here
    /// keeps the last kind; the check gives no cells then, although the lists are still filled.
    /// </summary>
    public int GetNumberOfCells(RecyclingList list) => eventRoomScreen.CurrentEventType.Value < 1 ? 0
        : eventType == EventType.Achievements ? achievementGroups.Count : eventList.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) =>
        eventType == EventType.Achievements ? GroupCellSize : EventCellSize;

    /// <summary>
    /// Gives null while the needed template is not loaded; the reload that follows loading asks
    /// again.
    /// </summary>
    public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        if (eventType == EventType.Achievements)
        {
            if (groupItemTemplate is null)
                return null;

            var group = list.GetCellView(groupItemTemplate);
            group.SetData(achievementGroups[dataIndex]);
            return group;
        }

        var live = eventList[dataIndex];
        EventItemView? template = live.IsClanEvent ? clanItemTemplate : eventItemTemplate;
        if (template is null)
            return null;

        var cell = list.GetCellView(template);
        cell.SetData(live);

        // Raised after the first course too: the events lesson comes after it, and a cell filled once it has begun would never wear its ring.
        Tutorial72_1.Filled(cell);
        return cell;
    }

    protected override void OnEnableWithCanvas()
    {
        // Zero stands for no kind chosen. OpenEventList writes the kind before it opens this view,
        // and that order must stay.
        if (eventRoomScreen.CurrentEventType.Value < 1)
            return;

        eventType = (EventType)eventRoomScreen.CurrentEventType.Value;
        // Challenges becomes the keys !!CHALLENGES_TITLE and !!CHALLENGES_DESC, so renaming an
        // enum member changes its text keys. Invariant casing keeps them the same in every
        // culture.
        var name = eventType.ToString().ToUpperInvariant();
        titleView.TitleText.Text = "!!" + name + "_TITLE";
        titleView.DescriptionText.Text = "!!" + name + "_DESC";
        subScreen.SetScreenID($"Base:Events:{eventType}");
        subScreen.Object.SetActive(true);
        RefreshList();
        // Removing first keeps a repeated enable from subscribing twice, and also stops the timer
        // when the view changes to achievements.
        TimerManager.EveryOneSecond -= RefreshList;
        if (eventType != EventType.Achievements)
            TimerManager.EveryOneSecond += RefreshList;
    }

    protected override void OnDisableWithCanvas()
    {
        TimerManager.EveryOneSecond -= RefreshList;
        subScreen.Object.SetActive(false);
    }

    /// <summary>
    /// The timer's event would otherwise keep the destroyed view referenced and go on calling it.
    /// </summary>
    protected override void OnDestroy() => TimerManager.EveryOneSecond -= RefreshList;

    /// <summary>
    /// Entries are not trimmed, so "a, b" yields "a" and " b", and the second would not match the
    /// id "b".
    /// </summary>
    private static List<string> TuningList(string key) => [.. MiscParams.Get(key).Split(',')];

    /// <summary>Groups keep the order of their first members, and members the order of the list.</summary>
    private void GroupAchievements()
    {
        achievementGroups.Clear();
        eventList.Clear();
        foreach (var live in Events.Achievements.OfType<AchievementEvent>().Where(live => !live.StaticData.IsBeginner))
        {
            // Each group is created with its first member, so group[0] exists. Events of groups 1,
            // 2, 1 end up as two groups, the first holding the first and third event.
            if (achievementGroups.Find(group => group[0].AchievementData.Group == live.AchievementData.Group) is { } group)
                group.Add(live);
            else
                achievementGroups.Add([live]);
        }

        Log.Error("Achievement groups " + string.Join(";", achievementGroups.Select(group => string.Join(",", group.Select(live => live.Id)))));
    }
}

using Vexhollow.TutorialSystem.CustomScripts;

namespace Vexhollow.Devevez;

/// <summary>
/// The events of one kind, between the room's cards and an opened event: which are listed, in which order, and the
/// achievements gathered by their group.
/// </summary>
public sealed partial class EventRoomEventListView : CanvasGroupView, IRecyclingListSource
{
    internal const float GroupCellSize = 267;
    // A card 406 tall would fill so much of the 720 of the screen that the words of the tournaments' lesson would find no
    // room beside the ringed card but over the title bar or the next card's name.
    internal const float EventCellSize = 292;

    internal EventRoomScreen eventRoomScreen = null!;
    internal EventRoomTitleView titleView = null!;
    internal RecyclingList scrollview = null!;
    internal Screen subScreen = null!;
    internal EventItemView eventItemTemplate = null!;
    internal EventItemViewClan clanItemTemplate = null!;
    internal EventGroupItemView groupItemTemplate = null!;

    private readonly List<IEvent> eventList = [];
    private readonly List<List<AchievementEvent>> achievementGroups = [];
    private EventType eventType;

    /// <summary>The kind of events that the list on show was built for.</summary>
    private EventType listedType;
    private List<string>? challengesHideWhenComplete;
    private List<string>? challengesShownWithBeginner;

    public RecyclingList Scrollview => scrollview;

    public IReadOnlyList<IEvent> Listed => eventList;

    public IReadOnlyList<List<AchievementEvent>> AchievementGroups => achievementGroups;

    private static EventController Events => ServiceLocator.Get<EventController>();

    private List<string> HideWhenComplete => challengesHideWhenComplete ??= TuningList("ChallengesHideWhenComplete");

    private List<string> ShownWithBeginner => challengesShownWithBeginner ??= TuningList("ChallengesShowWithBeginner");

    public void RefreshList()
    {
        if (eventType == EventType.Achievements)
        {
            GroupAchievements();
            listedType = eventType;
            scrollview.Delegate = this;
            scrollview.ReloadData();
            return;
        }

        // The type is compared as well as the ids: by the ids alone, a type with no events would leave the achievements'
        // groups on show over an empty list.
        var listed = EventList(eventType);
        if (listedType == eventType && listed.Select(live => live.StaticData.Id).SequenceEqual(eventList.Select(live => live.StaticData.Id)))
            return;

        listedType = eventType;
        eventList.Clear();
        eventList.AddRange(listed);
        scrollview.Delegate = this;
        scrollview.ReloadData();
    }

    /// <summary>The listed events of a kind: open first, then ended before running before waiting, then heavy first.</summary>
    public List<IEvent> EventList(EventType type)
    {
        var all = type == EventType.Competitive ? Events.CompetitiveEvents : Events.Challenges;
        var beginnerMode = type == EventType.Competitive
            ? all.Any(live => live.StaticData.IsBeginner && live.Unlocked.Value && !live.Ended)
            : all.Any(live => live.StaticData.IsBeginner && !live.Completed.Value);
        return
        [
            .. all.Where(live => ShouldShowEventInList(live, beginnerMode))
                .OrderByDescending(live => live.Unlocked.Value)
                .ThenBy(live => live.Started ? live.Ended ? 0 : 1 : 2)
                .ThenByDescending(live => live.StaticData.Weight),
        ];
    }

    public bool ShouldShowEventInList(IEvent live, bool beginnerMode)
    {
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

        return live is ChallengeEvent && !HideWhenComplete.Contains(live.StaticData.Id);
    }

    public int GetNumberOfCells(RecyclingList list) => eventRoomScreen.CurrentEventType.Value < 1 ? 0
        : eventType == EventType.Achievements ? achievementGroups.Count : eventList.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) =>
        eventType == EventType.Achievements ? GroupCellSize : EventCellSize;

    public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        if (eventType == EventType.Achievements)
        {
            var group = list.GetCellView(groupItemTemplate);
            group.SetData(achievementGroups[dataIndex]);
            return group;
        }

        var live = eventList[dataIndex];
        var cell = live.IsClanEvent ? list.GetCellView(clanItemTemplate) : list.GetCellView(eventItemTemplate);
        cell.SetData(live);

        // Handed on after the first course too: the lesson that rings the tournaments comes after it, and would find no cell.
        Tutorial72_1.Filled(cell);
        return cell;
    }

    protected override void OnEnableWithCanvas()
    {
        if (eventRoomScreen.CurrentEventType.Value < 1)
            return;

        eventType = (EventType)eventRoomScreen.CurrentEventType.Value;
        var name = eventType.ToString().ToUpperInvariant();
        titleView.TitleText.Text = "!!" + name + "_TITLE";
        titleView.DescriptionText.Text = "!!" + name + "_DESC";
        subScreen.SetScreenID($"Base:Events:{eventType}");
        subScreen.Object.SetActive(true);
        RefreshList();
        TimerManager.EveryOneSecond -= RefreshList;
        if (eventType != EventType.Achievements)
            TimerManager.EveryOneSecond += RefreshList;
    }

    protected override void OnDisableWithCanvas()
    {
        TimerManager.EveryOneSecond -= RefreshList;
        subScreen.Object.SetActive(false);
    }

    protected override void OnDestroy() => TimerManager.EveryOneSecond -= RefreshList;

    private static List<string> TuningList(string key) => [.. MiscParams.Get(key).Split(',')];

    /// <summary>Groups keep the order of their first members, and members the order of the list.</summary>
    private void GroupAchievements()
    {
        achievementGroups.Clear();
        eventList.Clear();
        foreach (var live in Events.Achievements.OfType<AchievementEvent>().Where(live => !live.StaticData.IsBeginner))
        {
            if (achievementGroups.Find(group => group[0].AchievementData.Group == live.AchievementData.Group) is { } group)
                group.Add(live);
            else
                achievementGroups.Add([live]);
        }

        Log.Error("Achievement groups " + string.Join(";", achievementGroups.Select(group => string.Join(",", group.Select(live => live.Id)))));
    }
}

/*
 * Builds the node tree of the task list and stores its parts in the view's fields, which the
 * view's other methods rely on. A column of tabs stands on the left, and the content area holds a
 * header row, the recycled task rows and a dimmer for events that have not started. The tabs are
 * built up to MaxTabs whatever is selected; EventSelected later shows, names and hides them.
 */
namespace Vexhollow.Devevez;

public sealed partial class EventRoomTaskListView
{
    /// <summary>
    /// Leaves room for a label of two lines: 2 x 18 x 1.2 is about 43.
    /// </summary>
    private const float TabHeight = 64;

    internal static Node Layout(EventRoomTaskListView view, EventRoomScreen room, EventRoomTitleView title)
    {
        (view.eventRoomScreen, view.titleView) = (room, title);
        // The view receives these same array objects, and the tabs' callbacks fill them by index.
        // Copying them before the tabs are configured would leave the view with empty slots.
        var labels = new Label[MaxTabs];
        var badges = new SceneObject[MaxTabs];
        var tabs = Enumerable.Range(0, MaxTabs).Select(index =>
            // A long name, such as a quest's in Vietnamese, takes two lines rather than an ellipsis, spaced so that the marks
            // above the second line clear the first.
            Tab.Button($"Tab{index}", "").Size(TabsWidth - 16, TabHeight)
                .Configure<Label>(label => (labels[index], label.Wrap, label.FontSize, label.LineSpacing) = (label, true, 18, 1.2f))
                .Children(QuestBadge(index).Inactive().Configure<RectTransform>(rect => badges[index] = rect.Object)));
        (view.tabLabels, view.questBadges) = (labels, badges);
        // The column is 16 narrower than TabsWidth, which leaves a gap before the content that
        // EventSelected starts at TabsWidth. The padding of 72 clears the header of 64 and leaves
        // 8 between.
        return Kit.Group("TaskList",
            Kit.Tabs<TabGroup>(tabs).Configure<TabGroup>(group => group.Tabs.AddRange(group.Toggles.Cast<Tab>()))
                .Into(out view.tabGroup).AsColumn(8).Align(Anchor.Top).Dock(Anchor.Left, TabsWidth - 16).Into(out view.tabArea),
            Kit.Group("Content",
                    Kit.Row(
                            Kit.Number("", 24).Named("Progress").Into(out view.earnShards),
                            Kit.Spacer(),
                            Kit.Caption("", 20).Named("TimeLeft").Into(out view.timeLeft),
                            Kit.Button("ButtonScoring", "!!SCORING_RULES", Tone.Neutral, Icons.Info).Size(240, 56)
                                .Into(out view.buttonScoring),
                            Kit.Button("ButtonContributor", "!!CONTRIBUTORS", Tone.Neutral, Icons.People).Size(240, 56)
                                .Inactive().Into(out view.buttonContributor))
                        .Gap(Kit.Gap).Dock(Anchor.Top, 64),
                    Kit.Recycler("Tasks", Axis.Vertical, Node.Prototype<EventTaskView>(EventTaskView.Layout).Into(out view.rowTemplate))
                        .Fill(new Padding(0, 0, 72, 0)).Into(out view.scrollview),
                    Kit.Tint("NotStarted", Palette.Dimmer).Fill(new Padding(0, 0, 72, 0)).Inactive().Into(out view.scrollOverlay))
                .Fill().Into(out view.contentArea),
            Node.Of<EventRoomSubScreen>(_ => Kit.Group("SubScreen")).Inactive().Into(out view.subScreen));
    }

    /// <summary>The waiting rewards of the quest that the tab shows while the quests are open: daily, weekly, monthly.</summary>
    private static Node QuestBadge(int tab) => tab switch
    {
        0 => Node.Of<DailyQuestTabNotification>(BadgeNotification.Layout),
        1 => Node.Of<WeeklyQuestTabNotification>(BadgeNotification.Layout),
        _ => Node.Of<MonthlyQuestTabNotification>(BadgeNotification.Layout),
    };
}

namespace Vexhollow.Devevez;

/// <summary>Called with the id of the calendar whose tab has been chosen.</summary>
public delegate void ShowCalendarDelegate(string calendarId);

/// <summary>
/// The strip of calendar tabs. Once it has been rebuilt, the first calendar with rewards just claimed is chosen, or
/// else the first one.
/// </summary>
public sealed class CalendarTabGroupScrollView : BaseRecyclingScrollView<CalendarTabItemView, List<CalendarData>, CalendarData>
{
    internal FollowLayoutElementPreferredSize groupLayout = null!;

    private CalendarTabItemView? selectedTab;
    private string selectedCalendarId = "";

    public ShowCalendarDelegate? ShowCalendarDelegate { get; set; }

    public string SelectedCalendarId => selectedCalendarId;

    /// <summary>Chooses a tab: the one chosen before is drawn plain again, and the chosen calendar is shown.</summary>
    public CalendarTabItemView CurrentSelectedCalendar
    {
        set
        {
            selectedTab?.Select(false);
            (selectedTab, selectedCalendarId) = (value, value.CalendarId);
            value.Select(true);
            ShowCalendarDelegate?.Invoke(selectedCalendarId);
        }
    }

    public override void RefreshScrollView(float scrollPositionFactor = 0, bool keepPosition = false)
    {
        (selectedCalendarId, selectedTab) = ("", null);
        base.RefreshScrollView(scrollPositionFactor, keepPosition);
        groupLayout.SetTarget(scroller.Container.GetComponent<LinearLayout>());
        if (arrangedCellView is not { Count: > 0 } calendars)
        {
            return;
        }

        var chosen = Math.Max(calendars.FindIndex(calendar => calendar.listRewardJustClaim.Count > 0), 0);
        if (scroller.GetCellViewAtDataIndex(chosen) is CalendarTabItemView tab)
        {
            CurrentSelectedCalendar = tab;
        }
    }

    internal static Node Layout(CalendarTabGroupScrollView view)
    {
        view.prefabPath = CalendarTabItemView.TemplatePath;
        return Kit.Recycler("Calendars", Axis.Horizontal).Size(720, 64).Into(out view.scroller)
            .With<FollowLayoutElementPreferredSize>(out view.groupLayout);
    }

    protected override List<CalendarData> ArrangeListCellView(List<CalendarData> rawData) => rawData;

    protected override void SetCellViewData(CalendarTabItemView cellView, CalendarData data) =>
        cellView.SetData(data, data.StaticData.ID == selectedCalendarId, tab => CurrentSelectedCalendar = tab);
}

/*
 * Draws one calendar in a cell that can be filled again for another. SetData takes the calendar
 * and the callback for a tap; a tap hands the cell itself to that callback, and
 * CalendarTabGroupScrollView answers by making it the selected tab, which calls Select here and on
 * the tab chosen before.
 */
namespace Vexhollow.Devevez;

/// <summary>The tab of one calendar: its name, coloured while chosen, and a dot while it holds rewards not yet seen.</summary>
public sealed class CalendarTabItemView : RecyclingCell
{
    internal const string TemplatePath = "Prefabs/UI/LoginReward/CalendarTabItemView";

    internal Label txtCalendarName = null!;
    internal Color enableColor = Color.White;
    internal Color disableColor = Palette.TextMuted;
    internal Button btnSelect = null!;
    internal SceneObject notifyIcon = null!;

    /// <summary>
    /// Read at the moment of the tap, so the one click handler wired in Layout serves whichever
    /// calendar the cell was last filled with.
    /// </summary>
    private Action<CalendarTabItemView>? selectAction;

    public string CalendarId { get; private set; } = "";

    public void SetData(CalendarData calendar, bool isSelecting, Action<CalendarTabItemView> selectAction)
    {
        CalendarId = calendar.StaticData.ID;
        btnSelect.Object.Name = CalendarId;
        txtCalendarName.Text = calendar.StaticData.CalendarName;
        this.selectAction = selectAction;
        Select(isSelecting);
        // Must follow Select, which hides the dot whatever its argument: two rewards just claimed
        // show it on a plain tab, not on the chosen one.
        notifyIcon.SetActive(!isSelecting && calendar.listRewardJustClaim.Count > 0);
    }

    public void Select(bool isSelecting)
    {
        txtCalendarName.Color = isSelecting ? enableColor : disableColor;
        notifyIcon.SetActive(false);
    }

    [Template(TemplatePath, "qv_bundle")]
    internal static Node Layout(CalendarTabItemView view) =>
        Kit.Rect("CalendarTab",
                Kit.Button("Calendar", Tone.Muted, Kit.Title("", 22).Into(out view.txtCalendarName)).Fill(2).Into(out view.btnSelect)
                    .OnClick(() => view.selectAction?.Invoke(view)),
                Kit.Badge("!", Tone.Warning).Named("New").At(Anchor.TopRight, 4, 4).Inactive().Into(out view.notifyIcon))
            .Size(220, 52);
}

/*
 * Shows the calendars handed over by CalendarsController and lets the player switch between them.
 * FillData keeps the dictionary and hooks up the tab strip, then Open loads the tabs. Each choice
 * of a tab, by the strip or by a tap, comes back through OnShowCalendar, which fills the day list
 * and the description. FillData therefore has to run before Open.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The login-reward calendars, a tab for each that is still shown, and the days of the chosen one. Opening a calendar
/// gives the player what the last fetch claimed for it, once.
/// </summary>
public sealed class PopupLoginReward : BasePopupView
{
    internal Button buttonClose = null!;
    internal Label txtCalendarDescription = null!;
    internal CalendarTabGroupScrollView tabGroupScrollView = null!;
    internal CalendarRewardScrollView rewardScrollView = null!;

    private Dictionary<string, CalendarData> calendars = [];

    public string SelectedCalendar => tabGroupScrollView.SelectedCalendarId;

    public override void FillData(object data)
    {
        // Any other type throws here. A later fetch builds a new dictionary instead of changing
        // this one, so it has to be passed in again.
        calendars = (Dictionary<string, CalendarData>)data;
        // The strip skips a missing delegate silently, so a tab chosen before this is set would
        // show no days.
        tabGroupScrollView.ShowCalendarDelegate = OnShowCalendar;
        // A static flag that outlives the popup: it stays set until Close clears it.
        CharacterUnlockCommand.pause = true;
    }

    public override void Open()
    {
        base.Open();
        tabGroupScrollView.ReloadData([.. calendars.Values.Where(calendar => calendar.IsDisplayable)]);
    }

    public override void Close()
    {
        base.Close();
        CharacterUnlockCommand.pause = false;
    }

    public void OnShowCalendar(string calendarId)
    {
        // An id without a calendar leaves the days and description already on screen as they are.
        if (!calendars.TryGetValue(calendarId, out var calendar))
        {
            return;
        }

        rewardScrollView.SetData(calendar);
        txtCalendarDescription.Text = UIText.Get(calendar.StaticData.CalendarDesc);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonClose.Clicked.AddListener(CloseMe);
    }

    [Popup]
    private static Node Layout(PopupLoginReward view) =>
        Kit.Dialog(view, "!!LOGIN_REWARD",
                Kit.Close().Into(out view.buttonClose),
                Node.Of<CalendarTabGroupScrollView>(CalendarTabGroupScrollView.Layout).Into(out view.tabGroupScrollView),
                Kit.Body("", 20).Named("Description").Width(720).Into(out view.txtCalendarDescription),
                Node.Of<CalendarRewardScrollView>(CalendarRewardScrollView.Layout).Into(out view.rewardScrollView))
            .ScreenId("Base:LoginReward");

    [Gallery("popup-login-reward", Boot = true)]
    internal static void Sample()
    {
        // First throws on an empty calendar table, so the sample needs at least one row.
        var calendar = new CalendarData(
            ServiceLocator.Get<CalendarDatabase>().Values.First(), [false, true, true], [new CurrencyResourceItem("Gem", 10)]);
        UIGallery.Popup<PopupLoginReward>(new Dictionary<string, CalendarData> { [calendar.StaticData.ID] = calendar });
    }
}

namespace Vexhollow.Devevez;

/// <summary>
/// The login-reward calendars, a tab for each that is still shown, and the days of the chosen one. Opening a calendar
/// gives the player what the last fetch claimed for it, once.
/// </summary>
public sealed class PopupLoginReward : BasePopupView
{
    private const string ClaimedActionId = "ShowPopupClaimLoginReward";

    internal Button buttonClose = null!;
    internal Label txtCalendarDescription = null!;
    internal RectTransform tabStrip = null!;
    internal Button tabTemplate = null!;
    internal RectTransform dayGrid = null!;
    internal CalendarRewardItemView dayTemplate = null!;

    private readonly List<SceneObject> tabs = [];
    private readonly List<SceneObject> days = [];
    private Dictionary<string, CalendarData> calendars = [];

    public string SelectedCalendar { get; private set; } = "";

    public override void FillData(object data)
    {
        calendars = (Dictionary<string, CalendarData>)data;
        CharacterUnlockCommand.pause = true;
    }

    public override void Open()
    {
        base.Open();
        tabs.ForEach(tab => Destroy(tab));
        tabs.Clear();
        var shown = calendars.Values.Where(calendar => calendar.IsDisplayable).ToList();
        foreach (var calendar in shown)
        {
            var tab = Instantiate(tabTemplate, tabStrip);
            tab.Object.Name = calendar.StaticData.ID;
            tab.Object.SetActive(true);
            tab.GetComponentInChildren<Label>()!.Text = calendar.StaticData.CalendarName;
            tab.Clicked.AddListener(() => OnShowCalendar(calendar.StaticData.ID));
            tabs.Add(tab.Object);
        }

        if (shown.Count > 0)
        {
            OnShowCalendar((shown.FirstOrDefault(calendar => calendar.listRewardJustClaim.Count > 0) ?? shown[0]).StaticData.ID);
        }
    }

    public override void Close()
    {
        base.Close();
        CharacterUnlockCommand.pause = false;
    }

    public void OnShowCalendar(string calendarId)
    {
        if (!calendars.TryGetValue(calendarId, out var calendar))
        {
            return;
        }

        SelectedCalendar = calendarId;
        foreach (var tab in tabs)
        {
            tab.GetComponentInChildren<Label>()!.Color = tab.Name == calendarId ? Color.White : Palette.TextMuted;
        }

        txtCalendarDescription.Text = UIText.Get(calendar.StaticData.CalendarDesc);
        days.ForEach(day => Destroy(day));
        days.Clear();
        foreach (var day in calendar.RewardPackageDatas)
        {
            var cell = Instantiate(dayTemplate, dayGrid);
            cell.Object.Name = $"Day{day.IndexInCalendar + 1}";
            cell.Object.SetActive(true);
            cell.SetData(day);
            days.Add(cell.Object);
        }

        var given = calendar.TakeJustClaimed();
        if (given.Count >= 2)
        {
            GameQueueActionContext.AddPopupToQueueAction<PopupClaimedResourceSuccess>(ClaimedActionId, "Base:LoginReward")
                .SetDelay(1).SetState(new object[] { UIText.Get("!!CLAIMING_SUCCESSFULLY"), given });
        }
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
                Kit.Row(Node.Prototype(() => Kit.Button("Calendar", "", Tone.Muted).Height(56)).Inactive().Into(out view.tabTemplate))
                    .Named("Calendars").Into(out view.tabStrip),
                Kit.Body("", 22).Named("Description").Width(640).Into(out view.txtCalendarDescription),
                Kit.Grid(136, 208, 4, Node.Prototype<CalendarRewardItemView>(CalendarRewardItemView.Layout).Inactive().Into(out view.dayTemplate))
                    .Named("Days").Into(out view.dayGrid))
            .ScreenId("Base:LoginReward");

    [Gallery("popup-login-reward", Boot = true)]
    private static void Sample()
    {
        var calendar = new CalendarData(
            ServiceLocator.Get<CalendarDatabase>().Values.First(), [false, true, true], [new CurrencyResourceItem("Gem", 10)]);
        UIGallery.Popup<PopupLoginReward>(new Dictionary<string, CalendarData> { [calendar.StaticData.ID] = calendar });
    }
}

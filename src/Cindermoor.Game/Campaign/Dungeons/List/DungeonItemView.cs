namespace Vexhollow.Devevez;

/// <summary>One dungeon in the list: its banner, its lock, and the time until it opens or closes.</summary>
public sealed class DungeonItemView : EventItemView
{
    /// <summary>A closing time this far off is not counted down to.</summary>
    internal const long SecondsOfAYear = 365 * 24 * 3600;

    private DungeonItemData? dungeonItemData;
    private IDisposable? clock;

    internal static string DUNGEON_START => UIText.Get("!!START_IN") + ": ";

    internal static string DUNGEON_END => UIText.Get("!!END_IN") + ": ";

    public override void SetData(IData data, IData? nextData)
    {
        this.data = data;
        var item = dungeonItemData = (DungeonItemData)data;
        nameText.Text = item.Name;
        descriptionText.Text = item.Description;
        requirementText.Text = item.LockMessage;
        loadOdlImage.GetImage().Alpha = 0;
        loadOdlImage.LoadImage(item.Background);

        var isGrey = item.IsLocked && !IsComingSoon(item);
        requirementBG.SetActive(isGrey);
        lockIcon.SetActive(isGrey);
        SetGrayScale(isGrey);
        footer.Object.SetActive(!isGrey);
        footer.SetFeaturedReward(item.LevelData?.FeaturedReward);
        FollowSchedule(item);
    }

    public override void SelectEvent()
    {
        var item = dungeonItemData!;
        if (item.IsLocked)
            ServiceLocator.Get<ToastMessage>().ShowMessage(item.LockMessage, true);
        else
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupDungeonLevel>(item);

        if (item.IsNew)
            ServiceLocator.Get<ISaveData>().Save(false, item.SAVE_KEY);
    }

    internal static string TimeText(long seconds) => FormatNumberHelper.ConvertSecondToTime(seconds, space: true);

    [Template("Prefabs/UI/Dungeons/DungeonItemView", "qv_bundle")]
    internal static Node Layout(DungeonItemView view) => Frame(view, EndedShade());

    /// <summary>
    /// An ended dungeon's badge already says that it has ended, so its stamp is a shade over the banner, which leaves the
    /// dungeon's art in sight.
    /// </summary>
    private static Node EndedShade() => Kit.Tint("Shade", Palette.Dimmer.WithAlpha(0.3f)).Fill(10);

    protected override void OnEnable()
    {
        if (dungeonItemData is not null)
            FollowSchedule(dungeonItemData);
    }

    protected override void OnDisable() => clock?.Dispose();

    private static bool IsComingSoon(DungeonItemData item) => item.StartTime < 1;

    private static string DurationText(DungeonItemData item) => item.ScheduleDescription == ""
        ? $"<size=85%>{UIText.Get("!!DURATION")}</size> {FormatNumberHelper.ConvertToDiration(item.Duration)}"
        : $"<size=85%>{item.ScheduleDescription}</size>";

    private static string InGreen(string text) => $"<color=green>{text}</color>";

    private void FollowSchedule(DungeonItemData item)
    {
        clock?.Dispose();
        if (IsComingSoon(item))
        {
            ShowComingSoon(item);
            return;
        }

        clock = ServerClock.Ticks.Subscribe(_ => TimeStep(item));
        TimeStep(item);
    }

    private void TimeStep(DungeonItemData item)
    {
        var now = TimerManager.CurrentStamp;
        var hasEnded = item.EndTime < now;
        endedStamp.SetActive(hasEnded);
        footer.EventTimeArea.SetActive(!hasEnded);
        if (hasEnded)
            ShowClosed();
        else if (now < item.StartTime)
            ShowNotOpened(item, item.StartTime - now);
        else
            ShowOpened(item, item.EndTime - now);
    }

    private void ShowComingSoon(DungeonItemData item)
    {
        item.IsLocked = true;
        item.LockMessage = UIText.Get("!!COMMING_SOON");
        footer.EventTimeArea.SetActive(false);
        endedStamp.SetActive(false);
        SetCommingSoonBadge();
    }

    private void ShowNotOpened(DungeonItemData item, long untilOpening)
    {
        footer.SetGradientColorsStart();
        footer.EventTimeText.Text = $"{DUNGEON_START}{TimeText(untilOpening)}\n{InGreen(DurationText(item))}";
        if (item.PreRemainTime * EventStartSoonFactor > untilOpening)
            SetStartSoonBadge();
        else
            DisableBadge();
    }

    private void ShowOpened(DungeonItemData item, long untilClosing)
    {
        footer.SetGradientColorsEnd();
        footer.EventTimeText.Text = item.isBeginner ? InGreen(DurationText(item))
            : untilClosing >= SecondsOfAYear ? item.ScheduleDescription
            : DUNGEON_END + TimeText(untilClosing);
        if (item.Duration * EventEndSoonFactor > untilClosing)
            SetEndSoonBadge();
        else if (item.IsNew)
            SetNewBadge();
        else
            DisableBadge();
    }

    private void ShowClosed()
    {
        clock?.Dispose();
        ShowBadge(END_SOON, "!!ENDED");
        SetGrayScale(true);
    }
}

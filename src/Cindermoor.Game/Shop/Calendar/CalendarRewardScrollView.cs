namespace Vexhollow.Devevez;

/// <summary>
/// The days of one calendar in rows. Showing a calendar hands over what the last fetch claimed for it, once, and
/// queues the claimed popup when that was more than one thing.
/// </summary>
public sealed class CalendarRewardScrollView : BaseRecyclingScrollGridView<CalendarRewardItemView, LoginRewardPackageData>
{
    internal const int DaysOnARow = 4;

    private const string ClaimedActionId = "ShowPopupClaimLoginReward";

    public CalendarData? Calendar { get; private set; }

    public void SetData(CalendarData calendar)
    {
        Calendar = calendar;
        ReloadData(calendar.RewardPackageDatas);
        var given = calendar.TakeJustClaimed();
        if (given.Count >= 2)
        {
            GameQueueActionContext.AddPopupToQueueAction<PopupClaimedResourceSuccess>(ClaimedActionId, "Base:LoginReward")
                .SetDelay(1).SetState(new object[] { UIText.Get("!!CLAIMING_SUCCESSFULLY"), given });
        }
    }

    internal static Node Layout(CalendarRewardScrollView view)
    {
        view.prefabPath = CalendarRewardItemView.TemplatePath;
        view.numItemOnARow = DaysOnARow;
        view.spacing = new Vector2(Kit.Gap, Kit.Gap);
        return Kit.Recycler("Days").Size(4 * (CalendarRewardItemView.Width + Kit.Gap), (2 * CalendarRewardItemView.Height) + (2 * Kit.Gap)).Into(out view.scroller);
    }

    protected override void SetItemViewData(CalendarRewardItemView cellView, LoginRewardPackageData data)
    {
        cellView.Object.Name = $"Day{data.IndexInCalendar + 1}";
        cellView.SetData(data);
    }
}

namespace Vexhollow.Devevez;

/// <summary>
/// The friend shop, which counts down to its next refresh at the foot of its list, after the last row. Once that time has
/// passed it lists its goods again, restocked, each second until the shop has moved on to its next refresh.
/// </summary>
public sealed class ShopFriendTabView : ShopOfferTabView
{
    private readonly CountdownText refreshIn = new();
    private DateTime nextFriendShopRefresh;
    private string refreshString = "";
    internal RecyclingCell countdownPrefab = null!;
    internal Label? textRefreshTime;

    public override void Refresh()
    {
        base.Refresh();
        nextFriendShopRefresh = ServiceLocator.Get<ShopController>().NextFriendShopRefresh;
        // The tick's check here would refresh again and again within the call while the time has passed unmoved, until the stack ran out.
        ShowCountdown();
        TimerManager.EveryOneSecond -= FriendShopUpdate;
        TimerManager.EveryOneSecond += FriendShopUpdate;
    }

    public void FriendShopUpdate()
    {
        if (!this.Exists())
        {
            return;
        }

        if (nextFriendShopRefresh < TimerManager.CurrentTime)
            Refresh();
        else
            ShowCountdown();
    }

    // The countdown is the list's last row, after the rows of cards: the list lays out only its own rows.
    public override int GetNumberOfCells(RecyclingList list) => base.GetNumberOfCells(list) + 1;

    public override float GetCellViewSize(RecyclingList list, int dataIndex) =>
        dataIndex < shopRows.Count ? base.GetCellViewSize(list, dataIndex) : TitleRowHeight;

    public override RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        if (dataIndex < shopRows.Count)
        {
            return base.GetCellView(list, dataIndex, cellIndex);
        }

        var cell = list.GetCellView(countdownPrefab);
        textRefreshTime = cell.GetComponentInChildren<Label>(true);
        ShowCountdown();
        return cell;
    }

    internal static Node Layout(ShopFriendTabView view) =>
        ShopOfferTabView.Layout(view, ShopLocation.Friend)
            .Children(Node.Prototype<RecyclingCell>(_ => Kit.Title("", 26).Named("RefreshTime").Align(Anchor.Left).Height(TitleRowHeight)).Inactive()
                .Into(out view.countdownPrefab));

    protected override void OnCreate()
    {
        base.OnCreate();
        refreshString = "!!REFRESH_IN";
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TimerManager.EveryOneSecond -= FriendShopUpdate;
    }

    /// <summary>A refresh that the shop has not yet moved on reads nought, and the next second's tick tries again.</summary>
    private void ShowCountdown()
    {
        if (textRefreshTime == null)
        {
            return;
        }

        var remaining = nextFriendShopRefresh - TimerManager.CurrentTime;
        textRefreshTime.Text = refreshIn.TwoUnits(
            remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining,
            left => UIText.Get(refreshString, left.ToTimeString2(false, true, true)));
    }
}

/// <summary>The gem shop: an offer tab of the gem packages.</summary>
public sealed class ShopGemTabView : ShopOfferTabView;

/// <summary>The market: an offer tab of the packages sold for points.</summary>
public sealed class ShopMarketTabView : ShopOfferTabView;

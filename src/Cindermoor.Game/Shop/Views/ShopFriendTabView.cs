namespace Vexhollow.Devevez;

/// <summary>
/// The friend shop, which counts down to its next refresh at the foot of its list, below the last row. Once that time has
/// passed it lists its goods again, restocked, each second until the shop has moved on to its next refresh.
/// </summary>
public sealed class ShopFriendTabView : ShopOfferTabView
{
    private readonly CountdownText refreshIn = new();
    private DateTime nextFriendShopRefresh;
    private string refreshString = "";
    internal Label? textRefreshTime;

    public override void Refresh()
    {
        base.Refresh();
        if (textRefreshTime?.Transform.Parent is { } countdown)
        {
            countdown.SetParent(content, worldPositionStays: false);
            countdown.SetSiblingIndex(Math.Max(content.ChildCount - 2, 0));
            countdown.Object.SetActive(true);
        }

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

    /// <summary>The countdown's row waits hidden until the first refresh takes it into the list, docked in the room below the last row.</summary>
    internal static Node Layout(ShopFriendTabView view) =>
        ShopOfferTabView.Layout(view, ShopLocation.Friend)
            .Children(Kit.Rect("RefreshTimeRow").Dock(Anchor.Bottom, TitleRowHeight).Inactive()
                .Children(Kit.Title("", 26).Named("RefreshTime").Align(Anchor.Left).Fill().Into(out view.textRefreshTime)));

    protected override void OnCreate()
    {
        base.OnCreate();
        refreshString = "!!REFRESH_IN";
        scrollView.Padding = scrollView.Padding with { Bottom = scrollView.Padding.Bottom + TitleRowHeight };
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

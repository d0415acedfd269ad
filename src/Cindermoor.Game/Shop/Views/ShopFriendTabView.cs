namespace Vexhollow.Devevez;

/// <summary>
/// The friend shop, which counts down to its next refresh at the foot of its list, after the last row. Once that time has
/// passed it lists its goods again, restocked, each second until the shop has moved on to its next refresh.
/// </summary>
public sealed class ShopFriendTabView : ShopOfferTabView
{
    private readonly CountdownText refreshIn = new();
    private DateTime nextFriendShopRefresh;
    internal Label? textRefreshTime;

    public override void Refresh()
    {
        base.Refresh();
        textRefreshTime ??= Instantiate(titlePrefab, content).GetComponent<Label>()!;
        textRefreshTime.Transform.SetAsLastSibling();
        textRefreshTime.Object.SetActive(true);
        nextFriendShopRefresh = ServiceLocator.Get<ShopController>().NextFriendShopRefresh;
        ShowCountdown();
        TimerManager.EveryOneSecond -= FriendShopUpdate;
        TimerManager.EveryOneSecond += FriendShopUpdate;
    }

    public void FriendShopUpdate()
    {
        if (textRefreshTime == null || !this.Exists())
        {
            return;
        }

        if (nextFriendShopRefresh < TimerManager.CurrentTime)
            Refresh();
        else
            ShowCountdown();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TimerManager.EveryOneSecond -= FriendShopUpdate;
    }

    /// <summary>A refresh that the shop has not yet moved on reads nought, and the next second's tick tries again.</summary>
    private void ShowCountdown()
    {
        var remaining = nextFriendShopRefresh - TimerManager.CurrentTime;
        textRefreshTime!.Text = refreshIn.TwoUnits(
            remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining,
            static left => UIText.Get("!!REFRESH_IN", left.ToTimeString2(false, true, true)));
    }
}

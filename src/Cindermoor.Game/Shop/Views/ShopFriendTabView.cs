namespace Vexhollow.Devevez;

/// <summary>The friend shop, which counts down to its next refresh at the foot of its list, after the last row.</summary>
public sealed class ShopFriendTabView : ShopOfferTabView
{
    private readonly CountdownText refreshIn = new();
    internal Label? textRefreshTime;

    public override void Refresh()
    {
        base.Refresh();
        textRefreshTime ??= Instantiate(titlePrefab, content).GetComponent<Label>()!;
        textRefreshTime.Transform.SetAsLastSibling();
        textRefreshTime.Object.SetActive(true);
        FriendShopUpdate();
        TimerManager.EveryOneSecond -= FriendShopUpdate;
        TimerManager.EveryOneSecond += FriendShopUpdate;
    }

    public void FriendShopUpdate()
    {
        if (textRefreshTime == null || !this.Exists())
        {
            return;
        }

        var remaining = ServiceLocator.Get<ShopController>().NextFriendShopRefresh - TimerManager.CurrentTime;
        textRefreshTime.Text = refreshIn.TwoUnits(
            remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining,
            static left => UIText.Get("!!REFRESH_IN", left.ToTimeString2(false, true, true)));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TimerManager.EveryOneSecond -= FriendShopUpdate;
    }
}

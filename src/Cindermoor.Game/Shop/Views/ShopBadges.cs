namespace Vexhollow.Devevez;

/// <summary>Shows while something of the shop is on sale; it waits for the end of the first-time experience.</summary>
public sealed class SaleOffNotification : BadgeNotification
{
    private bool isWaitingForFirstSteps;

    /// <summary>The first-time experience has ended: the badge follows the sale from now on.</summary>
    public void OnCompleteFTUE(int taskId)
    {
        StopWaiting();
        Follow(ServiceLocator.Get<BadgeNotificationsManager>().SaleOffOffer);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (TutorialManager.IsFTUE && ServiceLocator.Find<TutorialManager>() is { } tutorial)
        {
            isWaitingForFirstSteps = true;
            TutorialManager.AddCompletedTaskListener((TutorialTaskName)tutorial.TaskCompleteFtueId, OnCompleteFTUE);
            return;
        }

        Follow(ServiceLocator.Get<BadgeNotificationsManager>().SaleOffOffer);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopWaiting();
    }

    private void StopWaiting()
    {
        if (isWaitingForFirstSteps && ServiceLocator.Find<TutorialManager>() is { } tutorial)
        {
            TutorialManager.RemoveCompletedTaskListener((TutorialTaskName)tutorial.TaskCompleteFtueId, OnCompleteFTUE);
        }

        isWaitingForFirstSteps = false;
    }
}

/// <summary>Shows while a free item of the daily stock waits to be collected.</summary>
public sealed class ShopNotification : BadgeNotification
{
    protected override void OnStart()
    {
        base.OnStart();
        Follow(ServiceLocator.Get<BadgeNotificationsManager>().NewShopFreeItem);
    }
}

/// <summary>Shows while the player can afford something in the arena or the dungeon market.</summary>
public sealed class PurchaseMarketItemNotification : BadgeNotification
{
    private readonly Dictionary<string, int> currencyAndMinPackageValue = [];
    private readonly IDisposables subscriptions = new();

    /// <summary>The lowest price among the market packages of a section, such as the arena's; none without any.</summary>
    public static int? GetPackageMinCostInMarket(string subLocation) =>
        ServiceLocator.Get<ShopPackageDatabase>().Values
            .Where(package => package.ShopLocation == ShopLocation.Market && package.SubLocation == subLocation)
            .Select(package => (int?)package.Price)
            .Min();

    public void CheckShopNotiDot(PlayerData player) =>
        ServiceLocator.Get<BadgeNotificationsManager>().PurchaseMarketItemAvailable.Value =
            currencyAndMinPackageValue.Any(cheapest => player.GetResourceValue(cheapest.Key) >= cheapest.Value) ? 1 : 0;

    protected override void OnStart()
    {
        base.OnStart();
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        foreach (var (currency, section) in new[] { ("ArenaPoint", SubLocationMarket.ARENASHOP), ("DungeonPoint", SubLocationMarket.DUNGEONSHOP) })
        {
            if (GetPackageMinCostInMarket(section) is { } cheapest)
            {
                currencyAndMinPackageValue[currency] = cheapest;
            }

            subscriptions.Add(player.SubscribeResource(currency, _ => CheckShopNotiDot(player)));
        }

        Follow(ServiceLocator.Get<BadgeNotificationsManager>().PurchaseMarketItemAvailable);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        subscriptions.Dispose();
    }
}

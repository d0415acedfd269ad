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
    private PlayerGameDataMaster playerGameDataMaster = null!;
    private BadgeNotificationsManager badgeNotificationsManager = null!;
    private ShopPackageDatabase shopPackageDatabase = null!;
    private int minPriceArenaPackage;
    private int minPriceDungeonPackage;

    /// <summary>
    /// The lowest price among the market packages of a section, such as the arena's. A section without any has nothing
    /// to afford, and so the highest price there is.
    /// </summary>
    public int GetPackageMinCostInMarket(string currencyCategory, ShopPackageDatabase shopPackage) =>
        shopPackage.Values
            .Where(package => package.ShopLocation == ShopLocation.Market && package.SubLocation == currencyCategory)
            .Select(package => package.Price)
            .DefaultIfEmpty(int.MaxValue)
            .Min();

    public void CheckShopNotiDot(PlayerData player) =>
        badgeNotificationsManager.PurchaseMarketItemAvailable.Value =
            currencyAndMinPackageValue.Any(cheapest => player.GetResourceValue(cheapest.Key) >= cheapest.Value) ? 1 : 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        playerGameDataMaster = ServiceLocator.Get<PlayerGameDataMaster>();
        badgeNotificationsManager = ServiceLocator.Get<BadgeNotificationsManager>();
        shopPackageDatabase = ServiceLocator.Get<ShopPackageDatabase>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        minPriceArenaPackage = GetPackageMinCostInMarket(SubLocationMarket.ARENASHOP, shopPackageDatabase);
        currencyAndMinPackageValue["ArenaPoint"] = minPriceArenaPackage;
        minPriceDungeonPackage = GetPackageMinCostInMarket(SubLocationMarket.DUNGEONSHOP, shopPackageDatabase);
        currencyAndMinPackageValue["DungeonPoint"] = minPriceDungeonPackage;
        var player = playerGameDataMaster.playerData;
        subscriptions.Add(player.SubscribeResource("ArenaPoint", _ => CheckShopNotiDot(player)));
        subscriptions.Add(player.SubscribeResource("DungeonPoint", _ => CheckShopNotiDot(player)));
        Follow(badgeNotificationsManager.PurchaseMarketItemAvailable);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        subscriptions.Dispose();
    }
}

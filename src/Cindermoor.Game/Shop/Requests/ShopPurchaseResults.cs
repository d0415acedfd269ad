/*
 * Applies a granted purchase on the client and tells the rest of the game about it. Both purchase
 * handlers call Collect first, which charges the cost, adds the items, closes an open up-sell and
 * reports the sale through Track. Announce follows even after a fault in Collect, because Collect
 * catches it and returns normally.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>What the two purchase calls do alike once the server has granted a package.</summary>
internal static class ShopPurchaseResults
{
    /// <summary>Collects the items, ends an up-sell and reports the sale; a fault here toasts and stops only this part.</summary>
    public static ChestResourceItem? Collect(string packageId, ResourceItemDatabase items, Cost? paid, Func<ShopPackageData, Dictionary<string, object>>? extras)
    {
        ChestResourceItem? chest = null;
        try
        {
            var master = ServiceLocator.Get<PlayerGameDataMaster>();
            // The charge is skipped for a cost of zero and for null, which the store purchase
            // passes.
            if (paid is { Value: > 0 } cost)
            {
                master.playerData.TryMinusResources(cost);
            }

            foreach (var item in items)
            {
                master.CollectResourceItem(item, isForce: true);
                // The last chest among the items wins; on null the callers keep the Result they
                // had.
                chest = item as ChestResourceItem ?? chest;
            }

            // Comes after the items are collected, so that the action waiting on the up-sell runs
            // with the bought gems already added.
            ServiceLocator.Find<UpSellCommand>()?.Sold();
            Track(packageId, extras);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!PURCHASE_FAILED_TOAST");
        }

        return chest;
    }

    /// <summary>After every purchase the server may have new limited offers, unless the tutorial is running.</summary>
    public static void Announce(string packageId, ResourceItemDatabase items)
    {
        ServiceLocator.Get<ShopPurchaseSuccessSignal>().Dispatch(packageId, items);
        if (!TutorialManager.IsFTUE)
        {
            ServiceLocator.Find<LimitedOfferLoadDataSignal>()?.Dispatch();
            ServiceLocatorLazy.Instance.Resolve<LimitedOfferGetAPIHandler>().SendRaw();
        }
    }

    private static void Track(string packageId, Func<ShopPackageData, Dictionary<string, object>>? extras)
    {
        if (ServiceLocator.Find<IAnalyticServices>() is not { } analytics)
        {
            return;
        }

        var package = ServiceLocator.Get<ShopPackageDatabase>().GetDataById(packageId);
        var parameters = new Dictionary<string, object> { ["package_id"] = packageId };
        if (package != null)
        {
            parameters["package_category"] = package.ShopLocation.ToString();
            parameters["package_cost"] = package.Price;
            foreach (var (name, value) in extras?.Invoke(package) ?? [])
            {
                parameters[name] = value;
            }
        }

        analytics.TrackCustomEvent("shop_purchase_success", parameters);
        // Checked after the first event, so the sale of an unknown package is still reported,
        // without category or cost. Collect catches the throw and still returns its chest.
        if (package == null)
        {
            throw new InvalidOperationException($"Shop package {packageId} not found");
        }

        analytics.TrackCustomEvent(string.Create(CultureInfo.InvariantCulture, $"shop_purchase_success_{package.ShopLocation}"));
    }
}

using System.Globalization;

namespace Vexhollow.Devevez;

// Every purchase of a package. A store purchase leaves a pending record (product id, and package id with the offer)
// from before the store is asked until the server has credited it, so that one the server never answered is sent
// again, at the next start if need be.
public sealed partial class ShopController
{
    public const int MAX_RETRY = 3;

    /// <summary>The failed store purchases and how often each has been sent again.</summary>
    public static List<SavedIAPInfo> IAPRetryCount { get; } = [];

    // What each purchase in flight buys, by package, in the order sent: the answer names only the package.
    private readonly Dictionary<string, Queue<int>> amountsInFlight = [];

    /// <summary>A purchase is waiting for the server; the shop's counters hold still until it is shown.</summary>
    public bool IsPurchasing { get; private set; }

    private static IAPServices? Store => ServiceLocator.Find<IAPServices>();

    public void Purchase(
        string packageId, Cost cost, string adsToken, string? receipt, string? signature, string offerId, int amount)
    {
        receipt ??= "";
        var storeItemId = "";
        if (packages.GetDataById(packageId) is { IsIAP: true } package)
        {
            if (package.IAPPackage is { } item)
            {
                storeItemId = item.Id;
            }
            else
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "IAP Package {0} not found??", package.Price));
            }
        }

        // The receipt and signature are proof of payment that anyone could send again: the log says only whether they came.
        Log.Info($"Purchase packageId={packageId} iap={storeItemId} cost={cost} ads={adsToken} signed={signature is [_, ..]}");
        IsPurchasing = true;
        var amounts = amountsInFlight.TryGetValue(packageId, out var queue) ? queue : amountsInFlight[packageId] = new();
        amounts.Enqueue(Math.Max(amount, 1));
        if (storeItemId == "")
        {
            ServiceLocatorLazy.Instance.Resolve<ShopPurchaseAPIHandler>().SendRaw(packageId, cost, offerId, amount);
        }
        else
        {
            ServiceLocatorLazy.Instance.Resolve<ShopInAppPurchaseAPIHandler>()
                .SendRaw(packageId, storeItemId, receipt, signature ?? "", offerId);
        }
    }

    /// <summary>
    /// Keeps the record of a store purchase about to be asked for. A record that cannot reach the disk is forgotten again,
    /// and the purchase must not be asked for: a game that stopped before the server had credited it would not know it.
    /// </summary>
    /// <returns>Why the record could not be kept, or null once it is on the disk.</returns>
    public UnusableFileException? SavePendingIAP(string iapPackageId, string shopPackageId, string limitedOfferId)
    {
        saveData.Add(iapPackageId, SaveKeys.IAP_ID, allowDuplicated: true);
        saveData.Add(shopPackageId + ":" + limitedOfferId, SaveKeys.IAP_PACKAGES, allowDuplicated: true);
        SavePendingRecords();

        // Bought with no record on the disk, a purchase that the server never answered would be lost at the next start.
        if (saveData.Unsaved() is { } unsaved)
        {
            DropPendingIAP(iapPackageId, shopPackageId, limitedOfferId);
            return unsaved;
        }

        return null;
    }

    /// <summary>Forgets the record of a store purchase that did not happen, the latest one of that product and package.</summary>
    // Kept, a cancelled attempt's record would come first for its product and send a later purchase of it as its package.
    public void DropPendingIAP(string iapPackageId, string shopPackageId, string limitedOfferId)
    {
        var products = saveData.Get(SaveKeys.IAP_ID, new List<string>());
        var records = saveData.Get(SaveKeys.IAP_PACKAGES, new List<string>());
        for (var i = Math.Min(products.Count, records.Count) - 1; i >= 0; i--)
        {
            if (products[i] == iapPackageId && records[i] == shopPackageId + ":" + limitedOfferId)
            {
                RemovePendingRecord(i, products, records);
                return;
            }
        }
    }

    /// <summary>Sends again each store purchase that the server has not yet credited.</summary>
    public void CheckPendingIAP()
    {
        if (Store is not { } store)
        {
            Log.Error("No IAPService?");
            return;
        }

        Log.Info($"{store.PendingProducts.Count} pending products");

        // A check while a purchase is under way would send its receipt a second time, and its answer be taken twice.
        if (store.PendingProducts.Count == 0 || IsPurchasing)
        {
            return;
        }

        var products = saveData.Get(SaveKeys.IAP_ID, new List<string>());
        var records = saveData.Get(SaveKeys.IAP_PACKAGES, new List<string>());
        Log.Info("Pending iap: " + string.Join(",", store.PendingProducts.Select(pending => pending.ProductId)));
        Log.Error("Saved pending iap " + string.Join(",", products) + " - " + string.Join(",", records));
        foreach (var pending in store.PendingProducts.ToList())
        {
            var index = products.IndexOf(pending.ProductId);
            var (packageId, offerId) = index >= 0 && index < records.Count
                ? (records[index].Split(':', 2)[0], records[index].Split(':', 2).ElementAtOrDefault(1) ?? "")
                // Skipped for want of a record, a purchase the player has paid for would never be credited.
                : (packages.GetDataByIAP(pending.ProductId)?.Id ?? "", "");
            if (packageId == "" || IAPServices.ReadReceipt(pending.Receipt) is not var (json, signature))
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Index {0} out of bound here!!", index));
                continue;
            }

            // The receipt and signature are proof of payment that anyone could send again: the log leaves them out.
            Log.Info($"Retry iap {pending.ProductId} for package {packageId}");
            Purchase(packageId, default, "", json, signature, offerId, 1);
        }
    }

    public void UpdatePurchasedItemView(string packageId)
    {
        if (!Packages.TryGetValue(packageId, out var package))
        {
            Log.Info(packageId + " is not an active package ???");
            return;
        }

        foreach (var view in package.Views.Where(view => view.Exists()))
        {
            view.Refresh(false);
        }
    }

    /// <summary>
    /// The server has this store purchase already: it was credited by a send whose answer never came. It is confirmed in
    /// the store, or the store would refund it. The failure that follows settles the purchase in flight.
    /// </summary>
    public void OnPurchaseRecordedBefore(string packageId)
    {
        if (packages.GetDataById(packageId)?.IAPPackage is { } item)
        {
            ConfirmPending(item.GoogleProductId);
        }

        IsPurchasing = false;
    }

    private void OnPurchaseSuccess(string packageId, ResourceItemDatabase items)
    {
        var amount = TakeAmount(packageId);
        var row = packages.GetDataById(packageId);
        if (Packages.TryGetValue(packageId, out var package))
        {
            package.LastRestock = TimerManager.CurrentStamp;

            // Stock counts units, as the server's does: one unit off for a multi-buy would show stock that the server has not.
            package.StockLeft -= amount;
            row = package.StaticData;
        }
        else
        {
            Log.Info(packageId + " is not an active package ???");
        }

        if (row is { IsIAP: true, IAPPackage: { } item })
        {
            ConfirmPending(item.GoogleProductId);
        }

        var names = items.Select(item => item.GetName()).ToList();
        Log.Info(string.Format(
            CultureInfo.InvariantCulture,
            "isChestPackage {0} {1} {2}",
            names.Any(name => name.Contains("CHEST_", StringComparison.Ordinal)),
            string.Join(",", names),
            names.Count > 0));
        ServiceLocator.Get<ShopPurchaseSuccessPopupSignal>().Dispatch(packageId, items);
        IsPurchasing = false;
    }

    private void OnPurchaseFail(string packageId, string? receipt, string? signature)
    {
        TakeAmount(packageId);
        if (string.IsNullOrEmpty(receipt) || string.IsNullOrEmpty(signature))
        {
            // One of the two may still be there, and it is proof of payment: the log leaves them out.
            Log.Info("Not an IAP failure, skip");
            IsPurchasing = false;
            return;
        }

        var saved = IAPRetryCount.FirstOrDefault(info => info.Id == packageId && info.Receipt == receipt && info.Signature == signature);
        if (saved == null)
        {
            IAPRetryCount.Add(saved = new SavedIAPInfo(packageId, receipt, signature));
        }

        // Cleared after the retry, the flag would be down while the retry is under way, and a check would send it twice.
        IsPurchasing = false;
        if (saved.RetriesCount <= MAX_RETRY)
        {
            saved.IncreaseRetry();
            Purchase(packageId, default, "", receipt, signature, "", 1);
        }
    }

    private int TakeAmount(string packageId) =>
        amountsInFlight.TryGetValue(packageId, out var amounts) && amounts.TryDequeue(out var amount) ? amount : 1;

    private void ConfirmPending(string productId)
    {
        if (Store is not { } store)
        {
            Log.Error("Can't confirm IAP purchase, check HERE!!!");
            return;
        }

        var products = saveData.Get(SaveKeys.IAP_ID, new List<string>());
        Log.Info($"Pending IAP {products.Count}: {string.Join(",", products)}");
        var index = products.IndexOf(productId);
        var records = saveData.Get(SaveKeys.IAP_PACKAGES, new List<string>());
        if (index < 0)
        {
            Log.Error($"Pending packages doesn't contains {productId}: {string.Join(",", products)}");
        }
        else if (index >= records.Count)
        {
            Log.Error(string.Format(
                CultureInfo.InvariantCulture, "Iap {0} at index {1} but shop packages doesn't have that index {2}", productId, index, records.Count));
        }
        else
        {
            RemovePendingRecord(index, products, records);
        }

        // The server has credited it: left unconfirmed for want of a local record, it would stay pending in the store, which
        // refunds such a purchase and sells that product no more.
        store.ConfirmPendingPurchase(productId);
        Log.Info("Successfully confirm pending package " + productId);
    }

    private void RemovePendingRecord(int index, List<string> products, List<string> records)
    {
        products.RemoveAt(index);
        records.RemoveAt(index);
        saveData.Save(products, SaveKeys.IAP_ID);
        saveData.Save(records, SaveKeys.IAP_PACKAGES);
        SavePendingRecords();
    }

    /// <summary>
    /// The two lists are read side by side, so they reach the disk in one write: one saved without the other, as a kill
    /// between two writes leaves them, would pair each later purchase with the package of another.
    /// </summary>
    private void SavePendingRecords() => saveData.ForceSave();
}

namespace Vexhollow.Devevez;

/// <summary>
/// A package on sale with how much of it is left. Between loads from the server it predicts its own restocks; the next
/// load brings the server's counts.
/// </summary>
public sealed class ShopPackage : IDisposable
{
    private readonly IDisposable stockListener;
    private readonly IDisposables stockListeners = new();

    /// <summary>The server second of the predicted restock; 0 for none. It is watched on the server's clock, which may
    /// leap after a pause, so that a restock is never late.</summary>
    private long restockDue;

    private long lastRestock;

    private bool isDisposed;

    public ShopPackage(ShopPackageData staticData, int stockLeft, long lastRestock)
    {
        StaticData = staticData;
        LastRestock = lastRestock;
        stockListener = Stock.Subscribe(OnStockChanged);
        StockLeft = stockLeft;
        TimerManager.EveryOneSecond += RestockWhenDue;
    }

    public ShopPackageData StaticData { get; }

    public ReactiveProperty<int> Stock { get; } = new(0);

    public int StockLeft
    {
        get => Stock.Value;
        set => Stock.Value = value;
    }

    /// <summary>
    /// Server seconds of the last restock; 0 or less when it has none. A new one, such as the server's after a load,
    /// moves the predicted restock with it.
    /// </summary>
    public long LastRestock
    {
        get => lastRestock;
        set
        {
            lastRestock = value;
            PlanRestock(StockLeft);
        }
    }

    /// <summary>The cards that show this package; they add themselves.</summary>
    public List<ShopSingleItemView> Views { get; } = [];

    /// <summary>A free package with stock left.</summary>
    public ReactiveProperty<bool> IsNewFreePackage { get; } = new(false);

    /// <summary>A negative limit never runs out.</summary>
    public bool OutOfStock => StaticData.StockLimited >= 0 && StockLeft < 1;

    public bool StockFull => StockLeft == StaticData.StockLimited;

    public bool IsRestockPending => restockDue > 0;

    public void SubscribeStock(Action<int> action) => stockListeners.Add(Stock.Subscribe(action));

    /// <summary>Refills to the limit, whatever was left.</summary>
    public void Restock()
    {
        restockDue = 0;
        if (StaticData.StockRefresh > 0)
        {
            LastRestock = TimerManager.CurrentStamp;
        }

        StockLeft = StaticData.StockLimited;
    }

    /// <summary>Drops the views and the listeners; a restock that is due still comes.</summary>
    public void Dispose()
    {
        isDisposed = true;
        Views.Clear();
        stockListeners.Dispose();
        stockListener.Dispose();
        if (restockDue == 0)
        {
            TimerManager.EveryOneSecond -= RestockWhenDue;
        }
    }

    private void RestockWhenDue()
    {
        if (restockDue > 0 && TimerManager.CurrentStamp >= restockDue)
        {
            Restock();
            if (isDisposed)
            {
                TimerManager.EveryOneSecond -= RestockWhenDue;
            }
        }
    }

    private void OnStockChanged(int stock)
    {
        PlanRestock(stock);
        IsNewFreePackage.Value = StaticData.IsFree && stock > 0;
    }

    // The restock is worked out afresh from the latest restock and count, never kept from older ones: a restock
    // predicted from an earlier purchase would refill what the server counts as taken since its own restock.
    private void PlanRestock(int stock)
    {
        restockDue = 0;
        var refresh = StaticData.StockRefresh;
        if (LastRestock > 0 && stock < StaticData.StockLimited && refresh > 0)
        {
            var elapsed = (int)(TimerManager.CurrentStamp - LastRestock);
            if (elapsed / refresh + stock < StaticData.StockLimited)
            {
                restockDue = TimerManager.CurrentStamp + refresh - (elapsed % refresh);
            }
        }
    }
}

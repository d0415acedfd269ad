using ShopPackageProto = Vexhollow.Devevez.Network.Proto.ShopLoadResponseProto.Types.ShopPackageProto;

namespace Vexhollow.Devevez;

/// <summary>How much of one package the player may buy now, as the server counts it.</summary>
public readonly record struct ShopStockItemData(string Id, int StockRemain, int Purchased, long LastRestock)
{
    // The package table is looked up at each construction: one kept from the first would go on reading the table that a
    // game reload has replaced, and give stock from the old one.
    public ShopStockItemData(ShopPackageProto record)
        : this("", 0, 0, 0) => this = From(record, ServiceLocator.Get<ShopPackageDatabase>(), TimerManager.CurrentStamp);

    public ShopStockItemData(string id)
        : this("", 0, 0, 0) => this = From(id, ServiceLocator.Get<ShopPackageDatabase>());

    /// <summary>From the server's record; a record from before the latest whole period counts as restocked now.</summary>
    public static ShopStockItemData From(ShopPackageProto record, ShopPackageDatabase packages, long now)
    {
        if (packages.GetDataById(record.Id) is not { } package)
        {
            return new ShopStockItemData(record.Id, 0, record.Purchased, record.LastRestock);
        }

        return package.StockRefresh < 1 || now - record.LastRestock < package.StockRefresh
            ? new ShopStockItemData(record.Id, package.StockLimited - record.Purchased, record.Purchased, record.LastRestock)
            : new ShopStockItemData(record.Id, package.StockLimited, record.Purchased, now);
    }

    /// <summary>A package that the server holds no record of has its whole stock.</summary>
    public static ShopStockItemData From(string id, ShopPackageDatabase packages)
    {
        if (packages.GetDataById(id) is { } package)
        {
            return new ShopStockItemData(id, package.StockLimited, 0, 0);
        }

        Log.Error($"Shop package {id} not found");
        return new ShopStockItemData(id, 0, 0, 0);
    }
}

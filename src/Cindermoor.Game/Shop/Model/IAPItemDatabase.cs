namespace Vexhollow.Devevez;

/// <summary>
/// The store's products, by the id that a package names as its price. A bad row ends the reading there and is logged;
/// the products before it stay.
/// </summary>
[BlueprintReader("IapPackage", isNeeded: true)]
public sealed class IAPItemDatabase : DictionaryDatabase<string, IAPItem>
{
    public override void InnerDeserializeFromCSV(string csv) => this.LoadOrLog(csv);

    public IAPItem? GetDataById(string id) => TryGetValue(id, out var item) ? item : null;

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.Rows(csvContent))
        {
            Add(row["Id"], new IAPItem(
                row["Id"], row["Description"], row["GoogleProductId"], row["iOSProductId"], row["USDPrice"],
                row.ExactEnum<ProductType>("ProductType"), row.Int("Featured") == 1, row.Split("Gate")));
        }
    }
}

/// <summary>One product of the store. <see cref="GoogleProductId"/> also keys the pending purchases.</summary>
public sealed record IAPItem(
    string Id, string Description, string GoogleProductId, string IOSProductId, string USDPrice, ProductType ProductType,
    bool IsFeatured, string[] Gates);

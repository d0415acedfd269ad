/*
 * Turns the limited-offer table's CSV into rows keyed by offer id. DeserializeFromCSV parses the
 * layout cells while it loads, so the slot view and the popup receive finished records and hand
 * each one to the update view of its kind. LimitedOfferSlotsData reads the slot and priority to
 * choose and order what the home screen shows.
 */
namespace Vexhollow.Devevez;

/// <summary>How each limited offer looks, where it shows, and which package it sells.</summary>
[BlueprintReader("LimitedOffer")]
public sealed class LimitedOfferDataBase : GenericDatabase<string, LimitedOfferStaticData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        // A reload starts from an empty table, so a row dropped from the CSV does not linger.
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            // The layout constructors parse their cells here, so a cell with too few parts or a
            // malformed number throws and ends the load at that row. A banner cell of "10:20,0,1"
            // gives position (10, 20), no turn and scale 1.
            Add(row["Id"], new LimitedOfferStaticData
            {
                Id = row["Id"],
                Slot = row.Int("Slot"),
                Priority = row.Int("Priority"),
                ShopPackageId = row["ShopPackageId"],
                Icon = row["IconImage"],
                Banner = row["BannerImage"],
                ButtonText = row["ButtonText"],
                priceTextConfigurableData = new TextAutoSizeConfigurableData(row["PriceConfig"]),
                priceSlashTextConfigurableData = new TextConfigurableData(row["SlashPriceConfig"]),
                purchaseButtonConfigurableData = new TextConfigurableData(row["PurchaseButtonConfig"]),
                timeleftConfigurableData = new TextConfigurableData(row["TimeLeftConfig"]),
                discountConfigurableData = new TextConfigurableData(row["DiscountTextConfig"]),
                closeButtonConfigurableData = new ObjectConfigurableData(row["CloseButtonConfig"]),
                bannerConfigurableData = new ObjectConfigurableData(row["BannerConfig"]),
                iconConfigurableData = new ObjectConfigurableData(row["IconConfig"]),
            });
        }
    }
}

public sealed class LimitedOfferStaticData
{
    public string Id { get; init; } = "";

    /// <summary>1 to 3: orders the offer onto the slots of the home screen.</summary>
    public int Slot { get; init; }

    /// <summary>Higher shows first within a slot.</summary>
    public int Priority { get; init; }

    /// <summary>
    /// Key into the package table; the offer also leaves its slot once this package is out of
    /// stock.
    /// </summary>
    public string ShopPackageId { get; init; } = "";
    public string Icon { get; init; } = "";
    public string Banner { get; init; } = "";
    public string ButtonText { get; init; } = "";

    /// <summary>
    /// Serves both the store price and the currency price. It is not a TextConfigurableData, so a
    /// view held as TextConfigurableUpdateView would ignore it.
    /// </summary>
    public TextAutoSizeConfigurableData priceTextConfigurableData { get; init; } = null!;
    public TextConfigurableData priceSlashTextConfigurableData { get; init; } = null!;
    public TextConfigurableData purchaseButtonConfigurableData { get; init; } = null!;
    public TextConfigurableData timeleftConfigurableData { get; init; } = null!;
    public TextConfigurableData discountConfigurableData { get; init; } = null!;
    public ObjectConfigurableData closeButtonConfigurableData { get; init; } = null!;
    public ObjectConfigurableData bannerConfigurableData { get; init; } = null!;
    public ObjectConfigurableData iconConfigurableData { get; init; } = null!;

    /// <summary>The offer's title, looked up once.</summary>
    public string Title => field ??= UIText.Get("!!" + Id + "_TITLE");

    /// <summary>The offer's description, looked up once.</summary>
    public string Description => field ??= UIText.Get("!!" + Id + "_DESC");
}

namespace Vexhollow.Devevez;

/// <summary>Which packages are the daily offers on which day. The table starts again from its first row.</summary>
[BlueprintReader("ShopDailyOfferCycle", isNeeded: true)]
public sealed class ShopDailyOfferDatabase : GenericDatabase<ShopDailyOffer>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.Rows(csvContent))
        {
            Add(row.Int("Id"), new ShopDailyOffer(row.Int("Id"), [.. row.Split("DailyOfferItems")], row.Date("Date")));
        }
    }

    /// <summary>The list of the first row that names the day of that date, else of the first row; none for no rows.</summary>
    public List<string>? GetDailyOffer(DateTime date) =>
        (Values.FirstOrDefault(offer => offer.Date.Date == date.Date) ?? Values.FirstOrDefault())?.DailyOfferItems;
}

public sealed record ShopDailyOffer(int Id, List<string> DailyOfferItems, DateTime Date);

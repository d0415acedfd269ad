/*
 * Fills the table of popup offers, one per row, under the numeric Id.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("InterstitialOffer")]
public sealed class InterstitialOfferDatabase : GenericDatabase<InterstitialOffer>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.Rows(csvContent))
        {
            // Missing dates become the extremes that InterstitialOffer.IsLimitedTime compares
            // with: an offer counts as limited by its own dates when both are given. With no
            // StartDate and no limited package, it has already started.
            Add(row.Int("Id"), new InterstitialOffer
            {
                Id = row.Int("Id"),
                ShopPackageId = row["ShopPackageId"],
                Title = row["Title"],
                Description = row["Description"],
                DisplayTime = row.Int("DisplayTime"),
                SessionDisplayTime = row.Int("SessionDisplayTime"),
                FeaturedImage = row["FeaturedImage"],
                Location = row["Location"],
                DeepLink = row["Deeplink"],
                ConditionId = Utils.ToArrayInt(row["ConditionId"]),
                StartDate = row.Date("StartDate", DateTime.MinValue),
                EndDate = row.Date("EndDate", DateTime.MaxValue),
            });
        }
    }
}

/*
 * Reads the login reward packages and stores them under their text ID, which is kept in the record
 * too.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("LoginRewardPackage")]
public sealed class LoginRewardPackageDatabase : GenericDatabase<string, LoginRewardPackageStaticData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.Rows(csvContent))
        {
            // Rewards may hold several costs, while PurchaseCost is parsed as a single one.
            Add(row["ID"], new LoginRewardPackageStaticData(
                row["ID"], row["ODLImage"], row.Costs("Rewards"), StringUtils.ConvertStringToCost(row["PurchaseCost"])));
        }
    }
}

public sealed record LoginRewardPackageStaticData(string ID, string ODLImagePath, List<Cost> Rewards, Cost PurchaseCost);

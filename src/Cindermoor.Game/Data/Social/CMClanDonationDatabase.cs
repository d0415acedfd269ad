namespace Vexhollow.Devevez;

/// <summary>What a donation request asks for, what one gift gives and what the giver earns, by the hero's rarity.</summary>
[BlueprintReader("ClanDonation")]
public sealed class CMClanDonationDatabase : ContainerDatabase<RarityType, ClanDonationAmount>
{
    public CMClanDonationDatabase() => InternalDatabase = new ClanDonationDatabase();

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.Rows(csvContent))
        {
            if (!Enum.TryParse<RarityType>(row["Rarity"], out var rarity))
            {
                Log.Error("Can't parse rarity " + row["Rarity"]);
                continue;
            }

            var reward = row["Reward"].ParseToListCost().ToDictionary(cost => cost.Name, cost => cost.Value);
            Add(rarity, new ClanDonationAmount(rarity, row.Int("RequestAmount"), row.Int("DonateAmount"), reward.Count > 0 ? reward : null));
        }
    }
}

public sealed class ClanDonationDatabase : Dictionary<RarityType, ClanDonationAmount>, IDisposable
{
    public ClanDonationDatabase() => ServiceLocator.Set(this);

    public void Dispose() => ServiceLocator.Withdraw(this);
}

/// <param name="RequestAmount">What one request asks for, which is also its target.</param>
/// <param name="DonateAmount">What one gift gives.</param>
/// <param name="Reward">The giver's reward for one gift, by currency; none where the row gives nothing.</param>
public sealed record ClanDonationAmount(RarityType RarityType, int RequestAmount, int DonateAmount, Dictionary<string, int>? Reward);

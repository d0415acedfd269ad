/*
 * Loads the clan banners by id into a ClanBannerDataBase. That inner dictionary registers itself
 * with the ServiceLocator when constructed, so other code can find it there until Dispose
 * withdraws it.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("ClanBanner")]
public sealed class CMClanBannerDataBase : ContainerDatabase<int, ClanBanner>
{
    public CMClanBannerDataBase() => InternalDatabase = new ClanBannerDataBase();

    public override void DeserializeFromCSV(string csvContent)
    {
        // Emptied first, so that reading the table again does not meet its own earlier ids.
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            var picture = row["Banner"];
            Add(row.Int("Id"), new ClanBanner(row.Int("Id"), picture));
        }
    }
}

public sealed class ClanBannerDataBase : Dictionary<int, ClanBanner>, IDisposable
{
    public ClanBannerDataBase() => ServiceLocator.Set(this);

    public void Dispose() => ServiceLocator.Withdraw(this);

    /// <summary>
    /// Gives null for an id that is not listed, where the indexer would throw.
    /// </summary>
    public ClanBanner? GetDataById(int id) => TryGetValue(id, out var banner) ? banner : null;
}

/// <param name="ODL">The picture's path among the downloadable images.</param>
public sealed record ClanBanner(int Id, string ODL);

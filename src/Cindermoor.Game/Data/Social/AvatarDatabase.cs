/*
 * Loads the avatars that the game knows, one for each row with a usable Id. A bad Id costs only
 * its own row, since the loop logs it and goes on. The records are handed to the rest of the game
 * as IAvatarData.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("Avatar")]
public sealed class AvatarDatabase : GenericDatabase<AvatarData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.Rows(csvContent))
        {
            if (!row.TryInt("Id", out var id))
            {
                Log.Info("Invalid id of avatar " + row["Id"]);
                continue;
            }

            // A blank weight is accepted silently, and only a filled cell that does not parse is
            // warned about. The avatar is added in both cases.
            if (!row.TryInt("DisplayWeight", out var weight) && row.Has("DisplayWeight"))
            {
                Log.Warning("Can't parse DisplayWeight string " + row["DisplayWeight"]);
            }

            Add(id, new AvatarData(id, weight, row["Description"], row["IconName"], row["Rarity"]));
        }
    }
}

public interface IAvatarData
{
    int Id { get; }

    int DisplayWeight { get; }

    string Description { get; }

    /// <summary>The icon's name.</summary>
    string Name { get; }

    string Rarity { get; }

    string Path { get; }
}

public sealed record AvatarData(int Id, int DisplayWeight, string Description, string Name, string Rarity) : IAvatarData
{
    public const string PATH = "Avatars/AVA_{0}";

    /// <summary>
    /// Built from the Id and not from the icon's name: Id 12 gives "Avatars/AVA_12".
    /// </summary>
    public string Path => string.Format(PATH, Id);
}

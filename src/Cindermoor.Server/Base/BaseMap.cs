namespace Cindermoor.Server;

/// <summary>The map that every base stands on: rows of cell codes without a header, a cell's index being column + row × 37.</summary>
internal sealed class BaseMap
{
    public const int Columns = 37;
    public const int TowerCell = 1;
    public const int HeroSpot = 6;
    public const int BossSpot = 7;
    public const int CentreArea = 3;
    public const int ManaArea = 8;
    public const int GoldArea = 9;

    private readonly Dictionary<int, int> types = [];

    private BaseMap(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        for (var row = 0; row < lines.Length; row++)
        {
            var codes = lines[row].Split(',');
            for (var col = 0; col < Math.Min(codes.Length, Columns); col++)
            {
                if (int.TryParse(codes[col], System.Globalization.CultureInfo.InvariantCulture, out var code) && code > 0)
                    types[col + (row * Columns)] = TypeOf(code);
            }
        }
    }

    public static BaseMap Of(Tables tables) => new(tables["PVPMap"].Text);

    /// <summary>What kind of cell an index is; 0 off the map or on empty ground.</summary>
    public int TypeAt(int index) => types.GetValueOrDefault(index);

    /// <summary>
    /// The buildings that every base has from the start: the castle in the centre area, the mana tower and the gold tower in
    /// theirs, each by the first cell of its area in reading order, with its id from the building table.
    /// </summary>
    public static IEnumerable<(int Cell, int Id)> MainBuildings(Tables tables)
    {
        var map = Of(tables);
        var kinds = tables["Building"].Where(row => row.Has("Id")).ToArray();
        int? IdOf(string type, string resource) => kinds
            .FirstOrDefault(row => row["Type"] == type && (resource == "" || row["ResourceType"] == resource))?.Int("Id");

        (int Area, int? Id)[] areas =
        [
            (CentreArea, IdOf("Castle", "")), (ManaArea, IdOf("SubObjective", "Mana")), (GoldArea, IdOf("SubObjective", "Gold")),
        ];
        foreach (var (area, id) in areas)
        {
            var cells = map.types.Where(pair => pair.Value == area).Select(pair => pair.Key).ToArray();
            if (cells.Length > 0 && id is { } found)
                yield return (cells.Min(), found);
        }
    }

    private static int TypeOf(int code) => code switch
    {
        < 10 => code,
        < 1000 => code / 10,
        _ => code / 10000,
    };
}

/*
 * Reads tower positions from plain records into one list, which GetListTower hands out directly. A
 * caller that keeps that list therefore sees it emptied by CleanUp.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

public sealed record TowerPositionData(string type, int x, int z, int corner);

/// <summary>Tower positions from a text without a header row: type, x, z, corner.</summary>
public sealed class TowerDataReader : TableBase, ICSVData
{
    private readonly List<TowerPositionData> towers = [];

    public List<TowerPositionData> GetListTower() => towers;

    public void InnerDeserializeFromCSV(string csv) => this.LoadOrThrow(csv);

    public void CleanUp() => towers.Clear();

    /// <summary>
    /// Only appends, so without a CleanUp in between, a second read adds to the towers of the
    /// first.
    /// </summary>
    public void DeserializeFromCSV(string csvContent)
    {
        foreach (var (_, cells) in Csv.Records(csvContent))
        {
            // Needs four cells in each record; a coordinate or corner that is not a whole number
            // becomes 0.
            towers.Add(new TowerPositionData(cells[0], IntOrZero(cells[1]), IntOrZero(cells[2]), IntOrZero(cells[3])));
        }
    }

    private static int IntOrZero(string cell) => int.TryParse(cell, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

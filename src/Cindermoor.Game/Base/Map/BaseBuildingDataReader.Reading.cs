/*
 * Fills the map's tables from CSV text. DeserializeFromCSV clears the previous lists and matrices,
 * sends each cell through Store, which files it by its code, and finally labels the cells by their
 * distance from the boss. The labelling has to come last, because it needs the complete matrix and
 * the boss cell that Store finds on the way.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

public sealed partial class BaseBuildingDataReader
{
    private static readonly Vector2Int[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    public void InnerDeserializeFromCSV(string csv) => this.LoadOrThrow(csv);

    public void CleanUp()
    {
        // Reading starts afresh by itself.
    }

    public void DeserializeFromCSV(string csvContent)
    {
        Forget();
        var (row, width) = (0, 0);
        foreach (var (_, fields) in Csv.Records(csvContent).Take(MapCell.Rows))
        {
            // The first row sets the width, but never below MapCell.Columns, so a first row that
            // is too short fails the check below. Wider rows pass if all agree, and their extra
            // cells are not read.
            width = row == 0 ? Math.Max(fields.Length, MapCell.Columns) : width;
            if (fields.Length != width)
                throw new FormatException($"Row {row} of the map has {fields.Length} cells, not {width}.");

            // Text that is no integer, or one too large for int, counts as 0, which the labelling
            // treats as impassable.
            for (var col = 0; col < MapCell.Columns; col++)
                Store(new Vector2Int(col, row), int.TryParse(fields[col], CultureInfo.InvariantCulture, out var code) ? code : 0);
            row++;
        }

        LabelValueForEachTiled();
    }

    // Keeping the obstacle lists and the labels of an earlier reading would list its obstacles twice and stop the new labels at the old ones.
    private void Forget()
    {
        List<Vector2Int>[] lists =
        [
            subobjectiveManaConfig, subobjectiveCenterConfig, subobjectiveGoldConfig,
            breakAbleList, removableList, unRemovableList, unRemovableBreakableList,
        ];
        Array.ForEach(lists, list => list.Clear());
        HeroPositions.Clear();
        Array.Clear(_matrix);
        Array.Clear(_labelMatrix);
    }

    private void Store(Vector2Int cell, int code)
    {
        _matrix[cell.X, cell.Y] = code;
        ListFor(code)?.Add(cell);
        if (code == START_POINT_CONFIG)
            StartPoint = cell;
        // Dividing by 10 drops the direction digit: 62 gives 6, a hero point, and 73 gives 7, the
        // fountain, which is both a hero position and the boss cell. If several fountain cells
        // occur, the last one read is the boss.
        if (code / 10 is HERO_POINT_CONFIG or FOUNTAIN_POINT_CONFIG)
            HeroPositions.Add(MapCell.IndexOf(cell));
        if (code / 10 == FOUNTAIN_POINT_CONFIG)
            (BossPosition, bossMatrixPosition) = (MapCell.IndexOf(cell), cell);
    }

    /// <summary>
    /// Small codes must match whole, large ones by what precedes their last four digits: 8 is mana,
    /// 80 is nothing, and 120034 gives 12, a removable obstacle.
    /// </summary>
    private List<Vector2Int>? ListFor(int code) => (code, code / 10000) switch
    {
        (SUBOBJECTIVE_MANA_NUMBERCONFIG, _) => subobjectiveManaConfig,
        (SUBOBJECTIVE_CENTER_NUMBERCONFIG, _) => subobjectiveCenterConfig,
        (SUBOBJECTIVE_GOLD_NUMBERCONFIG, _) => subobjectiveGoldConfig,
        (_, UNREMOVABLE_UNBREAKABLE_NUMBERCONFIG) => unRemovableList,
        (_, BREAKABLE_NUMBERCONFIG) => breakAbleList,
        (_, REMOVABLE_NUMBERCONFIG) => removableList,
        (_, UNREMOVABLE_BREAKABLE_NUMBERCONFIG) => unRemovableBreakableList,
        _ => null,
    };

    /// <summary>Spreads out from the boss, whose label is 1, adding 2 at every step.</summary>
    private void LabelValueForEachTiled()
    {
        _labelMatrix[bossMatrixPosition.X, bossMatrixPosition.Y] = 1;
        var frontier = new Queue<Vector2Int>([bossMatrixPosition]);
        // First in, first out means a cell is reached by its shortest path, so its label is twice
        // the steps plus 1: three steps away gives 7. Label 0 marks a cell not yet reached, which
        // also keeps the loop from running in circles.
        while (frontier.TryDequeue(out var cell))
        {
            foreach (var step in Steps)
            {
                var (col, row) = (cell.X + step.X, cell.Y + step.Y);
                if (MapCell.IsOnMap(col, row) && _labelMatrix[col, row] == 0 && _matrix[col, row] != 0)
                {
                    _labelMatrix[col, row] = _labelMatrix[cell.X, cell.Y] + 2;
                    frontier.Enqueue(new Vector2Int(col, row));
                }
            }
        }
    }
}

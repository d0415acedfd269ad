/*
 * Answers the layout questions for a dungeon from a dictionary keyed by cell index. One
 * constructor fills it from a server reply, the other from selected cells of the base map. Cells
 * without an entry get label 0 and direction S, and the tower questions are answered with false.
 */
using System.Globalization;

using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

public readonly record struct TileDirectionAndLabel(int tileId, int tileDirection, int tileLabel);

/// <summary>A dungeon's map, which knows only the cells that something stands on.</summary>
public sealed class DungeonBaseMapLayout : IBaseMapLayout
{
    public DungeonBaseMapLayout(DungeonGetResponseProto reply)
    {
        StartPoint = MapCell.At(reply.Start);
        BossPosition = reply.Boss?.Position ?? 0;
        // The boss goes in first, then buildings, then defenders; as Add keeps the earlier entry,
        // this order settles who decides a shared cell. Without a boss, cell 0 is entered facing E
        // with label 0.
        Add(BossPosition, reply.Boss?.Direction ?? nameof(Direction.E), reply.Boss?.Weight ?? 0);
        foreach (var building in reply.Buildings)
            Add(building.Position, building.Direction, building.Weight);
        foreach (var defender in reply.Defenders)
            Add(defender.Position, defender.Direction, defender.Weight);
    }

    /// <summary>A dungeon laid over the base map.</summary>
    public DungeonBaseMapLayout(BaseBuildingDataReader map)
    {
        // Start and boss are fixed cells here and are not taken from the map's own values, though
        // the labels copied below still count from the map's boss.
        StartPoint = new Vector2Int(18, 53);
        BossPosition = MapCell.IndexOf(new Vector2Int(18, 4));
        foreach (var cell in MapCell.All)
        {
            var (index, code) = (MapCell.IndexOf(cell), map.CodeAt(cell));
            // Hero points and obstacles are among the types passed over, so they fall back to the
            // defaults of the lookups.
            if (code.Type is CellCode.Tower or BaseBuildingDataReader.START_POINT_CONFIG
                or BaseBuildingDataReader.FOUNTAIN_POINT_CONFIG)
            {
                DicTileDirectionLabel[index] = new TileDirectionAndLabel(index, code.Direction, map.GetLabel(index));
            }
        }
    }

    public BaseMapMode BaseMapMode { get; set; } = BaseMapMode.Dungeon;

    public int BossPosition { get; }

    public Vector2Int StartPoint { get; set; }

    public Dictionary<int, TileDirectionAndLabel> DicTileDirectionLabel { get; } = [];

    public int GetLabel(int col, int row) => GetLabel(MapCell.IndexOf(new Vector2Int(col, row)));

    /// <summary>
    /// A missing index yields a default struct, whose label is 0.
    /// </summary>
    public int GetLabel(int index) => DicTileDirectionLabel.GetValueOrDefault(index).tileLabel;

    public int GetDirection(int index) =>
        DicTileDirectionLabel.TryGetValue(index, out var tile) ? tile.tileDirection : (int)Direction.S;

    public bool IsIndexOfManaTower(int position) => false;

    public bool IsIndexOfGoldTower(int position) => false;

    public bool IsIndexOfCenterTower(int position) => false;

    /// <summary>Of two objects on one cell, the first decides.</summary>
    private void Add(int index, string direction, int label)
    {
        // The direction may come as a number or a name: "2" gives 2, and "e" matches Direction.E
        // whatever the case. Text that is neither ends as 0, the default of the enum.
        var facing = int.TryParse(direction, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : (int)Enum.GetValues<Direction>()
                .FirstOrDefault(value => value.ToString().Equals(direction, StringComparison.OrdinalIgnoreCase));
        DicTileDirectionLabel.TryAdd(index, new TileDirectionAndLabel(index, facing, label));
    }
}

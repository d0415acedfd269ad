/*
 * Builds the node tree that BattlePrepScoutTower draws into, and a gallery sample that shows it.
 * Layout hands the view its corner parents, its dot prototype and its two icons, so it must run
 * before ScoutTarget uses them. The sample sets the dungeon scale and position, makes up walls and
 * towers from the base map, and runs a dungeon scouting.
 */
namespace Vexhollow.Devevez;

public sealed partial class BattlePrepScoutTower
{
    /// <summary>
    /// CaculatePosInCanvas has cases for corners 0 to 4, and a corner's number is its index in
    /// cornerIndex, so count and order must match.
    /// </summary>
    private const int Corners = 5;

    internal static Node Layout(BattlePrepScoutTower view) =>
        Kit.Rect("ScoutTower",
                Kit.Rect("Corners",
                    [.. Enumerable.Range(0, Corners).Select(corner => Kit.Rect($"Corner{corner}").Size(0, 0).Into(view.cornerIndex))])
                    .Fill(),
                Node.Prototype(() => Kit.Tint("Dot", Color.White).Size(6, 6)).Inactive().Into(out view.dotPrefabs),
                Kit.Icon(Icons.Flag, 28).Named("StartPoint").Inactive().Into(out view.imgStartPoint),
                Kit.Icon(Icons.Skull, 32).Named("Boss").Inactive().Into(out view.imgBossIcon))
            .Size(0, 0);

    [Gallery("battle-prep-mini-map", Seconds = 1)]
    private static IEnumerator Sample()
    {
        var view = UIGallery.View<BattlePrepScoutTower>(Layout);
        var frame = Kit.Surface("MiniMap", Skins.Well).Size(420, 300).Spawn(view.Transform.Parent);
        view.Transform.SetParent(frame.Transform, worldPositionStays: false);
        (view.localDungeonScale, view.localDungeonPosition) = (new Vector3(2.2f, 2.2f, 1), new Vector3(224, 6, 0));
        yield return Wait.NextFrame;
        var map = ServiceLocator.Get<BaseBuildingDataReader>();
        var walls = MapCell.All.Where(cell => map.GetLabel(cell.X, cell.Y) == 0)
            .ToDictionary(MapCell.IndexOf, cell => new DecorationTypeAndIndex(MapCell.IndexOf(cell), DecorationType.Wall));
        ElementType[] elements = [ElementType.Fire, ElementType.Water, ElementType.Light, ElementType.Dark, ElementType.Earth];
        // Thins the towers to cells whose X + Y divides by 5, such as (3, 7), and deals the five
        // elements out in turn.
        var towers = MapCell.All.Where(cell => map.CodeAt(cell).Type == CellCode.Tower && (cell.X + cell.Y) % 5 == 0)
            .Select((cell, i) => new TowerIndexAndType(MapCell.IndexOf(cell), elements[i % elements.Length])).ToList();
        yield return view.ScoutTarget(MapCell.IndexOf(map.StartPoint), map.BossPosition, towers, true, walls, null);
    }
}

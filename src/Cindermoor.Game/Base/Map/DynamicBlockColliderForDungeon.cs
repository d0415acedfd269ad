/*
 * Lays colliders just where the dungeon's target has something standing. Creation registers the
 * object and builds the colliders through the base class, so the layout and the target data must
 * be registered before then. OnStart later bakes or shows the walkable ground.
 */
namespace Vexhollow.Devevez;

/// <summary>The colliders of a dungeon: one under each building, hero and defender of the target.</summary>
public sealed class DynamicBlockColliderForDungeon : CellColliderSet
{
    protected override void OnCreate()
    {
        ServiceLocator.Set(this);
        base.OnCreate();
    }

    protected override void OnStart() => StartRoutine(DelayGenNavMesh(2));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Unset<DynamicBlockColliderForDungeon>();
    }

    protected override void MakeTiledCollidersForMap()
    {
        var layout = ServiceLocator.Get<IBaseMapLayout>();
        // A shared cell would otherwise get two colliders under one key, and the table would keep
        // just the second.
        foreach (var index in OccupiedCells().Distinct())
            Lay(MapCell.At(index), new CellCode(CellCode.Tower, 0, layout.GetDirection(index)));
    }

    private static List<int> OccupiedCells()
    {
        var cells = new List<int>();
        var target = ServiceLocator.Get<ITargetDataMaster>();
        cells.AddRange(target.TargetBuildingData.Select(building => building.position));
        cells.AddRange(target.TargetHeroData.Select(hero => hero.position));
        cells.AddRange(target.TargetDefenderData.Select(defender => defender.position));
        return cells;
    }
}

namespace Vexhollow.Devevez;

/// <summary>The colliders of a base: one on every walkable cell of the map.</summary>
public sealed class DynamicBlockColliderForMap : CellColliderSet
{
    /// <summary>Makes every cell of the grid a tower cell.</summary>
    public void GentileMap()
    {
        foreach (var cell in MapCell.All)
            Lay(cell, new CellCode(CellCode.Tower, 0, (int)Direction.N));
    }

    protected override void OnCreate()
    {
        ServiceLocator.Set(this);
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Unset<DynamicBlockColliderForMap>();
    }

    protected override void MakeTiledCollidersForMap()
    {
        var map = ServiceLocator.Get<BaseBuildingDataReader>();
        foreach (var cell in MapCell.All.Where(cell => map.CodeAt(cell).Type > 0))
            Lay(cell, map.CodeAt(cell));
    }
}

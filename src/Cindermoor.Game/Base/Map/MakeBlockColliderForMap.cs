namespace Vexhollow.Devevez;

/// <summary>Colliders from a map text of the older kind, with two-digit codes and four separate corner areas.</summary>
public sealed class MakeBlockColliderForMap : CellColliderSet
{
    internal Transform cornerCollidersCollection1 = null!;
    internal Transform cornerCollidersCollection2 = null!;
    internal Transform cornerCollidersCollection3 = null!;
    internal Transform cornerCollidersCollection4 = null!;
    internal TextAsset layerdata = null!;

    public void DisableColliderWithZHigherThan() => HideWhere(position => position.Z > 43);

    public void DisableColliderWithCenter() => HideWhere(position => Math.Abs(position.X) <= 4 && Math.Abs(position.Z) <= 4);

    /// <summary>Empties the four corner parents and the normal parent, leaving a corner parent that stands under it.</summary>
    protected override void DestroyColliders()
    {
        Transform?[] corners = [cornerCollidersCollection1, cornerCollidersCollection2, cornerCollidersCollection3, cornerCollidersCollection4];
        foreach (var parent in corners.Append(normalCollidersCollection).OfType<Transform>().Distinct())
        {
            for (var i = parent.ChildCount - 1; i >= 0; i--)
            {
                var child = parent.GetChild(i);
                // Emptied with the rest, a corner parent under the normal one would be destroyed, and the next build would lay its
                // colliders under destroyed parents.
                if (!corners.Contains(child))
                    DestroyImmediate(child.Object);
            }
        }
    }

    protected override void MakeTiledCollidersForMap()
    {
        var map = new BaseBuildingDataReader();
        map.DeserializeFromCSV(layerdata.Text);
        foreach (var cell in MapCell.All)
        {
            var value = map.GetMatrix()[cell.X, cell.Y];
            var code = new CellCode(value / 10, 0, value % 10);
            if (code.Type is not (CellCode.Tower or CellCode.Road or BaseBuildingDataReader.HERO_POINT_CONFIG
                or BaseBuildingDataReader.FOUNTAIN_POINT_CONFIG))
            {
                continue;
            }

            var (corner, parent, originCol, originRow) = CornerOf(cell);
            var collider = Lay(cell, code, parent, corner * MapCell.CornerStride, height: 1);
            if (corner > 0)
                collider.Transform.LocalPosition = new Vector3(cell.X - originCol, 0, originRow - cell.Y) * MapCell.Size;
        }
    }

    /// <summary>Registers the set kept with the scene, as it was when it was last made.</summary>
    protected override void OnCreate()
    {
        ServiceLocator.Set(this);
        for (var k = 0; k < indexList.Count; k++)
            buildingPathData[indexList[k]] = gameObjectList[k];
        ServiceLocator.Set<IBaseBuildingPathData>(buildingPathData);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Unset<MakeBlockColliderForMap>();
    }

    private (int Corner, Transform Parent, int OriginCol, int OriginRow) CornerOf(Vector2Int cell) => (cell.X, cell.Y) switch
    {
        ( <= 9, <= 4) => (1, cornerCollidersCollection1, 0, 0),
        ( >= 31, <= 9) => (2, cornerCollidersCollection2, 30, 0),
        ( <= 4, >= 45) => (4, cornerCollidersCollection4, 0, 44),
        ( >= 26, >= 50) => (3, cornerCollidersCollection3, 25, 49),
        _ => (0, normalCollidersCollection, 0, 0),
    };

    private void HideWhere(Func<Vector3, bool> isHidden)
    {
        foreach (var collider in GetComponentsInChildren<Collider>().Where(collider => isHidden(collider.Transform.Position)))
        {
            Log.Error("Hide " + collider.Name);
            collider.Object.SetActive(false);
        }
    }
}

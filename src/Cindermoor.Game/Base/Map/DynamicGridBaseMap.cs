namespace Vexhollow.Devevez;

/// <summary>The grid that build mode shows: a tile on every tower cell and hero spot.</summary>
public class DynamicGridBaseMap : SceneService<DynamicGridBaseMap>
{
    private static readonly Color HeroSpot = new(1, 235 / 255f, 4 / 255f, 20 / 255f);

    internal readonly BaseBuildingGridData buildingGridData = [];

    /// <summary>The cells whose tower is being tiered up.</summary>
    private readonly HashSet<int> MarkProcessingTile = [];

    public virtual void GenCollider()
    {
        ClearTiles();
        var map = ServiceLocator.Get<BaseBuildingDataReader>();
        foreach (var cell in MapCell.All)
        {
            var type = map.CodeAt(cell).Type;
            if (type is CellCode.Tower or BaseBuildingDataReader.HERO_POINT_CONFIG)
            {
                var tile = buildingGridData[MapCell.IndexOf(cell)] = LayTile(type, MapCell.PositionOf(cell));
                if (type == BaseBuildingDataReader.HERO_POINT_CONFIG && tile.GetComponent<SpriteRenderer>() is { } sprite)
                    sprite.Color = HeroSpot;
            }
        }
    }

    public void ReGenCollider()
    {
        ServiceLocator.Get<PlayerBattleData>().Clear();
        GenCollider();
    }

    /// <summary>Replaces the grid by a test pattern of any size.</summary>
    public void GenAllMapSize(int x, int y)
    {
        ClearTiles();
        for (var i = 0; i < x; i++)
        {
            for (var j = 0; j < y; j++)
            {
                var position = new Vector3(i - (x - 1) / 2f, 0, MapCell.Rows - 1 - j - (y - 1) / 2f) * MapCell.Size;
                LayTile(CellCode.Tower, position).GetComponent<SpriteRenderer>()!.Color = new Color(0, 1, 0);
            }
        }
    }

    public void MarkTileProcessing(int index) => MarkProcessingTile.Add(index);

    public void MarkTileDone(int index) => MarkProcessingTile.Remove(index);

    public bool CheckTileIsProcessing(int index) => MarkProcessingTile.Contains(index);

    /// <summary>A position of the grid, counted from an origin, in the units of the tile parent.</summary>
    public static Vector2 GridToLocal(Vector2 position, Vector2 origin) => (position - origin) * MapCell.Size;

    /// <summary>Fades the tiles in from the south, a row a frame.</summary>
    public IEnumerator OnGridIntroInteral(float delay)
    {
        for (var row = MapCell.Rows - 1; row >= 0; row--)
        {
            for (var col = 0; col < MapCell.Columns; col++)
            {
                var tile = buildingGridData.GetObjWithIndex(row, col, 0);
                tile?.GetComponent<SpriteRenderer>()!.TweenFade(1, delay)
                    .OnComplete(() => tile.Transform.TweenPunchScale(Vector3.One, 0.2f, vibrato: 1));
            }

            yield return null;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GenCollider();
        // Build mode outlives the scene: a base reloaded while it is on would otherwise hide the grid the player builds on.
        Object.SetActive(ServiceLocator.Find<BaseBuildingModeController>()?.currentMode == BaseBuildingMode.BuildMode);
    }

    private void ClearTiles()
    {
        buildingGridData.Clear();
        foreach (var tile in GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            Destroy(tile.Object);
    }

    /// <summary>The tile: a faint white square lying flat.</summary>
    private static Node GridTile(string name) => new Node(name).Rotation(90, 0, 0)
        .With(new SpriteRenderer { Sprite = Resources.Load<Sprite>("Base_Grid_Tile"), Color = Color.White.WithAlpha(0.55f) });

    private SceneObject LayTile(int type, Vector3 position) =>
        GridTile($"{type}").Position(position).Scale(MapCell.Size, MapCell.Size, 1).Spawn(Transform);
}

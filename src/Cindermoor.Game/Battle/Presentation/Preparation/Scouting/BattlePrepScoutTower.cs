/*
 * Draws a small map of a battle target with reused dots, spread over several frames. ScoutTarget
 * is the way in: it hides what an earlier run drew, floods a dungeon's ground from the start,
 * lists the unwalkable cells, then places ground, walls, towers and icons. A cell index decodes to
 * corner, row and column, which CaculatePosInCanvas turns into a position. Dots are kept in
 * dicImages by cell index, so a cell has one dot however often it is drawn. OnStart registers the
 * component with ServiceLocator and OnDestroy takes it out again.
 */
namespace Vexhollow.Devevez;

/// <summary>A tower of the coming battle's target as the mini-map shows it.</summary>
public readonly record struct TowerIndexAndType(int index, ElementType element);

/// <summary>A decoration cell of a map: walls border the ground that can be walked.</summary>
public readonly record struct DecorationTypeAndIndex(int index, DecorationType decotype);

/// <summary>
/// Draws the target of a coming battle small: a dot for each enemy tower in its element's colour, the start and the boss,
/// and for a dungeon the ground reachable from the start with the walls round it, whose other cells it marks unwalkable.
/// </summary>
public sealed partial class BattlePrepScoutTower : Component
{
    private const int Columns = MathHelper.COL;
    private const int Rows = MathHelper.ROW;
    private const int CornerStride = MathHelper.MAGIC_NUMBER;

    public static readonly Color earthElementColor = Color.FromBytes(29, 205, 60);
    public static readonly Color iceElementColor = Color.FromBytes(31, 82, 216);
    public static readonly Color firethElementColor = Color.FromBytes(207, 28, 29);
    public static readonly Color lightElementColor = Color.FromBytes(237, 201, 6);
    public static readonly Color darkElementColor = Color.FromBytes(160, 30, 177);
    public static readonly Color noneElementColor = Color.FromBytes(191, 191, 191);

    internal readonly Dictionary<int, Image> dicImages = [];
    internal List<RectTransform> cornerIndex = [];
    internal Image dotPrefabs = null!;
    internal Image imgStartPoint = null!;
    internal Image imgBossIcon = null!;

    public float scaleVaule = 3;
    public Vector2 baseSizeOfUnit = new(2, 2);
    public bool isScouted;
    public Vector3 localBattlePosition = Vector3.Zero;
    public Vector3 localBattleScale = Vector3.One;
    public Vector3 localDungeonPosition = Vector3.Zero;
    public Vector3 localDungeonScale = Vector3.One;

    private BaseBuildingDataReader? _baseBuildingDataReader;

    private BaseBuildingDataReader Map => _baseBuildingDataReader ??= ServiceLocator.Get<BaseBuildingDataReader>();

    private Vector2 Tile => baseSizeOfUnit * scaleVaule;

    /// <summary>Draws the target over the frames to come; a dungeon also gets its unwalkable cells listed in the target.</summary>
    public IEnumerator ScoutTarget(
        int indexStartPoint, int indexBoss, List<TowerIndexAndType> indexs, bool IsDungeon,
        Dictionary<int, DecorationTypeAndIndex> decorationTypeAndIndex, WaitableView? view)
    {
        Transform.LocalScale = IsDungeon ? localDungeonScale : localBattleScale;
        Transform.LocalPosition = IsDungeon ? localDungeonPosition : localBattlePosition;
        // A dungeon stays hidden until its ground and walls are complete; another target shows at
        // once and its towers appear in batches.
        Object.SetActive(!IsDungeon);
        HideAll();
        isScouted = true;
        var drawn = 0;
        // Without a target the cells go into a list that is thrown away. The list is cleared for a
        // battle that is no dungeon too, so nothing remains in it from an earlier dungeon.
        var unwalkable = ServiceLocator.Find<TargetGameDataMaster>()?.targetBattleData.unPathableTile ?? [];
        unwalkable.Clear();
        if (IsDungeon)
        {
            var (inner, outer) = (new List<int>(), new List<int>());
            CaculateInnerTileAndOuterTile(decorationTypeAndIndex, indexStartPoint, inner, outer);
            // Runs before the first yield, so the list of unwalkable cells is complete while the
            // dots are still being drawn.
            AddUnpathableTile(unwalkable, [.. inner], decorationTypeAndIndex);
            foreach (var cell in inner)
            {
                DrawImage(cell, ColorHelper.InnerColor, 1);
                // Pauses when the count reaches 9, 29, 49 and so on; the count runs on through the
                // later loops, which use their own step.
                if (++drawn % 20 == 9)
                    yield return Wait.EndOfFrame;
            }

            foreach (var cell in outer)
            {
                DrawImage(cell, ColorHelper.OuterColor, 1);
                if (++drawn % 15 == 9)
                    yield return Wait.EndOfFrame;
            }
        }

        Object.SetActive(true);
        view?.Loaded();
        foreach (var tower in indexs)
        {
            if (!IsDungeon && Map.isIndexOfSubobjective(tower.index))
                continue;
            // A tower on a cell that already has a ground or wall dot recolours that dot and
            // shrinks it to 0.9 of a cell.
            DrawImage(tower.index, ColorOf(tower.element), 0.9f);
            if (++drawn % 10 == 9)
                yield return Wait.EndOfFrame;
        }

        DrawStartPoint(indexStartPoint);
        DrawBossPoint(indexBoss);
    }

    /// <summary>
    /// Takes the row before the column, while the two helpers take the column first. With 6-unit
    /// tiles, corner 0, row 10, column 20 gives ((20 - 18.5) * 6, (55 - 10 - 28) * 6) = (9, 102).
    /// Corners 2 to 4 first subtract their own offset, so corner 2, row 3, column 32 gives (12,
    /// -18). An unknown corner lands on the origin.
    /// </summary>
    public Vector2 CaculatePosInCanvas(int corner, int row, int col) => corner switch
    {
        0 => CaculatePosOfNormal(col, row, new Vector2(18.5f, 28), Tile),
        1 => CaculdatePosOfCornel(col, row, Vector2.Zero, Tile),
        2 => CaculdatePosOfCornel(col - 30, row, Vector2.Zero, Tile),
        3 => CaculdatePosOfCornel(col - 25, row - 49, Vector2.Zero, Tile),
        4 => CaculdatePosOfCornel(col, row - 44, Vector2.Zero, Tile),
        _ => Vector2.Zero,
    };

    public static Vector2 CaculatePosOfNormal(int i, int j, Vector2 origin, Vector2 tiledSize) =>
        new((i - origin.X) * tiledSize.X, (55 - j - origin.Y) * tiledSize.Y);

    public static Vector2 CaculdatePosOfCornel(int i, int j, Vector2 origin, Vector2 tiledSize) =>
        new((i - origin.X) * tiledSize.X, (-j - origin.Y) * tiledSize.Y);

    public static (int Corner, int Row, int Col) DecodeIndexToConnerColRow(int index) =>
        (index / CornerStride, index % CornerStride / Columns, index % CornerStride % Columns);

    public static Vector2 ConvertFormIndexToLocalPosition(float x, float y, Vector2 origin, Vector2 sizeOfUnit) =>
        (new Vector2(x, y) - origin) * sizeOfUnit;

    /// <summary>One dot for the cell, made once and reused by later runs.</summary>
    public void DrawImage(int index, Color color, float rate)
    {
        var (corner, row, col) = DecodeIndexToConnerColRow(index);
        var p = CaculatePosInCanvas(corner, row, col);
        if (!dicImages.TryGetValue(index, out var dot))
            dicImages[index] = dot = Instantiate(dotPrefabs.Object).GetComponent<Image>()!;

        var rect = dot.RectTransform;
        // A corner past the last parent would throw where its dot is only meant to stand at the origin.
        rect.SetParent(cornerIndex[Math.Clamp(corner, 0, cornerIndex.Count - 1)]);
        (rect.LocalScale, rect.LocalRotation) = (Vector3.One, Quaternion.Identity);
        rect.SizeDelta = Tile * rate;
        // X and Y change places, so the column sets the height and the row the sideways position:
        // the point (9, 102) is placed at (102, 9). Place does the same and must stay in step.
        rect.LocalPosition = new Vector3(p.Y, p.X, 0);
        dot.Color = color;
        dot.Object.SetActive(true);
    }

    public void DrawStartPoint(int startPointIndex) => Place(imgStartPoint, startPointIndex);

    public void DrawBossPoint(int bossIndex) => Place(imgBossIcon, bossIndex);

    /// <summary>Fills the ground reachable from the start, four ways round, and gathers the walls that border it.</summary>
    public static void CaculateInnerTileAndOuterTile(
        Dictionary<int, DecorationTypeAndIndex> decorations, int start, List<int> inner, List<int> outer)
    {
        inner.Clear();
        outer.Clear();
        // The sets keep out duplicates, while the lists keep the order of discovery in which
        // ScoutTarget draws. The start counts as ground without a look at the decorations.
        var (innerSet, outerSet) = (new HashSet<int> { start }, new HashSet<int>());
        inner.Add(start);
        var stack = new Stack<int>([start]);
        while (stack.TryPop(out var cell))
        {
            // The edge tests stop the fill at the border; without them a step left from column 0
            // would land on the last column of the row above.
            var (_, row, col) = DecodeIndexToConnerColRow(cell);
            if (row > 0)
                CheckIndexDictionary(cell - Columns);
            if (row <= Rows - 2)
                CheckIndexDictionary(cell + Columns);
            if (col > 0)
                CheckIndexDictionary(cell - 1);
            if (col <= Columns - 2)
                CheckIndexDictionary(cell + 1);
        }

        void CheckIndexDictionary(int cell)
        {
            if (decorations.ContainsKey(cell))
            {
                if (outerSet.Add(cell))
                    outer.Add(cell);
                return;
            }

            if (!innerSet.Add(cell))
                return;
            inner.Add(cell);
            stack.Push(cell);
            // A wall at a bend can touch the ground at a corner alone, so the diagonals are tested
            // for walls but not filled. The offsets fit rows of 37 cells: there cell 100 is row 2,
            // column 26, and 64, 138, 62 and 136 are its diagonals.
            foreach (var diagonal in (int[])[cell - 36, cell + 38, cell - 38, cell + 36])
            {
                if (IsOnMap(diagonal) && decorations.ContainsKey(diagonal) && outerSet.Add(diagonal))
                    outer.Add(diagonal);
            }
        }
    }

    /// <summary>Lists, column by column, every cell that is neither walkable ground nor a wall.</summary>
    public static void AddUnpathableTile(List<int> unwalkable, HashSet<int> inner, Dictionary<int, DecorationTypeAndIndex> decorations)
    {
        // Adds to the list without emptying it, which ScoutTarget does beforehand. The index is
        // built without a corner, so it covers corner 0.
        for (var col = 0; col < Columns; col++)
        {
            for (var row = 0; row < Rows; row++)
            {
                var cell = col + row * Columns;
                if (!inner.Contains(cell) && !decorations.ContainsKey(cell))
                    unwalkable.Add(cell);
            }
        }
    }

    protected override void OnStart() => ServiceLocator.Set(this);

    /// <summary>
    /// Dots keep their state, but the icons stay hidden when the component is enabled again until
    /// they are placed anew.
    /// </summary>
    protected override void OnDisable()
    {
        imgBossIcon.Object.SetActive(false);
        imgStartPoint.Object.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Another instance may have registered since, and its entry must stay.
        if (ServiceLocator.Find<BattlePrepScoutTower>() == this)
            ServiceLocator.Unset<BattlePrepScoutTower>();
        dicImages.Clear();
    }

    private static bool IsOnMap(int cell)
    {
        var (_, row, col) = DecodeIndexToConnerColRow(cell);
        return cell >= 0 && row is >= 0 and < Rows && col is >= 0 and < Columns;
    }

    private static Color ColorOf(ElementType element) => element switch
    {
        ElementType.Fire => firethElementColor,
        ElementType.Water => iceElementColor,
        ElementType.Light => lightElementColor,
        ElementType.Dark => darkElementColor,
        ElementType.Earth => earthElementColor,
        _ => noneElementColor,
    };

    private void HideAll()
    {
        imgBossIcon.Object.SetActive(false);
        imgStartPoint.Object.SetActive(false);
        foreach (var dot in dicImages.Values)
            dot.Object.SetActive(false);
    }

    /// <summary>
    /// Unlike a dot, the icon keeps its parent, so the position counts from there and not from a
    /// corner's node.
    /// </summary>
    private void Place(Image icon, int index)
    {
        var (corner, row, col) = DecodeIndexToConnerColRow(index);
        var p = CaculatePosInCanvas(corner, row, col);
        icon.RectTransform.LocalPosition = new Vector3(p.Y, p.X, 0);
        icon.Object.SetActive(true);
    }
}

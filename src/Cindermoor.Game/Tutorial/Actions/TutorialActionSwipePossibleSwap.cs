namespace Vexhollow.TutorialSystem;

/// <summary>
/// Shows a swap on the board: the screen is dimmed but for the tiles, an arrow points at the swap from the cell beyond it,
/// and the tiles themselves swell and change places over and over, until the board works through a move of the player's.
/// The value names the two tiles to swap and then the tiles that the swap will match; without one, the board's own next
/// possible move is shown, dimmed round and with the arrow but without the tiles' play.
/// </summary>
public sealed class TutorialActionSwipePossibleSwap : TutorialActionBase
{
    // One round of the tiles' play: a pause, a swell of them all, a pause, and the two swapping there and back.
    private const float PauseBefore = 1;
    private const float PulseScale = 1.2f;
    private const float PulseStepSeconds = 0.2f;
    private const int PulseSteps = 4;
    private const float PauseBeforeSwap = 0.5f;
    private const float SwapStepSeconds = 0.5f;

    private Routine? watching;
    private Routine? completing;
    private bool running;
    private bool isForce;
    private TutorialEffect _effectType;
    private (Vector2Int First, Vector2Int Second)? _swapData;
    private List<Vector2Int>? _listPosNeedToHighlight;
    private Sequence? _animSequence;
    // The first tile of the swap that the tiles play, by its index on the board; -1 while they play none.
    private int _firstTileIndex = -1;

    // The cells that the dim layer leaves a hole over, in order, each with whether its hole takes the player's finger.
    private readonly List<(Vector2Int Cell, bool TakesTouch)> _listTileMask = [];

    // The tiles that play, by their index on the board, each with its size at rest.
    private readonly List<(int Index, Vector3 Scale)> demonstrated = [];

    public override TutorialActionType Type => TutorialActionType.SwipePossibleSwap;

    /// <summary>The round of the tiles' play, in seconds.</summary>
    public static float DemonstrationSeconds => PauseBefore + (PulseStepSeconds * PulseSteps) + PauseBeforeSwap + (2 * SwapStepSeconds);

    /// <summary>The tiles of the swap that the lesson shows, once it shows one, while it runs.</summary>
    public (Vector2Int First, Vector2Int Second)? Swap => running ? _swapData : null;

    /// <summary>Whether the tiles play the swap now.</summary>
    public bool IsDemonstrating => _animSequence is { IsActive: true };

    /// <summary>
    /// The value holds at least two cells: the swap's and then the matched ones. A value with fewer leaves the cells of the
    /// last run that had them.
    /// </summary>
    public override void SetData(params object[] data)
    {
        base.SetData(data);
        isForce = data.ElementAtOrDefault(1) is true;
        _effectType = data.ElementAtOrDefault(2) is TutorialEffect effect ? effect : TutorialEffect.None;
        if (BoardGuidance.ParseCells(RawValue) is { Count: >= 2 } cells)
        {
            _listPosNeedToHighlight = cells;
            _swapData = (cells[0], cells[1]);
        }
    }

    /// <summary>
    /// Waits for the player's move from the start; with the value's cells, shows them at once, and without, shows the
    /// board's own move once the board has found one.
    /// </summary>
    public override void Execute()
    {
        var runner = ServiceLocator.Get<IRoutineRunner>();
        running = true;
        if (_listPosNeedToHighlight is { Count: >= 2 } shown)
        {
            BoardGuidance.HoldHints();
            if (isForce)
            {
                ForceToPossibleMatch(shown);
            }

            AnimateTiles(shown);
            PlaceArrow();
        }
        else
        {
            // The arrow waits for the board's move of this run, not the one an earlier run showed.
            _swapData = null;
            watching = runner.StartCoroutine(AwaitBoardsMove());
        }

        // Started last, so that a board already at work, which ends the lesson at once, leaves no mark of it.
        if (OnComplete != null)
        {
            completing = runner.StartCoroutine(AwaitMove());
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        running = false;
        watching?.Stop();
        watching = null;
        completing?.Stop();
        completing = null;
        if (_listTileMask.Count > 0)
        {
            Environment?.UnSetForceEffect();
            _listTileMask.Clear();
        }

        StopDemonstration();
        BoardGuidance.ReleaseHints(BoardGuidance.Board);
        Environment?.ArrowPointing.SetActive(false);
    }

    /// <summary>
    /// Where the arrow stands for a swap, and how far it is turned from pointing up: one cell beyond the second tile, in the
    /// swipe's direction, pointing back at it; where the second tile is at the edge of the board, one cell behind the
    /// first, pointing at that.
    /// </summary>
    public static (Vector2Int Cell, float Angle) ArrowPlace(Vector2Int first, Vector2Int second, int maxCol, int maxRow)
    {
        var step = second - first;
        if (step.X != 0)
        {
            var away = step.X > 0 ? 1 : -1;
            return second.X != 0 && second.X != maxCol - 1
                ? (second + new Vector2Int(away, 0), step.X * 90)
                : (first - new Vector2Int(away, 0), step.X * -90);
        }

        var up = step.Y > 0 ? 1 : -1;
        return second.Y != 0 && second.Y != maxRow - 1
            ? (second + new Vector2Int(0, up), step.Y > 0 ? 180 : 0)
            : (first - new Vector2Int(0, up), step.Y < 0 ? 180 : 0);
    }

    private IEnumerator AwaitBoardsMove()
    {
        yield return Wait.Until(() => BoardGuidance.Board is { hasPossibleSwap: true });
        var move = BoardGuidance.Board!.possibleSwap.Value;
        _swapData = (move.firstTile, move.secondTile);
        if (isForce)
        {
            ForceToPossibleMatch([move.firstTile, move.secondTile]);
        }

        PlaceArrow();
        watching = null;
    }

    private IEnumerator AwaitMove()
    {
        // Waiting only for the board to stop being ready, a tapped booster, which makes no match, would keep the lesson waiting for ever.
        var boosters = Contexts.sharedInstance.game.GetGroup(GameMatcher.TileBoosterActivated);
        while (BoardGuidance.Board is not { hasReady: true, ready.value: false } && boosters.Count == 0)
        {
            yield return null;

            // Placed once, the arrow would point off its cells after the window changes size, until the lesson ends.
            PlaceArrow();
        }

        completing = null;
        Complete();
    }

    private void PlaceArrow()
    {
        if (_effectType != TutorialEffect.None && _swapData is { } swap && BoardGuidance.Board is { } board)
        {
            SetPointerEffect(swap, board);
        }
    }

    /// <summary>
    /// Dims all but the tiles; only the two to swap take the player's finger: the tiles that the swap will match are shown
    /// but shielded.
    /// </summary>
    private void ForceToPossibleMatch(List<Vector2Int> cells)
    {
        _listTileMask.Clear();
        for (var index = 0; index < cells.Count; index++)
        {
            SpawnTileMask(cells[index], takesTouch: index < 2);
        }

        // The tiles' place on the screen is asked each frame: a window that changes size moves them.
        var masks = _listTileMask.ToList();
        Environment?.SetForceEffect(BoardGuidance.Tracked(() => BoardGuidance.ScreenBoxOf(masks.Select(mask => mask.Cell))));
        Environment?.DarkMask.Shield(BoardGuidance.Tracked<IReadOnlyList<Rect>>(() =>
            [.. masks.Where(mask => !mask.TakesTouch).Select(mask => BoardGuidance.CellBoxOf(mask.Cell))]));
    }

    /// <summary>Opens the dim layer over one more cell; a cell whose hole takes no touch is shown but shielded.</summary>
    private void SpawnTileMask(Vector2Int cell, bool takesTouch) => _listTileMask.Add((cell, takesTouch));

    private static void SetPointerEffect((Vector2Int First, Vector2Int Second) swap, BoardEntity board)
    {
        if (Environment?.ArrowPointing is not { } arrow || !board.hasBoardData || !Contexts.sharedInstance.game.hasCamera)
        {
            return;
        }

        var data = board.boardData.Value;
        var (cell, angle) = ArrowPlace(swap.First, swap.Second, data.MaxCol, data.MaxRow);
        ShowArrow(arrow, cell, angle);
    }

    /// <summary>Stands the arrow over a cell of the board, turned by the angle from pointing up, above the lesson's marks.</summary>
    internal static void ShowArrow(SceneObject arrow, Vector2Int cell, float angle)
    {
        var rect = arrow.RectTransform;
        if (rect.Parent is RectTransform parent)
        {
            rect.AnchoredPosition = parent.ScreenToLocal(BoardGuidance.ConvertMatch3TilePosToWorldPos(cell)) - parent.Rect.Min;
        }

        rect.LocalRotation = Quaternion.Euler(0, 0, angle);
        arrow.SetActive(true);
        rect.SetAsLastSibling();
    }

    /// <summary>
    /// Plays the swap on the tiles for as long as the lesson waits: after a pause they all swell twice, and after another
    /// the first two change places and go back, over and over.
    /// </summary>
    private void AnimateTiles(List<Vector2Int> cells)
    {
        StopDemonstration();
        var tiles = cells.Select(BoardGuidance.TileAt).ToList();
        if (tiles is not [{ hasTileView: true, hasTileIndex: true } first, { hasTileView: true } second, ..])
        {
            return;
        }

        _firstTileIndex = first.tileIndex.value;
        var pulse = Tween.Sequence();
        foreach (var tile in tiles.OfType<GameEntity>().Where(tile => tile is { hasTileView: true, hasTileIndex: true }))
        {
            var view = tile.tileView.Value.Transform;
            demonstrated.Add((tile.tileIndex.value, view.LocalScale));
            pulse.Join(view.TweenScale(view.LocalScale * PulseScale, PulseStepSeconds).SetLoops(PulseSteps, LoopType.Yoyo));
        }

        // The tiles' places on the board, which views still falling in at the battle's start have not reached.
        var (from, to) = (first.tileView.Value.Transform, second.tileView.Value.Transform);
        var (there, back) = (new Vector3(cells[0].X, cells[0].Y, 0), new Vector3(cells[1].X, cells[1].Y, 0));
        _animSequence = Tween.Sequence()
            .AppendInterval(PauseBefore)
            .Append(pulse)
            .AppendInterval(PauseBeforeSwap)
            .Append(from.TweenMove(back, SwapStepSeconds).SetEase(Ease.OutQuart).SetLoops(2, LoopType.Yoyo))
            .Join(to.TweenMove(there, SwapStepSeconds).SetEase(Ease.OutQuart).SetLoops(2, LoopType.Yoyo))
            .SetLoops(-1, LoopType.Restart)
            .SetRealTime(true)
            .SetTarget(this);
        _animSequence.Play();
    }

    /// <summary>
    /// Ends the tiles' play where it stands, and gives each tile its own size and the place that the board gives it: the
    /// first tile, moved by the player's swap, stands on its new cell, or on its way there, and one that the lesson left
    /// unmoved stands on its own.
    /// </summary>
    private void StopDemonstration()
    {
        _animSequence?.Kill();
        _animSequence = null;

        // Put at the swap's second cell, the first tile would be drawn on a cell it is not on after any other move the player made.
        var game = Contexts.sharedInstance.game;
        foreach (var (index, scale) in _firstTileIndex < 0 ? [] : demonstrated)
        {
            if (game.GetEntityWithTileIndex(index) is { IsEnabled: true, hasTileView: true, hasTileDestroying: false, hasTileDestroyed: false } tile
                && tile.tileView.Value.Exists())
            {
                var view = tile.tileView.Value.Transform;
                // Killed mid-pulse, a tile that stays would keep up to 1.2 times its size for the rest of the battle.
                view.LocalScale = scale;
                if (tile.hasTileViewPos)
                {
                    view.Position = new Vector3(tile.tileViewPos.Value, 0);
                }
            }
        }

        demonstrated.Clear();
        _firstTileIndex = -1;
    }
}

/// <summary>
/// Shows a booster on the board, dimming the rest when forced and swelling the booster now and again, until the player sets it off.
/// The value is the booster's tile; without one, or without a booster there, it ends at once.
/// </summary>
public sealed class TutorialActionActiveSpecialBooster : TutorialActionBase
{
    private const float PulseDelay = 1;
    private const float PulseScale = 1.2f;
    private const float PulseStepSeconds = 0.2f;
    private const int PulseSteps = 4;

    private Routine? watching;
    private Tween? hightlightTweener;
    private GameEntity? pulsed;
    private Vector3 restScale = Vector3.One;

    // The booster's cell while the dim layer leaves a hole over it.
    private readonly List<Vector2Int> _listTileMask = [];

    public override TutorialActionType Type => TutorialActionType.ActiveSpecialBooster;

    // The booster's cell; (0, -1) for none. A value without a cell leaves the cell of the last run that had one.
    private Vector2Int _specialBoosterPos = new(0, -1);
    private bool isForce;
    private TutorialEffect _effectType;

    /// <summary>
    /// Where the arrow stands for a booster, and how far it is turned from pointing up: beside it on the side of the board's
    /// middle, one cell left of a booster in the right half, otherwise one cell right, pointing at it.
    /// </summary>
    public static (Vector2Int Cell, float Angle) ArrowPlace(Vector2Int booster, int maxCol) =>
        booster.X > maxCol * 0.5f ? (booster with { X = booster.X - 1 }, -90) : (booster with { X = booster.X + 1 }, 90);

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        isForce = data.ElementAtOrDefault(1) is true;
        _effectType = data.ElementAtOrDefault(2) is TutorialEffect effect ? effect : TutorialEffect.None;
        if (BoardGuidance.ParseCells(RawValue) is [var cell, ..])
        {
            _specialBoosterPos = cell;
        }
    }

    public override void Execute()
    {
        var cell = _specialBoosterPos;
        if (cell == new Vector2Int(0, -1) || BoardGuidance.TileAt(cell) is not { hasTileBooster: true } tile)
        {
            Complete();
            return;
        }

        if (isForce)
        {
            _listTileMask.Add(cell);
            Environment?.SetForceEffect(BoardGuidance.Tracked(() => BoardGuidance.ScreenBoxOf([cell])));
        }

        if (_effectType != TutorialEffect.None && Environment?.ArrowPointing is { } arrow
            && BoardGuidance.Board is { hasBoardData: true } board && Contexts.sharedInstance.game.hasCamera)
        {
            var (at, angle) = ArrowPlace(cell, board.boardData.Value.MaxCol);
            TutorialActionSwipePossibleSwap.ShowArrow(arrow, at, angle);
        }

        BoardGuidance.HoldHints();
        HighlightBooster(tile);
        // Started before the setup, a wait on a booster already going off would end the lesson first and leave its dim, arrow, held hints and pulse up.
        if (OnComplete != null)
        {
            watching = ServiceLocator.Get<IRoutineRunner>().StartCoroutine(WaitForBlast(tile));
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        watching?.Stop();
        watching = null;
        if (_listTileMask.Count > 0)
        {
            Environment?.UnSetForceEffect();
            _listTileMask.Clear();
        }

        BoardGuidance.ReleaseHints(BoardGuidance.Board);
        StopPulse();
        Environment?.ArrowPointing.SetActive(false);
    }

    /// <summary>The booster swells and shrinks twice, a second after it last did, for as long as the lesson waits.</summary>
    private void HighlightBooster(GameEntity tile)
    {
        hightlightTweener?.Kill();
        if (tile is not { IsEnabled: true, hasTileView: true })
        {
            return;
        }

        if (pulsed != tile)
        {
            (pulsed, restScale) = (tile, tile.tileView.Value.Transform.LocalScale);
        }

        hightlightTweener = tile.tileView.Value.Transform.TweenScale(PulseScale, PulseStepSeconds)
            .SetLoops(PulseSteps, LoopType.Yoyo).SetDelay(PulseDelay).OnComplete(() => HighlightBooster(tile));
    }

    private void StopPulse()
    {
        hightlightTweener?.Kill();
        hightlightTweener = null;
        if (pulsed is { IsEnabled: true, hasTileView: true, isTileBoosterActivated: false, hasTileDestroying: false } tile)
        {
            // Killed where it stands, a booster that stays would keep a half-swollen size for the rest of the battle.
            tile.tileView.Value.Transform.LocalScale = restScale;
        }

        pulsed = null;
    }

    private IEnumerator WaitForBlast(GameEntity tile)
    {
        yield return Wait.Until(() => tile.isTileBoosterActivated);
        watching = null;
        Complete();
    }
}

/// <summary>
/// Points at a hero's skill button in battle and waits for the tap that casts it. Without a name, it is the button of the
/// hero whose mana changed last.
/// </summary>
public sealed class TutorialActionHighlightActiveHeroSkill : TutorialActionTapToButton
{
    private TutorialTapCatcher? catcher;
    private RowLayout? groupButtonSkills;

    public override TutorialActionType Type => TutorialActionType.HighlightActiveHeroSkill;

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        if (RawValue.Length == 0)
        {
            GameObjectPath = ServiceLocator.Find<Match3UpdateManaPointSignal>()?.lastHeroUpdatedManaPoint?.View.OrNull();
        }

        // The row keeps its buttons where they stand while one of them is taught, though another leaves it.
        groupButtonSkills = Find("UI/SkillPanel/SkillButtons")?.GetComponent<RowLayout>();
        groupButtonSkills?.Enabled = false;
    }

    public override void Execute()
    {
        base.Execute();
        if (Target != null && OnComplete != null)
        {
            // Listened to for a click, which the skill button never raises, the lesson would wait for ever.
            catcher = Target.GetOrAddComponent<TutorialTapCatcher>();
            catcher.Tapped += OnTapped;
        }
    }

    // Ended by a press that the battle refuses, the lesson would move on though the skill was never cast.
    private void OnTapped()
    {
        if (Target?.GetComponent<ButtonSkillEvent>() is not { } button
            || Contexts.sharedInstance.game.GetEntityWithHero(button.heroIndex) is { isInSkillProgress: true })
        {
            ButtonClicked();
        }
    }

    public override void Dispose()
    {
        if (catcher.Exists())
        {
            catcher.Tapped -= OnTapped;
        }

        catcher = null;
        base.Dispose();
        if (groupButtonSkills.Exists())
        {
            groupButtonSkills.Enabled = true;
        }

        groupButtonSkills = null;
    }
}

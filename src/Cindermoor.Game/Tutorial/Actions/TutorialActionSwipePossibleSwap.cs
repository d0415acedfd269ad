namespace Vexhollow.TutorialSystem;

/// <summary>
/// Shows a swap on the board: the screen is dimmed but for the two tiles, and a hand drags one onto the other until the
/// board works through a move of the player's. The value names the tiles; without one, the board's own next possible move
/// is shown.
/// </summary>
public sealed class TutorialActionSwipePossibleSwap : TutorialActionBase
{
    private Routine? watching;
    private BoardEntity? heldBoard;

    public override TutorialActionType Type => TutorialActionType.SwipePossibleSwap;

    public override void Execute() => watching = ServiceLocator.Get<IRoutineRunner>().StartCoroutine(Guide());

    public override void Dispose()
    {
        base.Dispose();
        watching?.Stop();
        watching = null;
        Environment?.UnSetForceEffect();
        BoardGuidance.ReleaseHints(heldBoard);
        heldBoard = null;
    }

    private IEnumerator Guide()
    {
        yield return Wait.Until(() => BoardGuidance.Board is { hasPossibleSwap: true, hasSwapTile: false });
        var cells = RawValue.Length > 0 ? BoardGuidance.ParseCells(RawValue) : [];
        if (cells.Count < 2)
        {
            var move = BoardGuidance.Board!.possibleSwap.Value;
            cells = [move.firstTile, move.secondTile];
        }
        else
        {
            // The board's own move would be hinted beside the lesson's.
            heldBoard = BoardGuidance.HoldHints();
        }

        // The tiles' place on the screen is asked each frame: a window that changes size moves them.
        Environment?.SetForceEffect(BoardGuidance.Tracked(() => BoardGuidance.ScreenBoxOf(cells)));
        Environment?.DarkMask.Guide(BoardGuidance.Tracked(() => (BoardGuidance.PointOf(cells[0]), BoardGuidance.PointOf(cells[1]))));
        // The tiles that the swap will match are shown, but only the two to swap take the player's finger.
        Environment?.DarkMask.Shield(BoardGuidance.Tracked<IReadOnlyList<Rect>>(() => [.. cells.Skip(2).Select(BoardGuidance.CellBoxOf)]));
        // The lesson is over once the board works through a move: a swap that matches nothing goes back and the lesson
        // waits on, and a booster set off is a move though its fall may leave the board ready throughout.
        var boosters = Contexts.sharedInstance.game.GetGroup(GameMatcher.TileBoosterActivated);
        yield return Wait.Until(() => BoardGuidance.Board is not { ready.value: true } || boosters.Count > 0);
        watching = null;
        Complete();
    }
}

/// <summary>
/// Shows a booster on the board, dimming the rest and swelling the booster now and again, until the player sets it off.
/// The value is the booster's tile; without one, or without a booster there, it ends at once.
/// </summary>
public sealed class TutorialActionActiveSpecialBooster : TutorialActionBase
{
    private const float PulseDelay = 1;
    private const float PulseScale = 1.2f;
    private const float PulseStepSeconds = 0.2f;
    private const int PulseSteps = 4;

    private Routine? watching;
    private BoardEntity? heldBoard;
    private Tween? hightlightTweener;
    private GameEntity? pulsed;
    private Vector3 restScale = Vector3.One;

    public override TutorialActionType Type => TutorialActionType.ActiveSpecialBooster;

    public override void Execute()
    {
        if (BoardGuidance.ParseCells(RawValue) is not [var cell, ..] || BoardGuidance.TileAt(cell) is not { hasTileBooster: true } tile)
        {
            Complete();
            return;
        }

        Environment?.SetForceEffect(BoardGuidance.Tracked(() => BoardGuidance.ScreenBoxOf([cell])));
        heldBoard = BoardGuidance.HoldHints();
        HighlightBooster(tile);
        watching = ServiceLocator.Get<IRoutineRunner>().StartCoroutine(WaitForBlast(tile));
    }

    public override void Dispose()
    {
        base.Dispose();
        watching?.Stop();
        watching = null;
        Environment?.UnSetForceEffect();
        BoardGuidance.ReleaseHints(heldBoard);
        heldBoard = null;
        StopPulse();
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

    // A booster that is going off has its own way of leaving; one that stays goes back to its size.
    private void StopPulse()
    {
        hightlightTweener?.Kill();
        hightlightTweener = null;
        if (pulsed is { IsEnabled: true, hasTileView: true, isTileBoosterActivated: false, hasTileDestroying: false } tile)
        {
            tile.tileView.Value.Transform.LocalScale = restScale;
        }

        pulsed = null;
    }

    private IEnumerator WaitForBlast(GameEntity tile)
    {
        yield return Wait.Until(() => !tile.IsEnabled || tile.isTileBoosterActivated || tile.hasTileDestroying);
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
    private static SceneObject? lastCharged;
    private TutorialTapCatcher? catcher;

    static TutorialActionHighlightActiveHeroSkill() => ServiceLocator.WasReset += () => (lastCharged, LastChargedHero) = (null, null);

    public override TutorialActionType Type => TutorialActionType.HighlightActiveHeroSkill;

    /// <summary>Heard from the battle, so that the action knows whose skill is ready.</summary>
    public static void OnManaChanged(GameEntity hero, SceneObject button) => (lastCharged, LastChargedHero) = (button, hero);

    /// <summary>The hero whose mana changed last, if any.</summary>
    public static GameEntity? LastChargedHero { get; private set; }

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        if (RawValue.Length == 0)
        {
            GameObjectPath = lastCharged.OrNull();
        }
    }

    public override void Execute()
    {
        base.Execute();
        if (Target != null && OnComplete != null)
        {
            // The skill button casts on its press, and has no click of its own to listen to.
            catcher = Target.GetOrAddComponent<TutorialTapCatcher>();
            catcher.Tapped = OnTapped;
        }
    }

    // A press that the battle refuses, as while the hero is in an attack or the enemies have their turn, casts nothing, and
    // the lesson waits for one that casts.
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
            EngineObject.Destroy(catcher);
        }

        catcher = null;
        base.Dispose();
    }
}

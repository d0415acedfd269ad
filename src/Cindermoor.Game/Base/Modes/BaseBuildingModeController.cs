/*
 * Holds the current mode and clears leftovers of the old one on a change. ChangeMode stores the
 * mode, closes popups, resets entities, sets the marker and grid, and dispatches the signal last,
 * so listeners find the scene already switched. ResetAllEntity also works alone, through two
 * entity groups cached per game context.
 */
namespace Vexhollow.Devevez;

/// <summary>Switches the base between looking around and building. The mode outlives the scene.</summary>
public sealed class BaseBuildingModeController
{
    private Group<GameEntity>? _selectedEntityGroup;
    private Group<GameEntity>? _waitingForMoveEntityGroup;
    private GameContext? groupsOf;

    public BaseBuildingMode currentMode { get; private set; }

    public void ChangeMode(BaseBuildingMode mode)
    {
        // Asking for the current mode closes no popup, drops no selection and sends no signal.
        if (mode == currentMode)
            return;

        currentMode = mode;
        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
        ResetAllEntity();

        if (mode == BaseBuildingMode.MainUIMode)
            ServiceLocator.Find<ShowValidGridObj>()?.DisableObj();
        // None leaves the grid as it stands; BuildMode shows it and MainUIMode hides it.
        if (mode != BaseBuildingMode.None)
            ServiceLocator.Find<DynamicGridBaseMap>()?.Object.SetActive(mode == BaseBuildingMode.BuildMode);
        ServiceLocator.Get<BaseBuildingModeChangeSignal>().Dispatch(mode);
    }

    /// <summary>Drops the selection and puts a lifted tower back.</summary>
    public void ResetAllEntity()
    {
        var contexts = Contexts.sharedInstance;
        // A reload brings new contexts, whose entities the groups of the old ones would never see.
        if (groupsOf != contexts.game)
        {
            groupsOf = contexts.game;
            (_selectedEntityGroup, _waitingForMoveEntityGroup) = (null, null);
        }

        _selectedEntityGroup ??= contexts.game.GetGroup(GameMatcher.Selected);
        _waitingForMoveEntityGroup ??= contexts.game.GetGroup(GameMatcher.WatingForMove);
        foreach (var selected in _selectedEntityGroup.GetEntities())
            selected.isSelected = false;

        var waiting = _waitingForMoveEntityGroup.GetEntities();
        if (contexts.input.tickEntity is { isWaitingAEntityMoveState: true } input)
        {
            // Only a single waiting tower flies back to its previous position; with two or more,
            // none is moved, yet all lose the flag below.
            if (waiting is [var lifted])
                FlyToPrePos(input, lifted, lifted.prePosition.value);
            foreach (var entity in waiting)
                entity.isWatingForMove = false;

            input.isWaitingAEntityMoveState = false;
        }

        ServiceLocator.Find<PlaneMovePointerObject>()?.Hide();
    }

    /// <summary>
    /// Sets the input's selecting position and the tower's own position together, so that the two
    /// agree.
    /// </summary>
    public void FlyToPrePos(InputEntity input, GameEntity entity, Vector3 position)
    {
        input.ReplaceSelectingPositiion(position);
        entity.ReplacePosition(position);
    }
}

namespace Vexhollow.Devevez;

/// <summary>Switches the base between looking around and building. The mode outlives the scene.</summary>
public sealed class BaseBuildingModeController
{
    public BaseBuildingMode currentMode { get; private set; }

    public void ChangeMode(BaseBuildingMode mode)
    {
        if (mode == currentMode)
            return;

        currentMode = mode;
        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
        ResetAllEntity();

        if (mode == BaseBuildingMode.MainUIMode)
            ServiceLocator.Find<ShowValidGridObj>()?.DisableObj();
        if (mode != BaseBuildingMode.None)
            ServiceLocator.Find<DynamicGridBaseMap>()?.Object.SetActive(mode == BaseBuildingMode.BuildMode);
        ServiceLocator.Get<BaseBuildingModeChangeSignal>().Dispatch(mode);
    }

    /// <summary>Drops the selection and puts a lifted tower back.</summary>
    public void ResetAllEntity()
    {
        var contexts = Contexts.sharedInstance;
        foreach (var selected in contexts.game.GetGroup(GameMatcher.Selected))
            selected.isSelected = false;

        if (contexts.input.tickEntity is { isWaitingAEntityMoveState: true } input)
        {
            foreach (var lifted in contexts.game.GetGroup(GameMatcher.WatingForMove))
            {
                FlyToPrePos(input, lifted, lifted.prePosition.value);
                lifted.isWatingForMove = false;
            }

            input.isWaitingAEntityMoveState = false;
        }

        ServiceLocator.Find<PlaneMovePointerObject>()?.Hide();
    }

    public void FlyToPrePos(InputEntity input, GameEntity entity, Vector3 position)
    {
        input.ReplaceSelectingPositiion(position);
        entity.ReplacePosition(position);
    }
}

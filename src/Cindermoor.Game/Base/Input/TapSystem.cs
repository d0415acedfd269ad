/*
 * Routes a tap on the base by the name of the ground cell it hits, which is the code of the cell's
 * kind. Execute drops the old selection, notes the tapped position and then either hands over to
 * ChooseWhereToMove, when the input is waiting for a tower to move, or moves camera and marker and
 * calls Dispatch. The handlers behind Dispatch switch the tapped input entity off and raise a flag
 * in gameState before their popup shows; TapOutside puts both back. Outside build mode a tap
 * leaves nothing but the selecting position.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// A tap on the base in build mode: on an empty tower cell it offers what to build, on a tower what to do with it, on a
/// hero spot who stands there; while a tower waits to move, the cell tapped is where it would go.
/// </summary>
public sealed class TapSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    /// <summary>The marker stands a little above the cell, clear of the ground.</summary>
    private static readonly Vector3 MarkerOffset = new(0, 0.1f, 0);

    /// <summary>The input entity of the tap being dispatched, whose input the popups it opens switch off.</summary>
    private InputEntity? tapped;

    private static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();

    private static void ShowGrid() => ServiceLocator.Find<DynamicGridBaseMap>()?.Object.SetActive(true);

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) => context.CreateCollector(InputMatcher.Tap);

    protected override bool Filter(InputEntity entity) => entity.isTap && entity.hasScreenPoint;

    protected override void Execute(List<InputEntity> entities)
    {
        if (contexts.gameState.isDisableBaseTap)
            return;

        // Kept in the field before Dispatch runs, because the handlers reach the input through it
        // and not through a parameter.
        var input = tapped = entities[0];
        var hit = BaseTouch.Under(BaseTouch.MainFirst, input.screenPoint.position, CellColliderSet.GroundLayer);
        if (ServiceLocator.Get<BaseBuildingModeController>().currentMode != BaseBuildingMode.BuildMode)
        {
            if (hit is { } seen)
                input.ReplaceSelectingPositiion(seen.Transform.Position);
            return;
        }

        // This comes before the hit is looked at, so a tap that misses the ground, or lands on a
        // cell still processing, also clears the selection.
        foreach (var selected in contexts.game.GetEntities(GameMatcher.Selected))
            selected.isSelected = false;

        if (hit is not { } touched)
        {
            if (input.isWaitingAEntityMoveState)
            {
                ServiceLocator.Get<ToastMessage>().ShowMessage("!!INVALID_POSITION", true);
                ShowGrid();
            }

            ServiceLocator.Find<OnTapToOutSideAreaSignal>()?.Dispatch();
            return;
        }

        var cell = touched.Transform.Object;
        var index = BaseCells.IndexOf(cell);
        if (ServiceLocator.Find<DynamicGridBaseMap>() is { } grid && grid.CheckTileIsProcessing(index))
            return;

        input.ReplaceSelectingPositiion(cell.Transform.Position);
        if (input.isWaitingAEntityMoveState)
        {
            ChooseWhereToMove(cell, index);
            return;
        }

        var marker = ServiceLocator.Find<ShowValidGridObj>();
        // A cell named "2" keeps the camera still and hides the marker; a "3" moves the camera and
        // leaves the marker as it was. Both then reach TapOutside through the default of Dispatch.
        if (cell.Name != "2")
            CameraMoveConfig.BoundCamera(cell.Transform.Position, isTween: true);
        if (cell.Name is "1" or "6")
            marker?.ShowObj(cell.Transform.Position + MarkerOffset, valid: true);
        else if (cell.Name == "2")
            marker?.DisableObj();
        Dispatch(cell, index);
        // The or patterns bind tighter than the &&, so the test for no children applies to all
        // five names, not just to "12".
        if (cell.Name is "1" or "6" or "7" or "11" or "12" && cell.Transform.ChildCount == 0)
            ServiceLocator.Find<OnTapToBuildableAreaSignal>()?.Dispatch();
    }

    private void Dispatch(SceneObject cell, int index)
    {
        switch (cell.Name)
        {
            case "1":
                // An empty cell opens the build popup unless a tower is in the air, since the
                // finger is then carrying one. The grid is shown in each of these cases.
                if (cell.Transform.ChildCount > 0)
                    OpenTowerInfo(cell, index);
                else if (contexts.game.GetEntities(GameMatcher.Flying).Length == 0)
                    OpenBuildHud();
                ShowGrid();
                break;
            case "7":
                ServiceLocator.Find<ShowValidGridObj>()?.ShowBossEffect();
                Select(cell);
                tapped?.isEnableInput = false;
                contexts.gameState.isOpeningBuildingInfoPopup = true;
                Show<PopupTapOnBoss>(index);
                break;
            case "6":
                Select(cell);
                tapped?.isEnableInput = false;
                contexts.gameState.isOpeningBuildingInfoPopup = true;
                Show<UIInfoTowerHUD>(index);
                break;
            case "11" or "12":
                OpenObstacle(cell);
                break;
            default:
                TapOutside();
                break;
        }
    }

    private void OpenObstacle(SceneObject cell)
    {
        tapped?.isEnableInput = false;
        if (BaseCells.Occupant(cell) is not { hasBuildingIndex: true } obstacle)
        {
            Popups.CloseAllPopup();
            return;
        }

        // The index comes from the obstacle's own entity, not from the tapped cell, and the popup
        // is given the entity itself.
        contexts.gameState.ReplaceSelectedBuildingIndex(obstacle.buildingIndex.value);
        contexts.gameState.isOpeningBuildingInfoPopup = true;
        Show<BreakDecoratorPopup>(obstacle);
    }

    /// <summary>A free tower cell takes the waiting tower; either way the marker stands where the tower now is.</summary>
    private void ChooseWhereToMove(SceneObject cell, int index)
    {
        ShowGrid();
        if (contexts.game.GetEntities(GameMatcher.WatingForMove).FirstOrDefault() is not { } tower)
            return;

        // Execute has just cleared the selection, so the waiting tower has to be selected again.
        tower.isSelected = true;
        // The tower's own cell counts as free: its first child is the tower's view, so tapping it
        // is not refused.
        var isFree = cell.Transform.ChildCount == 0 || (tower.hasView && cell.Transform.GetChild(0).Object == tower.view.value);
        if (cell.Name != "1" || !isFree)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!INVALID_POSITION", true);
        }
        else
        {
            if (Popups.GetCurrentPopupView is not ConfirmMovePopup)
                Popups.ShowPopup<ConfirmMovePopup>(index);
            // Changes the position component alone. The parent cell, the building index and the
            // records stay as they are, so the move is not yet carried out here.
            tower.ReplacePosition(cell.Transform.Position);
            CameraMoveConfig.BoundCamera(cell.Transform.Position, isTween: true);
        }

        if (tower.hasPosition)
            ServiceLocator.Find<ShowValidGridObj>()?.ShowObj(tower.position.value + MarkerOffset, valid: true);
    }

    private void OpenTowerInfo(SceneObject cell, int index)
    {
        tapped?.isEnableInput = false;
        Select(cell);
        contexts.gameState.ReplaceSelectedBuildingIndex(index);
        contexts.gameState.isOpeningBuildingInfoPopup = true;
        Show<UIInfoTowerHUD>(index);
    }

    private void OpenBuildHud()
    {
        tapped?.isEnableInput = false;
        contexts.gameState.isOpeningBuilderPopup = true;
        Show<UIBuildingTowerHUD>(ServiceLocator.Get<PlayerBattleData>().DefaultBuilding.ToArray());
        // Leaves enabled just those controls that are marked isBuildTower; TapOutside disables the
        // whole group again.
        foreach (var control in contexts.uI.GetEntities(UIMatcher.DynamicUI))
            control.ReplaceCheckEnable(control.isBuildTower);
    }

    /// <summary>The popup takes the new data in place, or the last one makes way for it.</summary>
    private static void Show<T>(object data) where T : BasePopupView
    {
        // Closing and reopening is kept for a change of popup type: a tap from one tower to the
        // next refills the open UIInfoTowerHUD.
        if (Popups.GetCurrentPopupView is T current)
        {
            current.FillData(data);
            return;
        }

        Popups.CloseCurrentPopup();
        Popups.ShowPopup<T>(data);
    }

    private void Select(SceneObject cell)
    {
        // A flying occupant is left alone, because its position belongs to the drag and snapping
        // it to the cell would pull it out from under the finger.
        if (BaseCells.Occupant(cell) is { isFlying: false } entity)
        {
            entity.isSelected = true;
            entity.ReplacePrePosition(cell.Transform.Position);
            if (entity.hasView)
                entity.view.value.Transform.Position = cell.Transform.Position;
        }
    }

    private void TapOutside()
    {
        // Undoes what the popup handlers set: input back on, both flags down. Without it the base
        // would stay marked as having a popup open after CloseAllPopup.
        tapped?.isEnableInput = true;
        contexts.gameState.isOpeningBuilderPopup = false;
        contexts.gameState.isOpeningBuildingInfoPopup = false;
        Popups.CloseAllPopup();
        foreach (var control in contexts.uI.GetEntities(UIMatcher.DynamicUI))
            control.ReplaceCheckEnable(false);
    }
}

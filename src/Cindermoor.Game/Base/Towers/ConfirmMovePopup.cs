namespace Vexhollow.Devevez;

/// <summary>Asks before a tower that waits to be moved goes to the cell chosen for it.</summary>
public sealed class ConfirmMovePopup : BasePopupView
{
    private Group<GameEntity>? waiting;

    private Group<GameEntity> Waiting => waiting ??= Contexts.sharedInstance.game.GetGroup(GameMatcher.WatingForMove);

    /// <summary>The cell is the one under the last tap, which the input keeps.</summary>
    public override void FillData(object data)
    {
    }

    /// <summary>The tower moves at once and the server is told; a refusal puts it back.</summary>
    public void OnOK()
    {
        var input = Contexts.sharedInstance.input.tickEntity;
        var tower = Waiting.GetEntities().FirstOrDefault();
        input?.isWaitingAEntityMoveState = false;
        tower?.isWatingForMove = false;
        if (input is not null && tower is not null)
            EndTouchWhenTowerWaiting(input, tower);
        ServiceLocator.Find<PlaneMovePointerObject>()?.Hide();
        Popups.CloseAllPopup();
    }

    public void OnXXX()
    {
        var tower = Waiting.GetEntities().FirstOrDefault();
        Contexts.sharedInstance.input.tickEntity?.isWaitingAEntityMoveState = false;
        if (tower is not null)
        {
            tower.isWatingForMove = false;
            FlyToPrePos(Contexts.sharedInstance.input.tickEntity, tower);
        }

        ServiceLocator.Find<PlaneMovePointerObject>()?.Hide();
        Popups.CloseAllPopup();
        if (tower is { hasPosition: true })
            CameraMoveConfig.BoundCamera(tower.position.value, isTween: true);
    }

    /// <summary>
    /// Lands the tower on the cell under the last tap when that is a free cell of the kind it stood on, and tells the
    /// server; anywhere else it goes back to where it stood. The camera follows it either way.
    /// </summary>
    public void EndTouchWhenTowerWaiting(InputEntity input, GameEntity tower)
    {
        var home = tower.hasParentTransform ? tower.parentTransform.parent : null;
        var from = input.hasSelectingPositiion ? input.selectingPositiion.position + Vector3.Up : Vector3.Zero;
        if (input.hasSelectingPositiion && home is not null
            && Physics.Raycast(new Ray(from, -Vector3.Up), out var hit, float.MaxValue, Layers.Mask(CellColliderSet.GroundLayer))
            && hit.Transform.Object.Name == home.Object.Name && hit.Transform.ChildCount == 0)
        {
            FlyToNewPos(input, tower, hit.Transform);
        }
        else
        {
            FlyToPrePos(input, tower);
        }

        ResetEntities(tower);
        if (tower.hasPosition)
            CameraMoveConfig.BoundCamera(tower.position.value, isTween: true);
    }

    /// <summary>Forgets where the tower stood before it was lifted.</summary>
    public void ResetEntities(GameEntity tower)
    {
        if (tower.hasPrePosition)
            tower.RemovePrePosition();
        if (tower.hasPreRotation)
            tower.RemovePreRotation();
    }

    public void FlyToPrePos(InputEntity? input, GameEntity tower)
    {
        if (!tower.hasPrePosition)
            return;

        input?.ReplaceSelectingPositiion(tower.prePosition.value);
        BaseTouch.Place(tower, tower.prePosition.value);
    }

    public void FlyToNewPos(InputEntity input, GameEntity tower, Transform cell)
    {
        var (old, index) = (tower.hasBuildingIndex ? tower.buildingIndex.value : -1, BaseCells.IndexOf(cell.Object));
        tower.ReplaceParentTransform(cell);
        if (tower.hasView)
            tower.view.value.Transform.SetParent(cell);
        BaseTouch.Place(tower, cell.Position);
        TowerRequests.Records.ChangeIndex(old, index);
        tower.ReplaceBuildingIndex(index);
        input.ReplaceSelectingPositiion(cell.Position);
        tower.ReplaceRotation(cell.Rotation);
        ServiceLocatorLazy.Instance.Resolve<BuildingMoveAPIHandler>().SendRaw(old, index);
    }

    [Popup]
    internal static Node Layout(ConfirmMovePopup view) =>
        Kit.Dialog(view, "!!MOVE",
                Kit.Body("!!MOVE_CONFIRM"),
                Kit.Row(
                    Kit.Button("Cancel", "!!CANCEL", Tone.Neutral).OnClick(view.OnXXX),
                    Kit.Button("Confirm", "!!CONFIRM").OnClick(view.OnOK)).Gap(32))
            .OverPrevious().ScreenId("Base:Move");

    [Gallery("popup-confirm-move", Boot = true)]
    private static void Sample() => UIGallery.Popup<ConfirmMovePopup>(1344);
}

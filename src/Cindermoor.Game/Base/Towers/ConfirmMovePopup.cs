namespace Vexhollow.Devevez;

/// <summary>Asks before a tower that waits to be moved goes to the cell chosen for it.</summary>
public sealed class ConfirmMovePopup : BasePopupView
{
    private int target = -1;

    public override void FillData(object data) => target = (int)data;

    /// <summary>The tower moves at once and the server is told; a refusal puts it back.</summary>
    public void OnConfirm()
    {
        var game = Contexts.sharedInstance.game;
        if (game.GetEntities(GameMatcher.WatingForMove).FirstOrDefault() is { hasBuildingIndex: true } tower
            && TowerRequests.Cells?.GetObjWithIndex(target) is { } cell && tower.buildingIndex.value != target)
        {
            var old = tower.buildingIndex.value;
            tower.ReplaceParentTransform(cell.Transform);
            tower.ReplacePosition(cell.Transform.Position);
            if (tower.hasView)
                tower.view.value.Transform.SetParent(cell.Transform);
            TowerRequests.Records.ChangeIndex(old, target);
            tower.ReplaceBuildingIndex(target);
            ServiceLocatorLazy.Instance.Resolve<BuildingMoveAPIHandler>().SendRaw(old, target);
        }

        EndMove();
        CloseMe();
    }

    public void OnCancel()
    {
        if (Contexts.sharedInstance.game.GetEntities(GameMatcher.WatingForMove).FirstOrDefault() is { hasPrePosition: true } tower)
            tower.ReplacePosition(tower.prePosition.value);
        EndMove();
        CloseMe();
    }

    private static void EndMove()
    {
        foreach (var tower in Contexts.sharedInstance.game.GetEntities(GameMatcher.WatingForMove))
            tower.isWatingForMove = false;
        Contexts.sharedInstance.input.tickEntity?.isWaitingAEntityMoveState = false;
        ServiceLocator.Find<PlaneMovePointerObject>()?.Hide();
        ServiceLocator.Find<ShowValidGridObj>()?.DisableObj();
    }

    [Popup]
    internal static Node Layout(ConfirmMovePopup view) =>
        Kit.Dialog(view, "!!MOVE",
                Kit.Body("!!MOVE_CONFIRM"),
                Kit.Row(
                    Kit.Button("Cancel", "!!CANCEL", Tone.Neutral).OnClick(view.OnCancel),
                    Kit.Button("Confirm", "!!CONFIRM").OnClick(view.OnConfirm)).Gap(32))
            .OverPrevious().ScreenId("Base:Move");

    [Gallery("popup-confirm-move", Boot = true)]
    private static void Sample() => UIGallery.Popup<ConfirmMovePopup>(1344);
}

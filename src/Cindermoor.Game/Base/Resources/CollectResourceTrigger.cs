namespace Vexhollow.Devevez;

/// <summary>
/// Makes a producing building tappable on the base: a tap frames it with the camera and opens what it holds. It answers
/// only while the base reads touches, and never through the interface over it.
/// </summary>
public sealed class CollectResourceTrigger : Component, IPointerClickHandler
{
    private bool isPunching;

    public GameEntity? Owner
    {
        get => field ??= Object.GetLinkedEntity<GameEntity>();
        set;
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        if (Contexts.sharedInstance.input.tickEntity is not { isWaitingAEntityMoveState: false } || Owner is not { } owner)
            return;

        UISound.Play("sfx_drvk_select_sub_objective");
        if (!isPunching)
        {
            isPunching = true;
            Transform.TweenPunchScale(new Vector3(0.1f, 0.2f, 0.3f), 1, 4, 0.67f).OnComplete(() => isPunching = false);
        }

        CameraMoveConfig.BoundCamera(Transform.Position, isTween: true);
        StartRoutine(Open(owner));
    }

    public void OnResponseCollect(int value, string slot, bool success)
    {
        if (success && Owner is { hasGenerateResource: true, hasKingdomBuildingSlotPosition: true } owner
            && owner.kingdomBuildingSlotPosition.value == slot)
        {
            owner.generateResource.resourceValue = 0;
            owner.ReplaceResource(owner.generateResource.type, 0);
        }
    }

    protected override void OnStart() =>
        ServiceLocatorLazy.Instance.Resolve<KingdomBuildingCollectAPIHandler>().BuildingCollectResourceSignal.AddListener(OnResponseCollect);

    protected override void OnDestroy() =>
        ServiceLocatorLazy.Instance.Resolve<KingdomBuildingCollectAPIHandler>(onlyExisting: true)?.BuildingCollectResourceSignal
            .RemoveListener(OnResponseCollect);

    private static IEnumerator Open(GameEntity owner)
    {
        yield return Wait.Seconds(0.1f);
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<UISubObjectiveInfoOption>(owner);
    }
}

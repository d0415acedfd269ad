/*
 * Turns a tap on a kingdom slot into a camera move followed by the slot's popup or signal, and a
 * quick double tap on nothing in build mode into a switch to the main screen. Execute casts the
 * ray, finds the slot's entity through LinkedAbove and hands it to Act in the camera's callback;
 * Act asks CanUnlock before it opens a locked slot. The time and place of the last accepted tap
 * carry over to the next one.
 */
namespace Vexhollow.Devevez;

/// <summary>A tap on a kingdom slot: the camera goes to it, then what the slot's state offers opens.</summary>
public sealed class TapOrHoldingOnKDSlotSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    private const float TapGap = 1;
    private const float DoubleTapGap = 0.3f;
    /// <summary>
    /// A share of the display on each axis: on 1080 by 1920 the second tap must land within about
    /// 14 across and 25 down of the first.
    /// </summary>
    private const float DoubleTapReach = 0.013f;

    /// <summary>
    /// Set until BoundCamera runs its callback; taps that come in between are dropped, so a second
    /// slot cannot open over the first.
    /// </summary>
    private bool isMoving;
    /// <summary>
    /// Negative infinity makes the first tap infinitely late: it passes TapGap and cannot count as
    /// a double tap.
    /// </summary>
    private double lastTap = double.NegativeInfinity;
    private Vector2 lastPoint;

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) => context.CreateCollector(InputMatcher.Tap);

    protected override bool Filter(InputEntity entity) => entity.hasScreenPoint;

    protected override void Execute(List<InputEntity> entities)
    {
        if (isMoving || contexts.gameState.isDisableBaseTap)
            return;

        var point = entities[0].screenPoint.position;
        var now = Time.UnscaledNow;
        var hit = BaseTouch.Under(CameraMoveConfig.Cam, point, GameLayerMask.KingdomBuilding, CellColliderSet.GroundLayer, GameLayerMask.Building);
        if (hit is { } touched)
        {
            // Returning here skips the record at the end, so a dropped tap does not extend the
            // wait: after a tap at 10.0, one at 10.6 is dropped and one at 11.0 goes through.
            if (touched.Transform.Tag != GameTag.KINGDOM_BUILDING_SLOT || now - lastTap < TapGap)
                return;

            if (LinkedAbove(touched.Transform) is { hasView: true } slot)
            {
                isMoving = true;
                CameraMoveConfig.BoundCamera(slot.view.value.Transform.Position, isTween: true, () =>
                {
                    // Cleared before Act, so taps work again even if Act throws.
                    isMoving = false;
                    Act(slot);
                });
            }
        }
        else if (!TutorialManager.IsFTUE && IsBuildMode && now - lastTap < DoubleTapGap
            && Math.Abs(point.X - lastPoint.X) < DoubleTapReach * Display.Width
            && Math.Abs(point.Y - lastPoint.Y) < DoubleTapReach * Display.Height)
        {
            ServiceLocator.Get<BaseBuildingModeController>().ChangeMode(BaseBuildingMode.MainUIMode);
        }

        (lastTap, lastPoint) = (now, point);
    }

    /// <summary>The entity linked to an object or to the nearest object above it.</summary>
    private static GameEntity? LinkedAbove(Transform? at)
    {
        for (; at is not null; at = at.Parent)
        {
            if (at.Object.GetLinkedEntity<GameEntity>() is { } entity)
                return entity;
        }

        return null;
    }

    private static bool IsBuildMode => ServiceLocator.Get<BaseBuildingModeController>().currentMode == BaseBuildingMode.BuildMode;

    private static void Act(GameEntity slot)
    {
        var name = slot.kingdomSlotName.Value;
        var popups = ServiceLocator.Get<IGamePopupManager>();
        // A slot without a status counts as None and takes the default, the construction popup.
        switch (slot.hasKingdomSlotStatus ? slot.kingdomSlotStatus.Value : KingdomSlotStatus.None)
        {
            case KingdomSlotStatus.ConstructComplete:
                ServiceLocator.Get<KingdomBuildingConstructCompleteSignal>().Dispatch(slot);
                break;
            case KingdomSlotStatus.Constructing:
                popups.ShowPopup<PopupConstructingProgressInfo>(name);
                break;
            case KingdomSlotStatus.Locked:
                if (CanUnlock(name))
                {
                    slot.ReplaceKingdomSlotStatus(KingdomSlotStatus.Buildable);
                    popups.ShowPopup<PopupConstructionInfo>(name);
                }

                break;
            default:
                popups.ShowPopup<PopupConstructionInfo>(name);
                break;
        }
    }

    internal static bool CanUnlock(string slotName)
    {
        var data = ServiceLocator.Get<KingdomBuildingStatDatabase>()[slotName];
        var toast = ServiceLocator.Get<ToastMessage>();
        var popups = ServiceLocator.Get<IGamePopupManager>();
        if (TutorialManager.IsFTUE && ServiceLocator.Get<BaseBuildingModeController>().currentMode == BaseBuildingMode.MainUIMode)
        {
            toast.ShowMessage("!!UNLOCK_BUILD_MODE", true);
            popups.CloseAllPopup();
            return false;
        }

        if (!data.CheckRequiredLevel(1, out var level))
        {
            toast.ShowMessage("!!UNLOCK_AT_PLAYER_LEVEL", true, level);
            popups.CloseAllPopup();
            return false;
        }

        if (!data.CheckRequiredLeague(1, out var league))
        {
            toast.ShowMessage("!!UNLOCK_AT_LEAGUE", true, league);
            popups.CloseAllPopup();
            return false;
        }

        // The detail text is both the refusal and the message shown; unlike the refusals before
        // it, this one leaves the popups open.
        var detail = ServiceLocator.Find<TutorialRuleManager>()?.GetFeatureUnlockDetail(FeatureType.KingdomBuilding, slotName) ?? "";
        if (detail.Length == 0)
            return true;

        toast.ShowMessage(detail, true);
        return false;
    }
}

/*
 * Opens and closes the ability panel in answer to touch flags on input entities.
 * Match3InputHoldSystem casts a ray from the held point against the Hero layer and shows the unit
 * linked to what it hits, and Match3BattleInputReleaseSystem hides the panel when a touch ends.
 * Neither touches the panel during auto skill.
 */
namespace Vexhollow.Devevez;

/// <summary>Opens the ability panel for the unit under a held finger.</summary>
public sealed class Match3InputHoldSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.TouchHolding);

    /// <summary>
    /// The flag is tested again because it may have been cleared between collection and execution.
    /// </summary>
    protected override bool Filter(InputEntity entity) => entity.isTouchHolding && !contexts.gameState.isAutoSkill;

    protected override void Execute(List<InputEntity> entities)
    {
        var camera = ServiceLocator.Get<ThreeDCamRef>().Camera;
        foreach (var touch in entities)
        {
            var point = touch.screenPoint.position;
            // A ray that meets nothing on the Hero layer skips the rest, so that touch keeps its
            // flag.
            if (RaycaseHelper.GetHitFromScreenPointToMask(camera, point, Layers.Mask(GameLayerMask.Hero)) is not { } hit)
                continue;

            if (hit.Collider.Object.GetLinkedEntity<GameEntity>() is { } unit)
                ServiceLocator.Get<AbilityInfoPanelView>().ShowInfo(unit);
            // Cleared after a hit even if no unit is linked, so that the flag can be raised, and
            // collected, again.
            touch.isTouchHolding = false;
        }
    }
}

/// <summary>Closes the ability panel when the finger lifts.</summary>
public sealed class Match3BattleInputReleaseSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.TouchEnd);

    protected override void Execute(List<InputEntity> entities)
    {
        // Cleared in auto skill too, so that the next lift can raise the flag anew; only hiding
        // the panel depends on the mode.
        entities.ForEach(touch => touch.isTouchEnd = false);
        if (!contexts.gameState.isAutoSkill)
            ServiceLocator.Get<AbilityInfoPanelView>().HideInfo();
    }
}

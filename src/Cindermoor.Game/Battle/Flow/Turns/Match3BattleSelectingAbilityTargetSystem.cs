/*
 * Casts a ray from each tapped screen point and makes the character it hits the ability target of
 * the living heroes that have a skill entity. A tap starts the run, and Cleanup lowers the flag
 * afterwards, so that a later tap raises it anew and is collected again.
 */
namespace Vexhollow.Devevez;

/// <summary>Turns a tap on a character into the target of the skills that wait for one.</summary>
public sealed class Match3BattleSelectingAbilityTargetSystem(Contexts contexts)
    : ReactiveSystem<InputEntity>(contexts.input), ICleanupSystem
{
    private readonly Group<GameEntity> usingSkillEntity = contexts.game.Living(GameMatcher.Hero, GameMatcher.SkillEntity);
    private readonly Group<InputEntity> tapEntity = contexts.input.GetGroup(InputMatcher.Tap);

    public void Cleanup()
    {
        foreach (var tap in tapEntity)
            tap.isTap = false;
    }

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.Tap);

    /// <summary>
    /// With auto skill on, a tap chooses no target, though Cleanup still clears it.
    /// </summary>
    protected override bool Filter(InputEntity entity) => entity.isTap && !contexts.gameState.isAutoSkill;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var tap in entities)
        {
            if (tap.hasScreenPoint)
                ChooseAt(tap.screenPoint.position);
            else
                Log.Error("Dont have screenpoint");
        }
    }

    private void ChooseAt(Vector2 screenPoint)
    {
        var ray = ServiceLocator.Get<ThreeDCamRef>().Camera.ScreenPointToRay(screenPoint);
        // The mask limits the ray to the Hero layer, so objects on other layers in front of a
        // character do not catch the tap.
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, Layers.Mask(GameLayerMask.Hero)))
        {
            Log.Error("UNhit");
            return;
        }

        Log.Error($"RayCastHit: {hit.Collider}");
        if (hit.Collider.Object.GetLinkedEntity<GameEntity>() is not { } chosen)
            return;

        foreach (var caster in usingSkillEntity)
            caster.ReplaceAbilityTarget(chosen);
    }
}

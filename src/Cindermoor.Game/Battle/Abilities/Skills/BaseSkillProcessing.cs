/*
 * Supplies default reactions to the phases of a cast, each working through the skill entity's
 * owner, which must be set. Dragging turns the owner, stops its agent and sets the drag time
 * scale; starting hides the pointer and restores the battle time scale; finishing drops the
 * owner's path. The empty phases are hooks for subclasses. One flag lives on between calls, so
 * OnFinish has to run before the next cast can raise its drag trigger.
 */
namespace Vexhollow.Devevez;

/// <summary>Publishes the owner's skill triggers as a cast passes through its phases.</summary>
public class BaseSkillProcessing : ISkillProcess
{
    private const float PointerHeight = 0.2f;

    private bool isDragTriggered;

    public virtual void OnDrag(GameEntity skillEntity)
    {
        var owner = skillEntity.owner.value;
        var point = skillEntity.onDrag.value;
        TurnTowards(owner, point);
        if (skillEntity.hasSkillPointerGameObject)
            skillEntity.skillPointerGameObject.data.Transform.Position = point + Vector3.UnitY * PointerHeight;

        if (owner.hasGameAgent)
        {
            owner.gameAgent.agent.PrefVelocity = Vector2.Zero;
            // The agent is put where the entity stands; it lives on the ground plane, so the
            // world's Z becomes its second coordinate.
            owner.gameAgent.agent.Position = new Vector2(owner.position.value.X, owner.position.value.Z);
        }

        TimeScaleController.SetTimeScale(SkillHelper.TIMESCALE_DRAG);
        if (isDragTriggered)
            return;

        // OnDrag can run many times in one cast, but the trigger goes out only on the first.
        isDragTriggered = true;
        owner.Raise(TriggerName.OnSkillDrag, new EntityBehaviourResult(skillEntity));
    }

    public virtual void OnStart(GameEntity skillEntity)
    {
        if (!skillEntity.hasSkillPointerGameObject)
            return;

        skillEntity.skillPointerGameObject.data.SetActive(false);
        TimeScaleController.ResetBattleTimeScale();
        var owner = skillEntity.owner.value;
        // A cast that was never dragged reports the owner's own position.
        var point = skillEntity.hasOnDrag ? skillEntity.onDrag.value : owner.position.value;
        owner.Raise(TriggerName.OnAbilityStart, new Vector3BehaviourResult(point));
    }

    public virtual void OnCasting(GameEntity skillEntity)
    {
    }

    public virtual void OnActive(GameEntity skillEntity) => skillEntity.owner.value.Raise(TriggerName.OnAbilityActive);

    public virtual void OnInterupt(GameEntity skillEntity)
    {
    }

    public virtual void OnUpdate(GameEntity skillEntity)
    {
    }

    public virtual void OnFinish(GameEntity skillEntity)
    {
        isDragTriggered = false;
        if (skillEntity.owner.value is { hasAgentPath: true } owner)
            owner.RemoveAgentPath();
    }

    private static void TurnTowards(GameEntity owner, Vector3 point)
    {
        var offset = point - owner.position.value;
        if (offset.X != 0 && offset.Y != 0)
            owner.ReplaceRotation(Quaternion.Euler(0, MathF.Atan2(offset.X, offset.Z) * MathFast.Rad2Deg, 0));
    }
}

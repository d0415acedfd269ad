/*
 * Holds the settings of one skill and copies them as components onto the entity that stands for a
 * cast. The phase systems then work from that entity: they call the process stored on it and count
 * its run time down.
 */
namespace Vexhollow.Devevez;

public sealed class NormalSkillData : ISkillData
{
    private const float CastingSeconds = 0.6f;

    public required GameEntity Owner { get; set; }
    /// <summary>
    /// The same instance goes onto each cast's entity, so any state it keeps must be reset when a
    /// cast finishes.
    /// </summary>
    public ISkillProcess SkillProcess { get; set; } = new BaseSkillProcessing();
    public required string PointerName { get; set; }
    public string CodeName { get; set; } = "";
    public string IconName { get; set; } = "";
    public float CastRange { get; set; }

    /// <summary>The seconds from the moment that the skill takes effect until it finishes.</summary>
    public float RunTime { get; set; }
    public int abilityIndex { get; set; }

    public void AddComponentForSkillEntity(GameEntity skillEntity)
    {
        skillEntity.AddOwner(Owner);
        skillEntity.AddSkillProcess(SkillProcess);
        skillEntity.AddSkill(abilityIndex);
        skillEntity.AddOnCastingFrame(CastingSeconds);
        skillEntity.AddOnUpdateFrame(RunTime);
        skillEntity.AddCastRange(CastRange);
        // With no pointer object under this name the component is left out, and
        // BaseSkillProcessing tests for it before using the pointer.
        if (ServiceLocator.Get<SkillPointerGameObjectDictionary>().GetSkillPointerGameObject(PointerName) is { } pointer)
            skillEntity.AddSkillPointerGameObject(pointer);
    }
}

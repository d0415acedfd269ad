namespace Vexhollow.Devevez;

/// <summary>The phases are listed in order, so that a cast can pass through several of them in one frame.</summary>
public sealed class SkillFeatures : Feature
{
    public SkillFeatures(Contexts contexts)
        : base("Skill System")
    {
        Add(new MakeSkillSystem(contexts));
        Add(new SkillPointerGameObjectSystem(contexts));
        Add(new CastingEffectSystem(contexts));
        Add(new ActiveEffectSystem(contexts));
        Add(new OnDragSystem(contexts));
        Add(new OnStartSkillSystem(contexts));
        Add(new OnCastingSkillSystem(contexts));
        Add(new OnActiveSkillSytem(contexts));
        Add(new OnUpdateSkillSystem(contexts));
        Add(new OnInterupNormalSkillSystem(contexts));
        Add(new OnFinishSkillSystem(contexts));
        Add(new AbilityCooldownSystem(contexts));
        Add(new ClearActiveSkillVFXReactiveSystem(contexts));
    }
}

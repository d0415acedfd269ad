namespace Vexhollow.Devevez;

/// <summary>Clears away the effect objects that a skill has left in the scene.</summary>
public sealed class ClearActiveSkillVFXReactiveSystem(Contexts contexts)
    : EffectChangeSystem(contexts, GameComponentsLookup.ClearActiveSkillVFXCollection)
{
    protected override bool Filter(GameEntity entity) => entity.hasActiveSkillVFXCollection;

    protected override void OnPresent(GameEntity unit)
    {
        var effects = unit.activeSkillVFXCollection.values;
        foreach (var effect in effects.Where(effect => effect.Exists() && effect.ActiveSelf))
            ObjectPool.Recycle(effect);

        effects.Clear();
        unit.isClearActiveSkillVFXCollection = false;
    }
}

namespace Vexhollow.Devevez;

/// <summary>
/// Keeps a status record for as long as an effect component exists. Icons, dispels and immunity see effects only through these.
/// </summary>
public abstract class EffectMirrorSystem(
    Contexts contexts, int component, string recordName, bool wrapped = true, bool activeOnly = false, bool stackable = false,
    bool unfiltered = false)
    : EffectChangeSystem(contexts, component, activeOnly, unfiltered)
{
    protected override void OnPresent(GameEntity unit)
    {
        var effect = (IBuffOrDebuffBehaviourAction)unit.GetComponent(ComponentIndex);
        unit.AddStatusEffect(recordName, StatusRecords.Endless, wrapped ? BuffOrDebuffWrapper.Wrap(effect) : effect, stackable);
    }

    protected override void OnGone(GameEntity unit) => unit.RemoveRecord(recordName);
}

/// <summary>The mirror of an effect that is a buff or a debuff depending on its values.</summary>
public abstract class TwoSidedMirrorSystem(
    Contexts contexts, int component, string buffName, string debuffName, bool unfiltered = false)
    : EffectChangeSystem(contexts, component, unfiltered: unfiltered)
{
    /// <summary>Null when the effect is neither.</summary>
    protected abstract bool? IsBuff(GameEntity unit);

    protected override void OnPresent(GameEntity unit)
    {
        if (IsBuff(unit) is not { } isBuff)
            return;

        var effect = (IBuffOrDebuffBehaviourAction)unit.GetComponent(ComponentIndex);
        unit.AddStatusEffect(isBuff ? buffName : debuffName, StatusRecords.Endless, effect);
        unit.RemoveRecord(isBuff ? debuffName : buffName);
    }

    protected override void OnGone(GameEntity unit)
    {
        unit.RemoveRecord(buffName);
        unit.RemoveRecord(debuffName);
    }
}

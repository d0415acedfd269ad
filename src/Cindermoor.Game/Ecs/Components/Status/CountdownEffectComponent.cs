namespace Vexhollow.Devevez;

/// <summary>An effect that lasts while its unit has the component, and whose time left runs down in turns or seconds.</summary>
public abstract class CountdownEffectComponent : BuffAndDebuffBaseComponent
{
    /// <summary>The field that the effect's countdown lowers.</summary>
    internal virtual float Remaining
    {
        get => totalTime;
        set => totalTime = value;
    }

    protected abstract int Index { get; }

    public override void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration)
    {
        if (EntityHelper.CheckEntityActive(target))
            CopyTo(caster, target, powerRate, duration);
    }

    public override float GetCopyDuration(GameEntity caster, StatusEffectData data) => HeldBy(caster)?.Remaining ?? 0;

    public override void Cancel(GameEntity owner) => owner.RemoveIfExisting(Index);

    public override void Reverse(GameEntity owner) => Cancel(owner);

    public override void ModifyDuration(GameEntity owner, float value)
    {
        if (HeldBy(owner) is { } held)
            held.Remaining = Extended(held.Remaining, value);
    }

    /// <summary>The time left after a change of the effect's duration.</summary>
    protected virtual float Extended(float remaining, float change) => StatusRecords.Extend(remaining, change);

    public override bool IsTimeOut() => Remaining <= 0;

    protected abstract void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration);

    /// <summary>The unit's own component of this kind, which need not be this instance.</summary>
    private CountdownEffectComponent? HeldBy(GameEntity unit) =>
        unit.HasComponent(Index) ? (CountdownEffectComponent)unit.GetComponent(Index) : null;
}

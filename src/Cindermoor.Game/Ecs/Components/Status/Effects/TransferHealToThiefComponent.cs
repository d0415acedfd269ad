namespace Vexhollow.Devevez;

[Game(405)]
public sealed class TransferHealToThiefComponent : CountdownEffectComponent
{
    public int thiefCreationId;

    protected override int Index => GameComponentsLookup.TransferHealToThief;

    /// <summary>Laid on the target whether or not it is still standing.</summary>
    public override void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        CopyTo(caster, target, powerRate, duration);

    public override float GetCopyDuration(GameEntity caster, StatusEffectData data) => totalTime;

    /// <summary>The turns left become the change itself.</summary>
    protected override float Extended(float remaining, float change) => change;

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        Redirect(target, caster, duration);

    public static void Redirect(GameEntity victim, GameEntity thief, float turns)
    {
        // Heals find the thief through the index of creation ids, which a unit is not in until something needs it there.
        if (!thief.hasCreationId)
            thief.AddCreationId(thief.CreationIndex);

        victim.ReplaceTransferHealToThief(thief.creationId.value, turns);
    }

    public override string StatusText() => UIText.Get("!!DESC_TRANSFERHEAL");
}

namespace Vexhollow.Devevez;

[Game(359)]
public sealed class SplitTakenDamageToAlliesComponent : CountdownEffectComponent
{
    protected override int Index => GameComponentsLookup.SplitTakenDamageToAllies;

    public override float GetCopyDuration(GameEntity caster, StatusEffectData data) => totalTime;

    protected override float Extended(float remaining, float change) => remaining + change;

    /// <summary>A copy is granted under the longer-wins rule alone, to a unit that has fallen as to any other.</summary>
    public override void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        Grant(target, duration);

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        Grant(target, duration);

    /// <summary>The longer of the old and the new effect stays.</summary>
    public static void Grant(GameEntity target, float turns)
    {
        if (!target.hasSplitTakenDamageToAllies || turns >= target.splitTakenDamageToAllies.totalTime)
            target.ReplaceSplitTakenDamageToAllies(turns);
    }

    public override string StatusText() => UIText.Get("!!DESC_SPLITTAKENDAMAGETOALLIES");
}

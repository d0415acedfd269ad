namespace Vexhollow.Devevez;

[Game(77)]
public sealed class BurnEffectComponent : BaseTimerEffectComponent
{
    public const string DESC_BURN = "!!DESC_BURN";

    public float activeTime;
    public float damage;
    public string effectAssetName = null!;
    [NotAParameter] public SceneObject? goBurnEffect;

    public SceneObject? GoBurnEffect() => goBurnEffect;

    public void GoBurnEffect(SceneObject? burn) => goBurnEffect = burn;

    /// <summary>Restarts the count of ticks; the damage stays.</summary>
    public void ResetTime(GameEntity owner, float time)
    {
        totalTime = time;
        if (goBurnEffect.Exists())
            BurnEffectActiveSystem.Rekindle(goBurnEffect, totalTime);
    }

    // Moving the count to its end would not end a burn: its next tick sets the count back and it burns on.
    public override void Cancel(GameEntity owner) => new BurnEffectComplete().Execute(owner);

    public override float GetCopyDuration(GameEntity caster, StatusEffectData data) =>
        caster.hasBurnEffect ? caster.burnEffect.totalTime : 0;

    public override string StatusText() =>
        UIText.Get(DESC_BURN, StatusTexts.Coloured(StatusTexts.Number(MathF.Round(damage)), good: false));
}

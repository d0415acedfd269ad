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
}

namespace Vexhollow.Devevez;

/// <summary>Any reflect that lasts at least as long as what is left replaces the old one, even a weaker one.</summary>
public sealed class ReflectDamageBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : LivingCasterBehaviour(e, finder, rawData, delay)
{
    private readonly float percent = new ValuePieces(rawData).Float(0);
    private readonly float duration = new ValuePieces(rawData).Float(1);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        if (!target.hasReflectionDamage || duration >= target.reflectionDamage.totalTime)
            target.ReplaceReflectionDamage(percent, duration, duration);
    }
}

/// <summary>Weaker thorns never replace stronger ones, however little time those have left.</summary>
public sealed class ThornBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly float ratio = new ValuePieces(rawData).Float(0);
    private readonly float duration = new ValuePieces(rawData).Float(1);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        if (!target.hasThorn || ratio >= target.thorn.ratio)
            target.ReplaceThorn(ratio, duration, duration);

        owner.IncreaseCountEffectHeroCasted(1);
        FinishWith(new EntityBehaviourResult(target));
    }
}

namespace Vexhollow.Devevez;

/// <summary>Takes hits out of the queue by chance. Returned damage cannot be blocked.</summary>
public sealed class BlockSystem(Contexts contexts) : DamageStep(contexts, GameMatcher.BlockChance), IDamageCalculateFeature
{
    public void CalculateDamage(GameEntity target, TakenDamageData data)
    {
        if (EntityHelper.CheckEntityActive(target) && target.hasBlockChance && Blocks(target, data))
            data.damage = 0;
    }

    protected override void Process(GameEntity victim, List<TakenDamageData> hits) =>
        hits.RemoveAll(victim, static (victim, hit) => Blocks(victim, hit));

    /// <summary>Only a unit with the effect mask blocks, in a forecast as on delivery.</summary>
    private static bool Blocks(GameEntity unit, TakenDamageData hit) =>
        hit.AttackType != AttackType.Reflection && Rng.Value <= unit.blockChance.value && unit.hasEffectBitMaskCompoment;
}

/*
 * Gives units with a block chance a roll against a hit, by two routes. Cleanup drops blocked hits
 * from the queue of a unit under attack, while CalculateDamage leaves the hit in place and sets
 * its damage to 0.
 */
namespace Vexhollow.Devevez;

/// <summary>Takes hits out of the queue by chance. Returned damage cannot be blocked.</summary>
public sealed class BlockSystem(Contexts contexts) : ICleanupSystem, IDamageCalculateFeature
{
    private readonly Group<GameEntity> blockers = contexts.game.GetGroup(GameMatcher.AllOf(
        GameMatcher.TakenDamage, GameMatcher.ProcessTakedDamage, GameMatcher.BlockChance, GameMatcher.Attacked));

    public void Cleanup()
    {
        foreach (var unit in blockers)
            unit.takenDamage.values.RemoveAll(hit => Blocks(unit, hit) && unit.hasEffectBitMaskCompoment);
    }

    public void CalculateDamage(GameEntity target, TakenDamageData data)
    {
        if (EntityHelper.CheckEntityActive(target) && target.hasBlockChance && Blocks(target, data))
            data.damage = 0;
    }

    /// <summary>
    /// Reflection is ruled out before the roll, so it uses up no random number.
    /// </summary>
    private static bool Blocks(GameEntity unit, TakenDamageData hit) =>
        hit.AttackType != AttackType.Reflection && Rng.Value <= unit.blockChance.value;
}

/*
 * Goes over the units with processed damage in the cleanup phase and heals the attackers that have
 * life steal, hit by hit. Reflected hits give nothing back.
 */
namespace Vexhollow.Devevez;

/// <summary>The damage step that heals an attacker by a share of what is left of its hits.</summary>
public sealed class LifeStealSystem(Contexts contexts) : ICleanupSystem
{
    private readonly Group<GameEntity> victims =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.TakenDamage, GameMatcher.ProcessTakedDamage, GameMatcher.Attacked));

    public void Cleanup()
    {
        foreach (var victim in victims)
        {
            foreach (var hit in victim.takenDamage.values)
            {
                if (hit is { AttackType: not AttackType.Reflection, attacker: { hasLifeSteal: true } attacker })
                    Heal(attacker, attacker.lifeSteal.value * hit.damage);
            }
        }
    }

    private static void Heal(GameEntity attacker, float amount)
    {
        if (amount == 0)
            return;

        // The display has to come before ReplaceHp because it needs the old HP: at 90 of 100, a
        // heal of 25 shows 10 and sets 100.
        attacker.ReplaceHealingDisplay(Math.Min(attacker.maxHp.value - attacker.hp.value, amount));
        attacker.ReplaceHp(Math.Min(attacker.hp.value + amount, attacker.maxHp.value));
    }
}

namespace Vexhollow.Devevez;

// Only units flagged as attacked: the last step empties only their queues, so another's hits would be sent back every frame.
/// <summary>Sends a flat amount back for each hit, even one that missed. It raises none of the attacker's triggers.</summary>
public sealed class DamageReflectionSystem(Contexts contexts) : DamageStep(contexts, GameMatcher.DamageReflection)
{
    protected override void Process(GameEntity victim, List<TakenDamageData> hits)
    {
        // By index, as a unit that hit itself adds to this very list.
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i] is not { AttackType: not AttackType.Reflection, attacker: { hasTakenDamage: true } attacker })
                continue;

            attacker.takenDamage.AddDamage(new TakenDamageData
            {
                damage = victim.damageReflection.value,
                attacker = victim,
                AttackType = AttackType.Reflection,
            });
            attacker.isAttacked = true;
        }
    }
}

namespace Vexhollow.Devevez;

/// <summary>What a floating text shows of one resolved hit.</summary>
/// <remarks>A class, so that the list of them that a unit holds runs code compiled ahead of time.</remarks>
public sealed class TakenDamageDisplayData(AttackType attackType, float damage, int elementCompare)
{
    public readonly AttackType AttackType = attackType;
    public readonly float damage = damage;

    /// <summary>1 when the attacker's element is strong against the victim's, -1 when it is weak, else 0.</summary>
    public readonly int elementCompare = elementCompare;
}

namespace Vexhollow.Devevez;

/// <summary>What a floating text shows of one resolved hit.</summary>
public readonly struct TakenDamageDisplayData(AttackType attackType, float damage, int elementCompare)
{
    public readonly AttackType AttackType = attackType;
    public readonly float damage = damage;

    /// <summary>1 when the attacker's element is strong against the victim's, -1 when it is weak, else 0.</summary>
    public readonly int elementCompare = elementCompare;
}

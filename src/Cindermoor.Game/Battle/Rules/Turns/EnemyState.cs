namespace Vexhollow.Devevez;

/// <summary>What will be left of a target once the hits planned so far in a volley have landed.</summary>
public sealed class EnemyState
{
    public float hp;
    public float shield;
    public bool invulnerability;

    public bool isDead => hp < 0;

    public static EnemyState Of(GameEntity unit) => new()
    {
        hp = unit.GetSourceStatValue(StatsType.HP),
        shield = unit.GetSourceStatValue(StatsType.Shield),
        invulnerability = unit.hasInvulnerability,
    };

    public void DealDamage(TakenDamageData hit)
    {
        if (invulnerability)
            return;

        if (shield > 0)
            shield -= hit.damage;
        else
            hp -= hit.damage;
    }
}

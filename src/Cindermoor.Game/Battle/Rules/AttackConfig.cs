namespace Vexhollow.Devevez;

public static class AttackConfig
{
    /// <summary>Seconds from the start of one attack to the next at attack speed 1.</summary>
    public const float BASE_ATTACK_SPEED_TIME = 1.5f;
}

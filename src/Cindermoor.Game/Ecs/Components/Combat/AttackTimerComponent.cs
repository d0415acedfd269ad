/*
 * Tells how far an attack has come by comparing currentAttackingTime with base times scaled by
 * attackSpeed. ResetTimer begins a new round by zeroing the clock and raising both flags, which
 * gate the damage and finish checks; a check that has turned true stays so until its flag is
 * lowered, the clock goes back or the speeds change.
 */
namespace Vexhollow.Devevez;

/// <summary>The attack clock. Its base times hold at the default animation speed.</summary>
[Game(51)]
public sealed class AttackTimerComponent : IComponent
{
    public float attackSpeed;
    public float attackSpeedOnDefaultAnimSpeed;
    public float currentAttackingTime;
    public float baseTakeDamageTime;
    public float baseAnimTime;
    public float baseCriticalAnimTime;
    public float baseCriticalTakeDamageTime;
    public bool isAbleAnimComplete;
    public bool isAbleToTakeDamage;

    public float GetAnimationSpeed() => attackSpeed / attackSpeedOnDefaultAnimSpeed;

    public bool IsAbleToStartNewAttack() => IsCoolDownCompleted();

    /// <summary>
    /// Ignores both flags; an attackSpeed of 2 halves the wait.
    /// </summary>
    public bool IsCoolDownCompleted() => currentAttackingTime >= AttackConfig.BASE_ATTACK_SPEED_TIME / attackSpeed;

    public bool IsAbleToDealDamage() => isAbleToTakeDamage && HasPassed(baseTakeDamageTime);

    public bool IsAbleToDealCriticalDamage() => isAbleToTakeDamage && HasPassed(baseCriticalTakeDamageTime);

    public bool IsFinishAttackAnimation() => isAbleAnimComplete && HasPassed(baseAnimTime);

    public bool IsFinishCriticalAttackAnimation() => isAbleAnimComplete && HasPassed(baseCriticalAnimTime);

    public void ResetTimer()
    {
        currentAttackingTime = 0;
        isAbleAnimComplete = true;
        isAbleToTakeDamage = true;
    }

    /// <summary>
    /// Divides the base time by the animation speed: base 0.6, default speed 1 and attackSpeed 2
    /// give 0.3, which the clock must exceed, not just reach.
    /// </summary>
    private bool HasPassed(float baseTime) => currentAttackingTime > baseTime * attackSpeedOnDefaultAnimSpeed / attackSpeed;
}

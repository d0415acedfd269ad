namespace Vexhollow.Devevez;

/// <summary>Gives a unit its attack clock when its view arrives. The defaults are the timings of the figures' clips.</summary>
public sealed class AttackTimerConfig : Component, IEntityData
{
    /// <summary>Past the cooldown of any unit of ordinary speed, so that it may attack at once.</summary>
    private const float RestedTime = 2;

    public float baseTakeDamageTime = 0.3f;
    public float baseAnimTime = 0.7f;
    public float baseTakeCriticalDamageTime = 0.65f;
    public float baseCriticalAnimTime = 1.1f;
    public float attackSpeedDesignOnDefaultAnimationSpeed = 1;

    public void AddComponentForEntity(GameEntity entity) => entity.ReplaceAttackTimer(
        entity.baseAttackSpeed.value, attackSpeedDesignOnDefaultAnimationSpeed, RestedTime,
        baseTakeDamageTime, baseAnimTime, baseCriticalAnimTime, baseTakeCriticalDamageTime, true, true);
}

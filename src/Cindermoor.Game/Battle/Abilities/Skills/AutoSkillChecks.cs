/*
 * Decides whether a hero's skill at index 0 is worth casting. Each check demands a completed
 * cooldown; the normal one adds a target in attack range, while the healing ones ask instead for
 * low health, of the hero itself or of any hero in the group, and so need no target.
 */
namespace Vexhollow.Devevez;

public class NormalCheckAbleToActiveSkill(GameEntity hero) : ICheckAbleToActiveSkill
{
    protected readonly GameEntity selfEntity = hero;

    /// <summary>The share of full health below which healing is worth it.</summary>
    protected static float HealThreshold => MiscParams.TryGetFloat(MiscParams.AUTO_HEAL_THRESHOLD, 0.8f);

    /// <summary>
    /// The pattern fails on a null ability, so a missing one counts as not ready; a pending
    /// DelayActiveSkill blocks the cast too.
    /// </summary>
    public static bool CheckCoolDownComplete(GameEntity owner, int indexAbility) =>
        owner.AbilityAt(indexAbility) is { cooldownTime: <= 0 } && !owner.hasDelayActiveSkill;

    public virtual bool AbleToUseActiveSkill() =>
        selfEntity.hasTarget && selfEntity.isTargetInAttackRange && CheckCoolDownComplete(selfEntity, 0);
}

public sealed class SelfHealCheckAbleToActiveSkill(GameEntity hero) : NormalCheckAbleToActiveSkill(hero)
{
    /// <summary>
    /// Read once at construction, so a later change of the parameter does not reach this check.
    /// </summary>
    private readonly float threshold = HealThreshold;

    public override bool AbleToUseActiveSkill() => CheckCoolDownComplete(selfEntity, 0) && IsLowHP();

    public bool IsLowHP() => selfEntity.HpRatio() < threshold;
}

public sealed class PartyHealCheckAbleToActiveSkill(GameEntity hero) : NormalCheckAbleToActiveSkill(hero)
{
    private readonly float threshold = HealThreshold;

    private readonly Group<GameEntity> heroAlive =
        Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero).NoneOf(GameMatcher.Destroyed));

    public override bool AbleToUseActiveSkill() => CheckCoolDownComplete(selfEntity, 0) && CheckLowHPHero();

    public bool CheckLowHPHero() => heroAlive.Any(member => member.HpRatio() < threshold);
}

namespace Vexhollow.Devevez;

/// <summary>One discharge of a lightning tower: a full hit on the target, then weaker ones that hop among the heroes.</summary>
internal sealed class ChainLightning(GameEntity tower, float shockDuration, float multiply, int maxChainTarget)
{
    private const float SecondsPerHop = 0.1f;
    private const float ShockRate = 0.1f;

    /// <summary>The height at which bolts start and end.</summary>
    private static readonly Vector3 offset = new(0, 0.75f, 0);

    public required Action<GameEntity, TakenDamageData> Deliver { get; init; }

    public required Action<Vector3> ShowFirstHit { get; init; }

    /// <summary>Given the two ends of the bolt.</summary>
    public required Action<Vector3, Vector3> ShowHop { get; init; }

    public IEnumerator ApplyDamage(GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(tower) || !tower.hasAttackRange || !EntityHelper.CheckEntityActive(target))
            yield break;

        var (attack, hopRange) = (tower.attack.value, tower.attackRange.value / 2);
        var shock = tower.Inflicting(AttackElement.LightningShock, attack * ShockRate, shockDuration);
        Deliver(target, new TakenDamageData(attack, AttackType.Normal, tower, shock, SkillType.Normal, false));
        ShowFirstHit(target.position.value);

        List<GameEntity> struck = [];
        while (struck.Count < maxChainTarget)
        {
            struck.Add(target);
            // The side is read at each jump, so a hero who has come in since the first hit can be struck too.
            var heroes = Sides.OfFaction(GameConstant.PartyFaction);
            if (EntityHelper.GetTheNearestEntityWithFilter(target, heroes, struck, hopRange) is not { } next)
                yield break;

            ShowHop(target.position.value + offset, next.position.value + offset);
            // A record for each victim: the damage steps rewrite it, so a shared one would shrink from hop to hop.
            Deliver(next, new TakenDamageData(attack * multiply, AttackType.Normal, null, shock, SkillType.Normal, false));
            target = next;
            yield return Wait.Seconds(SecondsPerHop);
        }
    }
}

/*
 * Settles each attacked unit's queue after the other steps have set the amounts. For each hit,
 * Resolve first books the HP about to be lost, then has the victim's processTakedDamage take it
 * off, and calls AnnounceKill if that hit brought the unit down. The queue and the attacked flag
 * are then cleared, which keeps the unit out of the damage steps until it is hit again.
 */
namespace Vexhollow.Devevez;

/// <summary>The pipeline's last step: takes the hits off HP, keeps the statistics and the score, and announces kills.</summary>
public sealed class TakenDamageSystem(Contexts contexts) : DamageStep(contexts)
{
    /// <summary>
    /// Runs on across victims and frames, and the score gets the sum so far: hits of 40 and 25
    /// report 40, then 65.
    /// </summary>
    private int totalDamage;

    /// <summary>The overkill of the last hit that took a unit below zero HP, a negative number.</summary>
    private float surplusDamage;

    protected override void Process(GameEntity victim, List<TakenDamageData> hits)
    {
        if (hits.Count == 0)
            return;

        // Left queued on the fallen, their hits would be reflected back to the attackers again every frame.
        if (!victim.hasDestroyed)
        {
            // By index, as triggers may add hits.
            for (var i = 0; i < hits.Count; i++)
            {
                // Hits reduced to 0, such as misses, are dropped without triggers or display.
                if (hits[i].damage > 0)
                    Resolve(victim, hits[i]);
            }
        }

        hits.Clear();
        victim.isAttacked = false;
    }

    private void AnnounceKill(GameEntity victim, TakenDamageData hit)
    {
        var killer = hit.attacker;
        if (!EntityHelper.CheckEntityActive(killer))
        {
            // With no active killer, the side opposing the victim still hears of the kill, but no
            // unit is named and no statistic is booked.
            RaisePartyKill(byParty: victim.isEnemyFaction, null);
            return;
        }

        RaiseKill(killer, hit.SkillType == SkillType.Active, (int)Math.Abs(surplusDamage));
        RaisePartyKill(killer.isPartyFaction, new EntityBehaviourResult(killer));
        DamageStatistics.CountKill(killer, victim);
    }

    private static void RaiseKill(GameEntity killer, bool withSkill, int overkill)
    {
        if (withSkill)
            killer.Raise(TriggerName.OnActiveSkillDealSurplusDamage, new NumberBehaviourResult(overkill));

        // The skill kill trigger sits inside this check, so it reaches only killers that also
        // listen for OnKillEnemy.
        if (killer.hasOnKillEnemyTrigger)
        {
            killer.ReplaceKilled((killer.hasKilled ? killer.killed.value : 0) + 1);
            killer.Raise(TriggerName.OnKillEnemy);
            if (withSkill)
                killer.Raise(TriggerName.OnActiveSkillKillEnemy);
        }

        // The owner is told even when the minion itself has no kill trigger.
        if (killer.hasMinion && killer.hasOwner && EntityHelper.CheckEntityActive(killer.owner.value))
            killer.owner.value.Raise(TriggerName.OnMinionKillEnemy);
    }

    private static void RaisePartyKill(bool byParty, object? data)
    {
        foreach (var unit in Sides.Living(byParty ? GameMatcher.Hero : GameMatcher.EnemyFaction))
            unit.Raise(TriggerName.OnPartyKillEnemy, data);
    }

    private void Resolve(GameEntity victim, TakenDamageData hit)
    {
        // Read before the hit lands: a later hit in the queue finds HP at or below zero and cannot
        // announce the same kill twice.
        var hpBefore = victim.hp.value;
        // Overkill is not booked: 30 HP hit for 50 counts as 30.
        if (hpBefore > 0 && EntityHelper.CheckEntityActive(victim))
            Count(victim, hit.attacker, (int)Math.Min(hpBefore, hit.damage));

        victim.processTakedDamage.TakenDamage(victim, hit);
        if (hpBefore - hit.damage < 0)
            surplusDamage = hpBefore - hit.damage;

        if (hpBefore > 0 && victim.hp.value <= 0)
            AnnounceKill(victim, hit);
    }

    private void Count(GameEntity victim, GameEntity? attacker, int lost)
    {
        DamageStatistics.CountTaken(victim, lost);
        // Damage to decorators counts as taken, but never as dealt or towards the score.
        if (victim.isDecorator || !EntityHelper.CheckEntityActive(attacker) || !(attacker.hasHero || attacker.hasMinionOwnerID))
            return;

        DamageStatistics.CountDealt(attacker, lost);
        totalDamage += lost;
        ScoringManager.TriggerScore(ScoringTrigger.OnDamageDeal, totalDamage);
    }
}

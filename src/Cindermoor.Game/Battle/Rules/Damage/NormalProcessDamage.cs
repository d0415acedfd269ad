/*
 * Handles a hit in two phases. Attacked queues it on the victim, flags the victim for the damage
 * steps and raises the triggers for being attacked. Once those steps have settled the amount, the
 * last of them calls TakenDamage, which lowers HP, raises the triggers for damage dealt and adds
 * an entry to the victim's display list. The two listener groups are the only state, so nothing
 * about a single hit is remembered between the phases.
 */
namespace Vexhollow.Devevez;

/// <summary>Queues a unit's hits and later takes them off its HP, raising the triggers of both sides on the way.</summary>
public sealed class NormalProcessDamage : IProcessDamage
{
    private readonly Group<GameEntity> partyListenOnPartyAttacked = ListenersOf(GameMatcher.PartyFaction);
    private readonly Group<GameEntity> enemyListenOnPartyAttacked = ListenersOf(GameMatcher.EnemyFaction);

    /// <summary>1 when the attacker's element is strong against the victim's, -1 when it is weak, else 0.</summary>
    public static int CompareElement(ElementType victim, ElementType attacker) => (victim, attacker) switch
    {
        _ when Beats(attacker, victim) => 1,
        _ when Beats(victim, attacker) => -1,
        (ElementType.Light, ElementType.Light) or (ElementType.Dark, ElementType.Dark) => -1,
        _ => 0,
    };

    /// <summary>
    /// Leaves the other fields at their defaults, so the hit is a normal attack that the amount
    /// steps still rework.
    /// </summary>
    public void Attacked(GameEntity victim, GameEntity? attacker, float attackValue) =>
        Attacked(victim, new TakenDamageData { damage = attackValue, attacker = attacker });

    public void Attacked(GameEntity victim, TakenDamageData damageData)
    {
        victim.takenDamage.AddDamage(damageData);
        victim.isAttacked = true;
        // The number is the index of the newest hit in the queue, so the hit must be added first:
        // with three waiting, listeners get 2.
        if (damageData.AttackType != AttackType.Reflection)
            victim.Raise(TriggerName.OnAttacked, new NumberBehaviourResult(victim.takenDamage.values.Count - 1));

        // A victim outside the party faction alerts the enemy listeners. The victim is not left
        // out if it listens itself.
        foreach (var ally in victim.isPartyFaction ? partyListenOnPartyAttacked : enemyListenOnPartyAttacked)
            ally.Raise(TriggerName.OnPartyAttacked, new EntityBehaviourResult(victim));

        var attacker = damageData.attacker;
        if (!EntityHelper.CheckEntityActive(attacker))
            return;

        victim.Raise(TriggerName.OnAttackedBy, new EntityBehaviourResult(attacker));
        if (attacker.hasAttackRange && attacker.attackRange.value <= MathHelper.MeleeRange)
            victim.Raise(TriggerName.OnAttackedByMelee, new EntityBehaviourResult(attacker));
    }

    public void TakenDamage(GameEntity entity, TakenDamageData damageData)
    {
        // Must be tested before HP drops, or a unit at full HP would never match on its first hit.
        if (entity.hp.value == entity.maxHp.value)
            entity.isFirstAttack = true;

        // The loss is not capped at the HP left: 30 HP less a hit of 50 gives -20.
        entity.ReplaceHp(entity.hp.value - damageData.damage);
        if (entity.hasPosition)
            entity.Raise(TriggerName.OnNormalHit, new Vector3BehaviourResult(entity.position.value));

        var attacker = damageData.attacker;
        if (EntityHelper.CheckEntityActive(attacker))
        {
            RaiseDamageDealt(attacker, entity, damageData);
            attacker.ReplaceCurrentDamageTaken(damageData.damage);
        }

        entity.ReplaceCurrentHit(damageData.damage);
        Display(entity, damageData);
    }

    private static void RaiseDamageDealt(GameEntity attacker, GameEntity victim, TakenDamageData hit)
    {
        // Listeners get whole numbers: a hit of 12.7 is reported as 12, though HP loses 12.7.
        var dealt = new EntityAndValueBehaviourResult(victim, MathF.Floor(hit.damage));
        attacker.Raise(TriggerName.OnDealDamage, dealt);
        if (hit.SkillType == SkillType.Active)
            attacker.Raise(TriggerName.OnDealSkillDamageToTarget, dealt);
        else if (hit.SkillType == SkillType.Normal)
            attacker.Raise(TriggerName.OnDealNormalAttack, dealt);
    }

    private static void Display(GameEntity victim, TakenDamageData hit)
    {
        var comparison = CompareElement(ElementOf(victim), ElementOf(hit.attacker));
        // Extends the list already waiting, so several hits before the next display each keep
        // their own entry.
        var notYetShown = victim.hasTakenDamageDisplay ? victim.takenDamageDisplay.Datas : [];
        notYetShown.Add(new TakenDamageDisplayData(hit.AttackType, hit.damage, comparison));
        victim.ReplaceTakenDamageDisplay(notYetShown);
    }

    /// <summary>
    /// Light and Dark beat each other, so CompareElement has to test the attacker's advantage first
    /// to give 1 both ways.
    /// </summary>
    private static bool Beats(ElementType winner, ElementType loser) => (winner, loser)
        is (ElementType.Water, ElementType.Fire) or (ElementType.Fire, ElementType.Earth)
        or (ElementType.Earth, ElementType.Water)
        or (ElementType.Light, ElementType.Dark) or (ElementType.Dark, ElementType.Light);

    /// <summary>
    /// None appears in no winning pair, so a hit without an attacker or element compares as 0.
    /// </summary>
    private static ElementType ElementOf(GameEntity? unit) =>
        unit is { hasElement: true } ? unit.element.value : ElementType.None;

    private static Group<GameEntity> ListenersOf(Matcher<GameEntity> faction) => Contexts.sharedInstance.game.GetGroup(
        GameMatcher.AllOf(faction, GameMatcher.OnPartyAttackedTrigger).NoneOf(GameMatcher.Destroyed));
}

/*
 * Turns the element of a hit into a lasting effect on the victim. ElementEffectCommand unpacks the
 * hit and calls Apply, which subclasses override to add a component; the systems for that
 * component then do the work over time. Burn, freeze and shock only reset the time of a running
 * effect, while a knock-back replaces it. Commands without an override do nothing.
 */
namespace Vexhollow.Devevez;

public interface IApplyEffectCommand
{
    void Execute(GameEntity victim, TakenDamageData hit);
}

/// <summary>The side effect of one attack element; none unless a subclass gives it one.</summary>
public abstract class ElementEffectCommand : IApplyEffectCommand
{
    public void Execute(GameEntity victim, TakenDamageData hit)
    {
        // A hit without element data ends here, so Apply can rely on the element but not on the
        // attacker, which may be null.
        if (hit.AttackElementData is { } element)
            Apply(victim, element, hit.attacker);
    }

    protected virtual void Apply(GameEntity victim, AttackElementData element, GameEntity? attacker)
    {
    }
}

public sealed class ApplyKnockDownEffectCommand : ElementEffectCommand;

public sealed class ApplyPoisonEffectCommand : ElementEffectCommand;

public sealed class ApplyLightEffectCommand : ElementEffectCommand;

public sealed class ApplyBurnEffectCommand : ElementEffectCommand
{
    protected override void Apply(GameEntity victim, AttackElementData element, GameEntity? attacker)
    {
        if (victim.hasBurnEffect)
        {
            // Only the new duration is passed on. The new hit's value is not used, and the
            // attacker gets no second credit.
            victim.burnEffect.ResetTime(victim, element.Duration);
            return;
        }

        victim.AddBurnEffect(
            1, element.Value, "BurnEffect", 0, new BurnEffectComplete(), new BurnEffectUpdate(), element.Duration);

        // A pooled component may still remember the flames of a unit that died burning.
        victim.burnEffect.goBurnEffect = null;
        attacker?.IncreaseCountEffectHeroCasted(1);
    }
}

public class ApplyFreezeEffectCommand : ElementEffectCommand
{
    protected override void Apply(GameEntity victim, AttackElementData element, GameEntity? attacker)
    {
        if (victim.hasFreezeEffect)
        {
            victim.freezeEffect.ResetTime(victim, element.Duration);
            return;
        }

        // StunEffectComplete clears the flags that FreezeEffectActiveSystem sets, so the unit
        // would stay stunned without it. A freeze does nothing on its updates.
        victim.AddFreezeEffect(0, new StunEffectComplete(), new DoNothingCommand(), element.Duration);
        attacker?.IncreaseCountEffectHeroCasted(1);
    }
}

/// <summary>The same freeze, but nobody gets the credit for it.</summary>
public sealed class ApplySlowDownEffectCommand : ApplyFreezeEffectCommand
{
    /// <summary>
    /// With a null attacker the base class skips its credit call, and the freeze is otherwise
    /// identical.
    /// </summary>
    protected override void Apply(GameEntity victim, AttackElementData element, GameEntity? attacker) =>
        base.Apply(victim, element, null);
}

public sealed class ApplyShockEffectCommand : ElementEffectCommand
{
    private const float Distance = 5;

    protected override void Apply(GameEntity victim, AttackElementData element, GameEntity? attacker)
    {
        if (victim.hasShockEffect)
        {
            victim.shockEffect.ResetTime(victim, element.Duration);
            return;
        }

        // Starts measuring from where the victim stands now, so a victim that stays within 5 units
        // of that point is not hurt.
        victim.AddShockEffect(
            element.Value, Distance, victim.position.value, StatusEffectArt.LightningPath,
            0, new ShockEffectComplete(), new ShockEffectUpdate(), element.Duration);
    }
}

/// <summary>Pushes or pulls the victim to the element's distance from the attacker. A second one replaces the first.</summary>
public sealed class ApplyKnockBackEffectCommand : ElementEffectCommand
{
    protected override void Apply(GameEntity victim, AttackElementData element, GameEntity? attacker)
    {
        // Also rejects a missing attacker before its position is read below. Towers are never
        // moved.
        if (victim.hasTowerID || !EntityHelper.CheckEntityActive(attacker))
            return;

        var away = victim.position.value - (attacker.hasView ? attacker.view.value.Transform.Position : attacker.position.value);
        // The first value is the whole way to slide. At 2 units from the attacker, an element
        // value of 5 gives 3 units outward, and a value of 1 gives 1 unit inward.
        victim.ReplaceKnockBackEffect(away.Normalized * element.Value - away, new KnockBackComplete());
    }
}

/*
 * Applies healing and its negative form to a unit's HP. Heal first settles who receives the value,
 * then sends a gain through Restore or subtracts a loss itself; zero changes no HP. Both ways
 * update the healing display before HP, and the receiver needs a maximum HP as well as HP.
 */
namespace Vexhollow.Devevez;

public static partial class GameEntityExtention
{
    /// <summary>Heals the unit, or whoever steals its healing. A negative value hurts, but not below the threshold.</summary>
    public static void Heal(this GameEntity healEntity, float value, float threshHold = 0)
    {
        var unit = HealReceiver(healEntity);
        if (!unit.hasHp)
            return;

        if (value > 0)
        {
            // The modifier is the receiver's, so stolen healing is scaled by the thief's and not
            // by the healed unit's.
            Restore(unit, unit.hasHealModifier ? value * unit.healModifier.value : value);
        }
        else if (value < 0)
        {
            unit.ReplaceHealingDisplay(Math.Min(unit.hp.value, value));
            // With 50 HP, a value of -20 leaves 30, but a threshold of 40 stops the loss at 40.
            unit.ReplaceHp(Maths.Clamp(unit.hp.value + value, threshHold, unit.maxHp.value));
        }
    }

    /// <summary>
    /// Follows one link only: a thief whose own healing is being stolen still keeps this one. A
    /// link that has timed out, or whose thief is no longer alive, is removed here, at the next
    /// heal, and the unit heals itself.
    /// </summary>
    private static GameEntity HealReceiver(GameEntity unit)
    {
        if (!unit.hasTransferHealToThief)
            return unit;

        var transfer = unit.transferHealToThief;
        var thief = Contexts.sharedInstance.game.GetEntityWithCreationId(transfer.thiefCreationId);
        if (!transfer.IsTimeOut() && GameEntityStaticHelper.CheckGameEntityAlive(thief))
            return thief;

        unit.RemoveTransferHealToThief();
        return unit;
    }

    private static void Restore(GameEntity unit, float value)
    {
        var hp = unit.hp.value;
        var maxHp = unit.maxHp.value;
        if (hp < maxHp)
        {
            // Adds to a gain that is still waiting to be shown, while a waiting loss counts as 0.
            // At 90 of 100 HP, a heal of 30 with 5 waiting shows 10 + 5 = 15.
            var notYetShown = unit.hasHealingDisplay ? Math.Max(unit.healingDisplay.value, 0) : 0;
            unit.ReplaceHealingDisplay(Math.Min(maxHp - hp, value) + notYetShown);
            // Published before HP is replaced and only when HP was missing, so a unit at full
            // health does not set it off.
            if (unit.hasOnHealTrigger)
                unit.onHealTrigger.Publish(-1, new EntityBehaviourResult(unit));
        }

        // Heroes add up the full value, including what goes over the maximum: the heal of 30 at 90
        // of 100 HP counts as 30.
        if (unit.hasHero)
            unit.ReplaceHealing((unit.hasHealing ? unit.healing.value : 0) + value);
        unit.ReplaceHp(Maths.Clamp(hp + value, 0, maxHp));
    }
}

/*
 * Goes through the hits queued on each attacked unit that is not destroyed, checks each elemental
 * hit against the unit's resistance, and runs the command for its element. The commands sit in an
 * array indexed by the enum value and are built once per system. They add or refresh components,
 * and other systems act on those.
 */
namespace Vexhollow.Devevez;

/// <summary>Starts the side effects of the elements that the frame's hits carry.</summary>
public sealed class ApplyEffectSystem(Contexts contexts) : ICleanupSystem
{
    private readonly Group<GameEntity> activeEffectGroup =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.TakenDamage, GameMatcher.Attacked).NoneOf(GameMatcher.Destroyed));

    // By element, in an array: a lookup keyed by the enum would be compiled afresh when a battle's first hit lands.
    private readonly IApplyEffectCommand?[] commands = Commands();

    public void Cleanup()
    {
        foreach (var victim in activeEffectGroup)
        {
            // Read once per victim, so all its hits in this pass meet the same resistance, even if
            // an earlier one starts an effect.
            var resist = victim.GetSourceStatValue(StatsType.Resistance);
            foreach (var hit in victim.takenDamage.values)
            {
                // A true result means the effect was resisted. Only the side effect is dropped;
                // the hit stays in the list with its damage.
                if (hit.AttackElementData is { } element && !MathHelper.CheckResistEffect(element.CauseStatusEffect, resist))
                    ApplyEffect(victim, hit);
            }
        }
    }

    /// <summary>
    /// Makes no resistance check, so a direct caller applies the effect unconditionally.
    /// </summary>
    public void ApplyEffect(GameEntity victim, TakenDamageData hit)
    {
        var element = (int)(hit.AttackElementData?.Element ?? AttackElement.Normal);
        // The unsigned cast turns a negative element into a huge number, so one comparison rejects
        // both ends. An element without a command has a null slot and is skipped.
        if ((uint)element < (uint)commands.Length)
            commands[element]?.Execute(victim, hit);
    }

    private static IApplyEffectCommand?[] Commands()
    {
        // Sized by the largest enum value, not by the number of names, so gaps in the enum cannot
        // push an index out of range.
        var commands = new IApplyEffectCommand?[(int)Enum.GetValues<AttackElement>().Max() + 1];
        commands[(int)AttackElement.Fire] = new ApplyBurnEffectCommand();
        commands[(int)AttackElement.IceSlow] = new ApplySlowDownEffectCommand();
        commands[(int)AttackElement.IceFreeze] = new ApplyFreezeEffectCommand();
        commands[(int)AttackElement.EarthKnockDown] = new ApplyKnockDownEffectCommand();
        commands[(int)AttackElement.EarthKnockBack] = new ApplyKnockBackEffectCommand();
        commands[(int)AttackElement.DarkPoison] = new ApplyPoisonEffectCommand();
        commands[(int)AttackElement.Light] = new ApplyLightEffectCommand();
        commands[(int)AttackElement.LightningShock] = new ApplyShockEffectCommand();
        return commands;
    }
}

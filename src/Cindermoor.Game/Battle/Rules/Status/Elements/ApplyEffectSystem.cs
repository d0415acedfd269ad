namespace Vexhollow.Devevez;

/// <summary>Starts the side effects of the elements that the frame's hits carry.</summary>
public sealed class ApplyEffectSystem(Contexts contexts) : ICleanupSystem
{
    private readonly Group<GameEntity> activeEffectGroup =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.TakenDamage, GameMatcher.Attacked).NoneOf(GameMatcher.Destroyed));

    private readonly Dictionary<AttackElement, IApplyEffectCommand> dictionaryCommands = new()
    {
        [AttackElement.Fire] = new ApplyBurnEffectCommand(),
        [AttackElement.IceSlow] = new ApplySlowDownEffectCommand(),
        [AttackElement.IceFreeze] = new ApplyFreezeEffectCommand(),
        [AttackElement.EarthKnockDown] = new ApplyKnockDownEffectCommand(),
        [AttackElement.EarthKnockBack] = new ApplyKnockBackEffectCommand(),
        [AttackElement.DarkPoison] = new ApplyPoisonEffectCommand(),
        [AttackElement.Light] = new ApplyLightEffectCommand(),
        [AttackElement.LightningShock] = new ApplyShockEffectCommand(),
    };

    public void Cleanup()
    {
        foreach (var victim in activeEffectGroup)
        {
            var resist = victim.GetSourceStatValue(StatsType.Resistance);
            foreach (var hit in victim.takenDamage.values)
            {
                if (hit.AttackElementData is { } element && !MathHelper.CheckResistEffect(element.CauseStatusEffect, resist))
                    ApplyEffect(victim, hit);
            }
        }
    }

    public void ApplyEffect(GameEntity victim, TakenDamageData hit) =>
        dictionaryCommands.GetValueOrDefault(hit.AttackElementData?.Element ?? AttackElement.Normal)?.Execute(victim, hit);
}

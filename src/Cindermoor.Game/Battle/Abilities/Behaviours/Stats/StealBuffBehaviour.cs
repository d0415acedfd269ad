/*
 * Picks the buffs out of the target's status effects, reapplies each to the owner through the
 * effect that made it, and cancels it on the target.
 */
namespace Vexhollow.Devevez;

/// <summary>Moves the target's buffs to the owner, each with the time that it had left.</summary>
public sealed class StealBuffBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(target) || !target.hasHeroStatusEffect)
            return;

        var buffs = target.heroStatusEffect.value.FindAll(status => CheckBuffOrDebuffService.IsBuff(status.name));
        foreach (var buff in buffs)
        {
            if (buff.statusEffectSource is not { } effect)
                continue;

            // The remaining time has to be read before Cancel ends the buff. Here the target acts
            // as caster and the owner as receiver.
            effect.SimpleActive(target, entity, 1, effect.GetCopyDuration(target, buff));
            effect.Cancel(target);
        }

        if (buffs.Count > 0)
            target.ReplaceHeroStatusEffect(target.heroStatusEffect.value);
    }
}

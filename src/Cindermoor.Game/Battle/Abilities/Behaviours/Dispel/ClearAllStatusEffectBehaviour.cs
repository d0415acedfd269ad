/*
 * Cancels the chosen effects on a target and tells the opposing side about each debuff removed
 * when a side cleanses its own unit. It completes only if something was picked, so what follows
 * does not run for a target with nothing to dispel.
 */
namespace Vexhollow.Devevez;

/// <summary>Dispels debuffs (no value or a negative one), buffs (a positive one) or both (0).</summary>
public sealed class ClearAllStatusEffectBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : LivingCasterBehaviour(e, finder, rawData, delay)
{
    /// <summary>
    /// A missing value reads as -1, which selects debuffs only; 0 passes both tests.
    /// </summary>
    private readonly bool clearBuff = new ValuePieces(rawData).Int(0, -1) >= 0;
    private readonly bool clearDebuff = new ValuePieces(rawData).Int(0, -1) <= 0;

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        // Fixed as an array before any Cancel, so the loop does not depend on records that
        // cancelling may change.
        var picked = target.Records().Where(IsPicked).ToArray();
        var rivals = RivalsOf(owner, target);
        foreach (var record in picked)
        {
            record.statusEffectSource?.Cancel(target);
            // Raised per debuff and per rival: 2 debuffs and 3 rivals make 6 triggers.
            if (CheckBuffOrDebuffService.IsDebuff(record.name))
                Array.ForEach(rivals, rival => rival.Raise(TriggerName.OnEnemyDispelDebuff));
        }

        if (picked.Length > 0)
            FinishWith(new EntityBehaviourResult(target));
    }

    /// <summary>Those who hear of it when a side cleanses one of its own.</summary>
    private static GameEntity[] RivalsOf(GameEntity owner, GameEntity target) =>
        owner.isEnemy && target.isEnemy ? Sides.PartyHeroes
        : owner.hasHero && target.hasHero ? Sides.Living(GameMatcher.Enemy)
        : [];

    /// <summary>
    /// A record without a source, or whose source may not be dispelled, stays whatever the value
    /// string says.
    /// </summary>
    private bool IsPicked(StatusEffectData record) =>
        record.statusEffectSource is { AbleToDispelledOrOverride: true }
        && ((clearDebuff && CheckBuffOrDebuffService.IsDebuff(record.name))
            || (clearBuff && CheckBuffOrDebuffService.IsBuff(record.name)));
}

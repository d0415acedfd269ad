/*
 * Picks a random debuff from the owner's records and starts it on the target through the debuff's
 * own source, with a configured rate and a duration which that source supplies. Each successful
 * pass is remembered, counted on the owner and flagged for the battle achievements.
 */
using static Vexhollow.Devevez.HeroStatusEffectComponent;

namespace Vexhollow.Devevez;

/// <summary>Passes one of the owner's debuffs on, each at most once to the same target.</summary>
public sealed class CopyRandomDebuffToTargetBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : LivingCasterBehaviour(e, finder, rawData, delay)
{
    /// <summary>
    /// Acts as an allow list: a debuff whose name is not here is not copied.
    /// </summary>
    private readonly HashSet<string> debuffNameHashset =
    [
        ATTACK_DOWN, DEFENSE_DOWN, ATTACKSPEED_DOWN, MOVESPEED_DOWN, CRITICALRATE_DOWN, CRITICALMULTI_DOWN,
        CONFUSE, STUNT, FEAR, BURN, FROZEN, SILENCED,
    ];

    private readonly float rate = ValuePieces.WholeFloat(rawData);
    /// <summary>
    /// Keyed by the source and not by name, so the same kind of debuff from another source can
    /// still reach a target that already got one.
    /// </summary>
    private readonly Dictionary<IBuffOrDebuffBehaviourAction, HashSet<GameEntity>> checkCopiedToEntity = [];

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        var candidates = owner.Records().Where(record => CanCopy(record, target)).ToList();
        // The empty check must come first, so that Random has something to choose from.
        if (candidates.Count == 0 || candidates.Random() is not { statusEffectSource: { } source } picked)
            return;

        source.SimpleActive(owner, target, rate, source.GetCopyDuration(owner, picked));
        if (!checkCopiedToEntity.TryGetValue(source, out var copiedTo))
            checkCopiedToEntity[source] = copiedTo = [];
        copiedTo.Add(target);
        owner.ReplaceHeroDebuffCopyCount(owner.hasHeroDebuffCopyCount ? owner.heroDebuffCopyCount.value + 1 : 1);
        Contexts.sharedInstance.game.isFlagUpdateBattleAchievement = true;
    }

    private bool CanCopy(StatusEffectData record, GameEntity target) =>
        debuffNameHashset.Contains(record.name)
        && record.statusEffectSource is { } source
        && !(checkCopiedToEntity.TryGetValue(source, out var copiedTo) && copiedTo.Contains(target));
}

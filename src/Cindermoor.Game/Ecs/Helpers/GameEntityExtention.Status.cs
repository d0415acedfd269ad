/*
 * Puts status effects on battle units and takes them off again. AddStatusEffect asks
 * CheckBuffOrDebuffService what kind an effect is, cancels its action when the unit is immune, and
 * otherwise enters it in the heroStatusEffect component, from which RemoveStatusEffect takes it.
 * RemoveAllEffect works apart from that list and strips effect components straight off the entity.
 * Casts and boss debuffs are counted in components too, and isFlagUpdateBattleAchievement is
 * raised after a count changes.
 */
namespace Vexhollow.Devevez;

public static partial class GameEntityExtention
{
    /// <summary>
    /// The component indices that RemoveAllEffect strips. An effect component missing from this
    /// list stays on the entity after that call.
    /// </summary>
    private static readonly int[] EffectsEndedByDeath =
    [
        GameComponentsLookup.UnTargetable,
        GameComponentsLookup.StunEffect,
        GameComponentsLookup.UncontrolledMovement,
        GameComponentsLookup.TauntAndBlindEffect,
        GameComponentsLookup.Silence,
        GameComponentsLookup.Thorn,
        GameComponentsLookup.FreezeEffect,
    ];

    /// <summary>Enters an effect in the unit's status list, or cancels it when the unit is immune to its kind.</summary>
    public static void AddStatusEffect(
        this GameEntity gameEntity, string effectName, float duration, IBuffOrDebuffBehaviourAction? action,
        bool stackable = false)
    {
        var isDebuff = CheckBuffOrDebuffService.IsDebuff(effectName);
        var isBuff = CheckBuffOrDebuffService.IsBuff(effectName);
        // An effect that is neither buff nor debuff passes both tests, so it is entered whatever
        // the unit's immunities.
        if ((isDebuff && gameEntity.hasImmunedNegativeEffect) || (isBuff && gameEntity.hasBlockPositiveEffect))
        {
            action?.Cancel(gameEntity);
            return;
        }

        // The list is created with a unit's first effect, so that the entry below has a component
        // to go into.
        if (!gameEntity.hasHeroStatusEffect)
            gameEntity.AddHeroStatusEffect([]);
        gameEntity.heroStatusEffect.AddHeroStatusEffect(effectName, duration, gameEntity, action, stackable);
        // Debuffs refused above have already returned, so the count holds those that were entered.
        if (isDebuff && gameEntity.hasCastle)
            CountDebuffOnBoss(Contexts.sharedInstance);
    }

    /// <summary>
    /// Needs a unit that already has heroStatusEffect, which AddStatusEffect creates.
    /// </summary>
    public static void RemoveStatusEffect(this GameEntity gameEntity, IBuffOrDebuffBehaviourAction statData) =>
        gameEntity.heroStatusEffect.RemoveStatusEffect(statData, gameEntity);

    public static void IncreaseCountEffectHeroCasted(this GameEntity gameEntity, int value)
    {
        if (!gameEntity.hasHero)
            return;

        if (gameEntity.hasHeroCountEffectCasted)
            gameEntity.heroCountEffectCasted.value += value;
        else
            gameEntity.AddHeroCountEffectCasted(value);
        Contexts.sharedInstance.game.isFlagUpdateBattleAchievement = true;
    }

    public static void RemoveAllEffect(this GameEntity gameEntity)
    {
        foreach (var component in EffectsEndedByDeath)
            gameEntity.RemoveIfExisting(component);
    }

    public static bool IsInterruptAbility(this GameEntity gameEntity) =>
        gameEntity.hasStunEffect || gameEntity.hasFreezeEffect || gameEntity.hasUncontrolledMovement
        || gameEntity.hasConfuse || gameEntity.hasSilence;

    /// <summary>
    /// Checks first because Entitas throws when asked to remove a component the entity lacks.
    /// </summary>
    public static void RemoveIfExisting<T>(this T entity, int component) where T : Entity
    {
        if (entity.HasComponent(component))
            entity.RemoveComponent(component);
    }

    private static void CountDebuffOnBoss(Contexts contexts)
    {
        if (contexts.gameState.hasBattleMaxCountOfDebuffOnBoss)
            contexts.gameState.battleMaxCountOfDebuffOnBoss.value++;
        else
            contexts.gameState.SetBattleMaxCountOfDebuffOnBoss(1);
        contexts.game.isFlagUpdateBattleAchievement = true;
    }
}

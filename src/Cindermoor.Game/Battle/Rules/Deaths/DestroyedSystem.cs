/*
 * Runs in the cleanup phase over entities marked Destroyed but not yet NotAvailable. BeforeDestroy
 * settles counts, audio, camera, agent, triggers and effects while the entity still has its
 * components; the flag then takes it out of the group. What follows depends on the entity: without
 * a view it is destroyed at once, a hero goes to FinishHero, and anything else lingers for a
 * second in a coroutine.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Finishes each destroyed entity, once. Only a hero that died stays in the context, so that it can be revived.
/// </summary>
public sealed class DestroyedSystem(Contexts contexts) : ICleanupSystem
{
    private const float LingerSeconds = 1;

    private readonly GameContext game = contexts.game;
    private readonly GameStateContext state = contexts.gameState;

    /// <summary>
    /// Leaving out NotAvailable is what makes the work happen once, as lingering entities and dead
    /// heroes keep their Destroyed component after this pass.
    /// </summary>
    private readonly Group<GameEntity> destroyed =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Destroyed).NoneOf(GameMatcher.NotAvailable));

    public void Cleanup()
    {
        foreach (var entity in destroyed)
        {
            BeforeDestroy(entity);
            entity.isNotAvailable = true;
            if (!entity.hasView)
                entity.Destroy();
            else if (entity.hasHero)
                FinishHero(entity);
            else
                ServiceLocator.Get<IRoutineRunner>().StartCoroutine(DestroyAfterLingering(entity));
        }
    }

    private static void FinishHero(GameEntity hero)
    {
        // A hero removed for any reason but Die loses its hero and skill button components and is
        // destroyed. One that died keeps them, and the signal goes out in both cases.
        if (hero.destroyed.value != DestroyType.Die)
        {
            hero.RemoveHero();
            hero.RemoveIfExisting(GameComponentsLookup.ButtonSkill);
            hero.Destroy();
        }

        ServiceLocator.Find<HeroDeathSignal>()?.Dispatch();
    }

    private static IEnumerator DestroyAfterLingering(GameEntity entity)
    {
        yield return Wait.Seconds(LingerSeconds);
        // The entity may have been destroyed by other code during the wait, and its components
        // must not be touched then.
        if (!entity.IsEnabled)
            yield break;

        // A weapon or pet destroyed already, as with its holder's other end, would throw if destroyed again.
        if (entity.hasWeapon && entity.weapon.value.IsEnabled)
            entity.weapon.value.Destroy();
        if (entity.hasPet && entity.pet.value.IsEnabled)
            entity.pet.value.Destroy();
        entity.Destroy();
    }

    private static void ParkAgent(GameEntity entity)
    {
        // Takes the body out of the way of the living: a negative radius and a spot at (0, -50). A
        // hero keeps its agent, as it may be revived, while others give theirs back to the pool.
        entity.gameAgent.agent?.Radius = -1;
        entity.gameAgent.SetAgentPos(0, -50);
        if (!entity.hasHero && entity.gameAgent.agent is { } agent)
            AgentPool.Instance.RemoveAgent(agent.Id);
    }

    private void BeforeDestroy(GameEntity entity)
    {
        Count(entity);
        if (entity.hasManaPoint)
            entity.ReplaceManaPoint(0);
        if (entity.hasSubObjective)
            ServiceLocator.Find<IGameAudioManager>()?.PlaySFX("sfx_drvk_battle_subobjective_destroy");
        if (entity.hasHero)
            ServiceLocator.Find<BattleCameraController>()?.RemoveGroup(entity.hero.value);
        if (entity.hasGameAgent)
            ParkAgent(entity);
        // Raised before the skill entity, status effects and other effects are removed below, so
        // they are still on the entity when its death triggers run. Moving it after them would
        // change what a trigger finds.
        if (GameController.GameMode.Value == GameController.BaseMode.Battle)
            entity.Raise(TriggerName.OnDeath);

        entity.RemoveIfExisting(GameComponentsLookup.SkillEntity);
        entity.RemoveIfExisting(GameComponentsLookup.HeroStatusEffect);
        entity.RemoveAllEffect();
        if (entity.hasMinion)
            RecordDeadMinion(entity);
    }

    private void Count(GameEntity entity)
    {
        // The state has no counter until the first loss, so a missing one counts as 0 and the
        // first tower writes 1. A tower that is also an enemy hero adds to both counters.
        if (entity.isTower)
            state.ReplaceTotalDestroyTower((state.hasTotalDestroyTower ? state.totalDestroyTower.value : 0) + 1);
        if (entity.isHeroEnemy)
        {
            var before = state.hasTotalHeroEnemyDestroyed ? state.totalHeroEnemyDestroyed.value : 0;
            state.ReplaceTotalHeroEnemyDestroyed(before + 1);
        }
    }

    private void RecordDeadMinion(GameEntity minion)
    {
        // Both lists are created with the first dead minion, then added to in place, which
        // replaces no component for later deaths.
        if (!game.hasDeadMinionCount)
            game.SetDeadMinionCount([], []);

        var record = minion.isEnemyFaction ? game.deadMinionCount.enemyFactionMinions : game.deadMinionCount.partyFactionMinions;
        record.Add(new MinionData(minion.minion.value, minion.level.value));
    }
}

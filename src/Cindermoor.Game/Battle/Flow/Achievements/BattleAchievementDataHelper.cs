/*
 * Copies the heroes' statistics and the battle's counters into an achievement record, either a new
 * one or one the caller keeps and passes in again. A refresh first overwrites the party fields,
 * then pairs each hero entity with its statistics through the character id. Facts about the hero
 * itself are read once, when its entry is made, while deeds and counters are assigned afresh on
 * each call. Since the sources are running totals and nothing is added up here, repeated refreshes
 * do not count anything twice.
 */
namespace Vexhollow.Devevez;

/// <summary>Builds the achievement record from the heroes' statistics and the battle's counters.</summary>
public static class BattleAchievementDataHelper
{
    public static BattleAchievementData GetBattleAchievementData(
        BattleHeroesBehaviour battleHeroesBehaviour, GameEntity[] heroEntities, GameStateContext gameState)
    {
        var data = new BattleAchievementData();
        UpdateBattleAchievementData(data, battleHeroesBehaviour, heroEntities, gameState);
        return data;
    }

    public static void UpdateBattleAchievementData(
        BattleAchievementData data, BattleHeroesBehaviour battleHeroesBehaviour, GameEntity[] heroEntities,
        GameStateContext gameState)
    {
        RefreshParty(data, gameState);
        data.heal_minion = battleHeroesBehaviour.TotalMinionHeal;
        foreach (var hero in heroEntities)
        {
            var id = hero.characterId.value;
            // A hero entity without statistics under its id gets no entry, and an entry made
            // earlier keeps its last values.
            if (battleHeroesBehaviour.GetHeroBehaviour(id) is not { } statistics)
                continue;

            if (!data.heroesData.TryGetValue(id, out var entry))
                data.heroesData[id] = entry = NewEntry(id);
            RefreshDeeds(entry, statistics);
            RefreshCounters(entry, hero);
        }
    }

    private static void RefreshParty(BattleAchievementData data, GameStateContext state)
    {
        // Either switch alone is enough for 0: auto-move on with auto-skill off counts as
        // auto-play. The switches are read at each refresh, so the latest one decides.
        data.play_mode = state.isAutoMove || state.isAutoSkill ? 0 : 1;
        data.buff_members = state.hasBattleMaxCountOfMemberGetBuffOneTime ? state.battleMaxCountOfMemberGetBuffOneTime.value : 0;
        data.buff_positive =
            state.hasBattleMaxCountOfBuffOnTeamMemberOneTime ? state.battleMaxCountOfBuffOnTeamMemberOneTime.value : 0;
        data.debuff = state.hasBattleMaxCountOfDebuffOnBoss ? state.battleMaxCountOfDebuffOnBoss.value : 0;
        data.shield_max = state.hasBattleMaxAlliesShieldedAtOnce ? state.battleMaxAlliesShieldedAtOnce.value : 0;
        data.minion_max = state.hasBattleMaxCountOfMinionOnceTime ? state.battleMaxCountOfMinionOnceTime.value : 0;
        data.star = state.hasStar ? state.star.value : 0;
    }

    /// <summary>
    /// A hero that is not found among the player's characters still gets an entry, with only its id
    /// set and the defaults elsewhere.
    /// </summary>
    private static HeroAchievementData NewEntry(int id) => HeroBehaviour.OwnedHero(id) is { StaticData: var row } owned
        ? new() { id = id, star = owned.Star.Value, role = row.Role, element = row.Element, rarity = row.rarity }
        : new() { id = id };

    /// <summary>
    /// Damage already contains the minions' share: 300 of the hero's own and 50 of its minions give
    /// damage 350 and minionDamage 50. The score stays 0 until the rank points have been
    /// calculated.
    /// </summary>
    private static void RefreshDeeds(HeroAchievementData entry, HeroBehaviour statistics)
    {
        entry.heroKill = statistics.KillHero;
        entry.minionKill = statistics.KillMinion;
        entry.buildingDestroy = statistics.KillBuilding;
        entry.damage = statistics.TotalDamage;
        entry.minionDamage = statistics.TotalMinionDamage;
        entry.heal = statistics.TotalHeal;
        entry.score = statistics.RankPoint;
        entry.resurrect = statistics.RevivePoint;
        entry.maxHitDamage = statistics.HighestDamage;
        entry.takenDamage = statistics.DamageTaken;
    }

    private static void RefreshCounters(HeroAchievementData entry, GameEntity hero)
    {
        // These come from the entity's components, not from the statistics, and a missing
        // component writes 0 over an earlier value.
        entry.dead = hero.hasDestroyed;
        entry.aoeSkill = hero.isAOEHero;
        entry.shield = hero.hasHeroCountOfShieldInAGame ? hero.heroCountOfShieldInAGame.value : 0;
        entry.resurrectMinion = hero.hasHeroMaxAmountOfMinionResurrect ? hero.heroMaxAmountOfMinionResurrect.value : 0;
        entry.debuffCoppy = hero.hasHeroDebuffCopyCount ? hero.heroDebuffCopyCount.value : 0;
        entry.castedEffect = hero.hasHeroCountEffectCasted ? hero.heroCountEffectCasted.value : 0;
    }
}

/*
 * Builds characters through BaseCreateCharacterEntity, to which the hero, enemy and minion
 * creators add their own marks. The recipe lays down the stats, then come the triggers, the hero
 * abilities, the rune abilities and the attack mechanics. That order is needed: abilities look for
 * triggers on the unit, and an ability's place in totalAbility is its id. Abilities are given the
 * faction that they fight, not the one that their owner belongs to.
 */
namespace Vexhollow.Devevez;

/// <summary>Builds the entities of one scene: characters with their abilities, buildings, kingdom slots and the board.</summary>
public sealed partial class EntityServices
{
    private const string SkillPointerName = "Circle";

    /// <summary>
    /// Fetched at first use and then kept, so this object stays with the context that it saw first.
    /// </summary>
    public BoardContext BoardContext => field ??= Contexts.sharedInstance.board;

    public GameContext GameContext => field ??= Contexts.sharedInstance.game;

    public GameEntity CreateHeroEntity(IEntityData data) => BaseCreateCharacterEntity(data);

    public GameEntity CreateEnemyEntity(IEntityData data)
    {
        var state = Contexts.sharedInstance.gameState;
        // Counts from zero when there is no total yet, and is raised before the enemy itself is
        // built.
        state.ReplaceTotalHeroEnemy((state.hasTotalHeroEnemy ? state.totalHeroEnemy.value : 0) + 1);

        var enemy = BaseCreateCharacterEntity(data);
        enemy.isHeroEnemy = true;
        enemy.isEnemy = true;
        enemy.AddTowerType((int)BuildingType.Troop);
        return enemy;
    }

    public GameEntity CreateMinionEntity(IEntityData data, GameEntity owner)
    {
        var minion = BaseCreateCharacterEntity(data);
        minion.AddMinion(((CharacterEntityData)data).data.id);
        minion.AddOwner(owner);
        if (owner.hasHero)
            minion.AddMinionOwnerID(owner.characterId.value);

        // Overrides the recipe's faction with the owner's side. The abilities were built before
        // this and keep the opponent worked out from the recipe's faction.
        minion.ReplaceFaction(owner.hasHero ? GameConstant.PartyFaction : GameConstant.EnemyFaction);
        owner.Raise(TriggerName.OnSummonMinion);
        return minion;
    }

    public GameEntity BaseCreateCharacterEntity(IEntityData data)
    {
        var character = (CharacterEntityData)data;
        var unit = GameContext.CreateEntity();
        character.AddComponentForEntity(unit);
        unit.AddAggroWeight(0);
        unit.AddGetTarget(new GetNearestTarget());
        unit.AddStoppingFrameWhenStuck(0);
        unit.AddRotation(Quaternion.Identity);
        unit.AddStatModifier([], []);
        unit.AddEffectBitMaskCompoment(EffectStatus.None);
        unit.AddSkillEntityPosition(Vector3.Zero);
        unit.isIdle = true;
        // Must come before the abilities, whose rows look these triggers up on the unit.
        AddTriggerComponentCharacter(unit);

        // AddAbility appends to this list, so it has to exist first.
        unit.AddTotalAbility([]);
        // Hero abilities take the lower indices; rune abilities follow and do not shift the
        // indices stored in the skills.
        var skills = AddHeroAbilities(unit, character);
        AddRuneAbilities(unit, character);
        unit.AddListSkill(skills);

        if (unit.hasProjectileData)
            AttackMechanicsHelper.AddRangerAttackMechanics(unit);
        else
            AttackMechanicsHelper.AddNormalAttackMechanics(unit);

        return unit;
    }

    /// <summary>The level of the ability with this id. Attacks and bonus abilities are no skills and so have level 1.</summary>
    public static int GetLevelAbility(int indexAbility, List<int> skillIds, List<int>? levelList)
    {
        // With skill ids 11, 12, 13 and levels 3, 0, id 11 gives 3 and id 12 gives 0, while id 13
        // has no entry and gives 1. An id that is no skill has position -1 and also gives 1.
        var position = skillIds.IndexOf(indexAbility);
        return levelList is not null && position >= 0 && position < levelList.Count ? levelList[position] : 1;
    }

    private List<ISkillData> AddHeroAbilities(GameEntity unit, CharacterEntityData character)
    {
        var stats = character.data;
        var skills = new List<ISkillData>();
        foreach (var id in stats.skillIds.Concat(stats.attackIds).Concat(stats.bonusAbilityIds))
        {
            var ability = ServiceLocator.Get<HeroAbilityDatabase>().GetDataById(id);
            var level = GetLevelAbility(id, stats.skillIds, character.levelAbility);
            // A level below 1, an unknown id or a level without a row adds no ability and uses up
            // no index.
            if (level < 1 || ability?.GetDataByLevel(level) is not { } levelRow)
                continue;

            // Must happen before AddAbility: the skill stores the current count as its ability
            // index, which is the place that the ability takes next.
            if (ability.SkillType == SkillType.Active)
                skills.Add(CreateSkillData(unit, ability, levelRow));

            var behaviours = ability.GetBehavioursByLevel(level, TemplateOf(ability.BlueprintID));
            AddAbility(
                unit, stats.element, ability.SkillType, stats.codeName, level, behaviours, Sides.Opposing(character.faction),
                ability.GetCooldownByLevel(level));
        }

        return skills;
    }

    private static NormalSkillData CreateSkillData(GameEntity unit, HeroAbilityData ability, HeroAbilityLevelData row) => new()
    {
        Owner = unit,
        PointerName = SkillPointerName,
        IconName = ability.IconName,
        CodeName = ability.CodeName,
        abilityIndex = unit.totalAbility.values.Count,
        CastRange = row.CastRange,
        RunTime = ability.runTime,
    };

    private void AddRuneAbilities(GameEntity unit, CharacterEntityData character)
    {
        // Collects the elements of the secondary runes in the order in which the runes are listed.
        var elements = new List<ElementType>();
        foreach (var rune in character.runes ?? [])
        {
            rune.ModifyGameEntity(unit);
            if (rune.RuneType == RuneType.Primary)
                AddEffect(rune.EffectId, rune.Level);
            else if (rune.RuneType == RuneType.Secondary)
                elements.Add(rune.Element);
        }

        // A recipe needs exactly three secondary runes; two or four give none. The elements are
        // passed in the order of the runes.
        if (elements is [var first, var second, var third]
            && ServiceLocator.Get<RuneRecipeDataBase>().GetRecipeData(first, second, third) is { } recipe)
        {
            AddEffect(recipe.runeEffectId, level: 1);
        }

        // An effect id without a row adds nothing. A level past the last row is lowered to it: a
        // level 15 rune whose effect ends at 12 uses row 12.
        void AddEffect(int effectId, int level)
        {
            if (ServiceLocator.Get<RuneEffectDatabase>().GetDataById(effectId) is not { } effect)
                return;

            // Own index and entry: sharing one, the first rune's effect names find no ability, the others take its level.
            // A rune can be powered up past the last row of its effect, and then keeps that row.
            var behaviours = effect.GetTotalEffectByLevel(Math.Min(level, effect.levelDatas[^1].level));
            AddAbility(unit, ElementType.None, SkillType.Normal, "", level, behaviours, Sides.Opposing(character.faction));
        }
    }
}

namespace Vexhollow.Devevez;

/// <summary>Subscribes the actions of a new unit to their triggers, and gives a hero its auto-play check.</summary>
public sealed class AbilityBehaviourActionSystem(GameContext context) : ReactiveSystem<GameEntity>(context)
{
    public static ICheckAbleToActiveSkill GetAutoCheckByType(GameEntity hero, AutoActiveSkillType type) => type switch
    {
        AutoActiveSkillType.SelfHeal => new SelfHealCheckAbleToActiveSkill(hero),
        AutoActiveSkillType.PartyHeal => new PartyHealCheckAbleToActiveSkill(hero),
        AutoActiveSkillType.Revive => new ReviveCheckAbleToActiveSkill(hero),
        _ => new NormalCheckAbleToActiveSkill(hero),
    };

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TotalAbility);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
        {
            if (EntityHelper.CheckEntityActive(unit))
                unit.totalAbility.values.ForEach(ability => ability.Subscribe(unit));
            // Adding would throw on a hero whose abilities are handed over again while it still holds its check.
            if (unit.hasHero)
                unit.ReplaceAutoCheckAbleToActiveSkill(GetAutoCheckByType(unit, FirstSkillType(unit)));
        }
    }

    private static AutoActiveSkillType FirstSkillType(GameEntity hero)
    {
        var stats = ServiceLocator.Get<CharacterStatDatabase>().GetDataById(hero.characterId.value)!;
        return ServiceLocator.Get<HeroAbilityDatabase>().GetDataById(stats.skillIds[0])!.AutoActiveSkillType;
    }
}

/// <summary>Subscribes the actions of an entity that holds them outside any ability.</summary>
public sealed class BehaviourActionTriggerSystem(GameContext context) : ReactiveSystem<GameEntity>(context)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.BehaviourActionCollection);

    protected override void Execute(List<GameEntity> entities) =>
        entities.ForEach(entity => entity.behaviourActionCollection.Subscribe(entity));
}

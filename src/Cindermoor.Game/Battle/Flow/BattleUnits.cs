namespace Vexhollow.Devevez;

/// <summary>The groups of units, and the small moves, that the turn systems share.</summary>
public static class BattleUnits
{
    public static Group<GameEntity> LivingHeroes(this GameContext game) => game.Living(GameMatcher.Hero);

    /// <summary>The enemies of the current wave that count turns, which leaves out their minions.</summary>
    public static Group<GameEntity> TurnTakingEnemies(this GameContext game) =>
        game.Living(GameMatcher.EnemyFaction, GameMatcher.EnemyTurnRemain);

    public static Group<GameEntity> Living(this GameContext game, params Matcher<GameEntity>[] all) =>
        game.GetGroup(GameMatcher.AllOf(all).NoneOf(GameMatcher.Destroyed));

    public static bool HasFullMana(this GameEntity unit) => unit.hasManaPoint && unit.manaPoint.value >= unit.baseManaPoint.value;

    /// <summary>Tells the automatic players when the unit's first skill is worth casting.</summary>
    public static AutoActiveSkillType AutoSkillType(this GameEntity unit)
    {
        var skillId = ServiceLocator.Get<CharacterStatDatabase>()[unit.characterId.value].skillIds.FirstOrDefault();
        return ServiceLocator.Get<HeroAbilityDatabase>().GetDataById(skillId)?.AutoActiveSkillType ?? AutoActiveSkillType.Normal;
    }

    public static bool HasSkill(this GameEntity unit) => unit.hasListSkill && unit.listSkill.data.Count > 0;

    /// <summary>Starts the skill as if it had been dragged and released on its caster, who turns to its target.</summary>
    public static void Release(this GameEntity caster, GameEntity skill)
    {
        skill.ReplaceOnDrag(caster.position.value);
        skill.isOnStart = true;
        if (caster.hasTarget && caster.target.value is { hasPosition: true } target)
        {
            var toTarget = target.position.value - caster.position.value;
            caster.ReplaceRotation(Quaternion.Euler(0, float.RadiansToDegrees(MathF.Atan2(toTarget.X, toTarget.Z)), 0));
        }
    }

    /// <summary>Casts the unit's first skill at once, leaving its path and formation, and starts that skill's cooldown.</summary>
    public static void CastFirstSkill(this GameEntity hero)
    {
        var skill = hero.listSkill.data[0].CreateSkillEntity();
        hero.Raise(TriggerName.OnFinishedAttack);
        hero.RemoveIfExisting(GameComponentsLookup.AgentPath);
        hero.RemoveIfExisting(GameComponentsLookup.Destination);
        hero.isForming = false;
        hero.Release(skill);
        var ability = hero.totalAbility.values[0];
        ability.cooldownTime = ability.cooldown;
    }

    /// <summary>Aims a side at the first marked candidate, or at nobody if none is. An empty list changes nothing.</summary>
    public static void AimAtMarked(this Group<GameEntity> side, List<GameEntity> candidates)
    {
        if (candidates.Count == 0)
            return;

        var marked = candidates.Find(candidate => candidate.hasSelectTarget);
        foreach (var unit in side)
        {
            if (marked is not null)
                unit.ReplaceTarget(marked);
            else if (unit.hasTarget)
                unit.RemoveTarget();
        }
    }
}

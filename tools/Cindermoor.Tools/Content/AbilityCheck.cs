/*
 * Joins the skills and rune effects of the loaded tables into one sequence and adds each to a
 * single scratch entity, so that a value that does not parse surfaces as a FormatException and is
 * reported. The tables are read through ServiceLocator, so they must be loaded before Run. Run
 * changes the global game mode for the builds and sets the earlier one again after the last.
 */
using Vexhollow.Devevez;

namespace Cindermoor.Tools;

/// <summary>Builds every skill and rune effect at every level, which parses each value string and resolves each chain.</summary>
internal static class AbilityCheck
{
    public static void Run(ContentIndex content)
    {
        // Outside a battle, actions do not start to load their effects.
        var mode = GameController.GameMode.Value;
        GameController.SetGameMode(GameController.BaseMode.BaseBuilding);
        ServiceLocator.Set<IRoutineRunner>(new GameController());
        var services = ServiceLocator.SetAndGet(new EntityServices());
        var owner = new Contexts().game.CreateEntity();
        services.AddTriggerComponentCharacter(owner);

        foreach (var ability in Skills().Concat(RuneEffects()))
        {
            // Caught per ability, so one bad value does not hide those after it. Other exceptions
            // end the check.
            try
            {
                // The one owner serves all abilities, so its list is emptied before each.
                owner.ReplaceTotalAbility([]);
                services.AddAbility(owner, ElementType.Fire, ability.Type, ability.CodeName, ability.Level, ability.Rows, 1);
            }
            catch (FormatException error)
            {
                // The place leaves out the level, so the same message from several levels becomes
                // one problem in the index's set.
                content.Report($"{ContentIndex.TableFile(ability.Table)}, id {ability.Id}", error.Message);
            }
        }

        GameController.SetGameMode(mode);
    }

    /// <summary>
    /// A skill whose template is not found is still built, with null for the template's behaviours.
    /// </summary>
    private static IEnumerable<Ability> Skills()
    {
        var skills = ServiceLocator.Get<HeroAbilityDatabase>();
        var templates = ServiceLocator.Get<AbilityTemplateDatabase>();
        return
            from skill in skills.Values
            from level in Enumerable.Range(1, skill.TotalLevel)
            let rows = skill.GetBehavioursByLevel(level, templates.GetValueOrDefault(skill.BlueprintID)?.Behaviours)
            select new Ability(skills.DataPath, skill.Id, skill.CodeName, skill.SkillType, level, rows);
    }

    private static IEnumerable<Ability> RuneEffects()
    {
        var effects = ServiceLocator.Get<RuneEffectDatabase>();
        return
            from effect in effects.Values
            from row in effect.levelDatas
            let rows = effect.GetTotalEffectByLevel(row.level)
            select new Ability(effects.DataPath, effect.id, effect.codeName, SkillType.Normal, row.level, rows);
    }

    private sealed record Ability(
        string Table, int Id, string CodeName, SkillType Type, int Level, Dictionary<int, AbilityBehaviour> Rows);
}

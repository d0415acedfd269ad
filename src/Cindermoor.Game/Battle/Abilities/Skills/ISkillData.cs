/*
 * Joins a skill's owner, names and ability index with the process that handles its casts, and
 * equips each cast's entity.
 */
namespace Vexhollow.Devevez;

/// <summary>One active skill of a hero.</summary>
public interface ISkillData
{
    GameEntity Owner { get; set; }
    ISkillProcess SkillProcess { get; set; }
    string PointerName { get; set; }
    string CodeName { get; set; }
    string IconName { get; set; }
    int abilityIndex { get; set; }

    void AddComponentForSkillEntity(GameEntity skillEntity);
}

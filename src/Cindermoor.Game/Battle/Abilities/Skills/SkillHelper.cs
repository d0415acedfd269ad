namespace Vexhollow.Devevez;

public static class SkillHelper
{
    /// <summary>The battle slows to this speed while a skill is being aimed.</summary>
    public const float TIMESCALE_DRAG = 0.05f;

    /// <summary>Makes the entity of one cast and hands it to the skill's owner. The cast waits for its start flag.</summary>
    public static GameEntity CreateSkillEntity(this ISkillData skill)
    {
        var skillEntity = Contexts.sharedInstance.game.CreateEntity();
        skill.AddComponentForSkillEntity(skillEntity);
        skill.Owner.ReplaceSkillEntity(skillEntity);
        return skillEntity;
    }
}

namespace Vexhollow.Devevez;

/// <summary>Tells auto-play whether a hero's skill is worth casting now.</summary>
public interface ICheckAbleToActiveSkill
{
    bool AbleToUseActiveSkill();
}

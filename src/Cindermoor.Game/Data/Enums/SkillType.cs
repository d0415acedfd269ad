namespace Vexhollow.Devevez.Model;

public enum SkillType
{
    Active,
    Passive,
    Normal,
}

/// <summary>Tells the automatic mode when a skill is worth casting.</summary>
public enum AutoActiveSkillType
{
    Normal,
    SelfHeal,
    PartyHeal,
    Revive,
}

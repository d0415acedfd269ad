namespace Vexhollow.TutorialSystem;

/// <summary>Each condition is watched by the class of its name followed by "RuleListener".</summary>
public enum ConditionType
{
    None,
    PlayerLevel,
    BattleAmount,
    BattleAndDungeonAmount,
    RuneAmount,
    SufficientGold,
    FinishFTUE,
    HasTowerLevelLower,
    EventTaskUnlocked,
    HasHeroLevelLower,
    HasHeroSkillLevelLower,
    EventTaskComplete,
    TotalDefenseLog,
    EventTaskClaimed,
    FinishTutorialTask,
    HasUnlockedHero,
    HasCurrencyAmount,
    JoinClan,
    HasCollectedChest,
    HasEquipedRune,
    ChapterMilestoneClaimable,
}

/// <summary>Whether a requirement starts its task or ends it.</summary>
public enum RequireType
{
    None,
    Unlock,
    Finish,
}

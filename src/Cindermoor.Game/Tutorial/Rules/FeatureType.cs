namespace Vexhollow.TutorialSystem;

/// <summary>What the tutorial can keep locked. The names are keys in the task table, so their case matters.</summary>
public enum FeatureType : byte
{
    None,
    KingdomBuilding,
    hero,
    summon,
    building,
    shop,
    dungeon,
    Competitive,
    Challenges,
    Achievements,
    Quests,
    league,
    clan,
    gamenews,
    battlelog,
    rune,
    campaign,
}

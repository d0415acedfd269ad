namespace Vexhollow.Devevez;

/// <summary>The text keys that tell why a dungeon or level is locked.</summary>
public static class RuleMessage
{
    public const string REQUIRE_LEVEL = "!!REQUIRE_LEVEL";
    public const string REQUIRE_LEAGUE = "!!REQUIRE_LEAGUE";
    public const string REQUIRE_COMPLETE_LEVEL_DUNGEON = "!!REQUIRE_COMPLETE_DUNGEON_LEVEL";
    public const string REQUIRE_COMPLETE_DUNGEON = "!!REQUIRE_COMPLETE_DUNGEON";
    public const string REQUIRE_HERO = "!!REQUIRE_HERO";
    public const string REQUIRE_PREVIOUS_RANK = "!!REQUIRE_PREVIOUS_RANK";
}

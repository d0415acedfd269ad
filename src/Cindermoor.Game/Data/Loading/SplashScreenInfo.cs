/*
 * Defines a level-bound loading text and its plain version, which builds its text key from the id.
 */
namespace Vexhollow.Devevez;

/// <summary>A line of text for the loading screen, shown to players of certain levels.</summary>
public interface ISplashScreenInfo
{
    string Id { get; }

    ConditionOperator LevelRequirement { get; }

    int Level { get; }

    string Content { get; }

    bool CheckCondition(int level);
}

public sealed record SplashScreenInfo(string Id, ConditionOperator LevelRequirement, int Level) : ISplashScreenInfo
{
    public const string LOCALIZATION = "!!SPLASH_{0}";

    /// <summary>
    /// While texts are unavailable the bare id is shown; otherwise id "T_3" looks up
    /// "!!SPLASH_T_3".
    /// </summary>
    public string Content => UIText.IsAvailable ? UIText.Get(string.Format(LOCALIZATION, Id)) : Id;

    /// <summary>
    /// With Level 5, LESS accepts up to 4 and GREATER starts at 5 itself.
    /// </summary>
    public bool CheckCondition(int level) => LevelRequirement switch
    {
        ConditionOperator.NONE => true,
        ConditionOperator.LESS => level < Level,
        ConditionOperator.GREATER => level >= Level,
        _ => false,
    };
}

namespace Vexhollow.Devevez;

public enum LoadScreenAnchor
{
    LEFT,
    RIGHT,
}

/// <summary>A loading picture with its title and text.</summary>
public interface ILoadScreen : ISplashScreenInfo
{
    LoadScreenAnchor LogoPosition { get; }

    LoadScreenAnchor TextPosition { get; }

    Vector2 TextOffset { get; }

    int TowerId { get; }

    int HeroId { get; }

    string Title { get; }
}

public sealed class LoadScreen : ILoadScreen
{
    public required string Id { get; init; }

    public ConditionOperator LevelRequirement { get; init; }

    public int Level { get; init; }

    public LoadScreenAnchor LogoPosition { get; init; }

    public LoadScreenAnchor TextPosition { get; init; }

    public Vector2 TextOffset { get; init; }

    public int TowerId { get; init; }

    public int HeroId { get; init; }

    /// <summary>A text key that takes the place of the tower's or hero's name.</summary>
    public string FixedTitle { get; init; } = "";

    public string Content => UIText.IsAvailable ? UIText.Get($"!!LOADING_{Id}") : "";

    // The cached title is kept with the language it was read in: the game changes language without reading its tables
    // again, and a title kept alone would go on showing the language that the player left.
    private (GameLanguage Language, string Text) cachedTitle = (GameLanguage.None, "");

    public string Title
    {
        get
        {
            if (ServiceLocator.Find<ILocalizationManager>() is not { } texts)
                return "";

            if (cachedTitle.Text.Length > 0 && cachedTitle.Language == texts.CurrentLanguage)
                return cachedTitle.Text;

            if (FindTitleKey() is not { } key)
                return "";

            cachedTitle = (texts.CurrentLanguage, texts.GetText(key));
            return cachedTitle.Text;
        }
    }

    public bool CheckCondition(int level) => LevelRequirement switch
    {
        ConditionOperator.NONE => true,
        ConditionOperator.LESS => level < Level,
        ConditionOperator.EQUAL => level == Level,
        ConditionOperator.GREATER => level >= Level,
        ConditionOperator.EXACT => false,
        _ => throw new ArgumentOutOfRangeException(nameof(LevelRequirement)),
    };

    private string? FindTitleKey()
    {
        if (FixedTitle.Length > 0)
        {
            return FixedTitle;
        }

        if (TowerId > 0)
        {
            return ServiceLocator.Get<BuildingStatDatabase>().GetDataById(TowerId)?.DisplayName;
        }

        if (HeroId > 0)
        {
            return ServiceLocator.Get<CharacterStatDatabase>().GetDataById(HeroId)?.DisplayName;
        }

        Log.Error("Can't get tower or hero of this load screen!!");
        return null;
    }
}

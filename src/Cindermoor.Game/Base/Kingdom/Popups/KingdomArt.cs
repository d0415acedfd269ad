namespace Vexhollow.Devevez;

/// <summary>The pictures of the kingdom's buildings, by what they make or keep.</summary>
internal static class KingdomArt
{
    public static Sprite IconOf(KingdomBuildingStatData data) => data.EffectTarget switch
    {
        ResourceType.Gold => Icons.Gold,
        ResourceType.Mana => Icons.Mana,
        ResourceType.Food => Icons.Food,
        ResourceType.Population => Icons.People,
        _ => Icons.Hammer,
    };

    /// <summary>"Level 2 Gold Mine", or the name alone before the first level.</summary>
    public static string TitleOf(KingdomBuildingStatData data, int level) =>
        level < 1 ? data.DisplayName : $"{UIText.Get("!!LEVEL")} {level} {data.DisplayName}";
}

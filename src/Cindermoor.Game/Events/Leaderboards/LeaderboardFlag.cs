using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The flags of the first three places: a board shows them instead of the number.</summary>
public static class LeaderboardFlag
{
    public const string SpriteFormat = "UI_event_icon_flag_{0}";

    /// <summary>The flag's sprite name for a podium rank, or none for any other.</summary>
    public static string? SpriteOf(int rank) =>
        rank is >= 1 and <= 3 ? string.Format(CultureInfo.InvariantCulture, SpriteFormat, rank) : null;

    /// <summary>Shows the flag of a podium rank, and hides it for any other.</summary>
    public static void Show(Image flag, int rank)
    {
        var sprite = SpriteOf(rank);
        flag.Object.SetActive(sprite is not null);
        if (sprite is not null && flag.Sprite?.Name != sprite)
            SpriteAtlases.GetSprite(flag, "MainUIAtlas", sprite);
    }

    /// <summary>A podium rank's flag on both sides of its number, the right one with the left one's picture; none for another.</summary>
    public static void ShowPair(Image left, Image right, int rank)
    {
        Show(left, rank);
        right.Object.SetActive(left.Object.ActiveSelf);
        if (SpriteOf(rank) is { } sprite)
        {
            SpriteAtlases.GetSprite(SpriteAtlases.MAIN_ATLAS, sprite, picture =>
            {
                if (right.OrNull() is not null)
                    right.Sprite = picture;
            });
        }
    }

    /// <summary>The small pennants of the home shortcut and the battle statistics: red, violet and green for the podium.</summary>
    public static string FlagIconName(int rank) => rank switch
    {
        1 => "UI_Event_Icon_Red_Flag",
        2 => "UI_Event_Icon_Violet_Flag",
        _ => "UI_Event_Icon_Green_Flag",
    };

    /// <summary>Shows a podium rank's pennant, and hides it for any other.</summary>
    public static void ShowShortcut(Image flag, int rank)
    {
        flag.Object.SetActive(rank is >= 1 and <= 3);
        if (rank is >= 1 and <= 3)
            SpriteAtlases.GetSprite(flag, "MainUIAtlas", FlagIconName(rank));
    }

    internal static Node Layout() => Kit.Icon(null, 48).Named("Flag").Inactive();
}

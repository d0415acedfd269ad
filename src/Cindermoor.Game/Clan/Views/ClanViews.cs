namespace Vexhollow.Devevez;

/// <summary>What the clan's views show alike: flags, region names, roles and activity.</summary>
internal static class ClanViews
{
    /// <summary>The flag of a region code from the flag atlas the view holds, or loads for the view to keep; the empty code of all regions has none.</summary>
    public static void ShowFlag(Image flag, string region, SpriteAtlas? held, Action<SpriteAtlas> keep)
    {
        // Left as it was for the empty code, a reused row or card would show the flag of the clan it showed before.
        flag.Object.SetActive(region != "");
        if (region != "")
            SetFlag(flag, region, held, keep);
    }

    /// <summary>
    /// Puts on the image the sprite named by the lower-case code in the atlas "WorldFlags" of the bundle "qv_atlas": at once
    /// from the atlas held, else once the atlas has loaded, which is first handed to <paramref name="keep"/>.
    /// </summary>
    public static void SetFlag(Image flag, string region, SpriteAtlas? held, Action<SpriteAtlas> keep)
    {
        var name = region.ToLowerInvariant();
        if (held is not null)
        {
            flag.Sprite = held.GetSprite(name);
            return;
        }

        SpriteAtlases.Load(SpriteAtlases.WORLDFLAGS, atlas =>
        {
            keep(atlas);
            flag.OrNull()?.Sprite = atlas.GetSprite(name);
        });
    }

    /// <summary>The banner made white and fully transparent, then its picture loaded, which fades in when it arrives.</summary>
    public static void FadeInBanner(LoadODLImage banner, int bannerId)
    {
        banner.GetImage().Color = Color.White.WithAlpha(0);
        if (bannerId >= 1 && ServiceLocator.Find<ClanBannerDataBase>()?.GetDataById(bannerId) is { } row)
            banner.LoadImage(row.ODL);
    }

    /// <summary>The region's name, from the key "!!" and the upper-cased code; the empty code of all regions has the key "!!".</summary>
    public static string RegionName(string region) => UIText.Get("!!" + region.ToUpperInvariant());

    /// <summary>The role's name as the game shows it.</summary>
    public static string RoleName(ClanMemberRole role) => UIText.Get("!!CLAN_ROLE_" + role.ToString().ToUpperInvariant());

    public static Sprite? RoleIcon(ClanMemberRole role) => role switch
    {
        ClanMemberRole.Leader => Icons.Crown,
        ClanMemberRole.Officer => Icons.Shield,
        _ => null,
    };

    public static Color ActivityColour(ActiveStatus status) => status switch
    {
        ActiveStatus.Low => ColorHelper.LOW_COLOR,
        ActiveStatus.Medium => ColorHelper.MEDIUM_COLOR,
        ActiveStatus.High => ColorHelper.HIGH_COLOR,
        _ => ColorHelper.OK_COLOR,
    };

    /// <summary>The activity grade in the player's language; English shows the grade's own name.</summary>
    public static string ActivityText(ActiveStatus status) =>
        UIText.Get($"!!CLAN_ACTIVITY_{status.ToString().ToUpperInvariant()}");

    /// <summary>A time left in one unit, to the nearest whole one: seconds below a minute, minutes below an hour, hours below a day, else days.</summary>
    public static string TimeLeft(long seconds)
    {
        var (length, one, many) = seconds switch
        {
            < 60 => (1, "!!SECOND_LOW", "!!SECONDS_LOW"),
            < 3600 => (60, "!!MINUTE_LOW", "!!MINUTES_LOW"),
            < 86_400 => (3600, "!!HOUR_LOW", "!!HOURS_LOW"),
            _ => (86_400, "!!DAY_LOW", "!!DAYS_LOW"),
        };
        var amount = (long)Math.Round((double)seconds / length, MidpointRounding.ToEven);
        return $"{amount} {UIText.Get(amount < 2 ? one : many)}";
    }

    /// <summary>How long ago, in whole minutes below an hour, hours below a day, else days.</summary>
    public static string Ago(long seconds)
    {
        var (amount, one, many) = seconds switch
        {
            < 3600 => (seconds / 60, "!!MINUTE_LOW", "!!MINUTES_LOW"),
            < 86_400 => (seconds / 3600, "!!HOUR_LOW", "!!HOURS_LOW"),
            _ => (seconds / 86_400, "!!DAY_LOW", "!!DAYS_LOW"),
        };
        return $"{amount} {UIText.Get(amount < 2 ? one : many)} {UIText.Get("!!AGO_LOW")}";
    }
}

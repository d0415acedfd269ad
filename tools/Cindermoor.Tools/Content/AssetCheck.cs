namespace Cindermoor.Tools;

/// <summary>Every sprite, template and sound that tables or code name is a file or is built in code.</summary>
internal static class AssetCheck
{
    private static readonly (string Table, string Column)[] SpriteColumns = [("Filter", "Icon"), ("BuffDefender", "Icon_Name")];

    public static void Run(ContentIndex content)
    {
        Templates.Scan(typeof(MiscParams).Assembly);

        // The engine finds assets by the last segment of their path, in any letter case.
        var assets = content.Files("content").Select(file => Path.GetFileNameWithoutExtension(file))
            .Concat(Templates.All.Select(recipe => Path.GetFileName(recipe.Path)))
            .ToHashSet(StringComparer.OrdinalIgnoreCase);

        content.RequireAll(Sprites(content), assets, "sprite");
        content.RequireAll(HeroModels(), assets, "template");
        content.RequireAll(content.Literals("sfx_"), assets, "sound");
    }

    private static IEnumerable<Mention> Sprites(ContentIndex content) =>
    [
        .. content.Literals("(?:Kit|UI_Icon)_"),
        .. SpriteColumns.SelectMany(source => content.Cells(source.Table, source.Column)),
        .. Derived.From<AvatarDatabase>(avatars => avatars.Values.Select(avatar => Path.GetFileName(avatar.Path))),
        .. Derived.From<WinningStreakDatabase>(streaks => streaks.Values.Select(streak => streak.IconName)),
    ];

    private static IEnumerable<Mention> HeroModels() => Derived.From<CharacterStatDatabase>(heroes =>
        heroes.Values.Select(hero => Path.GetFileName(hero.MainAsset)));
}

using System.Text.RegularExpressions;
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
        content.RequireAll(AbilityAssets(content), assets, "effect or sound");
    }

    private static IEnumerable<Mention> Sprites(ContentIndex content) =>
    [
        .. content.Literals("(?:Kit|UI_Icon)_"),
        .. SpriteColumns.SelectMany(source => content.Cells(source.Table, source.Column)),
        .. Derived.From<HeroAbilityDatabase>(skills => skills.Values.Select(skill => skill.IconName)),
        .. Derived.From<AvatarDatabase>(avatars => avatars.Values.Select(avatar => Path.GetFileName(avatar.Path))),
        .. Derived.From<WinningStreakDatabase>(streaks => streaks.Values.Select(streak => streak.IconName)),
    ];

    /// <summary>An effect that takes its owner's element is looked for in one of them.</summary>
    private static IEnumerable<Mention> AbilityAssets(ContentIndex content) =>
        from table in new[] { "AbilityTemplate", "CharacterSkill" }
        from cell in content.Cells(table, "BehaviourValue")
        from match in Regex.Matches(cell.Text.Replace("<Element>", "Fire"), @"\b(?:Fx|sfx)_\w+")
        select cell with { Text = match.Value };

    private static IEnumerable<Mention> HeroModels() => Derived.From<CharacterStatDatabase>(heroes =>
        heroes.Values.Select(hero => Path.GetFileName(hero.MainAsset)));
}

/*
 * Gathers the names of all assets into one set, then reports each name used in code, table cells
 * or loaded rows that is not in it. Names are compared without their folders, so paths are cut to
 * their last segment first. Some names come from rows through Derived, which needs the tables to
 * be loaded before Run.
 */
using System.Text.RegularExpressions;

namespace Cindermoor.Tools;

/// <summary>Every sprite, template and sound that tables or code name is a file or is built in code.</summary>
internal static class AssetCheck
{
    /// <summary>
    /// Matches only a call whose whole argument is one literal; the first group, the path, is what
    /// InCode returns.
    /// </summary>
    private const string BuiltInAsset = """Resources\.Load<\w+>\("([\w/]+)"\)""";
    /// <summary>
    /// Takes literals that are whole paths: "Misc/Coin" matches, while "Misc/Coin_" or a literal
    /// followed by + is only a prefix and is passed over.
    /// </summary>
    private const string TemplatePath = """[( ]"((?:Prefabs|Effects|BattleMisc|HpBar|Misc)/[\w/]*[^\W_])"(?!\s*\+)""";

    /// <summary>
    /// These cells are compared whole, so they must hold bare names; the cells of TemplateColumns
    /// may be paths.
    /// </summary>
    private static readonly (string Table, string Column)[] SpriteColumns =
    [
        ("BuffDefender", "Icon_Name"), ("CampaignChapter", "CardBanner"), ("CampaignChapter", "MapBanner"),
        ("Dungeon", "Background"), ("Filter", "Icon"), ("GameNews", "BannerName"),
    ];

    private static readonly (string Table, string Column)[] TemplateColumns =
    [
        ("CampaignChapter", "LevelLayoutScene"), ("Character", "HPBarAsset"), ("Dungeon", "LevelLayoutScene"),
        ("Dungeon", "UITemplate"), ("Minion", "HPBarAsset"),
    ];

    public static void Run(ContentIndex content)
    {
        Templates.Scan(typeof(MiscParams).Assembly);

        // The engine finds assets by the last segment of their path, in any letter case. A folder of pictures is an atlas.
        var assets = content.Files("content").Select(file => Path.GetFileNameWithoutExtension(file))
            .Concat(content.Files("content/art").Select(file => Path.GetFileName(Path.GetDirectoryName(file)!)))
            .Concat(Templates.All.Select(recipe => Path.GetFileName(recipe.Path)))
            .ToHashSet(StringComparer.OrdinalIgnoreCase);

        // The five calls share one set, and the last argument only words the message.
        content.RequireAll(Sprites(content), assets, "sprite");
        content.RequireAll(TemplatePaths(content).Select(LastSegment), assets, "template");
        content.RequireAll(content.Literals("(?:sfx|mus|stg)_"), assets, "sound");
        content.RequireAll(content.InCode(BuiltInAsset).Select(LastSegment), assets, "asset");
        // A cell's "Fx_<Element>_Hit" is looked up as "Fx_Fire_Hit".
        content.RequireAll(AbilityAssets(content), assets, "effect or sound");
    }

    private static IEnumerable<Mention> Sprites(ContentIndex content) =>
    [
        .. content.Literals("(?:Kit|UI)_"),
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

    /// <summary>
    /// Names derived from heroes carry only the table's file as their place, while those from code
    /// and cells also carry a line.
    /// </summary>
    private static IEnumerable<Mention> TemplatePaths(ContentIndex content) =>
    [
        .. content.InCode(TemplatePath),
        .. TemplateColumns.SelectMany(source => content.Cells(source.Table, source.Column)),
        .. Derived.From<CharacterStatDatabase>(heroes => heroes.Values.Select(hero => hero.MainAsset)),
    ];

    /// <summary>
    /// Keeps the place, so a problem still points to where the full path is written. An extension
    /// would stay in the name and find no match, as the set holds file names without one.
    /// </summary>
    private static Mention LastSegment(Mention path) => path with { Text = Path.GetFileName(path.Text) };
}

using System.Text.Json;

namespace Vexhollow.Devevez;

/// <summary>What opens a chapter and whom its squad needs. Each check also writes a coloured line for the screens.</summary>
public sealed class CampaignChapterRequirement
{
    public int PlayerLevel { get; init; }

    /// <summary>The name of a <see cref="CharacterRole"/>.</summary>
    public string Trait { get; init; } = nameof(CharacterRole.None);

    /// <summary>The chapter to complete first, if any.</summary>
    public string preChapter { get; init; } = "";

    private CharacterRole traitEnum;

    /// <summary><see cref="Trait"/> parsed on first use.</summary>
    public CharacterRole TraitEnum
    {
        get
        {
            if (traitEnum == CharacterRole.None)
            {
                traitEnum = CsvRow.ParseEnum<CharacterRole>(Trait);
            }

            return traitEnum;
        }
    }

    internal string TraitColour => UIText.Get($"!!{Trait.ToUpperInvariant()}_COLOR");

    /// <summary>The trait's word for the middle of a sentence in the player's language; the table's name in lower case when it has none.</summary>
    internal string TraitName
    {
        get
        {
            var key = $"!!{Trait.ToUpperInvariant()}_TRAIT";
            var word = UIText.Get(key);
            return word == key ? Trait.ToLowerInvariant() : word;
        }
    }

    /// <summary>An empty text asks for nothing.</summary>
    public static CampaignChapterRequirement Parse(string json) =>
        json.Length == 0 ? new() : JsonSerializer.Deserialize<CampaignChapterRequirement>(json) ?? new();

    public bool CheckUnlockLevel(int playerLevel, out string lockMessage) =>
        Report(playerLevel >= PlayerLevel, "!!CAMPAIGN_REQUIRE_LEVEL", PlayerLevel, out lockMessage);

    public bool CheckUnlockPreChapter(string chapterId, CampaignDifficulty difficulty, out string message)
    {
        var campaign = ServiceLocator.Get<CampaignController>();
        if (difficulty != CampaignDifficulty.Normal)
        {
            return Report(IsCompleted(chapterId, difficulty - 1), "!!COMPLETE_PRE_DIFFICULTY_FIRST", difficulty - 1, out message);
        }

        message = "";
        var name = campaign.CampaignChapterDatabase.GetDataById(preChapter)?.Name ?? preChapter;
        return preChapter.Length == 0
            || Report(IsCompleted(preChapter, CampaignDifficulty.Normal), "!!COMPLETE_PRE_CHAPTER_FIRST", name, out message);

        bool IsCompleted(string id, CampaignDifficulty at) =>
            campaign.CampaignHistoriesData.GetChapterHistoryData(id).CompletedDifficulty(at);
    }

    public bool CheckUnlockHeroFormation(int amount, int star, IEnumerable<Character> heroes, out string message)
    {
        message = amount < 1 ? "" : TraitLine(amount, star);
        return heroes.Count(hero => Accepts(hero, star)) >= amount;
    }

    internal static string StarPictures(int count) => " " + string.Concat(Enumerable.Repeat(TMPSpriteConstant.STAR, count));

    internal bool Accepts(Character hero, int star) => hero.StaticData.Role.Contains(TraitEnum) && hero.Star.Value >= star;

    internal string TraitLine(int amount, int star) =>
        TraitLine(UIText.Get(amount > 1 ? "!!CAMPAIGN_REQUIRE_TRAIT_MANY" : "!!CAMPAIGN_REQUIRE_TRAIT_SINGLE"), amount, star);

    internal string TraitLine(string format, int amount, int star) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, amount, TraitColour, TraitName)
        + StarPictures(star);

    private static bool Report(bool isMet, string key, object subject, out string message)
    {
        message = UIText.Get(key, subject, isMet ? "green" : "red");
        return isMet;
    }
}

namespace Vexhollow.Devevez;

/// <summary>What a chapter asks of the player, shown until a level is chosen.</summary>
public sealed class CampaignChapterOverview : Component
{
    internal Label heading = null!;
    internal Label levelRequire = null!;
    internal Label campaignRequire = null!;
    internal Label traitRequire = null!;

    public void FillData(string chapter)
    {
        var campaign = ServiceLocator.Get<CampaignController>();
        var difficulty = campaign.DifficultySelecting.Value;
        var requirement = campaign.CampaignChapterDatabase[chapter].CampaignChapterRequirement;
        var rules = campaign.CampaignChapterDatabase.TryGetChapterLevelData(chapter, 1, difficulty);
        var stars = rules?.StarHeroRequire ?? 0;

        heading.Text = campaign.CheckLock(chapter, difficulty, out _) ? "!!CAMPAIGN_LOCKED" : "!!CAMPAIGN_CHOOSE_LEVEL";
        requirement.CheckUnlockLevel(ServiceLocator.Get<PlayerGameDataMaster>().playerData.level.Value, out var levelLine);
        requirement.CheckUnlockPreChapter(chapter, difficulty, out var chapterLine);
        Show(levelRequire, levelLine);
        Show(campaignRequire, chapterLine);
        Show(traitRequire, requirement.TraitEnum == CharacterRole.None ? "" : TraitLine(requirement, rules, stars));
    }

    /// <summary>Red while the player has too few heroes of the trait and rank, as the heading says of what is still to do.</summary>
    private static string TraitLine(CampaignChapterRequirement requirement, CampaignChapterLevelBaseDifficulty? rules, int stars)
    {
        var line = UIText.Get("!!CAMPAIGN_REQUIRE_TRAIT", requirement.TraitColour, requirement.TraitName)
            + CampaignChapterRequirement.StarPictures(stars);
        var heroes = ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Where(hero => hero.Unlocked);
        var isMet = requirement.CheckUnlockHeroFormation(rules?.TraitHeroAmountRequire ?? 0, stars, heroes, out _);
        return isMet ? line : $"<color=red>{line}</color>";
    }

    internal static Node Layout(CampaignChapterOverview view) =>
        Kit.Column(
                Kit.Icon(Portraits.Of(FigureKind.Knight, ElementType.Fire, Framing.Full), 220),
                Kit.Title("", 26).Wrap().Width(340).Into(out view.heading),
                Kit.Well(
                    Kit.Caption("!!CAMPAIGN_REQUIREMENTS"),
                    Kit.Body().Width(340).Into(out view.levelRequire),
                    Kit.Body().Width(340).Into(out view.campaignRequire),
                    Kit.Body().Width(340).Into(out view.traitRequire)).Named("Requirements"))
            .Named("ChapterOverview");

    private static void Show(Label label, string line)
    {
        label.Object.SetActive(line.Length > 0);
        label.Text = line;
    }
}

/*
 * Fills three requirement lines: the player's level, the earlier chapter and the hero trait.
 * FillData collects a text for each from the chapter's requirement at the selected difficulty, and
 * Show hides the label of a requirement whose text is empty.
 */
namespace Vexhollow.Devevez;

/// <summary>What a chapter asks of the player, shown until a level is chosen.</summary>
public sealed class CampaignChapterOverview : Component
{
    internal Label levelRequire = null!;
    internal Label campaignRequire = null!;
    internal Label traitRequire = null!;

    public void FillData(string chapter)
    {
        var campaign = ServiceLocator.Get<CampaignController>();
        var difficulty = campaign.DifficultySelecting.Value;
        var requirement = campaign.CampaignChapterDatabase[chapter].CampaignChapterRequirement;
        // Level 1 speaks for the whole chapter: its row at this difficulty gives the stars asked
        // of heroes, and a missing row counts as 0.
        var rules = campaign.CampaignChapterDatabase.TryGetChapterLevelData(chapter, 1, difficulty);
        var stars = rules?.StarHeroRequire ?? 0;

        // Only the text is wanted from these two checks; whether the requirement is met is ignored
        // here.
        requirement.CheckUnlockLevel(ServiceLocator.Get<PlayerGameDataMaster>().playerData.level.Value, out var levelLine);
        requirement.CheckUnlockPreChapter(chapter, difficulty, out var chapterLine);
        Show(levelRequire, levelLine);
        Show(campaignRequire, chapterLine);
        // The trait of a chapter whose row names none is "None", never empty: its line would ask for heroes of the trait none.
        Show(traitRequire, requirement.Trait is "" or nameof(CharacterRole.None) ? "" : TraitLine(requirement, stars));
    }

    private static string TraitLine(CampaignChapterRequirement requirement, int stars) =>
        UIText.Get("!!CAMPAIGN_REQUIRE_TRAIT", requirement.TraitColour, requirement.TraitName)
        + CampaignChapterRequirement.StarPictures(stars);

    internal static Node Layout(CampaignChapterOverview view) =>
        Kit.Column(
                Kit.Icon(Portraits.Of(FigureKind.Knight, ElementType.Fire, Framing.Full), 220),
                Kit.Well(
                    Kit.Caption("!!CAMPAIGN_REQUIREMENTS"),
                    Kit.Body().Width(340).Into(out view.levelRequire),
                    Kit.Body().Width(340).Into(out view.campaignRequire),
                    Kit.Body().Width(340).Into(out view.traitRequire)).Named("Requirements"))
            .Named("ChapterOverview");

    /// <summary>
    /// Switching the label off, rather than only emptying it, keeps a blank line out of the list.
    /// The line must not be null, since its length is read.
    /// </summary>
    private static void Show(Label label, string line)
    {
        label.Object.SetActive(line.Length > 0);
        label.Text = line;
    }
}

namespace Vexhollow.Devevez;

/// <summary>The campaign's screens as a player sees them halfway through the first chapter.</summary>
internal static class CampaignGallery
{
    private const string Chapter = CampaignProgressTracking.FIRST_CHAPTER;

    private static CampaignController Controller => ServiceLocator.Get<CampaignController>();

    private static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();

    [Gallery("campaign-room", Boot = true)]
    private static void Room()
    {
        foreach (var (index, stars) in new[] { 3, 2, 3, 1 }.Index())
        {
            Controller.SaveStar(Chapter, CampaignDifficulty.Normal, index + 1, stars);
        }

        Controller.OnClaimMilestone(1, Chapter, CampaignDifficulty.Normal, []);
        ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<CampaignRoomScreen>();
    }

    [Gallery("campaign-chapter", Boot = true)]
    private static void OpenChapter() => Open(Chapter);

    /// <summary>Further on: the path to the last milestone claimed brightens towards it.</summary>
    [Gallery("campaign-chapter-milestone-path", Boot = true)]
    private static void MilestonePath() => Open(Chapter, () =>
    {
        for (var level = 1; level <= 5; level++)
        {
            Controller.SaveStar(Chapter, CampaignDifficulty.Normal, level, 3);
        }

        Controller.OnClaimMilestone(2, Chapter, CampaignDifficulty.Normal, []);
        Controller.OnClaimMilestone(3, Chapter, CampaignDifficulty.Normal, []);
    });

    [Gallery("campaign-chapter-locked", Boot = true)]
    private static void LockedChapter() => Open("Marsh");

    [Gallery("campaign-chapter-last", Boot = true)]
    private static void LastChapter()
    {
        Open("Cinder");
        Scenes.Find("Level8")!.GetComponent<CampaignChapterLevelView>()!.OnClick();
    }

    [Gallery("popup-campaign-milestones", Boot = true)]
    private static IEnumerator Milestones()
    {
        yield return OpenWithMap(Chapter);
        Popups.ShowPopup<PopupCampaignChapterMilestone>();
    }

    [Gallery("popup-campaign-fast-forward", Boot = true)]
    private static IEnumerator FastForward()
    {
        yield return OpenWithMap(Chapter);
        Popups.ShowPopup<PopupCampaignFastForward>(new object[] { 1, new Cost(6, "Energy") });
    }

    /// <summary>
    /// Opens the chapter and waits for its map to have faded in: a popup's blurred backdrop is the picture of the screen
    /// as the popup opens, so one opened at once would keep an empty map behind it.
    /// </summary>
    private static IEnumerator OpenWithMap(string chapter)
    {
        Open(chapter);
        yield return Wait.Until(() => Scenes.FindComponent<CampaignChapterDetailSubScreen>() is { } detail
            && detail.canvasMapGroup.Alpha >= 1 && detail.chapterMapODL.GetImage().Alpha >= 1);
    }

    private static void Open(string chapter, Action? further = null)
    {
        Room();
        further?.Invoke();
        Controller.SelectChapter(chapter);
        ServiceLocator.Get<CampaignRoomScreen>().ShowSubScreen();
    }
}

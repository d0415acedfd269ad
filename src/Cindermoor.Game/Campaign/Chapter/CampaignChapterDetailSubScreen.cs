/*
 * Shows the chapter that CampaignController has selected. Layout builds the nodes and fills the
 * internal fields, so it must run before Open. Open loads the map, picks a starting level and
 * subscribes to selectedLevel, whose value decides whether the side panel shows the chapter or a
 * level. The level markers receive the same property, and a change of difficulty simply opens the
 * screen again.
 */
namespace Vexhollow.Devevez;

/// <summary>One chapter: its map of levels, its milestones, and the chosen level. The room opens and closes it.</summary>
public sealed class CampaignChapterDetailSubScreen : ScreenCanvasGroupCustom
{
    /// <summary>The id of the chapter's screen, from the chapter.</summary>
    public const string SCREEN_ID_TEMPLATE = "Base:Campaign:Chapter_{0}";

    internal CampaignChapterMilestoneView _milestoneView = null!;
    internal Transform recycleTransfrom = null!;
    internal Transform levelMapHolder = null!;
    internal CampaignChapterLevelView markerTemplate = null!;
    internal LoadODLImage chapterMapODL = null!;
    internal CanvasGroup canvasMapGroup = null!;
    internal CampaignChapterOverview CampaignChapterOverview = null!;
    internal CampaignChapterLevelOverview CampaignChapterLevelView = null!;

    /// <summary>0 while the chapter's overview is shown in place of a level.</summary>
    private readonly ReactiveProperty<int> selectedLevel = new(-1);
    /// <summary>
    /// A pool that only grows: markers are reused between chapters and difficulties, and the one at
    /// index 0 stands for level 1.
    /// </summary>
    private readonly List<CampaignChapterLevelView> chapterViews = [];
    private CampaignChapterData staticChapterData = null!;
    private string selectedChapter = "";
    /// <summary>
    /// The picture last asked for, or null before the first; LoadMap compares against it.
    /// </summary>
    private string? mapodl;
    private IDisposable? levelListener;

    private static CampaignController Controller => ServiceLocator.Get<CampaignController>();

    private static CampaignDifficulty Difficulty => Controller.DifficultySelecting.Value;

    public override void Open()
    {
        selectedChapter = Controller.CurrentSelectedChapter;
        // Set before the base class opens, so that it already works with this chapter's id, such
        // as Base:Campaign:Chapter_Marsh.
        SetScreenID(string.Format(System.Globalization.CultureInfo.InvariantCulture, SCREEN_ID_TEMPLATE, selectedChapter));
        base.Open();
        staticChapterData = Controller.CampaignChapterDatabase[selectedChapter];
        LoadMap();

        // The old subscription goes first, so that setting the value below does not reach it and
        // reopening never leaves two of them.
        levelListener?.Dispose();
        // Without any star the chapter's overview is shown. Otherwise the last completed level is
        // chosen, kept between 1 and the number of levels.
        selectedLevel.Value = Controller.GetTotalStarOf(selectedChapter, Difficulty) < 1
            ? 0
            : Math.Clamp(Controller.GetLastCompletedLevel(selectedChapter, Difficulty), 1, staticChapterData.CampaignLevel.Count);
        // Subscribing delivers the current value at once, which fills the side panel even if the
        // level is the same as before.
        levelListener = selectedLevel.Subscribe(OnSelectedLevelChange);

        UpdateMapView();
        ServiceLocator.Get<CampaignRoomScreen>().SetTitle(staticChapterData.Name);
        _milestoneView.RefreshView();
    }

    /// <summary>It is never on the stack of screens, so there is nothing below it to reopen.</summary>
    public override void Close(Action? onFinish)
    {
        Hide();
        if (NeedToManagerCam)
        {
            ServiceLocator.Find<ThreeDCamRef>()?.ShowCam();
        }

        CampaignChapterLevelView.Hide();
    }

    public void UpdateMapView()
    {
        var levels = staticChapterData.CampaignLevel;
        while (chapterViews.Count < levels.Count)
        {
            chapterViews.Add(Instantiate(markerTemplate, recycleTransfrom));
        }

        // All markers return to the inactive spare group first. After a chapter of 8 levels, one
        // of 5 takes five back and the other three stay hidden.
        chapterViews.ForEach(marker => marker.Transform.SetParent(recycleTransfrom, false));
        var news = Controller.CampaignProgressTracking.GetProgressTracking(selectedChapter, Difficulty);
        // Runs from the last level down, so level 1 is attached to the holder last.
        for (var level = levels.Count; level >= 1; level--)
        {
            var marker = chapterViews[level - 1];
            marker.Transform.SetParent(levelMapHolder, false);
            marker.RectTransform.AnchoredPosition = levels[level - 1].LocalPosInMapBanner.XY;
            marker.FillData(selectedChapter, level, Difficulty, selectedLevel);
            marker.Celebrate(news);
        }

        // Cleared only after every marker has read the news, so that each celebration is shown
        // once.
        news.Reset();
    }

    public void UpdateChapterOverview()
    {
        CampaignChapterOverview.Object.SetActive(true);
        CampaignChapterLevelView.Hide();
        CampaignChapterOverview.FillData(selectedChapter);
    }

    public void UpdateChapterLevelOverView(int level)
    {
        CampaignChapterOverview.Object.SetActive(false);
        CampaignChapterLevelView.Show();
        CampaignChapterLevelView.FillData(selectedChapter, level);
    }

    /// <summary>
    /// The argument is not needed, since Open reads the difficulty from the controller. A closed
    /// screen does nothing and picks up the change when it next opens.
    /// </summary>
    public void OnDifficultyModeChange(CampaignDifficulty difficulty)
    {
        if (IsOpened)
        {
            Open();
        }
    }

    public void OnSelectedLevelChange(int level)
    {
        if (level < 1)
        {
            UpdateChapterOverview();
        }
        else
        {
            UpdateChapterLevelOverView(level);
        }
    }

    /// <summary>
    /// Both overviews fill the same side panel. The level's starts inactive, and from then on
    /// UpdateChapterOverview and UpdateChapterLevelOverView show one and hide the other.
    /// </summary>
    internal static Node Layout(CampaignChapterDetailSubScreen view) =>
        Kit.Group("ChapterDetail",
                Kit.Surface("Backdrop", Skins.Backdrop).Fill().Catching(),
                Kit.Row(
                        Kit.Column(
                                Map(view),
                                Node.Of<CampaignChapterMilestoneView>(CampaignChapterMilestoneView.Layout)
                                    .Into(out view._milestoneView))
                            .Gap(8).Width(816),
                        Kit.Surface("Side", Skins.Panel,
                                Node.Of<CampaignChapterOverview>(CampaignChapterOverview.Layout).Fill(20)
                                    .Into(out view.CampaignChapterOverview),
                                Node.Of<CampaignChapterLevelOverview>(CampaignChapterLevelOverview.Layout).Fill(20).Inactive()
                                    .Into(out view.CampaignChapterLevelView))
                            .Size(424, 616))
                    .Gap(8).At(Anchor.Center, 0, -2))
            .With<CanvasGroup>();

    protected override void OnStart()
    {
        base.OnStart();
        // Skip(1) drops the value delivered on subscribing, which is no change and would open the
        // screen a second time. AddTo ties the subscription to this component's life.
        Controller.DifficultySelecting.Skip(1).Subscribe(OnDifficultyModeChange).AddTo(this);
    }

    /// <summary>
    /// The picture and the markers share one canvas group, so they are hidden together while the
    /// map loads. The inactive Spare group holds the marker prototype as well as the idle markers.
    /// </summary>
    private static Node Map(CampaignChapterDetailSubScreen view) =>
        Kit.Surface("MapFrame", Skins.Well,
                Kit.Group("Map",
                        LoadODLImage.Picture("Picture").Fill().Into(out view.chapterMapODL),
                        Kit.Group("Levels").Into(out view.levelMapHolder))
                    .Fill(8).With<CanvasGroup>().Into(out view.canvasMapGroup),
                Kit.Group("Spare", Node.Prototype<CampaignChapterLevelView>(Devevez.CampaignChapterLevelView.Layout)
                        .Into(out view.markerTemplate))
                    .Inactive().Into(out view.recycleTransfrom))
            .Size(816, 456);

    private void LoadMap()
    {
        // Opening again with the same picture, as after a change of difficulty, keeps it visible
        // instead of fading it anew.
        if (mapodl == staticChapterData.MapBannerOdl)
        {
            return;
        }

        mapodl = staticChapterData.MapBannerOdl;
        chapterMapODL.GetImage().Color = Color.White.WithAlpha(0);
        // The group stays invisible until the load calls back, so the markers do not appear over
        // an empty or outdated map.
        canvasMapGroup.Alpha = 0;
        chapterMapODL.LoadImage(mapodl, _ => canvasMapGroup.Alpha = 1);
    }
}

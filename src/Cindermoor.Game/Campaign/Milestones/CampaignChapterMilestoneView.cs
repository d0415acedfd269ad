/*
 * Sums up the selected chapter's stars and claimed milestones above a strip of milestone cells.
 * RefreshView redraws everything without animation, and its owner must call it, as OnCreate only
 * attaches listeners. When a claim succeeds, the signal leads to CountClaimedMilestone, which
 * updates the count and has the strip animate the claimed cell. The star text is left as it is
 * then.
 */
namespace Vexhollow.Devevez;

/// <summary>The stars won in the selected chapter, and the rewards that they lead to.</summary>
public sealed class CampaignChapterMilestoneView : Component
{
    internal Label txtStarProgress = null!;
    internal Label txtChapterProgress = null!;
    internal CampaignChapterMilestoneScrollView _chapterMilestoneScrollView = null!;
    internal Button btnChapterMilestone = null!;

    /// <summary>
    /// Stands for no claim: when no milestone has this id, FindIndex returns -1 and the strip plays
    /// no animation.
    /// </summary>
    private const int NoMilestone = -1;

    private static CampaignController Controller => ServiceLocator.Get<CampaignController>();

    public void RefreshView()
    {
        // Without static data for the chapter this is null, and the text ends after the slash.
        var most = Controller.GetCurrentCampaignChapterStaticData()?.CampaignLevel.Count * CampaignController.STAR_PER_LEVEL;
        txtStarProgress.Text = $"{Controller.GetCurrentHistoryChapterData().TotalStar}/{most}";
        CountClaimedMilestone(NoMilestone);
    }

    /// <summary>
    /// The text counts all claimed milestones, but the strip gets the end of the unbroken run from
    /// the start. If the first, second and fourth of four are claimed, the text says 3/4 and the
    /// index is 1. With the first unclaimed, the index is -1.
    /// </summary>
    public void CountClaimedMilestone(int milestoneJustClaimedId)
    {
        var milestones = Controller.GetCurrentChapterMilestonesData();
        txtChapterProgress.Text = $"{UIText.Get("!!CLAIMED")}: {milestones.Count(IsClaimed)}/{milestones.Count}";
        _chapterMilestoneScrollView.SetData(
            milestones,
            lastClaimedMilestoneIndex: milestones.TakeWhile(IsClaimed).Count() - 1,
            milestoneJustClaimedIndex: milestones.FindIndex(milestone => milestone.StaticData.Id == milestoneJustClaimedId));

        static bool IsClaimed(ChapterMilestoneData milestone) => milestone.State.Value == ChapterMilestoneState.Claimed;
    }

    public void OnClickBtnChapterMilestone() =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupCampaignChapterMilestone>();

    /// <summary>
    /// The id alone is used, and the milestones are read again from the controller.
    /// </summary>
    public void OnClaimCampaign(int id, string chapter, CampaignDifficulty difficulty, List<IResourceItem> rewards) =>
        CountClaimedMilestone(id);

    internal static Node Layout(CampaignChapterMilestoneView view) =>
        Kit.Surface("Milestones", Skins.Panel,
                Kit.Column(
                        Kit.Row(Kit.Icon(Icons.Star, 48), Kit.Number("", 32).Named("StarProgress").Into(out view.txtStarProgress))
                            .Gap(4),
                        Kit.Caption().Into(out view.txtChapterProgress))
                    .Gap(4).Width(168),
                Node.Of<CampaignChapterMilestoneScrollView>(CampaignChapterMilestoneScrollView.Layout)
                    .Into(out view._chapterMilestoneScrollView),
                Kit.RoundButton("ButtonMilestones", Icons.Info, size: 36).At(Anchor.TopLeft, 8, -8)
                    .Into(out view.btnChapterMilestone))
            .AsRow(0).Pad(12, 6).Size(816, 152);

    protected override void OnCreate()
    {
        btnChapterMilestone.Clicked.AddListener(OnClickBtnChapterMilestone);
        ServiceLocator.Get<CampaignClaimMilestoneSuccessSignal>().AddListener(OnClaimCampaign);
    }

    protected override void OnDestroy()
    {
        btnChapterMilestone.Clicked.RemoveListener(OnClickBtnChapterMilestone);
        // Find with a null check lets the view be destroyed even when the signal is no longer
        // registered.
        ServiceLocator.Find<CampaignClaimMilestoneSuccessSignal>()?.RemoveListener(OnClaimCampaign);
    }
}

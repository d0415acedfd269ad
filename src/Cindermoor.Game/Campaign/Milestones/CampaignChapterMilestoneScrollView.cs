namespace Vexhollow.Devevez;

public sealed class CampaignChapterMilestoneScrollView
    : BaseRecyclingScrollView<CampaignChapterMilestoneItemView, List<ChapterMilestoneData>, ChapterMilestoneData>
{
    // Milestones fade out at the ends of the strip, which shows that it scrolls.
    private static readonly Vector2 EdgeSoftness = new(24, 0);

    private int _lastClaimedMilestoneId;
    private int _milestoneJustClaimedId = -1;

    /// <param name="lastClaimedMilestoneIndex">The end of the leading run of claimed milestones.</param>
    public void SetData(List<ChapterMilestoneData> milestones, int lastClaimedMilestoneIndex, int milestoneJustClaimedIndex)
    {
        _lastClaimedMilestoneId = milestones.ElementAtOrDefault(lastClaimedMilestoneIndex)?.StaticData.Id ?? 0;
        _milestoneJustClaimedId = milestones.ElementAtOrDefault(milestoneJustClaimedIndex)?.StaticData.Id ?? -1;
        ReloadData(milestones, keepPosition: true);
        if (milestoneJustClaimedIndex >= 0)
        {
            scroller.LayOutVisibleCells();
            scroller.ActiveCellViews.OfType<CampaignChapterMilestoneItemView>()
                .FirstOrDefault(cell => cell.DataIndex == milestoneJustClaimedIndex)
                ?.PlayClaimAnimation(lastClaimedMilestoneIndex - milestoneJustClaimedIndex);
        }

        // Left set, the claimed cell would keep its unclaimed look whenever it scrolled back into view.
        _milestoneJustClaimedId = -1;
    }

    internal static Node Layout(CampaignChapterMilestoneScrollView view)
    {
        view.prefabPath = CampaignChapterMilestoneItemView.TemplatePath;
        return Kit.Recycler("Track", Axis.Horizontal).Into(out view.scroller)
            .Configure<ScrollView>(scroll => scroll.Viewport!.GetComponent<Mask>()!.Softness = EdgeSoftness);
    }

    protected override List<ChapterMilestoneData> ArrangeListCellView(List<ChapterMilestoneData> rawData) => rawData;

    protected override void SetCellViewData(CampaignChapterMilestoneItemView cellView, ChapterMilestoneData data) =>
        cellView.SetData(data, _lastClaimedMilestoneId, isUpdateByAnim: data.StaticData.Id == _milestoneJustClaimedId);
}

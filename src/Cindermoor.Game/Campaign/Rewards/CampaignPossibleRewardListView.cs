/*
 * Works out what a campaign level can give and shows it as a row of ranges, with a separate tile
 * for the first win. SetData merges the level's reward pools into one entry per reward name and
 * hands them to ReloadData. ArrangeListCellView turns the entries into a list in the order they
 * were first met, and SetCellViewData passes each to its cell.
 */
namespace Vexhollow.Devevez;

/// <summary>What a level may give, beside the reward for its first win.</summary>
public sealed class CampaignPossibleRewardListView
    : BaseRecyclingScrollView<CampaignRewardItemView, OrderedDictionary<string, CampaignRewardDataView>, CampaignRewardDataView>
{
    internal RectTransform posibleReward = null!;
    internal SceneObject oneTimeRewardObj = null!;
    internal CurrencyView oneTimeCurrency = null!;

    /// <summary>
    /// Left offsets of the list. The first-win tile is 92 wide, so 114 leaves a gap of 22 after it.
    /// </summary>
    private const float BesideFirstWin = 114;
    private const float WithoutFirstWin = 25;

    public static OrderedDictionary<string, CampaignRewardDataView> GetPossibleCampaignChapterReward(
        CampaignChapterLevelBaseDifficulty levelData)
    {
        OrderedDictionary<string, CampaignRewardDataView> ranges = [];
        foreach (var id in levelData.RewardPoolIds)
        {
            if (ServiceLocator.Get<CampaignRewardPoolDatabase>().GetDataById(id) is not { } pool)
            {
                Log.Error($"[ERROR] Campaign reward pool {id} not found");
                continue;
            }

            // Rows of one reward within a pool count as alternatives, so the extremes are taken,
            // while separate pools add up. If one pool gives only gold, 10 to 20, and another
            // gives gold, 5 to 8, or gems, 1 to 2, the result is gold 10 to 28 and gems 0 to 2.
            var rewards = pool.CampaignRewardDatas.ToLookup(reward => reward.Reward);
            foreach (var rows in rewards)
            {
                ranges.TryAdd(rows.Key, new CampaignRewardDataView(rows.Key, 0, 0));
                ranges[rows.Key].valueMax += rows.Max(row => row.MaxValue);

                // A pool with a choice of rewards may give none of this one.
                ranges[rows.Key].valueMin += rewards.Count == 1 ? rows.Min(row => row.MinValue) : 0;
            }
        }

        return ranges;
    }

    public void SetData(CampaignChapterLevelBaseDifficulty? levelData, bool isFirstTime)
    {
        // Without level data the view keeps whatever it showed before.
        if (levelData == null)
        {
            return;
        }

        ReloadData(GetPossibleCampaignChapterReward(levelData));
        // The tile has room for one reward, so just the first entry is shown.
        if (isFirstTime && levelData.OneTimeReward.Count > 0)
        {
            posibleReward.SetOffsetMinX(BesideFirstWin);
            oneTimeCurrency.UpdateView(levelData.OneTimeReward[0]);
            oneTimeRewardObj.SetActive(true);
        }
        else
        {
            posibleReward.SetOffsetMinX(WithoutFirstWin);
            oneTimeRewardObj.SetActive(false);
        }
    }

    internal static Node Layout(CampaignPossibleRewardListView view)
    {
        view.prefabPath = CampaignRewardItemView.TemplatePath;
        return Kit.Rect("Rewards",
                RewardTile.Headed(Tone.Main, "!!CAMPAIGN_FIRST_WIN").Named("FirstWin").At(Anchor.Left)
                    .Into(out view.oneTimeRewardObj).Into(out view.oneTimeCurrency),
                Kit.Recycler("Possible", Axis.Horizontal).Fill().Into(out view.scroller).Into(out view.posibleReward))
            .Height(RewardTile.Height + 8).GrowX();
    }

    protected override List<CampaignRewardDataView> ArrangeListCellView(
        OrderedDictionary<string, CampaignRewardDataView> rawData) =>
        [.. rawData.Values];

    protected override void SetCellViewData(CampaignRewardItemView cellView, CampaignRewardDataView data) =>
        cellView.SetData(data);
}

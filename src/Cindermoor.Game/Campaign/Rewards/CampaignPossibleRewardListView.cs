namespace Vexhollow.Devevez;

/// <summary>What a level may give, beside the reward for its first win.</summary>
public sealed class CampaignPossibleRewardListView
    : BaseRecyclingScrollView<CampaignRewardItemView, OrderedDictionary<string, CampaignRewardDataView>, CampaignRewardDataView>
{
    internal SceneObject oneTimeRewardObj = null!;
    internal CurrencyView oneTimeCurrency = null!;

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
        if (levelData == null)
        {
            return;
        }

        ReloadData(GetPossibleCampaignChapterReward(levelData));
        oneTimeRewardObj.SetActive(isFirstTime && levelData.OneTimeReward.Count > 0);
        if (oneTimeRewardObj.ActiveSelf)
        {
            oneTimeCurrency.UpdateView(levelData.OneTimeReward[0]);
        }
    }

    internal static Node Layout(CampaignPossibleRewardListView view)
    {
        view.prefabPath = CampaignRewardItemView.TemplatePath;
        return Kit.Row(
                RewardTile.Headed(Tone.Main, "!!CAMPAIGN_FIRST_WIN").Named("FirstWin").Into(out view.oneTimeRewardObj)
                    .Into(out view.oneTimeCurrency),
                Kit.Recycler("Possible", Axis.Horizontal).Into(out view.scroller))
            .Named("Rewards").Gap(4).Height(RewardTile.Height + 8).GrowX();
    }

    protected override List<CampaignRewardDataView> ArrangeListCellView(
        OrderedDictionary<string, CampaignRewardDataView> rawData) =>
        [.. rawData.Values];

    protected override void SetCellViewData(CampaignRewardItemView cellView, CampaignRewardDataView data) =>
        cellView.SetData(data);
}

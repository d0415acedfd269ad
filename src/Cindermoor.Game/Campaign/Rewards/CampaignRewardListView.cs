/*
 * Keeps a running total of gained rewards and animates the cells that changed. SetData adds the
 * costs to currentRewards and marks each name as new or updated before it reloads the list.
 * SetCellViewData then uses up the mark to choose the animation. Enabling the view clears the
 * cells and totals and brings back the hint text.
 */
namespace Vexhollow.Devevez;

/// <summary>Adds up the rewards of all fast-forwards since it was enabled.</summary>
public sealed class CampaignRewardListView
    : BaseRecyclingScrollView<CampaignRewardItemView, OrderedDictionary<string, Cost>, Cost>
{
    internal SceneObject _descFastForwardReward = null!;

    private readonly OrderedDictionary<string, Cost> currentRewards = [];
    private readonly Dictionary<string, int> listUpdatedReward = [];
    private readonly HashSet<string> listNewReward = [];

    public void SetData(List<Cost>? costs)
    {
        if (costs is not { Count: > 0 })
        {
            return;
        }

        _descFastForwardReward.SetActive(false);
        foreach (var cost in costs.Where(cost => cost.Value > 0))
        {
            if (!currentRewards.TryGetValue(cost.Name, out var held))
            {
                listNewReward.Add(cost.Name);
            }
            // Recording it while the name is still new leaves a stale amount, from which the next addition would count up.
            else if (!listNewReward.Contains(cost.Name))
            {
                // TryAdd keeps the oldest amount not yet animated: 5 held, then 3 and 2 added
                // before the cell is drawn, counts from 5 to 10.
                listUpdatedReward.TryAdd(cost.Name, held.Value);
            }

            // For a name not held yet, held is the default value and adds zero.
            currentRewards[cost.Name] = new Cost(held.Value + cost.Value, cost.Name);
        }

        ReloadData(currentRewards);
    }

    public void ResetView()
    {
        _descFastForwardReward.SetActive(true);
        currentRewards.Clear();
    }

    internal static Node Layout(CampaignRewardListView view)
    {
        view.prefabPath = CampaignRewardItemView.TemplatePath;
        return Kit.Well(
                Kit.Recycler("Gained", Axis.Horizontal).Size(600, RewardTile.Height + 8).Into(out view.scroller),
                Kit.Body("!!CAMPAIGN_FAST_FORWARD_DESC").Fill(24).Into(out view._descFastForwardReward))
            .Named("Rewards");
    }

    protected override void OnEnable()
    {
        ClearScrollView();
        ResetView();
    }

    protected override List<Cost> ArrangeListCellView(OrderedDictionary<string, Cost> rawData) => [.. rawData.Values];

    protected override void SetCellViewData(CampaignRewardItemView cellView, Cost data)
    {
        cellView.SetData(data);
        // Remove both tests and clears the mark, so a cell that is bound again while scrolling
        // does not repeat its animation.
        if (listNewReward.Remove(data.Name))
        {
            cellView.PlayNewRewardAnim();
        }
        else if (listUpdatedReward.Remove(data.Name, out var before))
        {
            cellView.PlayAddedAnim(before, data.Value);
        }
    }
}

/*
 * Binds a cell to one milestone and keeps its bar and reward items in step with the milestone's
 * state. SetData replaces the previous subscription, and the handler redraws through
 * SetRewardView. While UpdateStateByAnimation is set, the cell shows the old progress and locked
 * rewards; FillProgressAnimation then runs the bar beside the player's marker, and
 * OnFillProgressAnimComplete draws the real state. The subscription ends when the cell is bound
 * again, disabled or destroyed.
 */
using League.Model.Dynamic;

namespace Vexhollow.Devevez;

/// <summary>
/// A milestone with rewards: its bar, its trophies and a reward item for each reward, whose claim buttons claim the
/// whole milestone. The VIP milestone is drawn by the same view, whose items then show the VIP background.
/// </summary>
public class TrophyMilestoneNormalView : TrophyMilestoneBaseView
{
    internal RectTransform rewardHolder = null!;
    internal TrophyMilestoneProgressBarView progressBar = null!;
    internal Label txtTrophyPoint = null!;
    internal RectTransform thresholdSpan = null!;

    private readonly List<LeagueCurrencyRewardItemView> _currencyRewardItemViews = [];
    private TrophyMilestoneDataView? _curData;
    private IDisposable? observableRewardState;

    // The road binds milestones that it keeps hidden, and they may go without being shown again.
    public TrophyMilestoneNormalView() => Destroyed += () => observableRewardState?.Dispose();

    public IReadOnlyList<LeagueCurrencyRewardItemView> RewardItems => _currencyRewardItemViews;

    public TrophyMilestoneProgressBarView ProgressBar => progressBar;

    public override void SetData(TrophyMilestoneDataView data)
    {
        base.SetData(data);
        observableRewardState?.Dispose();
        // Set before subscribing, because the handler reaches SetRewardView, which takes the
        // milestone to claim from this field.
        _curData = data;
        var milestone = data.originData;
        observableRewardState = milestone.State.Subscribe(state =>
        {
            // Read at every state change, not once: while the flag is up, even a claimable or
            // claimed step is drawn locked at fakeProgress, and isJustClaimed is left set for
            // later.
            var animating = data.UpdateStateByAnimation;
            progressBar.SetValue(animating ? data.fakeProgress : data.realProgress, data.viewSize);
            var shown = animating ? TrophyMilestoneState.Locked : state;
            SetRewardView(milestone.StaticData.Rewards, shown, milestone.StaticData.Type, !animating && milestone.isJustClaimed);
        });
        txtTrophyPoint.Text = FormatNumberHelper.ConvertToCurrencyNumber(milestone.StaticData.TrophyRequire);
        // Three rewards give 3 * 200 - 20 = 580; a league step adds 300 for each kind of unlock it
        // has.
        thresholdSpan.SizeDelta = thresholdSpan.SizeDelta.With(Axis.Horizontal, milestone.GetSizeRewardView());
    }

    /// <summary>Fills the first items with the rewards, returns the rest to the pool, and makes the missing ones.</summary>
    public void SetRewardView(List<Cost> rewardDatas, TrophyMilestoneState state, TrophyMilestoneType rewardType, bool isJustClaimed)
    {
        while (_currencyRewardItemViews.Count > rewardDatas.Count)
        {
            ObjectPool.Recycle(_currencyRewardItemViews[^1]);
            _currencyRewardItemViews.RemoveAt(_currencyRewardItemViews.Count - 1);
        }

        if (rewardDatas.Count == 0)
            return;

        var milestone = _curData?.originData;
        void Claim() => ServiceLocator.Get<LeagueSystemController>().RequestClaimTrophyMileStone(milestone);
        for (var index = 0; index < rewardDatas.Count; index++)
        {
            var reward = rewardDatas[index];
            if (index < _currencyRewardItemViews.Count)
            {
                _currencyRewardItemViews[index].FillData(reward, state, rewardType, Claim, isJustClaimed);
                continue;
            }

            // Each pass has its own reward variable, so the callback fills its item with the
            // matching reward; a template without the component adds no item.
            LeagueProgressServices.LoadLeagueCurrencyRewardPrefab(template =>
            {
                if (template?.GetComponent<LeagueCurrencyRewardItemView>() is not { } prefab)
                    return;

                var item = ObjectPool.Spawn(prefab, rewardHolder);
                item.Transform.LocalScale = Vector3.One;
                _currencyRewardItemViews.Add(item);
                item.FillData(reward, state, rewardType, Claim, isJustClaimed);
            });
        }

        // The items have been handed the flag by value, so clearing it here only keeps the next
        // redraw from celebrating the same claim again.
        if (isJustClaimed && milestone is not null)
            milestone.isJustClaimed = false;
    }

    public override void FillProgressAnimation(TrophyMilestoneDataView viewData, float time, Action? onCompleteCallback)
    {
        base.FillProgressAnimation(viewData, time, onCompleteCallback);
        // No callback is passed, since completion comes from the base: after the marker's run, or
        // at once when the cell holds no player marker.
        progressBar.DoSetValue(viewData.realProgress, time, null);
    }

    public override void OnFillProgressAnimComplete(TrophyMilestoneDataView viewData, Action? onCompleteCallback)
    {
        base.OnFillProgressAnimComplete(viewData, onCompleteCallback);
        var milestone = viewData.originData;
        var state = milestone.State.Value;
        // A locked step was already drawn locked during the animation, so nothing needs redrawing.
        if (state == TrophyMilestoneState.Locked)
            return;

        SetRewardView(milestone.StaticData.Rewards, state, milestone.StaticData.Type, milestone.isJustClaimed);
        if (state == TrophyMilestoneState.Claimable)
            _currencyRewardItemViews.ForEach(item => item.PlayUnlockRewardAnimation());
    }

    protected override void OnDisable()
    {
        // From here the cell follows no state changes until SetData subscribes again.
        observableRewardState?.Dispose();
        observableRewardState = null;
        base.OnDisable();
    }
}

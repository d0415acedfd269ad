/*
 * Pairs a reward's range with the cell that shows it, for both the list of possible rewards and
 * the list of gained ones. The SetData overloads accept a range, a cost or a resource item, and
 * all write to the same currency tile. The two animations are started separately by the list,
 * after the cell has its data.
 */
namespace Vexhollow.Devevez;

/// <summary>The least and the most of one reward that a level gives.</summary>
public sealed class CampaignRewardDataView(string name, int valueMin, int valueMax)
{
    public readonly string name = name;
    /// <summary>
    /// The bounds can change because each further pool adds to them; the name is fixed, as it is
    /// also the entry's key.
    /// </summary>
    public int valueMin = valueMin;
    public int valueMax = valueMax;
}

public sealed class CampaignRewardItemView : RecyclingCell
{
    internal const string TemplatePath = "Prefabs/UI/Campaign/CampaignRewardItemView";

    internal CurrencyView _currencyView = null!;
    internal TimelinePlayer newRewardTimeline = null!;
    internal TimelinePlayer addRewardTimeline = null!;

    private const string CounterTrack = "RewardCounterTrack";

    public void SetData(CampaignRewardDataView range)
    {
        var least = FormatNumberHelper.ConvertToCurrencyNumber(range.valueMin);
        var most = FormatNumberHelper.ConvertToCurrencyNumber(range.valueMax);
        _currencyView.UpdateCurrency(range.name);
        // A fixed amount reads as "x5", a true range as "5 - 8".
        _currencyView.UpdateValue(range.valueMin == range.valueMax ? $"x{most}" : $"{least} - {most}");
    }

    public void SetData(Cost cost) => _currencyView.UpdateView(cost);

    public void SetData(IResourceItem item) => _currencyView.UpdateView(item.GetValue(), item.GetName());

    public void PlayAddedAnim(int preValue, int currentValue) =>
        addRewardTimeline.SetTMPUICounter(CounterTrack, preValue, currentValue).Play();

    public void PlayNewRewardAnim() => newRewardTimeline.Play();

    /// <summary>
    /// The tile must be bound before OnClick, which reads _currencyView at once; the counter track
    /// reads it later through a lambda.
    /// </summary>
    [Template(TemplatePath, "qv_bundle")]
    internal static Node Layout(CampaignRewardItemView view) =>
        Kit.Rect("RewardCell",
                RewardTile.Create().At(Anchor.Center).Into(out view._currencyView)
                    .WithTimeline(out view.newRewardTimeline, new AnimationTrack("Tile").On("").PopIn(0)))
            .Size(RewardTile.Width, RewardTile.Height).Pressable().OnClick(view._currencyView.OnSelfClick)
            .WithTimeline(out view.addRewardTimeline,
                new AnimationTrack("Reward").Pulse(0),
                new TMPUITextCounterTrack(CounterTrack).Count(0, 0.4).On(() => view._currencyView.value));
}

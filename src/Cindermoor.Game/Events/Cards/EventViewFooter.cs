namespace Vexhollow.Devevez;

// TODO(events): add SetData(IEvent, ...), EverySecond, the mini leaderboard and the progress bar

/// <summary>The foot of a scheduled thing's card: the time to its start or end, and its featured reward.</summary>
public class EventViewFooter : Component
{
    private static readonly ColorFade StartColors = new(Color.Hex(0x2f8be0), Color.Hex(0x1c56a8));
    private static readonly ColorFade EndColors = new(Color.Hex(0xd8482c), Color.Hex(0x96261c));

    internal SceneObject featuredRewardArea = null!;
    internal CurrencyView featuredRewardIcon = null!;
    internal Image eventTimeArea = null!;
    internal Label eventTimeText = null!;

    public SceneObject EventTimeArea => eventTimeArea.Object;

    public Label EventTimeText => eventTimeText;

    public void SetFeaturedReward(string? currency) =>
        featuredRewardArea.SetActive(!string.IsNullOrEmpty(currency) && featuredRewardIcon.UpdateCurrency(currency));

    public void SetGradientColorsStart() => eventTimeArea.Gradient = StartColors;

    public void SetGradientColorsEnd() => eventTimeArea.Gradient = EndColors;

    internal static Node Layout(EventViewFooter view) =>
        Kit.Row(
                Kit.Pill(Kit.Caption("!!FEATURED_REWARD"), CurrencyView.Amount(32).Into(out view.featuredRewardIcon))
                    .Named("FeaturedReward").Height(64).Into(out view.featuredRewardArea),
                Kit.Surface("Time", Skins.Rounded, Kit.Icon(Icons.Clock, 40), Kit.Number("", 22).Into(out view.eventTimeText))
                    .AsRow(8).Pad(16, 4).Height(64).Into(out view.eventTimeArea))
            .Named("Footer").Align(Anchor.Left);
}

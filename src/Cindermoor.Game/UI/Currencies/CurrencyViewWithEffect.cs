/*
 * Lets a currency counter run up or down to a new amount by playing a timeline. The two-argument
 * UpdateValue picks the increase or decrease effect, or sets the number at once when there is
 * nothing to play. When the timeline stops, OnEffectStopped writes the final amount through the
 * ordinary UpdateValue.
 */
namespace Vexhollow.Devevez;

/// <summary>A currency view that can count to its new value.</summary>
public sealed class CurrencyViewWithEffect : CurrencyView
{
    internal TimelinePlayer? increaseEffect;
    internal TimelinePlayer? decreaseEffect;
    internal ParticleSystem? currencyDropParticle;

    private const string CounterTrack = "CurrencyCounterTrack";

    private long newValue;

    public override bool UpdateCurrency(string currencyName)
    {
        var isKnown = base.UpdateCurrency(currencyName);
        currencyDropParticle?.Sprite = icon.Sprite;
        return isKnown;
    }

    public void UpdateValue(long value, bool isAnim)
    {
        // Stored before any early return, so a count that is still running ends on the latest
        // amount even if that one came without animation.
        newValue = value;
        var effect = intValue < value ? increaseEffect : decreaseEffect;
        if (!isAnim || value == intValue || effect is null)
        {
            UpdateValue(value);
            return;
        }

        // Standing for the old amount until the count ends, a view of the player's own stock would tell them, in the shortfall
        // colour, that they lack what they hold.
        currencyDropParticle?.Sprite = icon.Sprite;
        // Must come before intValue is overwritten, since the count starts from the old amount.
        effect.SetTextCounterData(CounterTrack, intValue, value, "{0}");
        intValue = value;
        // Removing the handler first keeps it attached just once when a new amount arrives in the
        // middle of a count.
        effect.Stopped -= OnEffectStopped;
        effect.Stopped += OnEffectStopped;
        effect.Time = 0;
        effect.Play();
    }

    internal static Node Layout(CurrencyViewWithEffect view) => Layout(view, 24).Children(
        Kit.Group("Increase",
            Fx.Burst(Color.White, 64, 8).OnCanvas().Named("Drops").Inactive().Into(out view.currencyDropParticle))
            .Fill().WithTimeline(out view.increaseEffect, [.. CountTracks(view), new ControlTrack("Drops").Run(0, 0.8)]),
        Kit.Group("Decrease").Fill().WithTimeline(out view.decreaseEffect, CountTracks(view)));

    /// <summary>
    /// Both timelines get the same tracks, and the counter track carries the name under which
    /// UpdateValue hands over its numbers.
    /// </summary>
    private static Track[] CountTracks(CurrencyViewWithEffect view) =>
    [
        new TMPUITextCounterTrack(CounterTrack).Count(0, 0.8).On(() => view.value),
        new AnimationTrack("Icon").Pulse(0).On(() => view.icon),
    ];

    private void OnEffectStopped(TimelinePlayer effect)
    {
        effect.Stopped -= OnEffectStopped;
        UpdateValue(newValue);
    }
}

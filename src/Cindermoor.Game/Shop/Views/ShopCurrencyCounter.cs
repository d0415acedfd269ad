namespace Vexhollow.Devevez;

/// <summary>
/// One of the shop's currency counters: it counts from the amount shown to the new one, with a pulse when the player
/// gains and a shake when the player spends.
/// </summary>
public sealed class ShopCurrencyCounter : Component
{
    internal const string CounterTrack = "Counter";

    internal string currency = "";
    internal CurrencyViewWithCapacity view = null!;
    internal TimelinePlayer gainedEffect = null!;
    internal TimelinePlayer lostEffect = null!;

    public string Currency => currency;

    public CurrencyView View => view;

    /// <summary>Shows an amount at once.</summary>
    public void Show(int amount)
    {
        gainedEffect.End();
        lostEffect.End();
        view.UpdateView(amount, currency);
    }

    /// <summary>Counts from one amount to the other, and sounds the change.</summary>
    public void Count(int from, int to)
    {
        var effect = from < to ? gainedEffect : lostEffect;
        (from < to ? lostEffect : gainedEffect).End();
        view.intValue = to;
        effect.SetTMPUICounter(CounterTrack, from, to).Play(0);
        if (from != to && ServiceLocator.Find<IGameAudioManager>() is { } audio)
        {
            audio.PlaySFX(from < to ? view.IncreaseSFXName : view.DecreaseSFXName);
        }
    }

    internal static Node Layout(ShopCurrencyCounter counter, string currency)
    {
        counter.currency = currency;
        return Node.Of<CurrencyViewWithCapacity>(CurrencyViewWithCapacity.Layout).Named(currency).Into(out counter.view)
            .WithTimeline(out counter.gainedEffect,
                new AnimationTrack("Gained").On("Pill").Pulse(0, 0.3f, 1.12f),
                new TMPUITextCounterTrack(CounterTrack).Count(0, 0.6).On(() => counter.view.GetTextValue()))
            .WithTimeline(out counter.lostEffect,
                new AnimationTrack("Lost").On("Pill").Rotate(0, 0.1f, 0, 4).Rotate(0.1f, 0.2f, 4, 0),
                new TMPUITextCounterTrack(CounterTrack).Count(0, 0.6).On(() => counter.view.GetTextValue()));
    }
}

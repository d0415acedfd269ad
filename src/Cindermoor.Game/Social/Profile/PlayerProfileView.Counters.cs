/*
 * Keeps the currency counters in step with what the player holds. Follow records a currency's
 * amount and subscribes to it; Notice compares each new amount with the last one seen and passes a
 * rise to QueueGain and a fall to CountDownFrom. Gains wait in a dictionary until
 * OnCheckUpdateResource finds a quiet screen and plays them on the shared timeline, while a spend
 * runs its own routine. A spend ends a timeline still playing first, since both write to the
 * counters.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

// A spend counts down at once; gains gather until the screen is quiet and then fly in together.
public sealed partial class PlayerProfileView
{
    internal TimelinePlayer timelineResource = null!;

    public const string GOLD_TRACK = "Effect_Gold_{0}";
    public const string GEM_TRACK = "Effect_Gem_{0}";
    public const string MANA_TRACK = "Effect_Mana_{0}";
    public const string FOOD_TRACK = "Effect_Food_{0}";
    public const string ENERGY_TRACK = "Effect_Energy_{0}";

    /// <summary>
    /// The last of a currency's six tracks, numbered 0 to 5, such as "Effect_Gold_5"; it is the one
    /// that counts the number.
    /// </summary>
    private const int CounterTrackIndex = 5;
    private const float maxTime = 1.5f;
    private const float minValue = 1;

    private static readonly TimeSpan GainDelay = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// Gains not yet played, by currency.
    /// </summary>
    private readonly Dictionary<string, CurrenciesUpdateView> dictCurrenciesUpdateView = [];
    private readonly Dictionary<string, int> lastSeen = [];

    private readonly Dictionary<string, Routine?> countDowns = [];
    private IDisposable? delayToUpdateCurrency;

    public void OnCheckUpdateResource()
    {
        // On a busy screen the queue is left as it is, and a later call plays it.
        if (dictCurrenciesUpdateView.Count == 0 || !IsScreenQuiet())
        {
            return;
        }

        foreach (var currency in Currencies)
        {
            var gain = dictCurrenciesUpdateView.GetValueOrDefault(currency);
            for (var i = 0; i <= CounterTrackIndex; i++)
            {
                // The timeline holds the tracks of every currency, so those without a gain are
                // muted or they would play too.
                timelineResource.MuteTrack(TrackName(currency, i), gain is null);
            }

            var amount = Shown(currency);
            // The end is the amount held now, not the one stored with the gain; a currency without
            // a gain runs from its amount to the same amount.
            timelineResource.SetTMPUICounter(TrackName(currency, CounterTrackIndex), gain?.oldValue ?? amount, amount);
        }

        dictCurrenciesUpdateView.Clear();
        timelineResource.Play();
    }

    public void UpdateGold() => PlayIncreaseSound(CurrencyData.GOLD);

    public void UpdateGem() => PlayIncreaseSound(CurrencyData.GEM);

    public void UpdateFood() => PlayIncreaseSound(CurrencyData.FOOD);

    public void UpdateEnergy() => PlayIncreaseSound(CurrencyData.ENERGY);

    // Mana and ability points have no counter of their own, and borrow another's sound.
    public void UpdateMana() => UpdateFood();

    public void UpdateAbilityPoint() => UpdateGem();

    private static string TrackName(string currency, int index) => string.Format(CultureInfo.InvariantCulture, currency switch
    {
        CurrencyData.GOLD => GOLD_TRACK,
        CurrencyData.GEM => GEM_TRACK,
        CurrencyData.FOOD => FOOD_TRACK,
        CurrencyData.ENERGY => ENERGY_TRACK,
        _ => MANA_TRACK,
    }, index);

    private static bool IsScreenQuiet()
    {
        // A quiet screen is one of these three views with no popup open.
        return ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen is MainModeView or BuildModeView or SummonInfoPanelView
            && !ServiceLocator.Get<IGamePopupManager>().IsAnyPopupOpen;
    }

    private void PlayIncreaseSound(string currency) => UISound.Play(CounterOf(currency)!.IncreaseSFXName);

    /// <summary>What the bar shows of a currency: what the purse holds, as every other screen shows it.</summary>
    private static int Shown(string currency) => Player.GetResourceValue(currency);

    private void Follow(string currency)
    {
        CounterOf(currency)!.Object.SetActive(true);
        // Recorded before subscribing, because Notice reads this entry and would throw if it were
        // missing.
        lastSeen[currency] = Shown(currency);
        CounterOf(currency)!.UpdateCurrency(currency);
        Player.SubscribeResource(currency, _ => Notice(currency))?.AddTo(this);
    }

    private void Notice(string currency)
    {
        var (amount, seen) = (Shown(currency), lastSeen[currency]);
        // Updated before the branches, so the next change is measured from here. Going from 100 to
        // 150 queues a gain, then 150 to 120 counts down, and an unchanged amount does neither.
        lastSeen[currency] = amount;
        if (amount > seen)
        {
            QueueGain(new CurrenciesUpdateView(currency, seen, amount));
        }
        else if (amount < seen)
        {
            CountDownFrom(currency, seen, amount);
        }
    }

    private void CountDownFrom(string currency, int from, int to)
    {
        // Ends the currency's earlier countdown, so that two routines do not write to one counter.
        StopRoutine(countDowns.GetValueOrDefault(currency));
        countDowns[currency] = CountDown(CounterOf(currency)!, from, to);
    }

    private void QueueGain(CurrenciesUpdateView gain)
    {
        dictCurrenciesUpdateView[gain.currencyName] = gain;
        CheckAgainSoon();
    }

    private void CheckAgainSoon()
    {
        // Each gain restarts the half-second wait, so a burst of them leads to one check after the
        // last.
        delayToUpdateCurrency?.Dispose();
        delayToUpdateCurrency = Observable.Timer(GainDelay).Subscribe(_ => OnCheckUpdateResource());
    }

    private Routine? CountDown(CurrencyViewWithCapacity counter, int from, int to)
    {
        UISound.Play(counter.DecreaseSFXName);

        // A gain that is still counting would write its older total over the spend.
        FinishGainEffect();
        if (counter.Icon is null)
        {
            return null;
        }

        // Set before the animation, so the counter is right even when the view is inactive and no
        // routine starts.
        counter.UpdateValue(to);
        return IsActiveAndEnabled
            ? StartRoutine(CurrencyCount.WithIcon(
                counter.value, counter.Icon, from, to, maxTime, minValue, shown => FillBar(counter, shown)))
            : null;
    }

    private static void FillBar(CurrencyViewWithCapacity counter, float amount) =>
        counter.UpdateProgressBar(amount, counter.Capacity);

    private void FinishGainEffect()
    {
        if (timelineResource.IsPlaying)
        {
            // Jumping to the end and evaluating there writes the final totals; stopping alone
            // would leave the counters part way.
            timelineResource.Time = timelineResource.Duration;
            timelineResource.Evaluate();
            timelineResource.Stop();
        }
    }

    private void ShowSettledAmounts()
    {
        // Currencies with a waiting gain are left out, so their counters do not show the new total
        // before the gain has played.
        foreach (var currency in Currencies.Except(dictCurrenciesUpdateView.Keys))
        {
            ShowAmount(currency);
        }
    }
}

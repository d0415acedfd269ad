namespace Vexhollow.Devevez;

// A spend counts down at once; gains gather until the screen is quiet and then fly in together.
public sealed partial class PlayerProfileView
{
    internal TimelinePlayer timelineResource = null!;

    private const int CounterTrackIndex = 5;
    private const float maxTime = 1.5f;
    private const float minValue = 1;

    private static readonly TimeSpan GainDelay = TimeSpan.FromSeconds(0.5);

    private readonly Dictionary<string, CurrenciesUpdateView> dictCurrenciesUpdateView = [];
    private IDisposable? delayToUpdateCurrency;

    public void OnCheckUpdateResource()
    {
        if (dictCurrenciesUpdateView.Count == 0 || !IsScreenQuiet())
        {
            return;
        }

        FinishGainEffect();
        foreach (var currency in Currencies)
        {
            var gain = dictCurrenciesUpdateView.GetValueOrDefault(currency);
            for (var i = 0; i <= CounterTrackIndex; i++)
            {
                timelineResource.MuteTrack(TrackName(currency, i), gain is null);
            }

            var amount = Player.GetResourceValue(currency);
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

    private static string TrackName(string currency, int index) => $"Effect_{currency}_{index}";

    private static bool IsScreenQuiet()
    {
        return ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen is MainModeView or BuildModeView or SummonInfoPanelView
            && !ServiceLocator.Get<IGamePopupManager>().IsAnyPopupOpen;
    }

    private void PlayIncreaseSound(string currency) => UISound.Play(CounterOf(currency)!.IncreaseSFXName);

    private void Follow(string currency)
    {
        var counter = CounterOf(currency)!;
        var lastSeen = Player.GetResourceValue(currency);
        Routine? count = null;
        counter.UpdateCurrency(currency);
        Player.SubscribeResource(currency, amount =>
        {
            if (amount > lastSeen)
            {
                QueueGain(new CurrenciesUpdateView(currency, lastSeen, amount));
            }
            else if (amount < lastSeen)
            {
                StopRoutine(count);
                count = CountDown(counter, lastSeen, amount);
            }

            lastSeen = amount;
        })?.AddTo(this);
    }

    private void QueueGain(CurrenciesUpdateView gain)
    {
        delayToUpdateCurrency?.Dispose();
        dictCurrenciesUpdateView[gain.currencyName] = gain;
        delayToUpdateCurrency = Observable.Timer(GainDelay).Subscribe(_ => OnCheckUpdateResource());
    }

    private Routine? CountDown(CurrencyViewWithCapacity counter, int from, int to)
    {
        UISound.Play(counter.DecreaseSFXName);

        // A gain that is still counting would write its older total over the spend.
        FinishGainEffect();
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
            timelineResource.Time = timelineResource.Duration;
            timelineResource.Evaluate();
            timelineResource.Stop();
        }
    }

    private void ShowSettledAmounts()
    {
        foreach (var currency in Currencies.Except(dictCurrenciesUpdateView.Keys))
        {
            ShowAmount(currency);
        }
    }
}

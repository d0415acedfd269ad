/*
 * Shows the amount, capacity, fill bar and refill countdown of one currency. At the start it hands
 * its currency to the tip, draws everything once, then subscribes to the clock for the countdown
 * and to the player's resource for the amount. The amount field holds the value last drawn, and
 * UpdateViewInfo draws from it, so it must be set first.
 */
namespace Vexhollow.Devevez;

/// <summary>The counter of a currency that refills by itself, with the time to the next refill.</summary>
public sealed class AutoGenerateCurrencyView : Component
{
    internal string currencyName = CurrencyData.FOOD;
    internal Image icon = null!;
    internal Image progress = null!;
    internal Label amountText = null!;
    internal Label capacityText = null!;
    internal Label countdownText = null!;

    private long amount;

    public long Capacity => ServiceLocator.Get<CurrenciesDatabase>()[currencyName].GetCapacity();

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>The seconds to the next refill by the clock, for which the refills need not be running yet.</summary>
    public static long CaculateRemainTime(string currency)
    {
        var row = ServiceLocator.Get<CurrenciesDatabase>()[currency];
        var period = row.GetAmountGenerateTimeInSecond();
        // Counting starts at the later of the last update and the row's own start stamp.
        var elapsed = TimerManager.CurrentStamp - Math.Max(Player.GetLastUpdateTime(currency), row.startElapsed);
        // With a period of 300 and 700 seconds elapsed, 700 % 300 is 100, so 200 remain; at
        // exactly 600 the full 300 are shown. A start in the future counts as zero elapsed, and a
        // period of zero or less gives 0, which also avoids dividing by zero.
        return period > 0 ? period - Math.Max(elapsed, 0) % period : 0;
    }

    public void UpdateView()
    {
        amount = Player.GetResourceValue(currencyName);
        ShowCountdown(CaculateRemainTime(currencyName));
        LoadCommonCurrencyIcon("UI_Icon_" + currencyName);
        UpdateViewInfo();
    }

    public void UpdateViewInfo()
    {
        amountText.Text = $"{amount}";
        capacityText.Text = $"/{Capacity}";
        capacityText.Object.SetActive(Capacity >= 1);
        countdownText.Object.SetActive(amount < Capacity);
        // The cast keeps the fraction, so 30 of 120 fills 0.25 instead of 0; the check keeps a
        // capacity of zero from being divided by.
        if (Capacity >= 1)
            progress.TweenFill(amount / (float)Capacity, 0.5f);
    }

    /// <summary>
    /// Unlike the first drawing, the ticks read the player's running refill state and show zero
    /// when there is none.
    /// </summary>
    public void UpdateRemainTime(long tick) => ShowCountdown(Player.GetTimeStateCurrency(currencyName)?.remainTime ?? 0);

    public void SubcribeCurrencyValue() =>
        Player.SubscribeResource(currencyName, UpdateViewWhenCurrencyValueChange)?.AddTo(this);

    public void UpdateViewWhenCurrencyValueChange(int value)
    {
        // An unchanged value would only restart the bar's animation.
        if (value == amount)
            return;

        amount = value;
        UpdateViewInfo();
    }

    public void LoadCommonCurrencyIcon(string spriteName)
    {
        if (!icon.Exists())
        {
            Log.Error($"{Name} has no image for its currency's icon");
            return;
        }

        icon.Enabled = true;
        SpriteAtlases.Load(SpriteAtlases.CURRENCY_ATLAS, atlas =>
        {
            // The atlas may arrive after the icon has been destroyed, so the check is made again
            // inside the callback.
            if (!icon.Exists())
                return;

            icon.Sprite = atlas.GetSprite(spriteName) ?? atlas.GetSprite("UI_Icon_Place_Holder");
            icon.Object.SetActive(true);
        });
    }

    internal static Node Layout(AutoGenerateCurrencyView view) =>
        Kit.Pill(
                Kit.Icon(size: 44).Into(out view.icon),
                Kit.Column(
                    Kit.Row(Kit.Number().Into(out view.amountText), Kit.Caption().Into(out view.capacityText)).Gap(0),
                    Kit.Bar(out view.progress).Size(104, 12)).Gap(0),
                Kit.Caption().Into(out view.countdownText))
            .Height(52).With<AutoGenerateCurrencyUITipView>();

    protected override void OnStart()
    {
        // The tip starts with its own default currency, so without this it would describe food
        // beside another counter.
        GetComponent<AutoGenerateCurrencyUITipView>()?.currencyName = currencyName;
        UpdateView();
        ServerClock.Ticks.Subscribe(UpdateRemainTime).AddTo(this);
        SubcribeCurrencyValue();
    }

    private void ShowCountdown(long seconds) => countdownText.Text = FormatNumberHelper.ConvertSecondToTime(Math.Max(seconds, 0));
}

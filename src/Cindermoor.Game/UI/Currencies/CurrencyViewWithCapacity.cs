/*
 * Adds to the plain currency counter a bar whose length and colour follow the amount divided by
 * the capacity. Changes of amount, currency or capacity all end in UpdateProgressBar, which works
 * from the inherited currencyName and the amount it is handed. A click either tells the player
 * that the store is full or goes on to the inherited click.
 */
namespace Vexhollow.Devevez;

/// <summary>A currency counter with a bar that shows how full the player's store of it is.</summary>
public sealed class CurrencyViewWithCapacity : CurrencyView
{
    internal Slider? progressBar;
    internal Image? fillBar;
    internal bool showFullToastMessage;
    internal bool isShowMaxCapacityTip;

    private static readonly Dictionary<string, Color> PROGRESS_BAR_COLOR = new()
    {
        [CurrencyData.GOLD] = Color.FromBytes(240, 228, 144),
        [CurrencyData.MANA] = Color.FromBytes(186, 156, 244),
        [CurrencyData.FOOD] = Color.FromBytes(255, 168, 0),
        [CurrencyData.ENERGY] = Color.FromBytes(0, 255, 106),
    };

    /// <summary>
    /// Used in place of the table above once the amount reaches the capacity. A currency missing
    /// from the table in use leaves the bar in the colour it had.
    /// </summary>
    private static readonly Dictionary<string, Color> PROGRESS_BAR_COLOR_FULL = new()
    {
        [CurrencyData.GOLD] = Color.FromBytes(207, 188, 7),
        [CurrencyData.MANA] = Color.FromBytes(144, 86, 255),
        [CurrencyData.FOOD] = Color.FromBytes(255, 134, 0),
        [CurrencyData.ENERGY] = Color.FromBytes(0, 255, 0),
    };

    /// <summary>Zero or less for a currency without a limit.</summary>
    public long Capacity => _currencyData?.GetCapacity() ?? 0;

    public override bool UpdateValue(long value)
    {
        // The bar is drawn before the base call, so the new value is handed over rather than read
        // from intValue.
        UpdateProgressBar(value, Capacity);
        return base.UpdateValue(value);
    }

    public override bool UpdateCurrency(string currencyName)
    {
        // A currency that the base class turns down leaves the bar exactly as it was.
        if (!base.UpdateCurrency(currencyName))
        {
            return false;
        }

        UpdateProgressBar(intValue, Capacity);
        // UpdateProgressBar returns early when there is no limit, so without this line the bar
        // would stay visible with the fill of an earlier currency.
        progressBar?.Object.SetActive(Capacity > 0);
        return true;
    }

    /// <summary>
    /// Redraws the bar only: Capacity still reads the currency data, so the next UpdateValue
    /// measures against that figure again.
    /// </summary>
    public void UpdateCurrencyCapacity(long capacity) => UpdateProgressBar(intValue, capacity);

    public void UpdateProgressBar(float currentValue, long max)
    {
        if (max <= 0 || progressBar is null)
        {
            return;
        }

        // An amount of 50 in a store of 200 gives 0.25, while 250 in the same store is held at 1.
        // The amount is a float, so the division keeps its fraction.
        var isFull = currentValue >= max;
        progressBar.Value = isFull ? 1 : currentValue / max;
        if ((isFull ? PROGRESS_BAR_COLOR_FULL : PROGRESS_BAR_COLOR).TryGetValue(currencyName, out var color))
        {
            fillBar?.Color = color;
        }

        // Set anew on each redraw, so the limit named in the tip follows a changed capacity.
        if (isShowMaxCapacityTip)
        {
            ToolTipHelper.SetUITipComponent(Object, "Resource_Max_Capacity", [currencyName.ToUpperInvariant()], max);
        }
    }

    public override void OnSelfClick()
    {
        // Needs both the flag and a full store; the toast then takes the place of the inherited
        // click.
        if (showFullToastMessage && PlayerData.IsCurrencyFull(currencyName))
        {
            var name = _currencyData is null ? currencyName : UIText.Get(_currencyData.DisplayName);
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!CURRENCY_FULL_MESSAGE", false, name);
            return;
        }

        base.OnSelfClick();
    }

    /// <summary>A dark lozenge with the icon over its left end.</summary>
    internal static Node Layout(CurrencyViewWithCapacity view) => Layout(view, besideButton: false);

    /// <param name="besideButton">
    /// A round button of 32 will stand over the right end, so the number keeps between the icon and the button, where
    /// a large amount shrinks instead of running under the button.
    /// </param>
    internal static Node Layout(CurrencyViewWithCapacity view, bool besideButton) =>
        Kit.Rect("Counter",
                Kit.Surface("Pill", Skins.Pill,
                        Kit.Column(
                                Kit.Number("", 22).Height(26).Into(out view.value),
                                Kit.Bar().Size(100, 12).Inactive().Into(out view.progressBar)
                                    .Do(bar => view.fillBar = bar.Transform.Find("Fill")!.GetComponent<Image>()))
                            .Gap(0).Fill(besideButton ? new Padding(36, 28, 2, 4) : new Padding(34, 14, 2, 4)))
                    .Fill(new Padding(20, 0, 2, 2)),
                Kit.Icon(null, 56).At(Anchor.Left).PivotAtCentre().Into(out view.icon))
            .Size(176, 52).Pressable().OnClick(view.OnSelfClick);
}

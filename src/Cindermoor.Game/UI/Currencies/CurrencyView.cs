using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>An icon, a number and optionally a name: a price, a reward or the player's stock of one currency.</summary>
public partial class CurrencyView : Component
{
    public string currencyName = "";
    public long intValue;
    public bool neadToCheckEnough;
    public bool neadShowCurrentValue;
    public bool isUseStringInsteadOfNumber;
    public bool hideTextWhenZeroValue;
    public Color enoughColor = Color.White;
    public Color missingColor = Color.Red;

    internal Label? label;
    internal Image icon = null!;
    internal Label value = null!;
    internal string format = "";
    internal string increaseSFX = "sfx_drvk_gold_increase";
    internal string decreaseSFX = "sfx_drvk_gold_decrease";

    protected CurrencyData? _currencyData;

    private IDisposable? subcribeCurrency;
    private bool endsWithView;
    private ShownNumber? lastShown;
    private string lastText = "";
    private RuneItemView? runeView;
    private LoadODLImage? _loadOdlImage;

    public string CurrencyName
    {
        get => currencyName;
        set
        {
            currencyName = value;
            subcribeCurrency?.Dispose();
            subcribeCurrency = neadToCheckEnough && this.Exists() ? PlayerData.SubscribeResource(value, _ => UpdateValue(intValue)) : null;

            // A view thrown away before it ever showed, as in a card refilled while hidden, has no destroy hook.
            if (subcribeCurrency is not null && !endsWithView)
            {
                Destroyed += () => subcribeCurrency?.Dispose();
                endsWithView = true;
            }
        }
    }

    public long CurrentValue
    {
        get => intValue;
        set => UpdateValue(value);
    }

    public Image Icon => icon;

    public string IncreaseSFXName => increaseSFX;

    public string DecreaseSFXName => decreaseSFX;

    public PlayerData PlayerData => field ??= ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    public Label? GetTextLabel() => label;

    public Image GetIcon() => icon;

    public Label GetTextValue() => value;

    public void SetFormatValue(string format) => this.format = format;

    public bool UpdateView(Cost cost) => UpdateView(cost.Value, cost.Name);

    public bool UpdateView(long value, string name)
    {
        UpdateCurrency(name);
        return UpdateValue(value);
    }

    /// <summary>Shows free text in place of both icon and number.</summary>
    public void UpdateView(string text)
    {
        UpdateValue(text);
        value.Color = Color.White;
        icon.Object.SetActive(false);
    }

    public void UpdateValue(string value) =>
        this.value.Text = string.IsNullOrEmpty(format) ? value : string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>Shows a number and tells whether the player owns that much.</summary>
    public virtual bool UpdateValue(long value)
    {
        intValue = value;
        var isHidden = value == 0 && hideTextWhenZeroValue;
        this.value.Object.SetActive(!isHidden);
        if (isHidden)
        {
            return true;
        }

        var owned = PlayerData.GetResourceValue(currencyName);
        var color = owned >= value ? enoughColor : missingColor;

        // Prices are shown again every second by some screens: the text is built only when what it says changes.
        var shown = new ShownNumber(value, neadShowCurrentValue ? owned : 0, neadShowCurrentValue && neadToCheckEnough ? color : default,
            format, neadShowCurrentValue, neadToCheckEnough, isUseStringInsteadOfNumber);
        if (shown != lastShown)
        {
            lastShown = shown;
            lastText = neadShowCurrentValue ? OwnedText(owned, value, color) : NumberText(value);
            lastText = string.IsNullOrEmpty(format) ? lastText : string.Format(CultureInfo.InvariantCulture, format, lastText);
        }

        this.value.Text = lastText;
        if (!neadShowCurrentValue)
        {
            this.value.Color = neadToCheckEnough ? color : this.value.Color;
        }

        return owned >= value;
    }

    /// <summary>Binds the view to a currency; false when there is none of that name.</summary>
    public virtual bool UpdateCurrency(string currencyName)
    {
        _currencyData = ServiceLocator.Get<CurrenciesDatabase>().GetDataById(currencyName);
        CurrencyName = currencyName;
        if (_currencyData is { } currency)
        {
            ShowCurrency(currency);
            return true;
        }

        if (currencyName.StartsWith(CurrencyData.RUNE_PREFIX, StringComparison.OrdinalIgnoreCase))
        {
            // A rune item built from a name that is not a seven-part outline reads past the name's end and throws.
            if (Rune.IsOutline(currencyName))
                UpdateCurrency(new Rune(currencyName));
            else
                ShowPlainRune();
            return true;
        }

        Log.Error($"[ERROR] {Name} - currency {currencyName} not found");
        return false;
    }

    /// <summary>Draws the rune itself over the icon, with its frame and symbol but without a level.</summary>
    public void UpdateCurrency(Rune data)
    {
        icon.Object.SetActive(true);
        icon.Sprite = data.Icon;
        if (runeView == null && Resources.Load<SceneObject>(RuneItemView.Path) is { } template)
        {
            runeView = Instantiate(template, icon.Transform).GetComponent<RuneItemView>()!;
            runeView.RectTransform.Stretch();
        }

        if (runeView != null)
        {
            runeView.Object.SetActive(true);
            runeView.IsShowLevel = false;
            runeView.SetData(data);
            icon.Color = Color.Clear;
        }

        value.Text = "";
        label?.Text = data.DisplayName;
    }

    /// <summary>A rune named by its id alone says nothing of its element or rarity: the view shows a rune and no more.</summary>
    private void ShowPlainRune()
    {
        runeView?.Object.SetActive(false);
        icon.Object.SetActive(true);
        icon.Sprite = Icons.Rune;
        icon.Color = Color.White;
    }

    public void LoadImageCurrencyByODL(string name)
    {
        _loadOdlImage ??= icon.Object.GetOrAddComponent<LoadODLImage>();
        _loadOdlImage.LoadImage($"CurrencyIcon/UI_Icon_{name}");
    }

    public virtual void OnSelfClick()
    {
        if (_currencyData is { } currency && currency.Is(CurrencyCategory.Chest))
        {
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<ChestInfoPopupView>(new object?[] { currency.ChestData, true });
            return;
        }

        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupCurrencyInfoView>((object?)_currencyData ?? currencyName);
    }

    protected override void OnCreate()
    {
        if (currencyName != "" && _currencyData is null)
        {
            UpdateCurrency(currencyName);
        }
    }

    private void ShowCurrency(CurrencyData currency)
    {
        icon.Object.SetActive(true);
        runeView?.Object.SetActive(false);
        icon.Color = Color.White;
        label?.Object.SetActive(true);
        label?.Text = currency.DisplayName;
        if (currency.Is(CurrencyCategory.Rune))
        {
            UpdateCurrency(currency.RuneData);
            return;
        }

        currency.LoadIconSprite(sprite =>
        {
            // A reused view may stand for another currency by the time that the picture arrives.
            if (this.Exists() && _currencyData == currency)
            {
                icon.Sprite = sprite;
            }
        });
    }

    private string OwnedText(long owned, long value, Color color)
    {
        var ownedText = neadToCheckEnough ? $"<color=#{color.ToHex()}>{NumberText(owned)}</color>" : NumberText(owned);
        return $"{ownedText}/{NumberText(value)}";
    }

    private string NumberText(long number) => isUseStringInsteadOfNumber
        ? FormatNumberHelper.ConvertToCurrencyNumberWithText(number)
        : FormatNumberHelper.ConvertToCurrencyNumber(number);

    private readonly record struct ShownNumber(
        long Value, long Owned, Color Color, string Format, bool ShowsOwned, bool ChecksEnough, bool InWords);
}

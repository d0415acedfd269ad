/*
 * Fills a yes-or-no dialog from an InsufficientCurrencyInfo and routes its buttons to the
 * callbacks that came with it. FillData writes the texts, looks up the currency for its icon and
 * only then stores the callbacks. The listeners added in OnCreate read those fields at the moment
 * of a click, so filling the popup again changes what the buttons do without touching the
 * listeners.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>What a yes-or-no question about a missing currency needs: its texts, the price, and what each answer does.</summary>
public sealed record InsufficientCurrencyInfo(string Title, string Message, int Cost, string Currency, Action? OnNo, Action? OnYes);

/// <summary>
/// Tells the player what is missing and asks whether to go on. Either answer closes the popup first and then runs what
/// the caller gave for it.
/// </summary>
public sealed class PopupInsufficientCurrency : BasePopupView
{
    internal Label title = null!;
    internal Label message = null!;
    internal Label cost = null!;
    internal Image currencyIcon = null!;
    internal Button buttonNo = null!;
    internal Button buttonYes = null!;
    internal Button buttonClose = null!;

    private Action? onNo;
    private Action? onYes;

    public override void FillData(object data)
    {
        // Data of another type is logged and leaves the earlier texts, icon and callbacks as they
        // were.
        if (data is not InsufficientCurrencyInfo info)
        {
            Log.Error("[ERROR] Need to parse InsufficientCurrencyInfo");
            return;
        }

        title.Text = info.Title;
        message.Text = info.Message;
        // The plain format adds no group separators: 1200 shows as "1200" in every culture.
        cost.Text = info.Cost.ToString(CultureInfo.InvariantCulture);
        (onNo, onYes) = (null, null);
        // Both callbacks are already cleared here, so with an unknown currency the texts and price
        // still show, but either answer only closes the popup.
        if (ServiceLocator.Get<CurrenciesDatabase>().GetDataById(info.Currency) is not { } currency)
        {
            Log.Info("Currency " + info.Currency + " not found");
            return;
        }

        currency.LoadIconSprite(sprite =>
        {
            // The sprite may arrive after the popup has been destroyed, and is then dropped
            // instead of being put on a dead image.
            if (!IsDestroyed)
            {
                currencyIcon.Sprite = sprite;
            }
        });
        (onNo, onYes) = (info.OnNo, info.OnYes);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonClose.Clicked.RemoveAllListeners();
        buttonClose.Clicked.AddListener(CloseMe);
        buttonNo.Clicked.RemoveAllListeners();
        buttonNo.Clicked.AddListener(() => Answer(onNo));
        buttonYes.Clicked.RemoveAllListeners();
        buttonYes.Clicked.AddListener(() => Answer(onYes));
    }

    protected override void OnDestroy()
    {
        buttonClose.Clicked.RemoveAllListeners();
        buttonNo.Clicked.RemoveAllListeners();
        buttonYes.Clicked.RemoveAllListeners();
        base.OnDestroy();
    }

    private void Answer(Action? answer)
    {
        // The callback was read from its field before this call, so nothing that closing does to
        // the fields changes which action runs. A null callback makes the button a plain close.
        CloseMe();
        answer?.Invoke();
    }

    [Popup]
    private static Node Layout(PopupInsufficientCurrency view) =>
        Kit.Dialog(view, "",
                Kit.Close().Into(out view.buttonClose),
                Kit.Body("", 24).Width(520).Into(out view.message),
                Kit.Row(Kit.Icon(null, 48).Into(out view.currencyIcon), Kit.Number("", 32).Into(out view.cost)).Named("Cost").Gap(8),
                Kit.Row(
                        Kit.Button("No", "!!NO", Tone.Neutral).Size(200, 72).Into(out view.buttonNo),
                        Kit.Button("Yes", "!!YES", Tone.Main).Size(200, 72).Into(out view.buttonYes))
                    .Named("Buttons").Gap(32))
            .TitleInto(out view.title).ScreenId("Base:InsufficientCurrency");

    [Gallery("popup-insufficient-currency", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupInsufficientCurrency>(new InsufficientCurrencyInfo(
        UIText.Get("!!NOT_ENOUGH_RESOURCE_GENERIC", ShopSingleItemView.NameOf(CurrencyData.GEM)),
        UIText.Get("!!BUY_THE_MISSING", ShopSingleItemView.NameOf(CurrencyData.GEM)), 120, CurrencyData.GEM, null, null));
}

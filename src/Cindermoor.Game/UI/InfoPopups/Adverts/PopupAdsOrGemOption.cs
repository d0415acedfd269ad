/*
 * Offers one thing for either a video or a price, and leaves what happens next to two callbacks in
 * the data. FillData stores the record and redraws the labels and buttons, which Layout must have
 * set by then. Each click handler tests its own condition, runs its callback and closes the popup;
 * if the condition fails, the popup stays open for the other choice.
 */
namespace Vexhollow.Devevez;

/// <summary>The texts are already translated.</summary>
public sealed record AdsOrGemPopupData(
    string title, string content, bool isAdsAvailable, Action? WatchAdsAction,
    Cost currencyOptionCost, Action? OnUseCurrencyAction);

/// <summary>Lets the player get something either for a video or for a price.</summary>
public sealed class PopupAdsOrGemOption : BasePopupView
{
    internal Label title = null!;
    internal Label content = null!;
    internal CurrencyView currencyView = null!;
    internal ChangeGrayScaleBase changeGrayScale = null!;

    private AdsOrGemPopupData popUpData = null!;

    /// <summary>
    /// Drops the callbacks but keeps the texts, the cost and the availability, so a later click has
    /// nothing to invoke. Before the first FillData there is no record to copy, and the field stays
    /// null.
    /// </summary>
    protected override void ForgetAnswers() => popUpData = popUpData is null ? null! : popUpData with { WatchAdsAction = null, OnUseCurrencyAction = null };

    public override void FillData(object data)
    {
        popUpData = (AdsOrGemPopupData)data;
        UpdateView();
    }

    public void UpdateView()
    {
        // Grey stands for no video; OnClickAds tests the same flag, so the refusal does not rest
        // on the colour.
        changeGrayScale.SetGrayScale(!popUpData.isAdsAvailable);
        (title.Text, content.Text) = (popUpData.title, popUpData.content);
        currencyView.UpdateView(popUpData.currencyOptionCost);
    }

    public void OnClickAds()
    {
        if (popUpData.isAdsAvailable)
        {
            // Invoked before CloseMe: once ForgetAnswers has run, the callback is null and the
            // call does nothing.
            popUpData.WatchAdsAction?.Invoke();
            CloseMe();
        }
    }

    public void OnClickGem()
    {
        if (AdvertPrice.CanPayOrTell(popUpData.currencyOptionCost))
        {
            popUpData.OnUseCurrencyAction?.Invoke();
            CloseMe();
        }
    }

    [Popup]
    internal static Node Layout(PopupAdsOrGemOption view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Well(Kit.Body("", 24).Into(out view.content)).Pad(32),
                Kit.Row(
                    AdvertPrice.Button(out view.currencyView).OnClick(view.OnClickGem),
                    AdvertPrice.VideoButton(out view.changeGrayScale).OnClick(view.OnClickAds)))
            .FrameSize(680).TitleInto(out view.title).OverPrevious().ScreenId("Common:AdsOrGem");

    [Gallery("popup-ads-or-gem", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupAdsOrGemOption>(new AdsOrGemPopupData(
        UIText.Get("!!KEEP_WINNING_STREAK_GENERIC", 3), UIText.Get("!!ADS_OR_GEM_CONTENT"), false, null,
        new Cost(10, CurrencyData.GEM), null));
}

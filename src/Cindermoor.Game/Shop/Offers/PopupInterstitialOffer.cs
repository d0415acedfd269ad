/*
 * Shows one interstitial offer, which may close itself after a set time. FillData keeps the offer,
 * draws it through Refresh and starts the timer. The action button and the picture both run
 * OfferAction, which marks the popup as leaving for the offer and closes it;
 * OnOutroAnimationCompleted then follows the link. The close button and the timer leave that mark
 * unset, so they open no link and do not hide the offer for the day.
 */
namespace Vexhollow.Devevez;

/// <summary>The offer and the screen that showed it.</summary>
public sealed record InterstitialOfferInfo(InterstitialOffer InterstitialOffers, Screen Screen);

/// <summary>
/// An offer that pops up on arriving at a screen. Taking it hides it for the rest of the server's day and follows its
/// link once the popup has closed.
/// </summary>
public sealed class PopupInterstitialOffer : BasePopupView
{
    public const string SHOW_POPUP_INTERSTITIAL_ACTION = "ShowPopupInterstitialAction";

    internal LoadODLImage imagePromo = null!;
    internal Label textTitle = null!;
    internal Label textDescription = null!;
    internal Button buttonAction = null!;
    internal Button buttonOnImage = null!;
    internal Button buttonClose = null!;

    private bool isGoingToOffer;
    private Routine? selfClose;

    public InterstitialOfferInfo? Data { get; private set; }

    public override void FillData(object data)
    {
        if (data is not InterstitialOfferInfo info)
        {
            // With no data left, the end of the closing animation has no link to follow.
            Data = null;
            CloseMe();
            return;
        }

        Data = info;
        // A mark left from an earlier fill would make a plain close follow this offer's link.
        isGoingToOffer = false;
        Refresh();
        // The timer of an earlier fill would close this offer too soon.
        StopRoutine(selfClose);
        // A display time of 5 closes the popup after five seconds; 0 or less leaves it open until
        // the player acts.
        selfClose = info.InterstitialOffers.DisplayTime >= 1 ? StartRoutine(CloseLater(info.InterstitialOffers.DisplayTime)) : null;
    }

    public void Refresh()
    {
        if (Data is not { InterstitialOffers: var offer })
        {
            return;
        }

        var picture = imagePromo.GetImage();
        // Transparent until the new picture arrives, so an earlier offer's picture is not seen
        // under this title.
        picture.Color = Color.White.WithAlpha(0);
        imagePromo.LoadImage("ShopBanner/Interstitial/" + offer.FeaturedImage, sprite =>
        {
            if (this.Exists())
            {
                picture.Sprite = sprite;
                picture.Color = Color.White;
            }
        });
        textTitle.Text = offer.Title;
        textDescription.Text = offer.Description;
    }

    public void OfferAction()
    {
        if (Data is not { } info)
        {
            return;
        }

        // Set before closing, because the closing animation's end reads it to tell a taken offer
        // from a dismissed one.
        isGoingToOffer = true;
        info.Screen.SkipShowInterstitial = true;
        SetNotShowAgainToday();
        CloseMe();
    }

    /// <summary>Hides the offer for the rest of the server's day.</summary>
    public void SetNotShowAgainToday()
    {
        if (Data is { } info)
        {
            Screen.SetNotShowAgainToday(info.InterstitialOffers);
        }
    }

    public override void OnOutroAnimationCompleted()
    {
        base.OnOutroAnimationCompleted();
        if (isGoingToOffer && Data is { } info)
        {
            // Cleared before the link is followed, so that another completed closing does not open
            // it again.
            isGoingToOffer = false;
            ServiceLocator.Get<IDeepLinkService>().DeepLink(info.InterstitialOffers.DeepLink);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonClose.Clicked.AddListener(CloseMe);
        buttonAction.Clicked.AddListener(OfferAction);
        buttonOnImage.Clicked.AddListener(OfferAction);
    }

    protected override void OnDestroy()
    {
        buttonClose.Clicked.RemoveListener(CloseMe);
        buttonAction.Clicked.RemoveListener(OfferAction);
        buttonOnImage.Clicked.RemoveListener(OfferAction);
        base.OnDestroy();
    }

    private IEnumerator CloseLater(int seconds)
    {
        yield return Wait.Seconds(seconds);
        // The player may have closed the popup during the wait.
        if (IsOpened)
        {
            CloseMe();
        }
    }

    [Popup]
    private static Node Layout(PopupInterstitialOffer view) =>
        Kit.Dialog(view, "",
                Kit.Close().Into(out view.buttonClose),
                LoadODLImage.Picture("Promo").Size(560, 260).Pressable().Into(out view.buttonOnImage).Into(out view.imagePromo),
                Kit.Body("", 22).Width(560).Into(out view.textDescription),
                Kit.Button("Action", "!!SHOP_GO", Tone.Main).Size(240, 72).Into(out view.buttonAction))
            .TitleInto(out view.textTitle).ScreenId("Base:Interstitial");
}

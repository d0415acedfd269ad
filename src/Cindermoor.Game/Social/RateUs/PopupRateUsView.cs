/*
 * Offers to open the store page and records that the player has answered. OnStart reads the
 * address, OnClickRate opens it and saves the answer, and OnClickLater, which the close button
 * shares, only closes and saves nothing.
 */
namespace Vexhollow.Devevez;

/// <summary>Offers the store page to rate the game. Later asks again after the next cycle.</summary>
public sealed class PopupRateUsView : BasePopupView
{
    internal string url = "";
    internal Button btnLater = null!;
    internal Button btnRate = null!;

    /// <summary>Either way the answer counts as rated.</summary>
    public void OnClickRate()
    {
        // Empty until OnStart has run, or when the parameter is missing; then only a warning is
        // logged.
        if (url == "")
        {
            Log.Warning("Unable to open URL, invalid OS");
        }
        else
        {
            PlatformServices.Links.Open(url);
        }

        // RateGameController reads this flag before asking, so once it is saved the question does
        // not come back.
        ServiceLocator.Get<ISaveData>().Save(true, RateGameController.COMPLETED_RATE_US, savedImmediately: true);
        CloseMe();
    }

    public void OnClickLater() => CloseMe();

    [Popup]
    internal static Node Layout(PopupRateUsView view) =>
        Kit.Dialog(view, "!!RATE_US_TITLE",
                Kit.Close().OnClick(view.OnClickLater),
                Kit.Stars(5, 5, 56),
                Kit.Body("!!RATE_US_DESC", 24),
                Kit.Row(
                    Kit.Button("Later", "!!LATER", Tone.Neutral).Into(out view.btnLater),
                    Kit.Button("Rate", "!!RATE_US", Tone.Main).Into(out view.btnRate)).Gap(32))
            .ScreenId("Base:RateUs");

    [Gallery("popup-rate-us")]
    private static void Sample() => UIGallery.Popup<PopupRateUsView>();

    protected override void OnCreate()
    {
        base.OnCreate();
        btnLater.Clicked.AddListener(OnClickLater);
        btnRate.Clicked.AddListener(OnClickRate);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A missing parameter becomes an empty string, the one value that OnClickRate tests for.
        url = MiscParams.Get("GooglePlayAppURL") ?? "";
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        btnLater.Clicked.RemoveListener(OnClickLater);
        btnRate.Clicked.RemoveListener(OnClickRate);
    }
}

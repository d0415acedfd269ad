/*
 * Builds the price and video buttons for popups that let the player pay in one of two ways, and
 * checks whether the player's currency covers a cost.
 */
namespace Vexhollow.Devevez;

/// <summary>What the popups that offer a video or a price have in common.</summary>
internal static class AdvertPrice
{
    public static Node Button(out CurrencyView price) => Kit.Button("Pay", Tone.Main, CurrencyView.Price(28).Into(out price));

    public static Node VideoButton(out ChangeGrayScaleBase grey, string text = "!!WATCH_AD") =>
        Kit.Button("WatchAd", text, Tone.Confirm, Icons.Play).With<GroupChangeGrayScale>().Into(out grey);

    public static bool CanPayOrTell(Cost cost)
    {
        if (ServiceLocator.Get<PlayerGameDataMaster>().playerData.IsAbleToUseCurrency(cost, showUpSell: false))
        {
            return true;
        }

        // The caller needs no message of its own: on false, the player has been told which
        // resource is short.
        ServiceLocator.Get<ToastMessage>().ShowMessage(UIText.Get("!!NOT_ENOUGH_RESOURCE_GENERIC", cost.Name), true);
        return false;
    }
}

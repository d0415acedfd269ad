using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Tells the player why the server refused a purchase, with a way on.</summary>
internal static class ShopRefusals
{
    private static readonly string[] Keys =
    [
        "", "!!ERROR_INVALID_STORE_PACKAGE", "!!ERROR_INVALID_SHOP_PACKAGE", "!!ERROR_MISMATCH_PACKAGE", "!!ERROR_INVALID_STORE",
        "!!ERROR_STORE_SERVER", "!!ERROR_RECEIPT_INVALID", "!!ERROR_RECEIPT_AND_IAP_NOT_MATCH", "!!ERROR_PURCHASE_RECORDED_BEFORE",
        "!!ERROR_SAVE_DATA_ERROR", "!!ERROR_USER_LEAGUE", "!!ERROR_PACKAGE_OUT_OF_STOCK", "!!ERROR_PACKAGE_EXPIRED",
        "!!ERROR_PACKAGE_NOT_AVAILABLE",
    ];

    public static string KeyOf(int code) => code is > 0 and < 14 ? Keys[code] : "!!PURCHASE_FAILED_TOAST";

    /// <summary>A dialog that names the reason; its one button closes it, and the shop stays open behind it.</summary>
    public static void Show(int code)
    {
        if (ServerNoRoomNotice.IsGivingUp)
        {
            return;
        }

        var texts = ServiceLocator.Get<ILocalizationManager>();
        var content = string.Format(CultureInfo.InvariantCulture, texts.GetText("!!PURCHASE_REFUSED_CODE"), texts.GetText(KeyOf(code)), code);
        ServiceLocator.Get<IGamePopupManager>().ShowPopupImmediately<PopupCommonView>(new PopupCommonData(
            SubTypePopup.Confirmation, texts.GetText("!!PURCHASE_FAILED"), content, btnActionText: texts.GetText("!!CONFIRM"),
            isCloseByBlurBg: true));
    }
}

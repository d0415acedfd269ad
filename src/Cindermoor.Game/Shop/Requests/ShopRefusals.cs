/*
 * Maps a refusal code to a text key by using the code as an array index.
 */
namespace Vexhollow.Devevez;

/// <summary>The words for each reason that the server gives for refusing a purchase.</summary>
internal static class ShopRefusals
{
    /// <summary>
    /// The order must match the ERROR_ constants of ShopInAppPurchaseAPIHandler; slot 0 only fills
    /// the gap before code 1.
    /// </summary>
    private static readonly string[] Keys =
    [
        "", "!!ERROR_INVALID_STORE_PACKAGE", "!!ERROR_INVALID_SHOP_PACKAGE", "!!ERROR_MISMATCH_PACKAGE", "!!ERROR_INVALID_STORE",
        "!!ERROR_STORE_SERVER", "!!ERROR_RECEIPT_INVALID", "!!ERROR_RECEIPT_AND_IAP_NOT_MATCH", "!!ERROR_PURCHASE_RECORDED_BEFORE",
        "!!ERROR_SAVE_DATA_ERROR", "!!ERROR_USER_LEAGUE", "!!ERROR_PACKAGE_OUT_OF_STOCK", "!!ERROR_PACKAGE_EXPIRED",
        "!!ERROR_PACKAGE_NOT_AVAILABLE",
    ];

    /// <summary>
    /// Code 8 gives "!!ERROR_PURCHASE_RECORDED_BEFORE"; 0, negative codes and 14 upwards get the
    /// general toast.
    /// </summary>
    public static string KeyOf(int code) => code is > 0 and < 14 ? Keys[code] : "!!PURCHASE_FAILED_TOAST";
}

namespace Cindermoor.Server;

/// <summary>The codes with which the shop refuses a purchase; the client names each to the player.</summary>
internal static class ShopErrors
{
    public const int InvalidStorePackage = 1;
    public const int InvalidShopPackage = 2;
    public const int MismatchPackage = 3;
    public const int InvalidStore = 4;
    public const int ReceiptInvalid = 6;
    public const int ReceiptAndIapNotMatch = 7;
    public const int PurchaseRecordedBefore = 8;
    public const int UserLeague = 10;
    public const int OutOfStock = 11;
    public const int Expired = 12;
    public const int NotAvailable = 13;
}

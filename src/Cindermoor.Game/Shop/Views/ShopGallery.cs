namespace Vexhollow.Devevez;

/// <summary>The shop's tabs as a new player finds them.</summary>
internal static class ShopGallery
{
    [Gallery("shop-daily", Boot = true)]
    private static void Daily() => ShopView.Show();

    [Gallery("shop-market", Boot = true)]
    private static void Market() => ShopView.Show(ShopTab.Market);

    [Gallery("shop-offers", Boot = true)]
    private static void Offers() => ShopView.Show(ShopTab.Offers);

    [Gallery("shop-friends", Boot = true)]
    private static void Friends() => ShopView.Show(ShopTab.FriendShop);

    [Gallery("shop-gems", Boot = true)]
    private static void Gems() => ShopView.Show(ShopTab.Gems);
}

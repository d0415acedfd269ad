/*
 * Opens the shop on one of its tabs for each gallery entry, and for some entries then empties the
 * stock of a few packages. Those changes come after the shop is shown, through the tracked package
 * or through the data of the cards on show.
 */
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

    /// <summary>The free gems collected, and two daily offers sold out, with their stamps.</summary>
    [Gallery("shop-gems-collected", Boot = true, Seconds = 1)]
    private static void GemsCollected()
    {
        ShopView.Show(ShopTab.Gems);
        SellOut("GEM_FREE");
    }

    [Gallery("shop-daily-sold-out", Boot = true, Seconds = 1)]
    private static void DailySoldOut()
    {
        ShopView.Show();
        // The cards are sold out in a routine, since the change has to wait until they are on
        // show.
        Routine.Start(SellOutShown());
    }

    private static IEnumerator SellOutShown()
    {
        yield return Wait.Seconds(0.3f);
        // Only active cards that hold data count, and at most three are taken.
        foreach (var card in Scenes.FindComponents<ShopSingleItemView>().Where(card => card.Object.ActiveInHierarchy && card.Data != null).Take(3))
        {
            card.Data!.StockLeft = 0;
            // Setting the stock changes only the data, so the card is refreshed to show it.
            card.Refresh(loadNewBanner: false);
        }
    }

    private static void SellOut(string packageId)
    {
        // An id that the package database lacks changes nothing.
        if (ServiceLocator.Get<ShopPackageDatabase>().GetDataById(packageId) is { } package)
            ServiceLocator.Get<ShopController>().Track(package).StockLeft = 0;
    }
}

namespace Cindermoor.Game.Tests;

public sealed class PurchaseConfirmItemsTests : UITest
{
    private static readonly string[] Currencies = ["Gem", "Gold", "Energy", "Knight_Water_Shard", "Pirate_Fire_Shard", "Gem"];

    public PurchaseConfirmItemsTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
    }

    private static ShopPackageData Package(int items)
    {
        var package = new ShopPackageData { Id = "SEVERAL", Description = "!!DESC_GOLD_1", Currency = "Gold", Price = 10 };
        for (var i = 0; i < items; i++)
        {
            package.ItemIds.Add(i + 1);
            package.ItemTypes.Add(ShopItemType.Currency);
            package.ItemNames.Add(Currencies[i]);
            package.ItemDataIds.Add(ServiceLocator.Get<CurrenciesDatabase>().GetDataById(Currencies[i])!.id);
            package.ItemAmount.Add(1500 * (i + 1));
        }

        return package;
    }

    [Theory]
    [InlineData(1, false, true, false, false, true, 0)]
    [InlineData(3, false, false, false, false, false, 1)]
    [InlineData(4, false, false, false, false, false, 2)]
    [InlineData(5, false, false, true, true, true, 2)]
    [InlineData(8, false, false, true, true, true, 4)]
    [InlineData(1, true, true, false, false, false, 0)]
    [InlineData(4, true, false, false, false, false, 2)]
    [InlineData(6, true, false, true, false, true, 3)]
    public void FromFiveItemsTheCellsAreBigAndScrollAndOpenOnTheMiddleOne(
        int count, bool chest, bool single, bool big, bool fishEye, bool snap, int startPage)
    {
        var layout = PopupPurchaseConfirm.LayoutFor(count, chest);

        Assert.Equal(
            (single, big ? PopupPurchaseConfirm.SIZE_BIG : PopupPurchaseConfirm.SIZE_SMALL, fishEye, big, snap, startPage),
            (layout.Single, layout.CellSize, layout.FishEye, layout.Scroll, layout.Snap, layout.StartPage));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void APackagesItemsAreShownInItsOwnOrderWithTheirAmounts(int count)
    {
        var popup = Open(Package(count));

        var area = count == 1 ? popup.container : popup.container2;
        var shown = area.GetComponentsInChildren<PopupPurchaseConfirmItem>().Where(item => item.Object.ActiveSelf).ToList();
        Assert.Equal(Currencies.Take(count), shown.Select(item => item.itemDataName));
        Assert.Equal(
            Enumerable.Range(1, count).Select(i => "x" + FormatNumberHelper.ConvertToCurrencyNumber(1500 * i)),
            shown.Select(item => item._currencyView.GetTextValue().Text));
        Assert.Equal((count == 1, count > 1), (popup.ItemContainer.ActiveSelf, popup.ItemContainer2.ActiveSelf));
        Assert.All(shown, item => Assert.Equal(count >= 5 ? PopupPurchaseConfirm.SIZE_BIG : PopupPurchaseConfirm.SIZE_SMALL, RectTransform.Of(item.Object).SizeDelta));
    }

    [Fact]
    public void RefillingThePopupReplacesTheItemsOfTheLastPackage()
    {
        var popup = Open(Package(6));
        popup.FillData(Package(2));
        Step(1);

        Assert.Equal(2, popup.container2.GetComponentsInChildren<PopupPurchaseConfirmItem>().Length);
    }

    [Fact]
    public void ARowShowsOneWidgetPerIdAndAnimatesThemOnTheTracksOfTheirPlaceAmongAllRows()
    {
        Node.Of<PopupPurchaseConfirmItemRow>(PopupPurchaseConfirmItemRow.Layout).Into(out PopupPurchaseConfirmItemRow row).Spawn(PopupRoot.Transform);
        var package = Package(5);

        row.SetData([5, 3], package);

        Assert.Equal([true, true, false, false, false], row.items.Select(item => item.Object.ActiveSelf));
        Assert.Equal(["Pirate_Fire_Shard", "Energy"], row.items.Take(2).Select(item => item.itemDataName));
        Assert.Equal(["Item10", "Item11"], PopupPurchaseConfirmItemRow.Tracks(row.data, 2).Select(track => track.Track));
        Assert.Equal(["Item5", "Item7"], PopupPurchaseConfirmItemRow.Tracks([4, -1, 9, -1, -1], 1).Select(track => track.Track));
    }

    [Fact]
    public void AnEmptyPlaceHidesItsWidgetAndAnItemOfAnotherKindShowsNoIcon()
    {
        Node.Of<PopupPurchaseConfirmItemRow>(PopupPurchaseConfirmItemRow.Layout).Into(out PopupPurchaseConfirmItemRow row).Spawn(PopupRoot.Transform);
        var package = Package(2);
        package.ItemTypes[1] = ShopItemType.Rune;

        row.SetData([1, -1, 2], package);

        Assert.Equal([true, false, true, false, false], row.items.Select(item => item.Object.ActiveSelf));
        Assert.False(row.items[2]._currencyView.Icon.Object.ActiveSelf);
        Assert.Equal("x" + FormatNumberHelper.ConvertToCurrencyNumber(3000), row.items[2]._currencyView.GetTextValue().Text);
    }

    private PopupPurchaseConfirm Open(ShopPackageData package)
    {
        Node.Of<PopupPurchaseConfirm>(PopupPurchaseConfirm.Layout).Inactive().Into(out PopupPurchaseConfirm popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, package);
        Step(1);
        return popup;
    }
}

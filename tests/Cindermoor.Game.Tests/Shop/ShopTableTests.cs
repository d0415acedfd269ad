/*
 * Checks how the shop's tables are read and how prices, bonus tags, up-sell offers, restock times
 * and card styles are worked out from them. The constructor loads the game's content, and tests of
 * the real shop take their tables from ServiceLocator. Tests of the reading rules hand
 * TestContent.Parse a small CSV text instead, built on the shared Header where it is a package
 * table. The later tests go on from data to screen: they parse a style cell, pass it to a spawned
 * view and step the Host before they look at the result.
 */
using System.Globalization;

namespace Cindermoor.Game.Tests;

public sealed class ShopTableTests : GameTest
{
    /// <summary>
    /// The twenty columns before ItemId describe the package and the last four one item of it. A
    /// row that only adds an item therefore begins with twenty commas. The closing line break lets
    /// rows be appended directly, and a cell that holds commas, such as CostMultiple, must stand in
    /// quotes.
    /// </summary>
    private const string Header =
        "Id,Description,BannerImage,LeagueUnlocked,FeatureTime,Currency,Price,ShopLocation,SubLocation,Category,ItemSize,Weight,"
        + "DisplayedPriority,StockLimited,StockRefresh,StartDate,EndDate,Discount,SaleOff,CostMultiple,ItemId,ItemType,ItemName,ItemAmount\n";

    /// <summary>
    /// xUnit builds a new instance for each test case, so the content is loaded again before each
    /// one and a table parsed by one case does not stand in for the real one in the next.
    /// </summary>
    public ShopTableTests() => TestContent.Load();

    [Fact]
    public void ARowWithoutAnIdAddsAnItemToThePackageAboveAndNumbersReadTheInvariantWay()
    {
        // The first row has no id and no package above it, so it adds nothing. Prices lose their
        // fraction towards zero: 4.99 reads as 4 and -1.5 as -1.
        var table = TestContent.Parse<ShopPackageDatabase>(Header
            + ",,,0,,Gem,1,Gems,,Currency,SingleSmall,0,0,1,0,,,0,,,9,Currency,Gold,9\n"
            + "A,!!DESC_A,a,0,,Gem,4.99,gems,,Currency,SingleSmall,0,0,1,0,,,0,true,\"1,x,3\",1,Currency,Gold,100\n"
            + ",,,,,,,,,,,,,,,,,,,,2,Currency,Gem,5\n"
            + ",,,,,,,,,,,,,,,,,,,,3,Currency,NoSuchThing,1\n"
            + "B,!!DESC_B,b,0,,Gold,-1.5,Shop,,Nonsense,Huge,0,0,1,0,,,0,,,1,Chest,102,1\n");

        Assert.Equal(["A", "B"], table.Keys);
        var a = table["A"];
        Assert.Equal((4, ShopLocation.Gems, true), (a.Price, a.ShopLocation, a.SaleOff));
        Assert.Equal(["Gold", "Gem", "NoSuchThing"], a.ItemNames);
        // The ids come from looking the names up, not from the ItemId column: NoSuchThing carries
        // 3 there but gets 0, as no currency has that name. It still keeps its place in the lists.
        Assert.Equal([1, 2, 0], a.ItemDataIds);
        // A part of the list that is no number becomes 0 instead of failing the row, so the
        // amounts after it keep their index.
        Assert.Equal([1, 0, 3], a.CostMultiArray);
        var b = table["B"];
        // Cells that name no known value do not end the reading here: Nonsense gives Shard and
        // Huge gives SingleSmall.
        Assert.Equal((-1, ShopLocation.DailyShopRestock, ShopCategory.Shard, ShopItemSize.SingleSmall), (b.Price, b.ShopLocation, b.Category, b.ItemSize));
        // A chest is named by its number, so the name cell 102 is itself the data id.
        Assert.Equal((ShopItemType.Chest, 102), (b.ItemTypes[0], b.ItemDataIds[0]));
    }

    // A bad row ends the reading of its table there; the rows above it stay, a record with an empty id is one more row,
    // and the table is ready all the same, so one bad store item does not leave the shop without its packages.
    [Fact]
    public void ABadRowEndsTheReadingOfTheStoreAndDailyOfferTablesWhichStayReady()
    {
        // The lower-case "consumable" of the third row is what fails, so row 4 is not reached
        // although it is well formed. The "1" in the second row is accepted as the number of a
        // product type and gives NonConsumable.
        var storeItems = TestContent.Parse<IAPItemDatabase>("Id,Description,GoogleProductId,iOSProductId,USDPrice,Featured,ProductType,Gate\n"
            + "1,a,g1,i1,0.99,1,Consumable,\n"
            + ",b,g2,i2,1.99,0,1,\n"
            + "3,c,g3,i3,2.99,0,consumable,\n"
            + "4,d,g4,i4,3.99,0,Consumable,\n");
        // Ids are numbers in this table, so the empty id that the store table accepts is the bad
        // cell here, and only offer 1 stays.
        var offers = TestContent.Parse<ShopDailyOfferDatabase>("Id,DailyOfferItems,Date\n"
            + "1,\"A, B\",2030-01-07 00:00:00\n,C,2030-01-08 00:00:00\n3,D,2030-01-09 00:00:00\n");

        Assert.True(storeItems.IsDataReady.Value && offers.IsDataReady.Value);
        Assert.Equal(["1", ""], storeItems.Keys);
        Assert.Equal((ProductType.NonConsumable, true), (storeItems[""].ProductType, storeItems["1"].IsFeatured));
        Assert.Equal([1], offers.Keys);
        // The list is split at the comma alone: the space before B stays part of the item's id.
        Assert.Equal(["A", " B"], offers[1].DailyOfferItems);
        // An empty Featured cell is a bad one too, so it ends the reading at row 2.
        Assert.Equal(["1"], TestContent.Parse<IAPItemDatabase>("Id,Description,GoogleProductId,iOSProductId,USDPrice,Featured,ProductType,Gate\n"
            + "1,a,g1,i1,0.99,1,Consumable,\n2,b,g2,i2,1.99,,Consumable,\n").Keys);
        Assert.Equal(["A"], TestContent.Parse<ShopPackageDatabase>(Header + "A,d,a,0,,Gem,1,Gems,,Currency,SingleSmall,0,0,1,0,,,0,,,1,Currency,Gold,1\n").Keys);
    }

    /// <summary>
    /// Each case breaks a different cell: an amount that is no number, then a rune and a chest
    /// whose names are no numbers.
    /// </summary>
    [Theory]
    [InlineData("Currency,Gold,x")]
    [InlineData("Rune,x,1")]
    [InlineData("Chest,x,1")]
    public void AnItemThatFailsLeavesThePackagesItemListsOfOneLength(string item)
    {
        var table = TestContent.Parse<ShopPackageDatabase>(Header
            + "A,d,a,0,,Gem,1,Gems,,Currency,SingleSmall,0,0,1,0,,,0,,,1,Currency,Gold,5\n"
            + ",,,,,,,,,,,,,,,,,,,,2," + item + "\n");

        var a = table["A"];
        // Readers take an item's type, name and amount by one index across these lists. An item
        // added to some of them before its bad cell was met would shift the pairing of those after
        // it, so it has to be left out of all five.
        Assert.All(new[] { a.ItemTypes.Count, a.ItemNames.Count, a.ItemAmount.Count, a.ItemDataIds.Count }, count => Assert.Equal(a.ItemIds.Count, count));
        Assert.Equal([1], a.ItemIds);
    }

    /// <summary>
    /// Below 100 the number is a discount: 80 / (1 - 0.20) = 100, and 100 / 0.70 gives 142,85715
    /// with a decimal comma. From 100 on it is a bonus that multiplies the price: 80 * 200 / 100 =
    /// 160, and at exactly 100 the price stays 80.
    /// </summary>
    [Theory]
    [InlineData(20, 80, "100")]
    [InlineData(200, 80, "160")]
    [InlineData(100, 80, "80")]
    [InlineData(30, 100, "142,85715")]
    public void TheStruckPriceUndoesTheDiscountOrTheBonus(int discount, int price, string full) =>
        Assert.Equal(full, new ShopPackageData { Currency = "Gem", Price = price, Discount = discount }.GetIAPPriceBeforeDiscount());

    // A purchase names its package in the analytics by the key of its name without "!!DESC_": every package's key begins
    // so, where the portraits' "!!AVATAR_OFFER_4" named the wizard's "avatar_!!avatar_offer_4".
    [Fact]
    public void EveryPackageIsNamedPlainlyInThePurchaseAnalytics()
    {
        var table = ServiceLocator.Get<ShopPackageDatabase>();

        // The pattern has no room for capitals or "!", so a description key without the expected
        // prefix fails here and shows its package.
        Assert.All(table.Keys, id => Assert.Matches("^[a-z0-9_]+$", ShopPurchaseAPIHandler.NameOf(table[id])));
        Assert.Equal("avatar_offer_4", ShopPurchaseAPIHandler.NameOf(table["AVATAR_4"]));
    }

    [Fact]
    public void AStorePriceWithoutTheStoreIsTheListPriceInDollars()
    {
        var package = ServiceLocator.Get<ShopPackageDatabase>()["GEM_2"];
        // The size tag is part of the returned text, so whoever changes the label's markup must
        // change this expectation with it.
        Assert.Equal("<size=110%>$</size> 4.99", package.GetIAPPrice());
    }

    [Fact]
    public void TheUpSellOffersTheSmallestGemPackageThatCoversTheShortfall()
    {
        var table = ServiceLocator.Get<ShopPackageDatabase>();
        // The shortfall is compared with the gems given, not with the price: GEM_1 covers 50 but
        // not 81. When no package covers the whole shortfall, as with 5000, the answer is null and
        // not the largest package.
        Assert.Equal("GEM_1", table.GetUpsellPackage(50, "Gem")?.Id);
        Assert.Equal("GEM_2", table.GetUpsellPackage(81, "Gem")?.Id);
        Assert.Equal("GEM_4", table.GetUpsellPackage(2000, "Gem")?.Id);
        Assert.Null(table.GetUpsellPackage(5000, "Gem"));
    }

    // A card's "+n%" is what its one currency gives over the plainest package that sells that currency for the same
    // payment: the Bag of gold said "+20%" and gave a quarter more gold a gem than the Purse.
    [Fact]
    public void EveryBonusTagOfAPackageOfOneCurrencyIsWhatItGivesOverThePlainestPackageOfThatCurrency()
    {
        // Free packages and those paid for by watching an advertisement have no price to divide
        // by, so they are left out both as tagged packages and as the plainest.
        var single = ServiceLocator.Get<ShopPackageDatabase>().Values
            .Where(package => package.ItemNames.Count == 1 && !package.IsFree && package.Currency != ShopPackageData.WATCH_ADS)
            .ToList();
        // Units of the currency for one dollar, or for one unit of the paying currency. The
        // conditional is a double on both sides, so an integer Price does not cut the fraction
        // off.
        double RateOf(ShopPackageData package) => package.ItemAmount[0] / (package.IsIAP
            ? double.Parse(package.IAPPackage!.USDPrice, CultureInfo.InvariantCulture)
            : package.Price);

        var tagged = single.Where(package => package.Discount > 0).ToList();
        // Assert.All passes on an empty list, so this keeps the test from proving nothing if the
        // tags vanish from the table.
        Assert.NotEmpty(tagged);
        Assert.All(tagged, package =>
        {
            // The lowest rate marks the plainest package, and the tagged one is itself among those
            // compared. A rate of 12.5 against a plainest 10 gives (1.25 - 1) * 100 = 25. The id
            // stands on both sides of the comparison so that a failure names its package.
            var plainest = single.Where(other => other.ItemNames[0] == package.ItemNames[0] && other.Currency == package.Currency)
                .Min(RateOf);
            Assert.Equal((package.Id, (int)Math.Round((RateOf(package) / plainest - 1) * 100)), (package.Id, package.Discount));
        });
    }

    // A bundle's card weighs each of its currencies by the plainest package that sells it alone for the same payment: the
    // Daily hoard said "+50%" for 8,000 gold and 30 energy that the market sells for 260 gems, at 100 gems.
    [Fact]
    public void ABundleCardsBonusTagIsWhatItsCurrenciesCostBoughtAloneInTheShop()
    {
        var packages = ServiceLocator.Get<ShopPackageDatabase>().Values
            .Where(package => package is { IsFree: false, IsIAP: false } && package.Currency != ShopPackageData.WATCH_ADS).ToList();
        // The highest price for one unit among the packages that sell only this currency. Max over
        // nullable values gives null for an empty sequence, which tells "not sold alone" from a
        // price.
        double? PlainestPrice(string currency, string payment) => packages
            .Where(package => package.ItemNames is [var only] && only == currency && package.Currency == payment)
            .Select(package => (double?)package.Price / package.ItemAmount[0]).Max();

        // A bundle is left out when one of its items has no price of its own, since its worth
        // could not be summed. The Value read below relies on this filter.
        var bundles = packages.Where(package => package.ItemNames.Count > 1 && package.ShopLocation != ShopLocation.LimitedTimeOffer
            && package.ItemNames.All(name => PlainestPrice(name, package.Currency) is not null)).ToList();
        Assert.Contains(bundles, package => package.Id == "DAILY_HOARD");
        Assert.All(bundles, package =>
        {
            // With a worth of 260 and a price of 100, the tag must be (2.6 - 1) * 100 = 160.
            var worth = package.ItemNames.Select((name, index) => package.ItemAmount[index] * PlainestPrice(name, package.Currency)!.Value).Sum();
            Assert.Equal((package.Id, (int)Math.Round((worth / package.Price - 1) * 100)), (package.Id, package.Discount));
        });
    }

    /// <summary>
    /// TWO moves ahead of BIG because it has more items and gives 300 gems against 500. It does not
    /// pass ONE, which gives only 100. Between BIG and ONE, with one item each, the order of the
    /// rows decides, even though ONE would cover the 50 with fewer gems.
    /// </summary>
    [Theory]
    [InlineData("ONE BIG TWO", "ONE")]
    [InlineData("BIG TWO", "TWO")]
    [InlineData("BIG ONE", "BIG")]
    public void AnUpSellCandidateWithMoreItemsComesFirstOnlyWhenItGivesClearlyLess(string order, string offered)
    {
        // Price, currency and location are the same throughout, so only the gems, the number of
        // items and the row order can decide.
        var rows = new Dictionary<string, string>
        {
            ["ONE"] = "ONE,,,0,,Gold,1,Gems,,Currency,SingleSmall,0,0,1,0,,,0,,,1,Currency,Gem,100\n",
            ["BIG"] = "BIG,,,0,,Gold,1,Gems,,Currency,SingleSmall,0,0,1,0,,,0,,,1,Currency,Gem,500\n",
            ["TWO"] = "TWO,,,0,,Gold,1,Gems,,Currency,SingleSmall,0,0,1,0,,,0,,,1,Currency,Gem,300\n"
                + ",,,,,,,,,,,,,,,,,,,,2,Currency,Gold,5\n",
        };
        var table = TestContent.Parse<ShopPackageDatabase>(Header + string.Concat(order.Split(' ').Select(id => rows[id])));
        Assert.Equal(offered, table.GetUpsellPackage(50, "Gem")?.Id);
    }

    [Fact]
    public void AnAvatarPackageIsTheFirstWhoseFirstItemNamesTheAvatar()
    {
        var table = TestContent.Parse<ShopPackageDatabase>(Header
            + "AV12,,,0,,Gem,1,Avatar,,General,SingleSmall,0,0,1,0,,,0,,,1,Currency,AVATAR_12,1\n"
            + "AV1,,,0,,Gem,1,Avatar,,General,SingleSmall,0,0,1,0,,,0,,,1,Currency,AVATAR_1,1\n"
            + "G,,,0,,Gem,1,General,,General,SingleSmall,0,0,1,0,,,0,,,1,Currency,AVATAR_3,1\n");
        // Part of a name is enough for a match: AVATAR_1 is found in AVATAR_12, whose row comes
        // first. The General package is passed over although its item is AVATAR_3, because only
        // the Avatar location is searched.
        Assert.Equal(("AV12", "AV12", null), (table.GetAvatarPackage("AVATAR_1")?.Id, table.GetAvatarPackage("AVATAR")?.Id,
            table.GetAvatarPackage("AVATAR_3")?.Id));
    }

    // Split at every hyphen, a dated start leaves only its year, which means midnight.
    [Theory]
    [InlineData("86400-0", 86400, 0)]
    [InlineData("86400-2020-01-01 08:00:00", 86400, 0)]
    [InlineData("3600-2020-01-01 02:30:00", 3600, 0)]
    [InlineData("3600-2020/01/01 02:30:00", 3600, 2)]
    public void TheRestockCycleIsSplitAtEveryHyphen(string value, int interval, int hour)
    {
        // The start written with slashes has no hyphen of its own, so it stays whole and keeps its
        // hour of 2.
        var (seconds, start) = ShopController.ReadRestockCycle(value);
        Assert.Equal((interval, hour), (seconds, start.Hour));
    }

    /// <summary>
    /// The restock belongs to the period that it opens: at 08:00:00 exactly the last restock is now
    /// and the next a day away, while one second earlier the last is still yesterday's.
    /// </summary>
    [Theory]
    [InlineData("2030-01-07 07:59:59", "2030-01-06 08:00:00", "2030-01-07 08:00:00")]
    [InlineData("2030-01-07 08:00:00", "2030-01-07 08:00:00", "2030-01-08 08:00:00")]
    [InlineData("2030-01-07 05:00:00", "2030-01-06 08:00:00", "2030-01-07 08:00:00")]
    public void TheDailyRestockComesAtItsHour(string now, string last, string next)
    {
        // With a cycle of one day only the time of this moment matters, so its date may lie years
        // back.
        var restock = new DateTime(2020, 1, 1, 8, 0, 0);
        var moments = ShopController.RestockMoments(DateTime.Parse(now, CultureInfo.InvariantCulture), restock, 86400);
        Assert.Equal((DateTime.Parse(last, CultureInfo.InvariantCulture), DateTime.Parse(next, CultureInfo.InvariantCulture)), moments);
    }

    [Fact]
    public void ADayWithoutItsOwnRowTakesTheFirstRowsOffers()
    {
        var table = ServiceLocator.Get<ShopDailyOfferDatabase>();
        // Asked late in the evening, because an offer holds for its day and not only for the
        // midnight written in the table.
        Assert.Equal("DAILY_CHEST", table.GetDailyOffer(new DateTime(2030, 1, 8, 23, 0, 0))![0]);
        Assert.Equal(table.Values.First().DailyOfferItems, table.GetDailyOffer(new DateTime(2031, 5, 5)));
    }

    /// <summary>
    /// The cell holds place, turn, text colour, shadow colour and size, with commas between the
    /// fields and colons inside them. It has no alpha, so the colour comes out opaque.
    /// </summary>
    [Theory]
    [InlineData("10:20,15,255:0:0,0:0:0,36", 10, 20, 15, 36)]
    [InlineData("0:0,0,128:128:128,0:0:0,22", 0, 0, 0, 22)]
    public void AnOfferRowRestylesATextWithItsPlaceColourAndSize(string cell, float x, float y, float turn, float size)
    {
        var text = new TextConfigurableData(cell);
        Assert.Equal((new Vector2(x, y), turn, size, 1f), (text._2dPosition, text._zRotation, text.textSize, text.mainColor.A));
        // An object's record needs three fields, place, turn and scale, and a shorter one throws
        // instead of being filled up.
        Assert.Throws<FormatException>(() => new ObjectConfigurableData("1,2"));
    }

    [Fact]
    public void AnObjectRecordTurnsAboutZAndScalesKeepingTheOtherTurnsAndAnAutoSizeRecordReadsItsBox()
    {
        Kit.Group("Element").With(out ObjectConfigurableUpdateView element).Spawn();
        // All three angles start away from zero, so the check can tell the kept X and Y from the Z
        // that the record sets to 0.
        element.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
        Host.Step();

        element.UpdateView(new ObjectConfigurableData("0:0,0,1"));

        var turn = element.Transform.LocalEulerAngles;
        Assert.Equal((10, 20, 0), (MathF.Round(turn.X), MathF.Round(turn.Y), MathF.Round(turn.Z)));
        Assert.Equal(Vector3.One, element.Transform.LocalScale);
        // The last field gives width, height, smallest and largest text size in that order. The
        // record names no scale, so scale stays 0.
        var box = new TextAutoSizeConfigurableData("10:20,15,255:255:255,0:0:0,300:80:18:40");
        Assert.Equal((new Vector2(300, 80), new Vector2(18, 40), 0f), (box.rectTransformSize, box.minMaxTextSize, box.scale));
    }

    // The cell is the element's local position, wherever the layout had put it and however its parent is sized afterwards.
    [Theory]
    [InlineData("0:0,0,1", 0, 0)]
    [InlineData("12.5:-40,0,1", 12.5f, -40)]
    public void AnObjectRecordPutsTheElementAtItsLocalPosition(string cell, float x, float y)
    {
        // The corner anchor and its offset put the element away from the expected place first, and
        // would move it again when the parent grows.
        var parent = RectTransform.Of(Kit.Rect("Parent", Kit.Rect("Element").Size(40).At(Anchor.TopRight, -8, -6)
                .With(out ObjectConfigurableUpdateView element))
            .Size(300, 150).Spawn());
        Host.Step();

        element.UpdateView(new ObjectConfigurableData(cell));
        parent.SizeDelta = new Vector2(420, 200);
        Host.Step();

        Assert.Equal(new Vector3(x, y, 0), element.Transform.LocalPosition);
    }

    [Fact]
    public void AGroupOfTextsTakesOneRecordsPlaceColourAndSizeAndItsShadowsTheShadowColour()
    {
        Kit.Group("Texts", Kit.Caption("a", 20).With(out TextShadow firstShadow).Into(out Label first),
                Kit.Caption("b", 20).With(out TextShadow secondShadow).Into(out Label second))
            .With(out MultiTextConfigurableUpdateView group).Spawn();
        (group._mainText, group._textShadows) = ([first, second], [firstShadow, secondShadow]);
        // The outline is noted before the update, because the record restyles the text and its
        // shadow but must leave the outline's colour alone.
        var outline = first.OutlineColor;
        Host.Step();

        group.UpdateView(new TextConfigurableData("10:20,15,255:0:0,0:0:255,36"));
        Host.Step();

        Assert.Equal(new Vector2(10, 20), group.RectTransform.AnchoredPosition);
        Assert.Equal(15, group.Transform.LocalEulerAngles.Z, 0.01f);
        Assert.All([first, second], text => Assert.Equal((Color.Red, outline, 36f), (text.Color, text.OutlineColor, text.FontSize)));
        Assert.All([firstShadow, secondShadow], shadow => Assert.Equal(Color.Blue, shadow.EffectColor));
        // The shadow is drawn by a further label beside the text, with the same words, so setting
        // EffectColor is not enough: the blue must have reached that label by the next step.
        var drawn = first.Transform.Parent!.Children.Select(child => child.GetComponent<Label>()).OfType<Label>().ToList();
        Assert.Contains(drawn, label => label != first && label.Text == "a" && label.Color == Color.Blue);
    }

    /// <summary>
    /// A price of 0 has no colour of its own: the free daily offer and the free market package
    /// differ. The store package shares its colour with the gem-priced one but returns false, so a
    /// caller must heed the flag as well as the colour.
    /// </summary>
    [Theory]
    [InlineData(ShopLocation.DailyShopOffer, ShopItemSize.FeaturedSmall, "Gem", 100, "961303", true)]
    [InlineData(ShopLocation.DailyShopOffer, ShopItemSize.SingleSmall, "Gem", 0, "2867a5", true)]
    [InlineData(ShopLocation.Offers, ShopItemSize.FeaturedLarge, "Gem", 100, "961303", true)]
    [InlineData(ShopLocation.Market, ShopItemSize.SingleSmall, "Gold", 0, "8ab435", true)]
    [InlineData(ShopLocation.Market, ShopItemSize.SingleLarge, "WatchAds", 1, "53a3c3", true)]
    [InlineData(ShopLocation.Market, ShopItemSize.SingleSmall, "Gem", 30, "695696", true)]
    [InlineData(ShopLocation.Gems, ShopItemSize.SingleSmall, "IAPItem", 5, "695696", false)]
    public void APriceFrameIsColouredByWhereAndHowThePackageIsSold(
        ShopLocation location, ShopItemSize size, string currency, int price, string hex, bool shown)
    {
        var package = new ShopPackageData { ShopLocation = location, ItemSize = size, Currency = currency, Price = price };

        Assert.Equal((Config.hexToRgb(hex), shown), ShopSingleItemView.PriceFrameColor(package));
    }
}

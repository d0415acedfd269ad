/*
 * Pins down the edge cases of the game's small helpers: text parsing, token and message decoding,
 * deep links, list operations, bounded collections and the string splitter. Most tests call a
 * helper directly and compare exact results, including what empty, malformed or duplicate input
 * gives. The deep link test instead goes through the platform's link source and needs a Step
 * before the handler's result is read.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Blueprint.Proto;
using CommonUtils = Vexhollow.Common.Utils;

namespace Cindermoor.Game.Tests;

public sealed class UtilityTests : GameTest
{
    [Fact]
    public void DelimitedTextsAreParsedWhateverTheCulture()
    {
        // Four pieces give three numbers: one of the empty piece and "x" counts as 0 and the other
        // is left out.
        Assert.Equal([1, 0, 2], Utils.ToListInt("1,,x, 2"));
        Assert.Equal([1, 0, 2], CommonUtils.ToListInt("1,,2"));
        Assert.Equal([1.5f, 0], Utils.ToArrayFloat("1.5;", ';'));
        Assert.Equal(new Vector2(0.5f, 2), Utils.ToVector2("0.5,2,x"));
        // The same text "none" becomes EN inside a list but None when parsed alone.
        Assert.Equal([GameLanguage.VI, GameLanguage.EN], Utils.ToListEnum<GameLanguage>("VI,none"));
        Assert.Equal(GameLanguage.None, Utils.ToEnum<GameLanguage>("none"));
        Assert.Equal([new Cost(100, "Gold"), new Cost(5, "Gem")], "Gold:100,Gem:5".ParseToListCost());
        // A trailing comma is an error here, whereas the trailing separator in the float list
        // above yields a 0.
        Assert.Throws<FormatException>(() => "Gold:100,".ParseToListCost());
        // An ISO date isn't accepted and gives MinValue instead of an exception; the accepted form
        // puts the month first, so 03/04 is 4 March.
        Assert.Equal(DateTime.MinValue, DateTimeExtensions.Parse("2021-03-04"));
        Assert.Equal(new DateTime(2021, 3, 4, 10, 0, 0), DateTimeExtensions.Parse("03/04/2021 10:00:00"));
    }

    [Fact]
    public void TokensAndPackedMessagesAreDecoded()
    {
        // Plain Base64 of these bytes is "+/8="; the URL form swaps both symbols and drops the
        // padding.
        Assert.Equal("-_8", Base64Url.Encode([0xFB, 0xFF]));
        // Only the middle part has to be JSON: the first decodes to two arbitrary bytes and the
        // last is empty.
        Assert.Equal("{}", CommonUtils.GetTokenPayLoad("-_8.e30."));
        Assert.Throws<NotSupportedException>(() => CommonUtils.GetTokenPayLoad("e30.e30.e30.e30.e30"));
        // The message is the first argument and the key the second; swapping them changes the
        // digest.
        Assert.Equal(
            "750C783E6AB0B503EAA86E310A5DB738",
            Convert.ToHexString(CommonUtils.GenerateHMACMD5([.. "what do ya want for nothing?"u8], [.. "Jefe"u8])));
        Assert.Equal("{ \"raw\": \"x\" }", Any.Pack(new DumpBlueprintData { Raw = "x" }).GetContent());
        Assert.Equal("No type found!!", new Any { TypeUrl = "type/unknown" }.GetContent());
        // "QUJ" fails because its length is not a multiple of four. The last text has eight
        // characters, so it fails on its spaces, which Convert.FromBase64String would ignore.
        Assert.Equal([true, false, false], new[] { "QUJD", "QUJ", "QU JD   " }.Select(StringExtensions.IsBase64));
        // Codes are matched by case, and an unknown or empty code gives an empty string.
        Assert.Equal(["€", "", "$", "￥", "", ""], new[] { "EUR", "eur", "USD", "JPY", "XYZ", "" }.Select(CurrencyTools.TryGetCurrencySymbol));
    }

    [Fact]
    public void ADeepLinkFromTheSystemReachesItsHandlers()
    {
        IDeepLinkData? link = null;
        Create<DeepLinkService>().Handler += received => link = received;
        Step();

        ((LocalLinks)PlatformServices.Links).Activate("vxq://dl.action/shop/?tab=1&tab=2;x&a=b=c");
        Step();

        Assert.NotNull(link);
        // A repeated key joins its values with a comma, ";" separates pairs just as "&" does, and
        // only the first "=" splits a pair. A key without a value and an absent key both read as
        // empty, so the indexer can't tell them apart.
        Assert.Equal(["shop", "1,2", "", "b=c", ""], new[] { link.Location, link["tab"], link["x"], link["a"], link["absent"] });
        Assert.Equal(("?tab=1&tab=2;x&a=b=c", true), (link.RawQueryString, link.IsCloseAllPopup));
        Assert.DoesNotContain("vxq://dl.action/shop/?tab=1&tab=2;x&a=b=c", Logged);
    }

    [Fact]
    public void ALinkFromInsideTheGameIsLoggedEvenWhenItCannotBeParsed()
    {
        Assert.Throws<UriFormatException>(() => new DeepLinkData("shop?tab=1"));
        // The constructor throws, so the text must have been logged before the exception left it.
        Assert.Contains("shop?tab=1", Logged);
    }

    [Theory]
    [InlineData(new[] { 1, 3, 5 }, true, 3, 2)]
    [InlineData(new[] { 1, 3, 5 }, true, 0, 0)]
    [InlineData(new[] { 1, 3, 5 }, true, 6, 3)]
    [InlineData(new[] { 5, 3, 1 }, false, 5, 0)]
    [InlineData(new[] { 5, 3, 1 }, false, 3, 2)]
    [InlineData(new[] { 5, 3, 1 }, false, 0, 3)]
    public void SortedInsertionPlacesEqualKeys(int[] keys, bool ascending, int key, int expectedIndex)
    {
        // IsNew tells the inserted item from an old one with the same key. Equal keys don't all
        // land on one side: 3 goes after the old 3 in both directions, while 5 goes before the 5
        // that heads the descending list.
        var list = keys.Select(old => (Key: old, IsNew: false)).ToList();

        list.AddSorted((Key: key, IsNew: true), item => item.Key, ascending);

        Assert.Equal(expectedIndex, list.FindIndex(item => item.IsNew));
    }

    [Fact]
    public void ARemovalWithStateAsksOnceAboutEachItemInOrderAndKeepsTheRestInOrder()
    {
        var list = new List<int> { 4, 1, 6, 3, 8, 5 };
        var asked = new List<int>();

        // The list of asked items travels as the state argument, which lets the lambda be static
        // and capture nothing.
        var removed = list.RemoveAll(asked, static (asked, item) =>
        {
            asked.Add(item);
            return item % 2 == 0;
        });

        Assert.Equal(3, removed);
        Assert.Equal([1, 3, 5], list);
        Assert.Equal([4, 1, 6, 3, 8, 5], asked);
        Assert.Equal(0, list.RemoveAll(0, static (_, _) => false));
        Assert.Equal([1, 3, 5], list);
    }

    [Fact]
    public void ListsAreReshapedInPlace()
    {
        var list = new List<int> { 7, 8 };

        // Writing to index 4 of a two-item list first fills indexes 2 and 3 with the default
        // value.
        list.ForceUpdate(4, 9);
        Assert.Equal([7, 8, 0, 0, 9], list);
        // The item at index 4 moves to index 1, and those from 1 to 3 shift one place right.
        list.Rotate(4, 1);
        Assert.Equal("[7,9,8,0,0]", list.ToString2());
        // Zeros stand at indexes 3 and 4, and the first of them wins.
        Assert.Equal(3, list.MinIndex());
        Assert.Equal([7, 9, 8], list.Resize(3));
        // This strategy works at the front: shrinking drops the 7, and growing again puts a
        // default 0 before the 9.
        Assert.Equal([9, 8], list.Resize(2, ListExtensions.ListResizeStrategy.FromFirstItems));
        Assert.Equal([0, 9, 8], list.Resize(3, ListExtensions.ListResizeStrategy.FromFirstItems));
        // The drawn items leave the list, so both together still hold the three values; sorting
        // makes the check independent of the draw.
        Assert.Equal([0, 8, 9], list.Random(2, distinct: true).Concat(list).Order());
    }

    [Fact]
    public void BoundedCollectionsDropTheirOldestItems()
    {
        Assert.Equal([4, 5, 6], new LimitedList<int>(3, [1, 2, 3, 4, 5]) { 6 });
        Assert.Equal([2, 3], new LimitedDictionary<int, int>(2) { { 1, 0 }, { 2, 0 }, { 3, 0 } }.Keys.Order());
    }

    /// <summary>
    /// Steps on a dictionary bounded at two: "+k" adds k, "!k" adds k again and fails, "-k" removes it, "clear" empties it
    /// and "max1" lowers the bound to one.
    /// </summary>
    [Theory]
    [InlineData("+1 -1 +2 +3 +4", "3 4")]
    [InlineData("+1 +2 !2", "2")]
    [InlineData("+1 !1 +2 +3 +4", "2 3 4")]
    [InlineData("+1 +2 max1 +3", "2 3")]
    [InlineData("+1 +2 -1 +1 +3", "1 3")]
    [InlineData("+1 +2 clear +3 +4 +5", "4 5")]
    [InlineData("+1 -1 +1 -1 +1 -1 +2 +3 +4 +5", "4 5")]
    public void ABoundedDictionaryStaysWithinItsBoundAfterRemovals(string steps, string kept)
    {
        // A removed key gives up its place in the eviction order: in "+1 +2 -1 +1 +3" the 1
        // returns as the newest, so adding 3 evicts 2. In "+1 +2 !2" the add that fails has
        // already evicted 1, which leaves only 2.
        var dictionary = new LimitedDictionary<int, int>(2);
        foreach (var step in steps.Split(' '))
        {
            if (step == "clear")
                dictionary.Clear();
            else if (step == "max1")
                dictionary.MaxSize = 1;
            else if (step[0] == '!')
                Assert.Throws<ArgumentException>(() => dictionary.Add(int.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture), 0));
            else if (step[0] == '+')
                dictionary.Add(int.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture), 0);
            else
                dictionary.Remove(int.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(kept, string.Join(' ', dictionary.Keys.Order()));
    }

    [Fact]
    public void TheSplitterReusesAndGrowsItsBuffer()
    {
        var splitter = new StringSplitter(1);

        // Five pieces outgrow the buffer of one, which ends at 8 slots, so the returned count and
        // not the array length says how many pieces are valid.
        Assert.Equal((5, 8), (splitter.SafeSplit("1,2,3,4,5", ','), splitter.Results.Length));
        Assert.Equal(["x", "y", ""], Pieces(splitter.Split("x::y::", "::")));
        Assert.Equal(["a", "b"], Pieces(splitter.Split(",a;;b,", [',', ';'], StringSplitOptions.RemoveEmptyEntries)));
        // An empty separator set leaves the text whole, unlike string.Split, which would then
        // split at white space.
        Assert.Equal(["a b"], Pieces(splitter.Split("a b", Array.Empty<char>())));

        // Results is read after the split given as the argument has run, so a buffer replaced by
        // growth is not missed.
        string[] Pieces(int count) => splitter.Results[..count];
    }
}

/*
 * Feeds packed protobuf messages to ResourceItemDatabase and compares the resulting items as short
 * text. Each row of Resources pairs a message with its expected text, and Describe and Contents
 * call each other to render nested rewards. The remaining tests cover avatars, which go out
 * through a signal, bytes that cannot be parsed, and the way a chest reports its contents.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Model.Proto;
using Platform = Vexhollow.Platform.Model.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>A reply's packed resources become items by their type name alone, the two families' namesakes apart.</summary>
public sealed class ResourceListTests : GameTest
{
    /// <summary>
    /// An empty expectation marks a type that yields no item. The platform's chest and gacha, whose
    /// ids are strings, are such types although their namesakes with numeric ids are supported.
    /// </summary>
    public static TheoryData<IMessage, string> Resources => new()
    {
        { new Platform.CurrencyResourceProto { Name = "Gold", Amount = 0 }, "currency Gold 0" },
        { new Platform.XpResourceProto { Amount = 40 }, "xp 40" },
        { new ChestResourceProto { Id = 3, Items = { Any.Pack(new Platform.XpResourceProto { Amount = 1 }) } }, "chest 3 [xp 1]" },
        { new GachaResourceProto { Id = 2, Amount = 10 }, "gacha 2 10 []" },
        { new LeagueResourceProto { League = 4 }, "league 4 []" },
        {
            new Platform.LevelResourceProto
            {
                // Rewards of two kinds, one from each family, show that nested lists go through
                // the same conversion and keep their order.
                Level = 7,
                Rewards =
                {
                    Any.Pack(new Platform.CurrencyResourceProto { Name = "Gem", Amount = 5 }),
                    Any.Pack(new ChestResourceProto { Id = 1 }),
                },
            },
            "level 7 [currency Gem 5, chest 1 []]"
        },
        { new Platform.ChestResourceProto { Id = "3" }, "" },
        { new Platform.GachaResourceProto { Id = "2" }, "" },
        { new BoostResourceProto(), "" },
        { new WorkerResourceProto(), "" },
    };

    /// <summary>
    /// The rows hold protobuf messages, which the test runner cannot serialize, so they are
    /// enumerated when the test runs and not at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Resources), DisableDiscoveryEnumeration = true)]
    public void EachKnownTypeMakesItsItemAndAnyOtherIsLoggedAndSkipped(IMessage resource, string expected)
    {
        var packed = Any.Pack(resource);

        // The trailing xp 2 shows that the loop goes on after an unsupported entry; if it stopped
        // there, the list would be empty.
        var items = new ResourceItemDatabase([packed, Any.Pack(new Platform.XpResourceProto { Amount = 2 })]);

        Assert.Equal(expected == "" ? ["xp 2"] : [expected, "xp 2"], items.Select(Describe));
        // A supported type must leave no such line, and a skipped one exactly one, naming the full
        // type URL.
        Assert.Equal(expected == "" ? 1 : 0, Logged.Count(line => line == $"Not implemented for type {packed.TypeUrl}"));
    }

    [Fact]
    public void AnAvatarIsAnnouncedRatherThanListed()
    {
        var avatars = new List<int>();
        // The listener is added before the list is built, because the signal fires during
        // construction.
        Register<GetAvatarSignal>().AddListener(avatars.Add);

        var items = new ResourceItemDatabase([Any.Pack(new AvatarResourceProto { Id = 9 })]);

        Assert.Empty(items);
        Assert.Equal([9], avatars);
    }

    [Fact]
    public void AKnownTypeWhoseBytesDoNotParseEndsTheWholeList()
    {
        // The type URL is a supported one, so parsing is attempted. The value is a field tag with
        // nothing after it, which makes the message truncated.
        var spoilt = new Any { TypeUrl = Any.Pack(new Platform.XpResourceProto()).TypeUrl, Value = ByteString.CopyFrom(0x08) };

        // Unlike an unsupported type, this failure is not skipped: the exception leaves the
        // constructor and no list is produced.
        Assert.Throws<InvalidProtocolBufferException>(() => new ResourceItemDatabase([spoilt]));
    }

    /// <summary>
    /// An item of another kind is rendered as its type name, so it shows up in a failed comparison
    /// instead of passing unnoticed.
    /// </summary>
    private static string Describe(IResourceItem item) => item switch
    {
        CurrencyResourceItem currency => $"currency {currency.currencyName} {currency.amount}",
        XPResourceItem xp => $"xp {xp.xpAmount}",
        ChestResourceItem chest => $"chest {chest.chestId} [{Contents(chest.chestItem)}]",
        GachaResourceItem gacha => $"gacha {gacha.gachaId} {gacha.amount} [{Contents(gacha.Contents)}]",
        LeagueResourceItem league => $"league {league.league} [{Contents(league.Contents)}]",
        LevelResourceItem level => $"level {level.level} [{Contents(level.rewardItems)}]",
        _ => item.GetType().Name,
    };

    /// <summary>
    /// An empty list gives an empty text, which is why a chest without contents reads as chest 1
    /// [].
    /// </summary>
    private static string Contents(ResourceItemDatabase items) => string.Join(", ", items.Select(Describe));

    [Fact]
    public void AChestStandsForWhatItHoldsAndListsItselfAndTheChestsInside()
    {
        var inner = new ChestResourceItem(2, [new CurrencyResourceItem("Gem", 5)]);
        var outer = new ChestResourceItem(1, [new CurrencyResourceItem("Gold", 100), inner]);
        List<IResourceItem> rewards = [];
        List<ChestResourceItem>? none = null;

        outer.GetListResource(ref rewards);

        // Nested chests are opened and do not appear themselves, so the inner Gem stands directly
        // beside the Gold.
        Assert.Equal(["Gold", "Gem"], rewards.Select(item => item.GetName()));
        // The value 2 matches the two rewards found at the bottom, and the two chests are the
        // outer one itself and the inner one.
        Assert.Equal((2, 2), (outer.GetValue(), outer.SubChests.Count));
        // A null list is accepted and must leave the chest's own listing as it was.
        outer.GetSubChest(none);
        Assert.Equal(2, outer.SubChests.Count);
    }
}

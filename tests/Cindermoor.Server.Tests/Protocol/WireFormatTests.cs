/*
 * Pins the protobuf wire format of the game and platform messages against values written out by
 * hand. The main theory takes each row of Encodings, builds the message from JSON, and checks it
 * against the row's bytes in both directions. A second theory packs the messages of TypeNames into
 * Any and checks the full name in the type URL. The remaining facts cover undeclared fields, a
 * message cut short, and two message types that share a short name. No test contacts a server or
 * shares state with another.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Blueprint.Proto;
using Vexhollow.Platform.Model.Proto;
using GameModel = Vexhollow.Devevez.Model.Proto;
using PlatformApp = Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Server.Tests.Protocol;

/// <summary>Client and server compile the same schemas, so only fixed bytes and names can show that one has drifted.</summary>
public sealed class WireFormatTests
{
    /// <summary>
    /// Each row holds a descriptor, JSON with single quotes for readability, and the expected bytes
    /// in hex. In the first row 08 is field 1 as a varint, and 750 becomes EE 05 because 750 = 5 *
    /// 128 + 110, with the low seven bits first and the high bit marking continuation. A negative
    /// int32 is sign-extended to 64 bits, so -1 takes ten bytes. Field numbers from 16 up need a
    /// longer tag: B8 06 is 824, which is 103 * 8 + 0, field 103. Map rows have one entry each, so
    /// entry order cannot affect the bytes.
    /// </summary>
    public static TheoryData<MessageDescriptor, string, string> Encodings => new()
    {
        { BuildingConstructRequestProto.Descriptor, "{'position':750,'id':3}", "08 EE 05 10 03" },
        { BattleGetTargetRequestProto.Descriptor, "{'next':true,'boost':true}", "08 01 10 01" },
        { BattleEndRequestProto.Descriptor, "{'mvp':-1,'damage':[{}]}", "18 FF FF FF FF FF FF FF FF FF 01 2A 00" },
        { BattleEndRequestProto.Types.EventProto.Types.HeroProto.Descriptor, "{'id':5,'minion_kill':1}", "08 05 80 01 01" },
        { BattleLogProto.Types.ParticipantProto.Descriptor, "{'mvp':3,'level':1,'avatar':2}", "20 01 28 02 30 03" },
        { BattleStartResponseProto.Descriptor, "{'obstacles':[5,300]}", "2A 03 05 AC 02" },
        { DungeonGetResponseProto.Types.HeroProto.Descriptor, "{'id':1,'level':2,'weight':3}", "08 01 20 02 48 03" },
        { DungeonFormationRequestProto.Descriptor, "{'formations':[{'hero':[0,0,0,0,0]}]}", "12 07 0A 05 00 00 00 00 00" },
        { DungeonEndRequestProto.Descriptor, "{'event':{}}", "42 00" },
        {
            BattleFormationRequestProto.Descriptor,
            "{'formations':[{'hero':[-1]}],'defense':1}",
            "0A 0C 0A 0A FF FF FF FF FF FF FF FF FF 01 18 01"
        },
        { GameModel.RuneResourceProto.Types.StatProto.Descriptor, "{'stat':1,'value':1.5,'amount':3}", "08 01 15 00 00 C0 3F 18 03" },
        { GameModel.CmClanInviteMessage.Descriptor, "{'info':{'id':'a'},'joined':true}", "0A 03 0A 01 61 48 01" },
        { UserConnectResponseProto.Descriptor, "{'avatar':4,'league':1}", "18 04 30 01" },
        { TrophyMilestoneOtherProgressResponseProto.Descriptor, "{'best_squad':[5,7],'defense_power':1}", "6A 02 05 07 80 01 01" },
        { CurrencyRefillRequestProto.Descriptor, "{'name':'Food','is_watch_ads':true}", "0A 04 46 6F 6F 64 10 01" },
        { MiscParamBlueprint.Descriptor, "{'clan_application_cool_down':5}", "B8 06 05" },
        { ShopPackageItem.Descriptor, "{'type':'FREE'}", "10 02" },
        { ShopPurchaseRequestProto.Descriptor, "{'id':'P1','amount':1}", "0A 02 50 31 18 01" },
        {
            ShopIapRequestProto.Descriptor,
            "{'request':{'iap_package':'7','shop_package':'P1','store':'GOOGLE'}}",
            "0A 09 0A 01 37 12 02 50 31 28 01"
        },
        {
            ShopLoadResponseProto.Descriptor,
            "{'packages':[{'id':'A','purchased':1,'last_restock':5}],'daily':{'daily_offer':['B'],'daily_restock':['A']}}",
            "0A 07 0A 01 41 10 01 18 05 12 06 0A 01 42 12 01 41"
        },
        { CheatRuneLevelRequestProto.Descriptor, "{'id':7,'level':5}", "08 07 18 05" },
        { RuneRecycleRequestProto.Descriptor, "{'id':[1,2]}", "0A 02 01 02" },
        { MiscParamBlueprint.Descriptor, "{'clan_region':['US']}", "AA 06 02 55 53" },
        { ChatBlueprint.Descriptor, "{'channel':[{}]}", "0A 00" },
        { PlayerLevelRecord.Descriptor, "{'level':1}", "08 01" },
        { ShopPackageItem.Descriptor, "{'banner_type':'A','item_type':'B'}", "82 01 01 41 8A 01 01 42" },
        { RbeEventRecord.Descriptor, "{'competitive':{}}", "52 00" },
        { RbeCompetitiveRewardRank.Descriptor, "{'reward':{'Gem':5}}", "22 07 0A 03 47 65 6D 10 05" },
        { BotCreateRequestProto.Descriptor, "{'id':'BOT_X1'}", "0A 06 42 4F 54 5F 58 31" },
        { XpResourceProto.Descriptor, "{}", "" },
        { PlatformApp.BaseRequestProto.Descriptor, "{'id':'a','time':1,'sign':'AAE='}", "0A 01 61 10 01 1A 02 00 01" },
        { PlatformApp.BaseResponseProto.Descriptor, "{'code':-1,'id':'a'}", "08 FF FF FF FF FF FF FF FF FF 01 2A 01 61" },
        { PlatformApp.CommonBlueprintRequestProto.Descriptor, "{'language':'EN'}", "12 02 45 4E" },
        { PlatformApp.CommonLoginRequestProto.Descriptor, "{'client':{}}", "12 00" },
        { PlatformApp.InputInvalidErrorProto.Descriptor, "{'fields':['a','b']}", "0A 01 61 0A 01 62" },
        { PlatformApp.MaintenanceErrorProto.Descriptor, "{'global':true,'end':-1}", "08 01 18 FF FF FF FF FF FF FF FF FF 01" },
        { CheatPowerCrossCheckResponseProto.Descriptor, "{'hero':{'5':1200}}", "0A 05 08 05 10 B0 09" },
        { PlatformApp.CheatUserResourceRequestProto.Descriptor, "{'items':{'Gold':1000}}", "0A 09 0A 04 47 6F 6C 64 10 E8 07" },
    };

    /// <summary>
    /// Descriptors are not data that xUnit can serialize, so the rows are read when the test runs
    /// and not while tests are being discovered.
    /// </summary>
    [Theory]
    [MemberData(nameof(Encodings), DisableDiscoveryEnumeration = true)]
    public void MessagesEncodeToAndDecodeFromTheirKnownBytes(MessageDescriptor type, string json, string hex)
    {
        // The parser accepts the schema's own snake_case names and throws on a name it does not
        // know, so a renamed field fails here before any bytes are compared. Every apostrophe
        // becomes a quote, so a row's text values cannot contain one.
        var message = type.Parser.ParseJson(json.Replace('\'', '"'));
        // FromHexString rejects spaces, so they are removed first. The empty string gives an empty
        // array, which is what a message with no fields set encodes to.
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));

        // Both directions are compared with the row and not with each other, since a round trip
        // alone would still pass if a field number had changed.
        Assert.Equal(bytes, message.ToByteArray());
        Assert.Equal(message, type.Parser.ParseFrom(bytes));
    }

    /// <summary>
    /// The expected names have to be written out because the C# namespace does not determine them:
    /// InboxListResponseProto and InboxReadRequestProto share the PlatformApp namespace, yet their
    /// packages differ.
    /// </summary>
    public static TheoryData<IMessage, string> TypeNames => new()
    {
        { new PlatformApp.CommonLoginRequestProto(), "com.vexhollow.halv.app.CommonLoginRequestProto" },
        { new PlatformApp.InboxListResponseProto(), "com.vexhollow.halv.app.InboxListResponseProto" },
        { new PlatformApp.InboxReadRequestProto(), "com.vexhollow.devevez.app.InboxReadRequestProto" },
        { new ClanDeclineRequestProto(), "com.vexhollow.devevez.app.ClanDeclineRequestProto" },
        { new ChatMessageRequestProto(), "com.vexhollow.halv.app.ChatMessageRequestProto" },
        { new GameModel.CmClanInviteMessage(), "com.vexhollow.devevez.model.CmClanInviteMessage" },
    };

    [Theory]
    [MemberData(nameof(TypeNames), DisableDiscoveryEnumeration = true)]
    public void TypeUrlsFollowThePackageRatherThanTheFolderOrNamespace(IMessage message, string fullName) =>
        Assert.Equal($"type.googleapis.com/{fullName}", Any.Pack(message).TypeUrl);

    /// <summary>
    /// In the input, 18 07 is field 3 with value 7 and 20 02 is field 4 with value 2.
    /// </summary>
    [Fact]
    public void ANumberTheSchemaSkipsIsKeptAsForeignAndWrittenBackAfterTheKnownFields()
    {
        // A dungeon hero's level is field 4; field 3 is not declared.
        var hero = DungeonGetResponseProto.Types.HeroProto.Parser.ParseFrom(Convert.FromHexString("08 01 18 07 20 02".Replace(" ", "")));

        Assert.Equal(2, hero.Level);
        // The unknown pair moves from the middle to the end, so decoding and encoding again keeps
        // the data but not the byte order.
        Assert.Equal(Convert.FromHexString("08 01 20 02 18 07".Replace(" ", "")), hero.ToByteArray());
    }

    [Fact]
    public void ATruncatedEnvelopeIsAProtocolError()
    {
        // Only Data is set, so the bytes end inside a length-delimited field. Dropping the last
        // byte leaves its declared length one longer than what remains, which the parser must
        // reject; a cut between two fields could still parse.
        var bytes = new PlatformApp.BaseResponseProto { Data = Any.Pack(new XpResourceProto { Amount = 5 }) }.ToByteArray();

        Assert.Throws<InvalidProtocolBufferException>(() => PlatformApp.BaseResponseProto.Parser.ParseFrom(bytes[..^1]));
    }

    [Fact]
    public void APayloadDoesNotUnpackAsItsNamesakeInTheOtherFamily()
    {
        // Any records the full type name, package included, and unpacking compares that name, so a
        // matching short name is not enough. TryUnpack reports the mismatch as false, while Unpack
        // throws.
        var payload = Any.Pack(new GameModel.ChestResourceProto { Id = 3 });

        Assert.Equal(3, payload.Unpack<GameModel.ChestResourceProto>().Id);
        Assert.False(payload.TryUnpack<ChestResourceProto>(out _));
        Assert.Throws<InvalidProtocolBufferException>(() => payload.Unpack<ChestResourceProto>());
    }
}

/*
 * Compares serialized bytes with literal arrays, so renumbering or retyping a field of these
 * messages fails here even if writing and reading still agree with each other. The rest covers
 * fields that the parser does not know and payloads wrapped in Any.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;
using GameLinkReceiveResponse = Vexhollow.Devevez.Network.Proto.UserLinkReceiveResponseProto;

namespace Cindermoor.Game.Tests;

/// <summary>The account-link messages on the wire, byte for byte, as the server reads them.</summary>
public sealed class AccountLinkMessageTests
{
    /// <summary>
    /// Each field starts with a tag byte, its number times eight plus its wire type: 0x0A is field
    /// 1 with a length, 0x10 field 2 as a varint. Unset fields write nothing, hence the empty first
    /// row.
    /// </summary>
    public static TheoryData<IMessage, byte[]> Wire => new()
    {
        { new UserLinkCancelRequestProto(), [] },
        { new UserLinkCancelRequestProto { Code = "AB12" }, [0x0A, 0x04, (byte)'A', (byte)'B', (byte)'1', (byte)'2'] },
        { new UserConnectRequestProto { Type = 1 }, [0x10, 0x01] },
        { new UserConnectRequestProto { Type = 1, Force = true }, [0x10, 0x01, 0x18, 0x01] },
        { new UserLinkReceiveRequestProto { Code = "C", Device = "D" }, [0x0A, 0x01, (byte)'C', 0x12, 0x01, (byte)'D'] },
    };

    [Theory]
    [MemberData(nameof(Wire))]
    public void AMessageWritesOnlyItsSetFieldsInNumberOrder(IMessage message, byte[] bytes) =>
        Assert.Equal(bytes, message.ToByteArray());

    [Fact]
    public void AnUnknownFieldIsKeptAndWrittenBackAfterTheKnownOnesAndTellsTwoMessagesApart()
    {
        // 0x3A is field 7 with a length (7 * 8 + 2), placed before the known field 1 so that the
        // order of writing shows.
        byte[] bytes = [0x3A, 0x01, (byte)'x', 0x0A, 0x01, (byte)'C'];

        var parsed = UserLinkCancelRequestProto.Parser.ParseFrom(bytes);

        Assert.Equal("C", parsed.Code);
        Assert.Equal([0x0A, 0x01, (byte)'C', 0x3A, 0x01, (byte)'x'], parsed.ToByteArray());
        Assert.NotEqual(new UserLinkCancelRequestProto { Code = "C" }, parsed);
    }

    [Fact]
    public void APayloadIsNamedByItsPackageAndUnpacksOnlyAsTheMessageOfThatPackage()
    {
        var platform = Any.Pack(new UserLinkReceiveResponseProto { Id = "p" });
        var game = Any.Pack(new GameLinkReceiveResponse { Id = "p" });

        Assert.Equal("type.googleapis.com/com.vexhollow.halv.app.UserLinkReceiveResponseProto", platform.TypeUrl);
        // The content is identical; only the type name in the URL differs.
        Assert.False(game.TryUnpack(out UserLinkReceiveResponseProto _));
        Assert.True(platform.TryUnpack(out UserLinkReceiveResponseProto read) && read.Id == "p");
    }
}

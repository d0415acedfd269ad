using System.Net;
using Google.Protobuf;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Cindermoor.Server.Tests;

/// <summary>
/// The disk under the records fills up: a call that would write is turned away whole, in words of its own, and the same
/// request sent again once there is room is carried out once.
/// </summary>
public sealed class FullDiskTests : ServerTest
{
    private readonly string playerId;

    public FullDiskTests()
    {
        playerId = Client.LogIn().UserData.PlayerId;
        Server.Credit(playerId, "Gem", 1000);
    }

    public static TheoryData<string, IMessage> Calls => new()
    {
        { "104001", new BattleGetTargetRequestProto() },
        { "003001", new GachaOpenRequestProto { Id = 1, Pull = 1, Alternative = true } },
        { "105001", new ShopPurchaseRequestProto { Id = "GOLD_1", Amount = 1 } },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void ACallThatFindsNoRoomKeepsNothingAndItsRetryIsCarriedOutOnceThereIsRoom(string apiCode, IMessage request)
    {
        var before = Client.LogIn(playerId);
        var stamp = Clock.ToFileTimeUtc();

        Server.SeemFull(true);
        using var refused = Client.Post(apiCode, request, stamp);
        var refusal = BaseResponseProto.Parser.ParseFrom(refused.Content.ReadAsStream());
        Assert.Equal((HttpStatusCode.InsufficientStorage, ErrorCode.NoRoom), (refused.StatusCode, refusal.Code));

        Server.SeemFull(false);
        Assert.Equal(before, Client.LogIn(playerId));
        var retry = Client.Send(apiCode, request, stamp);
        Assert.Equal((0, Client.Send(apiCode, request, stamp).Data), (retry.Code, retry.Data));
    }
}

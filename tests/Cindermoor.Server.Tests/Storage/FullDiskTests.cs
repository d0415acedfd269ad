using System.Net;
using Google.Protobuf;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Cindermoor.Server.Tests;

/// <summary>
/// The disk under the records fills up, or can no longer be written: a call that would write is turned away whole, in
/// words of its own, and the same request sent again once it can be kept is carried out once.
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

    // Records whose files can no longer be written, as on a disk that has failed and been remounted read-only, make SQLite
    // report a disk I/O error, which was answered as a fault of the server's own: the client sent it again five times,
    // then said nothing. Only the system's administrator can forbid writing to a file that is open already.
    [PrivilegedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void ACallOnRecordsThatCanNoLongerBeWrittenIsTurnedAwayAsOnAFullDiskAndItsRetryIsCarriedOutOnceTheyCan()
    {
        var (apiCode, request) = ("105001", new ShopPurchaseRequestProto { Id = "GOLD_1", Amount = 1 });
        var before = Client.LogIn(playerId);
        var stamp = Clock.ToFileTimeUtc();
        string[] files = [RecordsFile, RecordsFile + "-wal"];
        try
        {
            Immutable(files, true);
            using var refused = Client.Post(apiCode, request, stamp);
            var refusal = BaseResponseProto.Parser.ParseFrom(refused.Content.ReadAsStream());
            Assert.Equal((HttpStatusCode.InsufficientStorage, ErrorCode.NoRoom), (refused.StatusCode, refusal.Code));
        }
        finally
        {
            Immutable(files, false);
        }

        Assert.Equal(before, Client.LogIn(playerId));
        var retry = Client.Send(apiCode, request, stamp);
        Assert.Equal((0, Client.Send(apiCode, request, stamp).Data), (retry.Code, retry.Data));
    }

    private static void Immutable(string[] files, bool immutable)
    {
        using var attributes = System.Diagnostics.Process.Start("chattr", [immutable ? "+i" : "-i", .. files]);
        attributes.WaitForExit();
        Assert.Equal(0, attributes.ExitCode);
    }
}

using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Server;

/// <summary>Opens a session, for a new player if the id is empty or unknown.</summary>
internal sealed class LoginCall() : CallHandler<CommonLoginRequestProto>("001002")
{
    protected override IMessage Handle(Call call, CommonLoginRequestProto request)
    {
        var player = call.World.FindPlayer(request.Id) ?? call.World.CreatePlayer();
        var http = call.Exchange.Http;
        http.Response.Headers["Auth"] = call.Exchange.Credentials.IssueToken(player.Id, request.Client?.Version ?? "");
        http.Response.Headers["Blueprint"] = call.Tables.Version;
        http.Response.Headers["Localization"] = call.Tables.TextsVersion;
        return new CommonLoginResponseProto
        {
            Asset = BundleEndpoint.AddressOf(http, "ab"),
            Odb = BundleEndpoint.AddressOf(http, "odb"),
            Odl = BundleEndpoint.AddressOf(http, "odl"),
        };
    }
}

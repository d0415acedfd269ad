using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Server;

/// <summary>
/// Opens a session: for a new player if the id is empty, and otherwise only with the secret that the player was given at
/// their first login. An unknown id is refused rather than replaced, so that the client can ask its player what to do,
/// and answered as a wrong secret is, so that a login tells nobody which ids exist. An address makes no more than
/// <see cref="NewPlayersPerAddress"/> players an hour, so that nobody fills the records with them.
/// </summary>
internal sealed class LoginCall() : CallHandler<CommonLoginRequestProto>(Code)
{
    public const string Code = "001002";
    public const int NewPlayersPerAddress = 10;
    public const int NewPlayerWindow = 3600;

    private readonly SenderLimit newPlayers = new(NewPlayersPerAddress, NewPlayerWindow);
    private readonly LoginTries tries = new();

    protected override IMessage Handle(Call call, CommonLoginRequestProto request)
    {
        var http = call.Exchange.Http;
        var reply = new CommonLoginResponseProto
        {
            Asset = BundleEndpoint.AddressOf(http, "ab"),
            Odb = BundleEndpoint.AddressOf(http, "odb"),
            Odl = BundleEndpoint.AddressOf(http, "odl"),
        };
        var player = request.Id == "" ? NewPlayer(call) : Known(call, request);
        if (!player.State<LoginSecret>().IsIssued || request.Ticket != "")
            reply.Secret = player.State<LoginSecret>().Issue();
        if (call.Tables.Texts.Known(request.Client?.Language) is { } language)
            player.State<ChatSeat>().Language = language;

        http.Response.Headers["Auth"] = call.Exchange.Credentials.IssueToken(player.Id, request.Client?.Version ?? "", request.Client?.Device ?? "");
        http.Response.Headers["Blueprint"] = call.Tables.VersionAt(call.Now);
        http.Response.Headers["Localization"] = call.Tables.Texts.VersionOf(request.Client?.Language);
        return reply;
    }

    private Player NewPlayer(Call call)
    {
        var address = call.Exchange.Http.Connection.RemoteIpAddress;
        Refusal.Unless(newPlayers.Admits(address, call.Now), "The address has made too many new players of late.", ErrorCode.TooManyTries);
        newPlayers.Count(address, call.Now);
        return call.World.CreatePlayer();
    }

    /// <summary>A ticket of a hand-over stands in for the secret, once, and the login gets a new secret in its place.</summary>
    private Player Known(Call call, CommonLoginRequestProto request)
    {
        var address = call.Exchange.Http.Connection.RemoteIpAddress;
        tries.Admit(request.Id, call.Now);
        var isPaused = tries.IsPaused(address, call.Now);
        if (call.World.FindPlayer(request.Id) is not { } player)
        {
            tries.Unknown(address, request.Id, call.Now);
            throw Refused("No player has that id.");
        }

        var secret = player.State<LoginSecret>();
        var admitted = request.Ticket != ""
            ? player.State<Handover>().Redeem(request.Ticket)
            : !secret.IsIssued || secret.Admits(request.Secret);
        if (!admitted)
        {
            tries.Wrong(request.Id, call.Now);
            throw Refused(request.Ticket != "" ? "The ticket is wrong or spent." : "The secret is wrong.");
        }

        tries.Succeeded(request.Id);
        return player;

        Refusal Refused(string why) => isPaused
            ? new Refusal(ErrorCode.TooManyTries, $"{why} Too many logins from the address were wrong of late.")
            : new Refusal(ErrorCode.WrongSecret, why);
    }
}

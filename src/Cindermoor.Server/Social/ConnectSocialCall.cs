using UserConnectRequestProto = Vexhollow.Platform.Network.Proto.UserConnectRequestProto;

namespace Cindermoor.Server;

/// <summary>
/// Links a sign-in account to the player. Inside the success the code says how: 0 linked, 2 linked already, 4 taken over
/// from the player who held it. The codes 1 and 3 say that another player holds the account, and bring that player and a
/// ticket to log in as them: with 3 the player may take the account over by asking again with force, with 1 not, since
/// the player has another account of that provider.
/// </summary>
internal sealed class ConnectSocialCall() : CallHandler<UserConnectRequestProto>("006001")
{
    private const int Linked = 0;
    private const int HeldElsewhereOnly = 1;
    private const int LinkedAlready = 2;
    private const int HeldElsewhere = 3;
    private const int TakenOver = 4;

    protected override IMessage? Handle(Call call, UserConnectRequestProto request)
    {
        Refusal.Unless(SignInTokens.AccountOf(call.World, request.Token) == request.Account, "The sign-in is not proven.");
        var links = call.Player.State<SocialLinks>();
        var holder = SocialLinks.Holder(call.World, request.Type, request.Account);
        if (holder == call.Player)
        {
            call.Reply.Code = LinkedAlready;
            return null;
        }

        if (holder is null || request.Force)
        {
            if (holder is not null && links.Accounts.ContainsKey(request.Type))
                throw new Refusal(ErrorCode.InvalidInput, "The player has another account of that provider.");

            holder?.State<SocialLinks>().Accounts.Remove(request.Type);
            links.Accounts[request.Type] = request.Account;
            call.Reply.Code = holder is null ? Linked : TakenOver;
            return null;
        }

        call.Reply.Code = links.Accounts.ContainsKey(request.Type) ? HeldElsewhereOnly : HeldElsewhere;
        var other = PublicProfile.Of(holder);
        return new UserConnectResponseProto
        {
            Id = other.Id, Username = other.Name, Avatar = other.Avatar, Level = holder.Profile.Level, Power = other.SquadPower,
            League = other.League, Ticket = holder.State<Handover>().Issue("sign-in"),
        };
    }
}

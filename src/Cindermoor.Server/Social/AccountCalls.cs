namespace Cindermoor.Server;

/// <summary>
/// Renames the player. The first name is free, since until then the player is named by the id; later ones cost the
/// tuning's price. Inside the success, the code 1 says that another player has the name and 2 that it breaks the rules.
/// </summary>
internal sealed class SetNameCall() : CallHandler<UserSetNameRequestProto>("103001")
{
    private const int Taken = 1;
    private const int NotAllowed = 2;

    protected override IMessage? Handle(Call call, UserSetNameRequestProto request)
    {
        var profile = call.Player.Profile;
        Refusal.Unless(request.Name != profile.Name, "That is the name already.");
        if (!PlayerNames.IsAllowed(call.Tables, request.Name))
            call.Reply.Code = NotAllowed;
        else if (PlayerNames.IsTaken(call.World, call.Player, request.Name))
            call.Reply.Code = Taken;
        else
        {
            if (profile.Name != call.Player.Id)
                call.Player.Wallet.Pay(Cost.Parse(call.Tables.Tuning["ChangeNameCost"]));
            profile.Name = request.Name;
        }

        return null;
    }
}

internal sealed class SetAvatarCall() : CallHandler<UserSetAvatarRequestProto>("103006")
{
    protected override IMessage? Handle(Call call, UserSetAvatarRequestProto request)
    {
        var profile = call.Player.Profile;
        Refusal.Unless(profile.Avatars.Contains(request.Id), "The player does not have that avatar.");
        profile.Avatar = request.Id;
        return null;
    }
}

/// <summary>The public profile of another player, of a named bot (a friend, a clan mate or a voice of the rooms), of a bot on a board, or of a clan's other bot members.</summary>
internal sealed class UserInfoCall() : CallHandler<ChatGetGlobalInfoRequestProto>("009004")
{
    protected override IMessage Handle(Call call, ChatGetGlobalInfoRequestProto request) =>
        call.World.FindPlayer(request.Id) is { } player
            ? PublicProfile.Of(player)
            : NamedBots.Find(call.Tables, request.Id)?.Profile(call.World)
                ?? Leaderboards.BotProfile(call.Tables, request.Id)
                ?? PublicProfile.OfClanBot(call.World, request.Id)
                ?? throw new Refusal(ErrorCode.InvalidInput, "There is no such player.");
}

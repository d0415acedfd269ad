namespace Cindermoor.Server;

/// <summary>
/// Puts a player of the first-time experience in a clan for beginners: an open clan with room whose least trophies he
/// meets, of his region where there is one.
/// </summary>
internal sealed class FirstClanJoinCall() : CallHandler<FTUEClanJoinRequestProto>("109015")
{
    protected override IMessage Handle(Call call, FTUEClanJoinRequestProto request)
    {
        Refuse.IfFinished(call);
        Refusal.Unless(ClanBook.Of(call.Player) is null, "The player is in a clan already.", 5);
        var most = call.Tables.Tuning.Int("ClanMaxMemberAmount");
        var open = ClanBook.All(call.World)
            .Where(clan => !clan.Approve && !clan.IsFull(most) && clan.MinTrophy <= call.Player.Profile.Trophies)
            .OrderByDescending(clan => clan.Region == request.Region)
            .FirstOrDefault() ?? throw new Refusal(ClanRules.NoSuchClan, "No clan for beginners has room.");

        var mate = ClanBook.MateOf(call.Player, ClanRecord.Member);
        open.Members.Add(mate);
        ClanRules.Enter(call.Player, open);
        ClanNews.Joined(call.World, open, mate, ClanNews.EchoId(call));
        return new FTUEClanJoinResponseProto { Id = open.Id, Name = open.Name };
    }
}

namespace Cindermoor.Server;

/// <summary>
/// Makes the opponent on offer the rival of that name, with heroes and loot made up for the player's league as for any
/// rival. A name that no rival bears is refused, and the opponent on offer stays.
/// </summary>
internal sealed class BattleTargetCheatCall() : CheatCall<CheatBattleTargetRequestProto>("c103002")
{
    protected override IMessage? Handle(Call call, CheatBattleTargetRequestProto request)
    {
        Refusal.Unless(call.Tables["OpponentName"].Find("Name", request.Id) is not null, $"There is no rival {request.Id}.");
        var arena = call.Player.State<Arena>();
        Refusal.Unless(!arena.IsFighting, "A battle against the opponent on offer is under way.");
        (arena.Target, arena.Friend, arena.Revenge) = (Bot.For(call.Player, otherThan: null) with { Name = request.Id }, null, null);
        return null;
    }
}

namespace Cindermoor.Server;

/// <summary>The attack log, or with the flag off, the defence log.</summary>
internal sealed class BattleLogCall() : CallHandler<BattleLogRequestProto>("104006")
{
    protected override IMessage Handle(Call call, BattleLogRequestProto request)
    {
        var logs = call.Player.State<BattleLogs>();
        var battles = request.IsAttack ? logs.Attacks : logs.SendDefences();
        return new BattleLogResponseProto { Logs = { battles.Select(battle => battle.Described()) } };
    }
}

/// <summary>The raids that the player has not seen in a defence log.</summary>
internal sealed class CheckDefenceCall() : CallHandler("104005")
{
    public override IMessage Handle(Call call)
    {
        var logs = call.Player.State<BattleLogs>();
        var unseen = logs.CurrentDefences().Where(battle => battle.Start > logs.DefencesSeenAt);
        return new BattleCheckDefenseResponseProto { Logs = { unseen.Select(battle => battle.Described()) } };
    }
}

/// <summary>
/// Makes the raider of a defence battle the next opponent. Inside the success, the code 1 says that the battle is no
/// longer in the log and 2 that its revenges are used up.
/// </summary>
internal sealed class RevengeCall() : CallHandler<BattleRevengeRequestProto>("104007")
{
    private const int Gone = 1;
    private const int UsedUp = 2;

    protected override IMessage? Handle(Call call, BattleRevengeRequestProto request)
    {
        var raid = call.Player.State<BattleLogs>().SentDefence(request.Index);
        if (raid is null || raid.RevengesLeft < 1)
        {
            call.Reply.Code = raid is null ? Gone : UsedUp;
            return null;
        }

        // The revenge is spent once its battle starts, so a preparation left unfought keeps it.
        var settled = AbandonedRaids.Settle(call, out var told);
        var arena = call.Player.State<Arena>();
        (arena.Target, arena.Friend, arena.Revenge, arena.IsFighting) = (raid.Bot, null, raid.Id, false);
        var target = raid.Bot.Preview();
        (target.Skip, target.Replenish) = (arena.Skips, arena.SkipsReplenishAt);
        return new BattleGetTargetResponseProto { Target = target, Settled = settled, Abandoned = told };
    }
}

/// <summary>The counts on the home screen: unread mails, and raids to announce.</summary>
internal sealed class ThroneRoomCheckCall() : CallHandler("110001")
{
    public override IMessage Handle(Call call) => new ThroneRoomCheckResponseProto
    {
        Inbox = call.Player.State<Inbox>().UnreadCount(),
        Defense = call.Player.State<BattleLogs>().UnseenDefences(),
    };
}

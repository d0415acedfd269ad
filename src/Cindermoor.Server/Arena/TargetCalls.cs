/*
 * Offers the player an opponent and starts the battle against it. Both handlers work on the
 * player's Arena state: finding a target stores it there, and a start refuses without one, then
 * marks the battle as under way. Each also settles a battle left under way and carries its outcome
 * in the answer.
 */
namespace Cindermoor.Server;

internal sealed class FindTargetCall() : CallHandler<BattleGetTargetRequestProto>("104001")
{
    protected override IMessage? Handle(Call call, BattleGetTargetRequestProto request)
    {
        // Settling a battle clears the target, so a new opponent is drawn below even when the
        // request does not ask for the next.
        var settled = AbandonedRaids.Settle(call, out var told);
        var arena = call.Player.State<Arena>();
        arena.RealignSkips();
        if (request.Next)
            Skip(call, arena, keepsStreak: request.Boost);
        // A friend's base or a raider stays the target only for the friendly battle or the revenge that asked for it.
        if (request.Next || arena.Target == null || arena.Friend != null || arena.Revenge != null)
            (arena.Target, arena.Friend, arena.Revenge, arena.IsFighting) = (Bot.For(call.Player, otherThan: arena.Target?.Name), null, null, false);

        var target = arena.Target.Preview();
        (target.Skip, target.Replenish) = (arena.Skips, arena.SkipsReplenishAt);
        return new BattleGetTargetResponseProto { Target = target, Settled = settled, Abandoned = told };
    }

    private static void Skip(Call call, Arena arena, bool keepsStreak)
    {
        var paidSkip = arena.CountSkip();
        if (!keepsStreak)
            (arena.Streak, arena.LostStreak) = (0, 0);
        // With three free skips, the third counts as 0 and costs nothing; the fourth counts as 1.
        if (paidSkip < 1)
            return;

        var (tuning, kind) = (call.Tables.Tuning, keepsStreak ? "NextTargetKeepBoosts" : "NextTargetLoseBoosts");
        // The exponent starts at 1, so the multiplier already applies to the first paid skip: 150
        // percent on a cost of 10 gives 15, then 22, since 22.5 rounds to the even number.
        var price = MathF.Round(MathF.Pow(tuning.Int(kind + "Multiplier") / 100f, paidSkip) * tuning.Int(kind + "Cost"));
        call.Player.Wallet.Pay(new Cost(tuning[kind + "Currency"], (int)price));
    }
}

internal sealed class StartBattleCall() : CallHandler("104003")
{
    public override IMessage? Handle(Call call)
    {
        var (arena, squads) = (call.Player.State<Arena>(), call.Player.State<Squads>());
        Refusal.Unless(arena.Target != null, "No opponent has been found.");
        Refusal.Unless(squads.Presets[squads.Active].Any(id => id > 0), "The squad is empty.");

        // A battle still under way against the opponent on offer was left by its client: it counts as lost, and a new
        // one begins against the same opponent.
        var (target, friendOf, avenged) = (arena.Target, arena.Friend, arena.Revenge);
        // Settling clears all three, hence the copies, and stores its answer in LastResult, which
        // must be null again before the new battle, or that battle's end would get the old answer.
        var settled = AbandonedRaids.Settle(call, out var told);
        (arena.Target, arena.Friend, arena.Revenge) = (target, friendOf, avenged);
        if (arena.Friend is { } friend)
            call.Player.State<Friends>().CountAttack(friend, call.Tables.Tuning.Int("AttackFriendPerDay", 3));
        if (arena.Revenge is { } raid)
            call.Player.State<BattleLogs>().SpendRevenge(raid);
        (arena.IsFighting, arena.IsLessonBattle, arena.LastResult, arena.LostStreak, arena.WaitingChest) = (true, false, null, 0, 0);
        arena.FightDevice = call.Exchange.Session?.Device ?? "";
        var defence = arena.Target.Defence();
        (defence.Settled, defence.Abandoned, defence.Battle) = (settled, told, ++arena.Battle);
        return defence;
    }
}

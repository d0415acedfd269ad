namespace Cindermoor.Server;

internal sealed class KeepStreakCall() : CallHandler<BattleKeepStreakRequestProto>("104008")
{
    private const string OfferId = "keep_winning_streak";

    protected override IMessage? Handle(Call call, BattleKeepStreakRequestProto request)
    {
        var arena = call.Player.State<Arena>();
        Refusal.Unless(arena.LostStreak > 0, "No streak has just been lost.");

        // The streak is back already when this is a retry after a lost answer, which costs nothing more.
        if (arena.Streak == arena.LostStreak)
            return null;

        if (request.UseCurrency)
            call.Player.Wallet.Pay(Cost.Parse(call.Tables["RewardAds"].Get("Id", OfferId)["AlternativeCurrency"]));
        else
            call.Player.State<AdViews>().Use(OfferId, call.Reply);
        arena.Streak = arena.LostStreak;
        return null;
    }
}

/// <summary>Puts the last battle's chest into a slot that has been freed for it.</summary>
internal sealed class PlaceWaitingChestCall() : CallHandler("104009")
{
    public override IMessage? Handle(Call call)
    {
        var arena = call.Player.State<Arena>();
        Refusal.Unless(arena.WaitingChest > 0, "No chest is waiting.");
        Refusal.Unless(call.Player.State<ChestSlots>().Place(arena.WaitingChest) != ChestSlots.NoSlot, "No slot is free.");
        arena.WaitingChest = 0;
        return null;
    }
}

namespace Cindermoor.Server;

internal sealed class KeepStreakCall() : CallHandler<BattleKeepStreakRequestProto>("104008")
{
    /// <summary>
    /// The code, inside a 200, of a keep for a streak that is back already: a retry after a lost answer, or a second keep
    /// for the same defeat. Nothing more is paid for it. The answer carries what the keep that brought the streak back paid
    /// and the video offer's count, which a keep whose answer was lost has changed unseen. It tells the payment as a change
    /// rather than a balance: a balance would undo a spend that the client has made and the server not yet heard of.
    /// </summary>
    public const int AlreadyKept = 1;

    private const string OfferId = "keep_winning_streak";

    protected override IMessage? Handle(Call call, BattleKeepStreakRequestProto request)
    {
        var arena = call.Player.State<Arena>();
        Refusal.Unless(arena.LostStreak > 0, "No streak has just been lost.");

        var price = Cost.Parse(call.Tables["RewardAds"].Get("Id", OfferId)["AlternativeCurrency"]);
        if (arena.Streak == arena.LostStreak)
        {
            call.Reply.Code = AlreadyKept;
            call.Player.State<AdViews>().Tell(OfferId, call.Reply);
            return new BattleKeepStreakResponseProto { Currency = price.Name, Paid = arena.KeepPaid };
        }

        if (request.UseCurrency)
            call.Player.Wallet.Pay(price);
        else
            call.Player.State<AdViews>().Use(OfferId, call.Reply);
        arena.Streak = arena.LostStreak;
        arena.KeepPaid = request.UseCurrency ? price.Amount : 0;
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

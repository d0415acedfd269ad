/*
 * Handles the calls on a player's chests, whose state all lies in ChestSlots. A slot's chest is
 * started, perhaps shortened by a video, then collected, or it is opened at once for gems; either
 * way OpenSlot empties the slot and gives the loot. Opening any chest also replaces the gift on
 * offer, which ChestGiftCall then settles. Refusals come before the state changes that depend on
 * them.
 */
namespace Cindermoor.Server;

internal sealed class StartChestUnlockCall() : CallHandler<ChestOpenRequestProto>("102001")
{
    protected override IMessage? Handle(Call call, ChestOpenRequestProto request)
    {
        var chests = call.Player.State<ChestSlots>();
        var slot = chests.Occupied(request.ChestSlot);
        // ReadyToOpen means not started yet: Place gives a new chest this status, and SecondsLeft
        // counts its whole unlock time.
        Refusal.Unless(slot.Status == ChestStatus.ReadyToOpen, "The chest is unlocking already.");
        // A chest whose countdown has run out keeps the status Opening until it is collected, so
        // the time left is checked too; it doesn't block the next.
        Refusal.Unless(
            !chests.Slots.Any(other => other.Status == ChestStatus.Opening && chests.SecondsLeft(other) > 0),
            "Another chest is unlocking.");

        // Boosts move the start, not the length: a shift of -900 on a 3600-second chest leaves
        // 2700 seconds to wait.
        var start = call.Now + ChestBoosts.UnlockShift(call.Player, chests.UnlockSeconds(slot));
        chests.Slots[request.ChestSlot] = slot with { Status = ChestStatus.Opening, OpenedAt = start };
        return null;
    }
}

internal sealed class CollectChestCall() : CallHandler<ChestCollectRequestProto>("102002")
{
    /// <summary>The client starts its countdown by its own reading of the clock, which may be a little behind.</summary>
    private const int GraceSeconds = 2;

    protected override IMessage Handle(Call call, ChestCollectRequestProto request)
    {
        var chests = call.Player.State<ChestSlots>();
        var slot = chests.Occupied(request.ChestSlot);
        // The status is checked apart from the time, so that a chest with a very short unlock time
        // must still be started first.
        Refusal.Unless(
            slot.Status != ChestStatus.ReadyToOpen && chests.SecondsLeft(slot) <= GraceSeconds, "The chest is locked.");
        return new ChestCollectResponseProto { Chest = call.Player.OpenSlot(request.ChestSlot) };
    }
}

internal sealed class OpenChestNowCall() : CallHandler<ChestOpenNowRequestProto>("102003")
{
    protected override IMessage Handle(Call call, ChestOpenNowRequestProto request)
    {
        var chests = call.Player.State<ChestSlots>();
        var seconds = chests.SecondsLeft(chests.Occupied(request.ChestSlot));
        // A chest not yet started is priced at its full unlock time, a finished one at 0. Part
        // units round up: 61 seconds at a rate of 60 cost 2 gems.
        var price = (int)MathF.Ceiling(seconds / call.Tables.Tuning.Float("TimeConversionRate"));
        call.Player.Wallet.Pay(new Cost("Gem", price));
        return new ChestOpenNowResponseProto { Cost = price, Chest = call.Player.OpenSlot(request.ChestSlot) };
    }
}

internal sealed class ReduceChestTimeCall() : CallHandler<ChestReduceTimeRequestProto>("102004")
{
    private const string OfferId = "reduce_chest_time";

    protected override IMessage? Handle(Call call, ChestReduceTimeRequestProto request)
    {
        var chests = call.Player.State<ChestSlots>();
        var slot = chests.Occupied(request.ChestSlot);
        Refusal.Unless(slot.Status == ChestStatus.Opening, "The chest is not unlocking.");
        call.Player.State<AdViews>().Use(OfferId, call.Reply);
        var seconds = call.Tables["RewardAds"].Get("Id", OfferId).Int("Miscparam");
        // An earlier start shortens the countdown, which SecondsLeft stops at 0.
        chests.Slots[request.ChestSlot] = slot with { OpenedAt = slot.OpenedAt - seconds };
        return null;
    }
}

internal sealed class CollectStarChestCall() : CallHandler("102005")
{
    private const int StarChestId = 3;

    /// <summary>
    /// The initializers run in this order, so TakeStarChest refuses a missing chest or too few
    /// stars before any loot is drawn.
    /// </summary>
    public override IMessage Handle(Call call) => new ChestCollectStarChestResponseProto
    {
        Time = call.Now,
        Amount = call.Player.State<ChestSlots>().TakeStarChest(),
        Chest = call.Player.OpenChest(StarChestId),
    };
}

internal sealed class UpgradeChestCall() : CallHandler("102006")
{
    private const string OfferId = "upgrade_chest";

    public override IMessage? Handle(Call call)
    {
        var chests = call.Player.State<ChestSlots>();
        // With no upgradable chest the position is NoSlot, -1, which Occupied refuses like an
        // empty slot.
        var slot = chests.Occupied(chests.UpgradableSlot);
        Refusal.Unless(slot.Status == ChestStatus.ReadyToOpen, "The chest is unlocking.");

        // A retry after a lost answer uses up no second view.
        if (chests.IsUpgraded)
            return null;

        // Must follow the IsUpgraded check, since an upgraded chest is no longer Common and a
        // retry would be refused here.
        Refusal.Unless(call.Tables["Chest"].Get("Id", slot.ChestId)["Rarity"] == "Common", "The chest is rare already.");
        // For this offer Miscparam is the least player level; for reduce_chest_time it is seconds.
        Refusal.Unless(
            call.Player.Profile.Level >= call.Tables["RewardAds"].Get("Id", OfferId).Int("Miscparam"), "The level is too low.");
        call.Player.State<AdViews>().Use(OfferId, call.Reply);
        var better = call.Tables["Chest"].First(
            row => row["Chest"] == "Battle" && row.Int("League") == call.Player.Profile.League && row["Rarity"] == "Rare");
        chests.Slots[chests.UpgradableSlot] = slot with { ChestId = better.Int("Id") };
        chests.IsUpgraded = true;
        return null;
    }
}

internal sealed class ChestGiftCall() : CallHandler<ChestExtraItemRequestProto>("102007")
{
    protected override IMessage? Handle(Call call, ChestExtraItemRequestProto request)
    {
        var chests = call.Player.State<ChestSlots>();
        Refusal.Unless(chests.Gift != null, "No gift is on offer.");

        // A retry after a lost answer is told of the same gift, which is not given again.
        if (!chests.Gift.IsAnswered)
        {
            call.Player.State<AdViews>().Use("extra_chest_item", call.Reply);
            chests.Gift = chests.Gift with { IsAnswered = true, Given = request.Skip ? null : Give(call.Player, chests.Gift) };
        }

        var given = chests.Gift.Given;
        // A repeat must match the first answer: after a skip Given is null and only another skip
        // passes; after a gift only a request without skip does.
        Refusal.Unless(request.Skip == (given == null), "The offer has been answered otherwise.");
        return given is { } gift ? new ChestExtraItemResponseProto { Name = gift.Name, Amount = gift.Amount } : null;
    }

    /// <summary>
    /// IsBoosted was set when the chest was opened: true for one from a slot, false for a star
    /// chest or a chest given as a reward.
    /// </summary>
    private static Cost Give(Player player, GiftOffer offer)
    {
        var draw = ChestLoot.Draw(player.World, offer.Pool);
        var gift = offer.IsBoosted ? ChestBoosts.WithBonus(player, draw) : draw;
        player.Wallet.Add(gift);
        return gift;
    }
}

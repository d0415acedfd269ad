namespace Cindermoor.Server;

/// <summary>Why a kingdom request was refused, as the client logs the code.</summary>
internal static class KingdomRefusal
{
    public const int MaxLevel = 1;
    public const int NoWorker = 2;
    public const int UnderConstruction = 3;
    public const int NotUnderConstruction = 1;
    public const int AlreadyFinished = 2;
}

internal sealed class ConstructKingdomBuildingCall() : CallHandler<ZoneBuildingConstructRequestProto>("114001")
{
    protected override IMessage? Handle(Call call, ZoneBuildingConstructRequestProto request)
    {
        var kingdom = call.Player.State<Kingdom>();
        var rows = KingdomRows.Get(call.Tables, request.Slot);
        var level = kingdom.LevelOf(request.Slot) + 1;
        var row = rows.Level(level);
        Refusal.Unless(row != null, $"{request.Slot} is at its last level.", KingdomRefusal.MaxLevel);
        Refusal.Unless(kingdom.WorkerOn(request.Slot) < 0, $"{request.Slot} is being built.", KingdomRefusal.UnderConstruction);
        Refusal.Unless(call.Player.Profile.HighestLeague >= row.Int("LeagueRequired"), "The player's league is too low.");
        Refusal.Unless(call.Player.Profile.Level >= row.Int("PlayerLevelRequired"), "The player's level is too low.");
        var worker = kingdom.Workers.FindIndex(worker => !worker.IsBusy);
        Refusal.Unless(worker >= 0, "Every worker is busy.", KingdomRefusal.NoWorker);

        call.Player.Wallet.Pay(rows.Price(level, request.Alter));
        kingdom.Workers[worker] = new Worker(request.Slot, call.Now);
        return null;
    }
}

internal sealed class FinishKingdomBuildingCall() : CallHandler<ZoneBuildingFinishConstructionRequestProto>("114002")
{
    /// <summary>The client starts its countdown by its own reading of the clock, which may be a little behind.</summary>
    private const int GraceSeconds = 2;

    protected override IMessage? Handle(Call call, ZoneBuildingFinishConstructionRequestProto request)
    {
        var kingdom = call.Player.State<Kingdom>();
        var index = kingdom.WorkerOn(request.Slot);
        Refusal.Unless(index >= 0, $"{request.Slot} is not being built.", KingdomRefusal.NotUnderConstruction);
        var end = kingdom.Workers[index].StartTime + KingdomRows.Get(call.Tables, request.Slot).Duration(kingdom.LevelOf(request.Slot) + 1);
        Refusal.Unless(call.Now + GraceSeconds >= end, $"{request.Slot} needs {end - call.Now} seconds more.");

        KingdomWork.Complete(call, kingdom, index);
        return null;
    }
}

internal sealed class RushKingdomBuildingCall() : CallHandler<ZoneBuildingRushRequestProto>("114003")
{
    protected override IMessage Handle(Call call, ZoneBuildingRushRequestProto request)
    {
        var kingdom = call.Player.State<Kingdom>();
        var index = kingdom.WorkerOn(request.Slot);
        Refusal.Unless(index >= 0, $"{request.Slot} is not being built.", KingdomRefusal.NotUnderConstruction);
        var end = kingdom.Workers[index].StartTime + KingdomRows.Get(call.Tables, request.Slot).Duration(kingdom.LevelOf(request.Slot) + 1);
        Refusal.Unless(end > call.Now, $"{request.Slot} is done already.", KingdomRefusal.AlreadyFinished);

        // The price that the client shows: one unit of the currency for each started period of the rate.
        var price = (int)MathF.Ceiling((end - call.Now) / call.Tables.Tuning.Float("TimeConversionRate"));
        call.Player.Wallet.Pay(new Cost(call.Tables.Tuning["TimeConversionCurrency"], price));
        KingdomWork.Complete(call, kingdom, index);
        return new ZoneBuildingRushResponseProto { Cost = price };
    }
}

internal sealed class CollectKingdomBuildingCall() : CallHandler<ZoneBuildingCollectRequestProto>("114004")
{
    protected override IMessage Handle(Call call, ZoneBuildingCollectRequestProto request)
    {
        var kingdom = call.Player.State<Kingdom>();
        var estate = kingdom.Buildings.GetValueOrDefault(request.Slot)
            ?? throw new Refusal(ErrorCode.InvalidInput, $"Nothing stands on {request.Slot}.");
        var production = KingdomRows.Get(call.Tables, request.Slot).Production(estate.Level)
            ?? throw new Refusal(ErrorCode.InvalidInput, $"{request.Slot} produces nothing.");

        var held = production.Held(call.Player, estate.Resource, estate.Update);
        production.RefuseBelowLeast(call.Tables, held);
        var collected = call.Player.Wallet.AddWithinCapacity(new Cost(production.Currency, held));
        kingdom.Buildings[request.Slot] = estate with { Resource = held - collected, Update = call.Now };
        return new ZoneBuildingCollectResponseProto { Time = call.Now, Value = collected };
    }
}

internal static class KingdomWork
{
    /// <summary>
    /// Frees the worker and raises the building a level. A new building starts producing now; a raised one goes on from its
    /// last collection at the new rate, as the client counts it.
    /// </summary>
    public static void Complete(Call call, Kingdom kingdom, int worker)
    {
        // What has grown so far is booked first, as a storehouse or a windmill changes the cap or the period from now on.
        call.Player.Wallet.Settle();
        var slot = kingdom.Workers[worker].Slot;
        kingdom.Workers[worker] = new Worker();
        kingdom.Buildings[slot] = kingdom.Buildings.GetValueOrDefault(slot) is { } estate
            ? estate with { Level = estate.Level + 1 }
            : new Estate(1, 0, call.Now);
    }
}

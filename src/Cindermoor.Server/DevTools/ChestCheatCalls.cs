namespace Cindermoor.Server;

/// <summary>Puts any chest of the table into an empty slot.</summary>
internal sealed class AddChestCheatCall() : CheatCall<CheatChestAddRequestProto>("c101001")
{
    protected override IMessage? Handle(Call call, CheatChestAddRequestProto request)
    {
        var chests = call.Player.State<ChestSlots>();
        Refusal.Unless(call.Tables["Chest"].Find("Id", request.ChestId) is not null, $"There is no chest {request.ChestId}.");
        Refusal.Unless(request.ChestSlot >= 0 && request.ChestSlot < chests.Slots.Length, "There is no such slot.");
        Refusal.Unless(chests.Slots[request.ChestSlot].Status == ChestStatus.Empty, "The slot holds a chest.");
        chests.Slots[request.ChestSlot] = new ChestSlot(ChestStatus.ReadyToOpen, request.ChestId);
        return null;
    }
}

/// <summary>Adds stars to the star chest, up to what it takes to open one, as the client counts them.</summary>
internal sealed class StarChestCheatCall() : CheatCall<CheatStarChestAddRequestProto>("c101002")
{
    protected override IMessage? Handle(Call call, CheatStarChestAddRequestProto request)
    {
        Refusal.Unless(request.Star >= 0, "Stars are only added.");
        var chests = call.Player.State<ChestSlots>();
        chests.Stars = Math.Min(chests.Stars + request.Star, call.Tables.Tuning.Int("StarChestStarRequired"));
        return null;
    }
}

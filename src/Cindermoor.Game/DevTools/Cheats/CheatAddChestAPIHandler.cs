using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez.Network;

/// <summary>Argument: a rarity name, for the battle chest of that rarity in the player's league, or a chest id.</summary>
[GameAPI("c101001")]
public sealed class CheatAddChestAPIHandler : BasePlatformAPIHandler
{
    private PlayerGameDataMaster? playerGameDataMaster;
    private ChestDatabase? chestDatabase;
    private int currentSlot = -1;
    private RarityType currentRarity;
    private ChestData? currentChest;

    /// <summary>Sends nothing when no slot is free or no such chest exists, and says so.</summary>
    public override BasePlatformAPIHandler SendRaw(params object[] data)
    {
        playerGameDataMaster ??= ServiceLocator.Get<PlayerGameDataMaster>();
        chestDatabase ??= ServiceLocator.Get<ChestDatabase>();
        // The star chest's slot can be empty too, and a battle chest would be put into it.
        currentSlot = playerGameDataMaster.listChest.FindIndex(
            slot => slot.Status.Value == ChestState.Empty && slot.Type.Value == ChestType.Battle);
        if (currentSlot < 0)
        {
            Toast("No slot to add chest");
            return this;
        }

        currentChest = Choose(data);
        if (currentChest is null)
        {
            Toast("Add chest failed");
            Log.Error($"CheatAddChestAPIHandler: no chest for {string.Join(",", data)}");
            return this;
        }

        return base.SendRaw(data);
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (playerGameDataMaster is null || currentChest is null || currentSlot < 0)
            return;

        var slot = new ChestSlotData(currentSlot, currentChest.Id);
        // Away from the chest slots nothing else records the chest, so it would stay unshown until the next login.
        playerGameDataMaster.listChest[currentSlot].Dispose();
        playerGameDataMaster.listChest[currentSlot] = slot;
        ServiceLocator.Find<UpdateChestSignal>()?.Dispatch(slot, null);
    }

    protected override void OnRequestFailed(BaseResponseProto response) => Log.Error(response?.Code ?? 100);

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new CheatChestAddRequestProto { ChestId = currentChest?.Id ?? 0, ChestSlot = currentSlot });

    private static void Toast(string text) => ServiceLocator.Find<ToastMessage>()?.ShowMessage(text, true);

    private ChestData? Choose(object[] data)
    {
        switch (data)
        {
            case [string rarity]:
                currentRarity = Utils.ToEnum<RarityType>(rarity);
                var league = playerGameDataMaster!.playerData.League;
                return chestDatabase!.Values.FirstOrDefault(chest =>
                    chest.ChestType == ChestType.Battle && chest.League == league && chest.ChestRarityType == currentRarity);
            case [int id]:
                return chestDatabase!.GetValueOrDefault(id);
            default:
                return null;
        }
    }
}

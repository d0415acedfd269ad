using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Takes a rune off a hero at once, paying its removal price, and puts it back with the price when the server refuses.
/// Arguments: the rune, the hero.
/// </summary>
[GameAPI("111004")]
public sealed class RuneUnEquipAPIHandler : BaseAPIRollbackableHandler
{
    protected override Any PackRequestProtoData(object[] requestData)
    {
        var (rune, hero) = RuneArguments.Of(requestData);
        return Any.Pack(new RuneRemoveRequestProto { HeroId = hero.StaticId, Slot = rune.Slot });
    }

    protected override void UpdateDataImmediately(object[] requestData)
    {
        var (rune, hero) = RuneArguments.Of(requestData);
        if (hero.TryUnEquipRune(rune))
        {
            Wallet.TryMinusResources(rune.ProgressData.RemoveCost.Name, rune.ProgressData.RemoveCost.Value);
        }

        ServiceLocator.Find<RuneSwitchEquipSuccessSignal>()?.Dispatch(rune, false);
    }

    protected override void OnRequestSuccess(BaseResponseProto response, object[] requestData) =>
        UndoIfRefused(response, requestData);

    protected override void OnRequestFailed(int code, object[] requestData) =>
        Log.Error(code == 1 ? "slot is empty" : $"UnEquip rune error -{code}");

    protected override void OnRollbackData(string requestId, object[] requestData)
    {
        var (rune, hero) = RuneArguments.Of(requestData);
        if (hero.RuneIds[rune.Slot].Value < 1)
        {
            hero.TryEquipRune(rune, force: true);
            Wallet.AddResources(rune.ProgressData.RemoveCost, isForce: true);
            ServiceLocator.Find<RuneSwitchEquipSuccessSignal>()?.Dispatch(rune, true);
        }
    }

    private static PlayerData Wallet => ServiceLocator.Get<PlayerGameDataMaster>().playerData;
}

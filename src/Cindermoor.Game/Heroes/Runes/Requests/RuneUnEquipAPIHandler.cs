using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Takes a rune off a hero at once, paying its removal price, and puts it back with the price when the request fails. A
/// refusal inside a successful reply is only logged. Arguments: the rune, the hero.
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
        // Paying without the check would take the price of a removal that did not happen.
        if (hero.TryUnEquipRune(rune))
        {
            Wallet.TryMinusResources(rune.ProgressData.RemoveCost.Name, rune.ProgressData.RemoveCost.Value);
        }

        ServiceLocator.Find<RuneSwitchEquipSuccessSignal>()?.Dispatch(rune, false);
    }

    protected override void OnRequestSuccess(BaseResponseProto response, object[] requestData)
    {
        if (response.Code != 0)
        {
            OnRequestFailed(response.Code, []);
        }
    }

    protected override void OnRequestFailed(int code, object[] requestData)
    {
        if (code != 1)
        {
            Log.Error($"UnEquip rune error -{code}");
            return;
        }

        Log.Error("slot is empty");
        if (requestData is [Rune rune, Character hero] && hero.TryUnEquipRune(rune))
        {
            ServiceLocator.Find<RuneSwitchEquipSuccessSignal>()?.Dispatch(rune, false);
        }
    }

    protected override void OnRollbackData(string requestId, object[] requestData)
    {
        var (rune, hero) = RuneArguments.Of(requestData);
        // Equipping by force over a rune still in its slot would add its modifiers twice and refund a price never paid.
        if (hero.RuneIds[rune.Slot].Value < 1)
        {
            hero.TryEquipRune(rune, force: true);
            Wallet.AddResources(rune.ProgressData.RemoveCost, isForce: true);
            ServiceLocator.Find<RuneSwitchEquipSuccessSignal>()?.Dispatch(rune, true);
        }
    }

    private static PlayerData Wallet => ServiceLocator.Get<PlayerGameDataMaster>().playerData;
}

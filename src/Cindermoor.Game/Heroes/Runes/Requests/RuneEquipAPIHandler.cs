using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Puts a rune on a hero at once, and takes it off again when the request fails. A refusal inside a successful reply is
/// only logged. Arguments: the rune, the hero.
/// </summary>
[GameAPI("111003")]
public sealed class RuneEquipAPIHandler : BaseAPIRollbackableHandler
{
    protected override Any PackRequestProtoData(object[] requestData)
    {
        var (rune, hero) = RuneArguments.Of(requestData);
        return Any.Pack(new RuneEquipRequestProto { HeroId = hero.StaticId, RuneId = rune.Id, Slot = rune.Slot });
    }

    protected override void UpdateDataImmediately(object[] requestData)
    {
        var (rune, hero) = RuneArguments.Of(requestData);
        hero.TryEquipRune(rune);
        ServiceLocator.Find<RuneSwitchEquipSuccessSignal>()?.Dispatch(rune, true);
    }

    protected override void OnRequestSuccess(BaseResponseProto response, object[] requestData)
    {
        if (response.Code != 0)
        {
            OnRequestFailed(response.Code, []);
        }
    }

    protected override void OnRequestFailed(int code, object[] requestData) => Log.Error(code switch
    {
        1 => "rune was used",
        2 => "wrong type of rune",
        3 => "not sactify requirement\t",
        _ => $"Equip rune error -{code}",
    });

    protected override void OnRollbackData(string requestId, object[] requestData)
    {
        var (rune, hero) = RuneArguments.Of(requestData);
        // Unequipping without the check would empty a slot that holds another rune, which still believes itself worn.
        if (hero.IsEquiqedRune(rune))
        {
            hero.TryUnEquipRune(rune, force: true);
            ServiceLocator.Find<RuneSwitchEquipSuccessSignal>()?.Dispatch(rune, false);
        }
    }
}

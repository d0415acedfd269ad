using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Asks the server to raise a rune by a level. The server rolls for it: code 1 inside a successful reply is a roll that
/// missed, which is paid for all the same. Argument: the rune.
/// </summary>
[GameAPI("111001")]
public sealed class RunePowerUpAPIHandler : BasePlatformAPIHandler
{
    private const int Missed = 1;

    /// <summary>The runes of the requests in flight, oldest first, which the replies answer in turn.</summary>
    private readonly Queue<Rune> requestQueue = [];

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new RuneLevelUpRequestProto { Id = ((Rune)requestData[0]).Id });

    public override BasePlatformAPIHandler SendRaw(params object[] data)
    {
        requestQueue.Enqueue((Rune)data[0]);
        return base.SendRaw(data);
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code is not (0 or Missed))
        {
            Fail(response.Code);
            return;
        }

        RuneLevelUpResponseProto? grown = null;
        // Unpacking an absent answer would pay for the level and then fail on the missing growth.
        if (response.Code == 0 && response.Data?.TryUnpack(out grown) != true)
        {
            Fail(NoAnswer);
            return;
        }

        if (!requestQueue.TryDequeue(out var rune))
        {
            return;
        }

        ServiceLocator.Get<PlayerGameDataMaster>().playerData.MinusResources(rune.PowerUpCost);
        if (grown == null)
        {
            Log.Info("Power up rune fail");
            ServiceLocator.Find<RunePowerUpResponseSignal>()?.Dispatch(rune, false);
            return;
        }

        rune.PowerUp(grown);
        rune.OwnerCharacter?.UpdateRuneModifiers();
        ServiceLocator.Find<RunePowerUpResponseSignal>()?.Dispatch(rune, true);
    }

    protected override void OnRequestFailed(BaseResponseProto response) => Fail(response.Code);

    private void Fail(int code)
    {
        Log.Error(code == Missed ? "Power up rune fail: Max level" : $"Power up rune fail: code {code}");
        if (requestQueue.TryDequeue(out var rune))
        {
            // Without it the power-up popup would wait for this answer for ever and could not be closed.
            ServiceLocator.Find<RunePowerUpFailedSignal>()?.Dispatch(rune, code);
        }
    }
}

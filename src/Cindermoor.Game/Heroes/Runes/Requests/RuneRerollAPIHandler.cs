using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Rolls a rune's selected sub-stats anew. Arguments: the rune and, when another currency pays, that price.
/// The price is paid when the answer comes.
/// </summary>
[GameAPI("111002")]
public sealed class RuneRerollAPIHandler : BasePlatformAPIHandler
{
    /// <summary>The arguments of the requests in flight, oldest first.</summary>
    private readonly Queue<object[]> requestQueue = [];

    public override bool IsShowLoading { get; set; } = true;

    public override BasePlatformAPIHandler SendRaw(params object[] data)
    {
        requestQueue.Enqueue(data);
        return base.SendRaw(data);
    }

    protected override Any RequestProtoData(object[] requestData)
    {
        var rune = (Rune)requestData[0];
        return Any.Pack(new RuneRerollRequestProto
        {
            Id = rune.Id, StatIndex = { rune.GetListSelectedSubStatId() }, IsAlternative = requestData is [_, Cost],
        });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // Unpacking an absent answer would pay for the reroll and then fail on the missing stats.
        if (response.Code != 0 || response.Data?.TryUnpack(out RuneRerollResponseProto rolled) != true)
        {
            Fail(response.Code == 0 ? NoAnswer : response.Code);
            return;
        }

        if (!requestQueue.TryDequeue(out var arguments))
        {
            return;
        }

        var rune = (Rune)arguments[0];
        var wallet = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        if (arguments is [_, Cost alternative])
        {
            wallet.MinusResources(alternative);
        }
        else
        {
            wallet.MinusResources(rune.StaticData.RerollCurrency, rune.RerollStatsCostValue);
        }

        rune.RerollSubStat(rolled.Stat);
        rune.OwnerCharacter?.UpdateRuneModifiers();
        ServiceLocator.Find<RuneRerollSuccessSignal>()?.Dispatch(rune);
    }

    protected override void OnRequestFailed(BaseResponseProto response) => Fail(response.Code);

    private void Fail(int code)
    {
        Log.Error($"Reroll rune error -{code}");
        requestQueue.TryDequeue(out _);
    }
}

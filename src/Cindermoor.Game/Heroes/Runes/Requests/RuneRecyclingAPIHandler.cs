using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Turns runes into the currency they are worth. Argument: the ids of the runes.</summary>
[GameAPI("111005")]
public sealed class RuneRecyclingAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    /// <summary>The rune ids of the last send.</summary>
    public IReadOnlyCollection<int> listRuneId { get; private set; } = [];

    public override BasePlatformAPIHandler SendRaw(params object[] data)
    {
        listRuneId = [.. IdsOf(data)];
        return base.SendRaw(data);
    }

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new RuneRecycleRequestProto { Id = { IdsOf(requestData) } });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code != 0)
        {
            Fail(response.Code);
            return;
        }

        // The ids of the last send alone would pay a second sale sent before this answer twice and keep the first sale's runes.
        if (ArgumentsOf(response) is not { } arguments)
        {
            return;
        }

        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        var runes = IdsOf(arguments).Select(master.GetRuneById).OfType<Rune>().ToList();
        var prices = runes.Select(rune => rune.GetRecycleCost()).ToList();
        master.playerData.AddResources(prices, isForce: true);
        runes.ForEach(rune => master.listRunes.Remove(rune.Id));
        ServiceLocator.Find<SellSelectedRuneSuccessSignal>()?.Dispatch(prices);
    }

    protected override void OnRequestFailed(BaseResponseProto response) => Fail(response.Code);

    private static void Fail(int code) => Log.Error(code == 1 ? "Still equiped" : $"Recycle rune error -{code}");

    private static IEnumerable<int> IdsOf(object[] requestData) => (IEnumerable<int>)requestData[0];
}

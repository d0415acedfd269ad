using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Chooses the base's buff. Choices go out one at a time: two sent together may reach the server in either order, and
/// the one it takes last is the buff the base keeps, so an earlier choice could win over the player's latest.
/// </summary>
[GameAPI("101009")]
public sealed class BuffAPIHandler : BasePlatformAPIHandler
{
    private readonly Queue<object[]> waiting = [];
    private bool isSending;

    /// <summary>
    /// Holds the choice back while an earlier one is unanswered, also while one that got no answer waits for the
    /// connection error's retry, so that the retry cannot overtake a later choice.
    /// </summary>
    public override BasePlatformAPIHandler SendRaw(params object[] data)
    {
        if (isSending)
        {
            waiting.Enqueue(data);
            return this;
        }

        isSending = true;
        return base.SendRaw(data);
    }

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new BuildingBuffRequestProto { Id = (int)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        ServiceLocator.Get<PlayerBattleData>().buffId = (int)ArgumentsOf(response)![0];
        ServiceLocator.Get<UpdateBasePowerSignal>().Dispatch();
        SendNext();
    }

    protected override void OnRequestFailed(BaseResponseProto response) => SendNext();

    private void SendNext()
    {
        isSending = false;
        if (waiting.TryDequeue(out var next))
        {
            SendRaw(next);
        }
    }
}

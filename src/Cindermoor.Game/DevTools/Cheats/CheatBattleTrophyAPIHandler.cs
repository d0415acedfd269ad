/*
 * Asks the server to add trophies and writes the totals that it answers, not the amount asked for,
 * into the player's league data.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez.Network;

/// <summary>Argument: the trophies to add. The answer holds the new total and leagues.</summary>
[GameAPI("c103001")]
public sealed class CheatBattleTrophyAPIHandler : BasePlatformAPIHandler
{
    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // An answer with a non-zero code, no payload or another message type is dropped without a
        // log line.
        if (response.Code != 0 || response.Data is null || !response.Data.TryUnpack(out CheatBattleTrophyResponseProto answer))
            return;

        ServiceLocator.Get<PlayerGameDataMaster>().playerData.UpdateLeague(answer.Trophy, answer.League, answer.MaxLeague);
    }

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new CheatBattleTrophyRequestProto { Trophy = (int)requestData[0] });

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}

/*
 * Fetches the player's state once LoginApiHandler has succeeded, which sends this request. The
 * request has no payload; building it only starts the load timer that a successful reply stops.
 * Success publishes the state through PlayerData, while a network failure and a failed reply both
 * dispatch LoadUserDataErrorSignal.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Starts the session: fetches the player's whole state and sets the server clock.</summary>
[GameAPI("001003")]
public sealed class GameInitAPIHandler : BasePlatformAPIHandler
{
    /// <summary>
    /// Null until the first successful reply.
    /// </summary>
    public ReactiveProperty<CommonInitResponseProto?> PlayerData { get; } = new();

    public override bool HasOwnRetryDialog => true;

    public override void OnNetWorkFailed(Any? curRequestData)
    {
        base.OnNetWorkFailed(curRequestData);
        ServiceLocator.Get<LoadUserDataErrorSignal>().Dispatch();
    }

    protected override Any? RequestProtoData(object[] requestData)
    {
        LoadingTimeTracker.StartTrack(LoadTime.LoadUserData);
        return null;
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        LoadingTimeTracker.EndTrack(LoadTime.LoadUserData);
        var state = response.Unpack<CommonInitResponseProto>();
        // Set before PlayerData, so that whatever reacts to the new state compares end times with
        // the server's clock.
        TimerManager.CurrentStamp = state.Time;
        Log.Error("Game Init API success");
        PlayerData.Value = state;
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Get<LoadUserDataErrorSignal>().Dispatch();
        Log.Error($"Failed to get player data: {response.Code}");
    }
}

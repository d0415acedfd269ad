using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Starts a battle against the chosen player; the answer carries that player's map.</summary>
[GameAPI("104003")]
public class StartBattleAPIHandler : BasePlatformAPIHandler
{
    private bool isCheat;

    public override bool IsShowLoading { get; set; } = true;

    private static TargetGameDataMaster Target => ServiceLocator.Get<TargetGameDataMaster>();

    /// <summary>The number that the server gave the battle last started, which that battle's end names.</summary>
    public static long StartedBattle { get; private set; }

    protected override Any? RequestProtoData(object[] requestData)
    {
        isCheat = requestData is [true, ..];
        return null;
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var started = response.Unpack<BattleStartResponseProto>();

        // Without the start's number, an end that comes after the next battle has begun would be paid as that one's.
        StartedBattle = started.Battle;

        // Untaken, a raid this start counted lost would skew this battle's result: its trophies and streak from before the loss.
        PvpSettlement.TakeSettled(started.Settled, started.Abandoned);
        if (isCheat)
            return;

        // Closing the window before the battle's screens are up would quit at once, and the server count the battle lost.
        BattleQuitGuard.HoldFromStart();
        Target.targetBattleData.LoadData(started);
        Target.LoadWaveDataForTurnBaseOpponent();
        SetBaseMapLayout();
        Target.StartBattleSuccessSignal.Dispatch(Target.targetBattleData);
    }

    protected override void OnRequestFailed(BaseResponseProto response) => Target.StartBattleSuccessSignal.Dispatch(null);

    protected virtual void SetBaseMapLayout() =>
        ServiceLocator.Replace<IBaseMapLayout>(ServiceLocator.Get<BaseBuildingDataReader>());
}

[GameAPI("109003")]
public sealed class FTUEStartBattleAPIHandler : StartBattleAPIHandler
{
    private const int NoBot = 1;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code == 0)
            base.OnRequestSuccess(response);
        else if (response.Code == NoBot)
            Log.Error("FTUE start battle: bot do not exist");
    }
}

/*
 * Requests one of the player's battle logs and hands the parsed list to listeners and to
 * BattleLogController. Both handlers use one API code: IsAttack tells the server which log is
 * wanted and the parser how to read the result, and Take decides what becomes of the list.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Fetches the log of the player's attacks.</summary>
[GameAPI("104006")]
public class BattleLogAPIHandle : BasePlatformAPIHandler
{
    protected virtual bool IsAttack => true;

    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new BattleLogRequestProto { IsAttack = IsAttack });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // Leaving before Take keeps the controller's earlier logs and fetch time.
        if (response.Code == 1)
        {
            Log.Error($"<color=red>{GetType().Name} OnResponseSuccess data is null</color>");
            return;
        }

        Take(BattleLogExtension.Parsed(response.Unpack<BattleLogResponseProto>().Logs, IsAttack));
    }

    protected virtual void Take(List<BattleLogData> logs)
    {
        ServiceLocator.Find<BattleLogAttackDataSignal>()?.Dispatch(logs);
        ServiceLocator.Find<BattleLogController>()?.UpdateBattleLogAttack(logs);
    }

    protected override void OnRequestFailed(BaseResponseProto response) => Log.Error($"{GetType().Name} code {response.Code}");
}

/// <summary>Fetches the log of the raids on the base, marking those since the last fetch as new.</summary>
[GameAPI("104006")]
public sealed class BattleLogDefenseAPIHandle : BattleLogAPIHandle
{
    protected override bool IsAttack => false;

    protected override void Take(List<BattleLogData> logs)
    {
        var controller = ServiceLocator.Find<BattleLogController>();
        // Without a controller the limit is the largest long, so no raid is marked new.
        var seen = controller?.LastTimeUpdateDefenseLog ?? long.MaxValue;
        // The comparison is strict: with seen at 1000, a raid started at 1000 is old and one at
        // 1001 is new.
        logs.ForEach(log => log.NewLog.Value = log.start > seen);
        ServiceLocator.Find<BattleLogDefenseDataSignal>()?.Dispatch(logs);
        // This counts the marks set above, so it must follow them.
        controller?.UpdateBattleLogDefense(logs);
        controller?.UpdateLastTimeGetDefenseLog();
    }
}

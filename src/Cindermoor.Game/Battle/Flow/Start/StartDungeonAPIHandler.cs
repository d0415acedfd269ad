/*
 * Requests the start of a dungeon level and, on success, begins a new history for that dungeon,
 * subtracts the entry cost from the player's resources and tracks the start. The success path
 * replaces that of StartBattleAPIHandler without calling it, so it neither records a battle number
 * nor loads target data. Both outcomes end by dropping the failure and disconnect listeners. The
 * FTUE handler differs only in its API id.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Starts a dungeon level, given its id and level, and pays for the entry.</summary>
[GameAPI("113003")]
public class StartDungeonAPIHandler : StartBattleAPIHandler
{
    private const int WrongFormation = 2;

    public void UpdateCurrency(int dungeonId, int dungeonLevel) => ServiceLocator.Get<PlayerGameDataMaster>().playerData
        .MinusResources(DungeonsDatabase.LevelOf(dungeonId, dungeonLevel).EntryCost);

    /// <summary>
    /// Needs the id and then the level, both boxed as int; a missing or differently typed argument
    /// throws.
    /// </summary>
    protected override Any? RequestProtoData(object[] requestData) =>
        Any.Pack(new DungeonStartRequestProto { Id = (int)requestData[0], Level = (int)requestData[1] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // Any arguments other than exactly two ints skip the history, the payment and the
        // tracking, but the listeners are still dropped.
        if (ArgumentsOf(response) is [int id, int level])
        {
            // Left on the history of a dungeon since restarted, the result that follows would be lost with that history.
            DungeonHelper.ForgetRestarted();
            ServiceLocator.Get<PlayerGameDataMaster>().InitNewDungeonHistory(id);
            UpdateCurrency(id, level);
            TrackStart(id, level);
        }

        DropFailureListeners();
    }

    /// <summary>
    /// Unlike the base version, this dispatches no null on StartBattleSuccessSignal; the player
    /// gets a toast instead.
    /// </summary>
    protected override void OnRequestFailed(BaseResponseProto response)
    {
        var message = response.Code == WrongFormation ? "!!WRONG_FORMATION" : "!!START_DUNGEON_FAIL";
        ServiceLocator.Get<ToastMessage>().ShowMessage(message, true);
        DropFailureListeners();
    }

    private static void TrackStart(int id, int level)
    {
        // Analytics are optional: without the service the start is neither tracked nor logged.
        if (ServiceLocator.Find<IAnalyticServices>() is not { } analytics)
            return;

        // Without a database the name is empty; with one that lacks the dungeon or its name, id 7
        // becomes DUNGEON_7.
        var name = ServiceLocator.Find<DungeonsDatabase>() is { } dungeons ? dungeons.GetDataById(id)?.Name ?? $"DUNGEON_{id}" : "";
        analytics.TrackCustomEvent(
            "dungeon_start", new() { ["dungeon_id"] = id, ["dungeon_name"] = name, ["dungeon_level"] = level });
        Log.Info($"Analytic dungeon_start with {id}, {name}, {level}");
    }

    private void DropFailureListeners() => RemoveAllRequestFailedListener().RemoveAllRequestWhenDisconnectedListener();
}

[GameAPI("109013")]
public sealed class FTUEStartDungeonAPIHandler : StartDungeonAPIHandler;

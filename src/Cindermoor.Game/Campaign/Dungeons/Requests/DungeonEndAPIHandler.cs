/*
 * Sends the result of a dungeon battle to the server and applies the reply to the player's data.
 * On success the arguments of the request are read back to learn which level was played, then the
 * result is recorded, the rewards are collected, and listeners get the score and rewards by
 * signal. On failure the same signal goes out with NoScore and no rewards, so that listeners hear
 * of either outcome.
 */
using System.Globalization;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using EventProto = Vexhollow.Devevez.Network.Proto.DungeonEndRequestProto.Types.EventProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Reports the end of a dungeon battle. Arguments: dungeon id, level, won, percent destroyed, seconds left, heroes alive,
/// total damage, and the achievement record or null.
/// </summary>
[GameAPI("113004")]
public class DungeonEndAPIHandler : BasePlatformAPIHandler
{
    /// <summary>
    /// Sent in place of a score when the request failed.
    /// </summary>
    private const int NoScore = -1;

    public override int TotalRetry => 2;

    public override string NoRoomMessage => ServerNoRoomNotice.BattleEnd;

    protected override Any? RequestProtoData(object[] requestData)
    {
        ServiceLocator.Find<CountBattlePvBAmountSignal>()?.Dispatch();
        return Any.Pack(BuildRequest(requestData));
    }

    /// <summary>
    /// The arguments are boxed and unboxed by position, so callers must keep both the order and the
    /// exact types; a long in place of an int would throw. The eighth may be null or left out, and
    /// Event is then null.
    /// </summary>
    protected virtual DungeonEndRequestProto BuildRequest(object[] arguments) => new()
    {
        Id = (int)arguments[0],
        Level = (int)arguments[1],
        Win = (bool)arguments[2],
        DestroyPercent = (int)arguments[3],
        RemainTime = (int)arguments[4],
        AliveHero = (int)arguments[5],
        TotalDamage = (int)arguments[6],
        Event = arguments.ElementAtOrDefault(7) is BattleAchievementData record ? Describe(record) : null,
    };

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // Without a leading id, level and outcome of these types, nothing is recorded, collected
        // or signalled.
        if (ArgumentsOf(response) is not [int id, int level, bool isWin, ..])
            return;

        var reply = response.Unpack<DungeonEndResponseProto>();
        var rewards = new List<IResourceItem>();
        new ResourceItemDatabase(reply.Items).GetListResource(ref rewards);

        // A lost battle ranks D whatever its score; only a win is measured against the level's
        // expected score.
        var rank = isWin ? MathHelper.ConvertScoreToRank(reply.Score, ExpectedScore(id, level)) : DungeonRank.D;
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        // The history and the rewards are brought up to date before the signal, so its listeners
        // already find the new state. A loss is recorded as well, with its score and rank, but
        // does not mark the level as won.
        master.GetDungeonHistoryData(id).RecordResult(level, isWin, reply.Score, (int)rank);
        rewards.ForEach(reward => master.CollectResourceItem(reward));

        ServiceLocator.Find<DungeonEndGotDataSignal>()?.Dispatch(reply.Score, rewards);
        Track(isWin ? "dungeon_end_win" : "dungeon_end_lose", id, level);
    }

    /// <summary>The name that the analytics give a dungeon: the table's, a stand-in for one it lacks, or none without a table.</summary>
    public static string AnalyticsName(int dungeonId) =>
        ServiceLocator.Find<DungeonsDatabase>() is not { } dungeons ? ""
        : dungeons.TryGetValue(dungeonId, out var dungeon) ? dungeon.Name
        : string.Format(CultureInfo.InvariantCulture, "DUNGEON_{0}", dungeonId);

    /// <summary>
    /// Levels count from 1 and the list from 0, so level 1 reads index 0. Unlike AnalyticsName,
    /// this throws for a dungeon that the table lacks.
    /// </summary>
    private static int ExpectedScore(int dungeonId, int level) =>
        ServiceLocator.Get<DungeonsDatabase>()[dungeonId].DungeonLevelDatas[level - 1].ExpectedScore;

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Find<DungeonEndGotDataSignal>()?.Dispatch(NoScore, []);
        ServiceLocator.Get<ToastMessage>().ShowMessage("!!END_DUNGEON_FAILED", true);
    }

    private static void Track(string eventName, int dungeonId, int level)
    {
        // Analytics are optional: without the service, neither the event nor its log line is
        // written.
        if (ServiceLocator.Find<IAnalyticServices>() is not { } analytics)
            return;

        var parameters = new Dictionary<string, object>
        {
            ["dungeon_id"] = dungeonId, ["dungeon_name"] = AnalyticsName(dungeonId), ["dungeon_level"] = level,
        };
        analytics.TrackCustomEvent(eventName, parameters);
        Log.Info($"Analytic {eventName} with {string.Join(", ", parameters.Select(parameter => $"{parameter.Key}: {parameter.Value}"))}");
    }

    // Both end calls declare the statistics for themselves, field for field the same.
    private static EventProto Describe(BattleAchievementData record) =>
        EventProto.Parser.ParseFrom(EndBattleAPIHandler.Describe(record).ToByteString());
}

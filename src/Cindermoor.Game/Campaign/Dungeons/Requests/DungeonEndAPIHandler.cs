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
    private const int NoScore = -1;

    public override int TotalRetry => 2;

    public override string NoRoomMessage => ServerNoRoomNotice.BattleEnd;

    protected override Any? RequestProtoData(object[] requestData)
    {
        ServiceLocator.Find<CountBattlePvBAmountSignal>()?.Dispatch();
        return Any.Pack(BuildRequest(requestData));
    }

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
        if (ArgumentsOf(response) is not [int id, int level, bool isWin, ..])
            return;

        var reply = response.Unpack<DungeonEndResponseProto>();
        var rewards = new List<IResourceItem>();
        new ResourceItemDatabase(reply.Items).GetListResource(ref rewards);

        var dungeon = ServiceLocator.Get<DungeonsDatabase>()[id];
        var expectedScore = dungeon.DungeonLevelDatas[level - 1].ExpectedScore;
        var rank = isWin ? MathHelper.ConvertScoreToRank(reply.Score, expectedScore) : DungeonRank.D;
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        master.GetDungeonHistoryData(id).RecordResult(level, isWin, reply.Score, (int)rank);
        rewards.ForEach(reward => master.CollectResourceItem(reward));

        ServiceLocator.Find<DungeonEndGotDataSignal>()?.Dispatch(reply.Score, rewards);
        Track(isWin ? "dungeon_end_win" : "dungeon_end_lose", dungeon, level);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Find<DungeonEndGotDataSignal>()?.Dispatch(NoScore, []);
        ServiceLocator.Get<ToastMessage>().ShowMessage("!!END_DUNGEON_FAILED", true);
    }

    private static void Track(string eventName, DungeonData dungeon, int level)
    {
        if (ServiceLocator.Find<IAnalyticServices>() is not { } analytics)
            return;

        analytics.TrackCustomEvent(
            eventName, new() { ["dungeon_id"] = dungeon.Id, ["dungeon_name"] = dungeon.Name, ["dungeon_level"] = level });
        Log.Info($"Analytic {eventName} with {dungeon.Id}, {dungeon.Name}, {level}");
    }

    // Both end calls declare the statistics for themselves, field for field the same.
    private static EventProto Describe(BattleAchievementData record) =>
        EventProto.Parser.ParseFrom(EndBattleAPIHandler.Describe(record).ToByteString());
}

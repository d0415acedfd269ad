/*
 * Fetches one dungeon level and loads it into TargetGameDataMaster as the target. The waves are
 * loaded by the id and level that were asked for, so SendRaw queues these and each outcome,
 * success or failure, takes one entry off.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Arguments: dungeon id and level.</summary>
[GameAPI("113002")]
public class GetDungeonAPIHandler : BasePlatformAPIHandler
{
    /// <summary>The dungeons of the requests in flight, oldest first, which the replies answer in turn.</summary>
    private readonly Queue<DungeonIdAndLevel> cachedIdAndLevel = [];

    public override BasePlatformAPIHandler SendRaw(params object[] data)
    {
        cachedIdAndLevel.Enqueue(new DungeonIdAndLevel((int)data[0], (int)data[1]));
        return base.SendRaw(data);
    }

    protected override Any? RequestProtoData(object[] requestData) =>
        Any.Pack(new DungeonGetRequestProto { Id = (int)requestData[0], Level = (int)requestData[1] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var dungeon = response.Unpack<DungeonGetResponseProto>();
        var target = ServiceLocator.Get<TargetGameDataMaster>();
        target.targetBattleData.LoadData(dungeon);
        // With no entry left, only the waves are skipped; the dungeon's base data is still loaded.
        if (cachedIdAndLevel.TryDequeue(out var asked))
        {
            target.LoadWaveDataForDungeon(asked.id, asked.level);
        }

        target.LoadDungeonBaseData(dungeon);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        // A failure must use up its entry too: with levels 1 and 2 in flight, a failed 1 left
        // queued would give level 2's reply the waves of level 1.
        cachedIdAndLevel.TryDequeue(out _);
        GetTargetAPIHandler.ReportNoTarget();
    }
}

using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Arguments: dungeon id and level.</summary>
[GameAPI("113002")]
public class GetDungeonAPIHandler : BasePlatformAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) =>
        Any.Pack(new DungeonGetRequestProto { Id = (int)requestData[0], Level = (int)requestData[1] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is not [int id, int level, ..])
        {
            return;
        }

        var dungeon = response.Unpack<DungeonGetResponseProto>();
        var target = ServiceLocator.Get<TargetGameDataMaster>();
        target.targetBattleData.LoadData(dungeon);
        target.LoadWaveDataForDungeon(id, level);
        target.LoadDungeonBaseData(dungeon);
    }

    protected override void OnRequestFailed(BaseResponseProto response) => GetTargetAPIHandler.ReportNoTarget();
}

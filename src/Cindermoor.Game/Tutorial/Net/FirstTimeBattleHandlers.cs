using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// The opponent of a scripted battle. A refusal lets the first-time experience begin again, and so does a lost answer,
/// whose offer shares the connection's dialog.
/// </summary>
[GameAPI("109002")]
public sealed class FTUEGetTargetAPIHandler : GetTargetAPIHandler
{
    public override void OnNetWorkFailed(Any? curRequestData)
    {
        base.OnNetWorkFailed(curRequestData);

        // Raised at once, before the connection's dialog is up, it would open a second dialog over that one.
        MainThread.Post(ServiceLocator.Get<StartFTUEDungeonErrorSignal>().Dispatch);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        base.OnRequestFailed(response);
        ServiceLocator.Get<StartFTUEDungeonErrorSignal>().Dispatch();
    }
}

/// <summary>
/// The first dungeon's map. A refusal lets the first-time experience begin again, and so does a lost answer, whose
/// offer shares the connection's dialog.
/// </summary>
[GameAPI("109012")]
public sealed class FTUEGetDungeonAPIHandler : GetDungeonAPIHandler
{
    public override void OnNetWorkFailed(Any? curRequestData)
    {
        base.OnNetWorkFailed(curRequestData);

        // Raised at once, before the connection's dialog is up, it would open a second dialog over that one.
        MainThread.Post(ServiceLocator.Get<StartFTUEDungeonErrorSignal>().Dispatch);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        base.OnRequestFailed(response);
        ServiceLocator.Get<StartFTUEDungeonErrorSignal>().Dispatch();
    }
}

/// <summary>The end of a scripted battle, which may also unlock the quests.</summary>
[GameAPI("109004")]
public sealed class FTUEEndBattleAPIHandler : EndBattleAPIHandler, ISyncUserData
{
    private const int NoBot = 3;

    public void Sync(CommonInitResponseProto responseData)
    {
        var waiting = RequestDatas.Values.ToList();
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        if (waiting.Count == 0 || waiting.Exists(arguments => arguments[0] is true))
        {
            player.InitChestData(responseData.UserData.ChestData);
            player.InitResourceData(responseData.UserResource);
            ServiceLocator.Get<WinningStreakManager>().UpdateWinningStreak(responseData.Battle.Streak);
        }

        var user = responseData.UserData;
        player.UpdateLeague(user.Trophy, user.CurrentLeague, user.MaxLeague);
    }

    protected override BattleEndRequestProto BuildRequest(object[] requestData)
    {
        var request = base.BuildRequest(requestData);
        request.FtueUnlockQuest = TutorialManager.CheckTaskActivated(TutorialTaskName.WinFourBattle);
        return request;
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code == 0)
            base.OnRequestSuccess(response);
        else if (response.Code == NoBot)
            Log.Error("FTUE End Battle: bot do not exist");
    }
}

/// <summary>The end of the first dungeon, which may also unlock the achievements and the challenges.</summary>
[GameAPI("109014")]
public sealed class FTUEEndDungeonAPIHandler : DungeonEndAPIHandler, ISyncUserData
{
    public void Sync(CommonInitResponseProto responseData)
    {
        var waiting = RequestDatas.Values.ToList();
        if (waiting.Count == 0 || waiting.Exists(arguments => arguments[2] is true))
            ServiceLocator.Get<PlayerGameDataMaster>().playerData.InitResourceData(responseData.UserResource);
        ServiceLocator.Get<PlayerGameDataMaster>().LoadDungeonHistory(responseData.Dungeon);
    }

    protected override DungeonEndRequestProto BuildRequest(object[] arguments)
    {
        var request = base.BuildRequest(arguments);
        var unlocks = TutorialManager.CheckTaskActivated(TutorialTaskName.FinishFirstDungeon);
        (request.FtueUnlockAchievement, request.FtueUnlockChallenge) = (unlocks, unlocks);
        return request;
    }
}

using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>The squad that attacks the player's base in the lesson on its defence, kept until the next answer.</summary>
[GameAPI("109009")]
public sealed class FTUEGetAttackerAPIHandler : BasePlatformAPIHandler
{
    private const int NoBot = 1;

    public List<Character> HeroesInSquad { get; } = [];

    /// <summary>How many of the squad walk in front.</summary>
    public int NumberForward { get; private set; }

    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        HeroesInSquad.Clear();
        NumberForward = 0;
        if (response.Code == 0)
        {
            var answer = response.Data.Unpack<FTUEBattleGetAttackerResponseProto>();
            HeroesInSquad.AddRange(answer.Hero.Select(hero => new Character(hero)));
            ServiceLocator.Find<IBattleAttackerMode>()?.AttackerMode.Value = BattleAttackerModeEnum.Opponent;
            ServiceLocator.Get<OnGetAttackerSuccess>().Dispatch();
        }
        else
        {
            NoAttacker(response.Code);
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        HeroesInSquad.Clear();
        NumberForward = 0;
        NoAttacker(response.Code);
    }

    // The base has been defended already, though the lesson did not hear of it before the game stopped; or the squad will
    // never come. Either way the lesson's battle is fought with no one to attack, ends at once and is reported, so that the
    // lesson goes on rather than waiting for a squad.
    private static void NoAttacker(int code)
    {
        Log.Error(code == NoBot ? "API GetAttacker: Bot do not exist" : $"API GetAttacker: refused with code {code}");
        ServiceLocator.Find<IBattleAttackerMode>()?.AttackerMode.Value = BattleAttackerModeEnum.Opponent;
    }
}

/// <summary>
/// The end of the lesson's defence. Arguments: won, loot by building position, stars, seconds, the most valuable hero's
/// id (-1 for none), the destroyed share in per cent.
/// </summary>
[GameAPI("109010")]
public sealed class FTUEEndDefenseBattleAPIHandle : BasePlatformAPIHandler
{
    private const int NoBot = 1;
    private const int AlreadyDone = 2;

    protected override Any? RequestProtoData(object[] requestData)
    {
        var request = new FTUEBattleEndDefenseRequestProto
        {
            Win = (bool)requestData[0],
            Star = (int)requestData[2],
            Duration = (int)requestData[3],
            Mvp = (int)requestData[4],
            Destroy = (int)requestData[5],
        };
        request.BuildingLoot.Add(((IEnumerable<KeyValuePair<int, int>>)requestData[1])
            .Select(loot => new FTUEBattleEndDefenseRequestProto.Types.BuildingLoot { Position = loot.Key, Amount = loot.Value }));
        return Any.Pack(request);
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        switch (response.Code)
        {
            case 0:
                var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
                var answer = response.Data.Unpack<FTUEBattleEndDefenseResponseProto>();
                player.UpdateLeague(player.Trophy + answer.Trophy, player.League, player.MaxLeague.Value);
                ServiceLocator.Get<OnEndBattleDefenseSuccess>().Dispatch();
                break;
            case NoBot:
                Log.Error("FTUE End Defense API: Bot do not exist");
                break;
            case AlreadyDone:
                Log.Error("FTUE End Defense API: Already done this battle");
                EndWithTheTrophiesOfRecord();
                break;
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        if (response.Code == AlreadyDone)
            Log.Error("FTUE End Defense API: Already done this battle");
        EndWithTheTrophiesOfRecord();
    }

    // The server took an earlier report whose answer never came back, or will take none: the trophies come from the
    // player's state as the server holds it, and the defence is over all the same, so that the lesson does not wait for
    // ever.
    private static void EndWithTheTrophiesOfRecord()
    {
        ServiceLocatorLazy.Instance.Resolve<UserSyncDataAPIHandler>().SendRaw(new TrophiesOfRecord());
        ServiceLocator.Get<OnEndBattleDefenseSuccess>().Dispatch();
    }
}

/// <summary>
/// The player's trophies as the server holds them. A lost answer of the defence's end is not rebuilt from them: the
/// retry's answer counts the defence's trophies itself.
/// </summary>
file sealed class TrophiesOfRecord : ISyncUserData
{
    public void Sync(CommonInitResponseProto responseData)
    {
        var user = responseData.UserData;
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.UpdateLeague(user.Trophy, user.CurrentLeague, user.MaxLeague);
    }
}

/// <summary>Puts the player in a clan for beginners.</summary>
[GameAPI("109015")]
public sealed class FTUEClanJoinAPIHandler : BasePlatformAPIHandler, ISyncUserData
{
    // The call was sent but its answer lost: the player's clan is the one the record shows.
    public void Sync(CommonInitResponseProto responseData) => ServiceLocator.Get<IClan>().Init(responseData.UserData.Clan);

    protected override Any? RequestProtoData(object[] requestData) => Any.Pack(new FTUEClanJoinRequestProto { Region = "US" });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var answer = response.Data.Unpack<FTUEClanJoinResponseProto>();
        ServiceLocator.Get<ClanJoinSuccessSignal>().Dispatch(answer.Id, answer.Name);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}

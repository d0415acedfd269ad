using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using static Vexhollow.Devevez.Network.Proto.BattleEndRequestProto.Types;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Reports a battle against another player. Arguments: won, building positions, damage to each, stars (not sent),
/// seconds, best hero, percentage destroyed, statistics.
/// </summary>
[GameAPI("104004")]
public class EndBattleAPIHandler : BasePlatformAPIHandler
{
    private bool win;

    public override int TotalRetry => 2;

    public override string NoRoomMessage => ServerNoRoomNotice.BattleEnd;

    // The answer last taken, which an end sent again is answered with once more.
    private BattleEndResponseProto? taken;

    /// <summary>The chest of the last answer; 0 for none.</summary>
    public int LastChest { get; private set; }

    protected override Any? RequestProtoData(object[] requestData)
    {
        var request = BuildRequest(requestData);
        ServiceLocator.Find<CountBattlePvPAmountSignal>()?.Dispatch();
        return Any.Pack(request);
    }

    protected virtual BattleEndRequestProto BuildRequest(object[] requestData)
    {
        win = (bool)requestData[0];
        var buildingPos = (int[]?)requestData[1] ?? [];
        var damages = (int[]?)requestData[2] ?? [];
        return new BattleEndRequestProto
        {
            Win = win,
            Damage = { buildingPos.Zip(damages, (position, damage) => new DamageProto { Position = position, Damage = damage }) },
            Duration = (int)requestData[4],
            Mvp = (int)requestData[5],
            Destroy = (int)requestData[6],
            Event = requestData.ElementAtOrDefault(7) is BattleAchievementData statistics ? Describe(statistics) : null,
            Battle = StartBattleAPIHandler.StartedBattle,
        };
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var reply = response.Unpack<BattleEndResponseProto>();
        if (reply.Equals(taken))
        {
            Log.Info("A battle's end was answered again as before; its result is taken already.");
            return;
        }

        taken = reply;
        LastChest = reply.Chest;
        ServiceLocator.Get<ISaveData>().Save(win, ThroneRoomMinionKingController.WonLastBattleKey);

        // The battle may be gone by the time its answer comes, and its result with it: the records take it here then.
        if (ServiceLocator.Find<BattleEndGotDataSignal>() is { HasListeners: true } battle)
            battle.Dispatch(reply);
        else
            PvpSettlement.ApplyLate(reply, win);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        LastChest = 0;
        Log.Error($"EndBattleAPIHandler OnRequestFailed code {response.Code}");
        ServiceLocator.Find<EndBattleHasChest>()?.Dispatch(false, null, -1);
        ServiceLocator.Find<BattleEndGotDataSignal>()?.Dispatch(null);
    }

    internal static EventProto Describe(BattleAchievementData battle) => new()
    {
        PlayMode = battle.play_mode,
        BuffMember = battle.buff_members,
        BuffPositive = battle.buff_positive,
        Debuff = battle.debuff,
        HealMinion = battle.heal_minion,
        MinionMax = battle.minion_max,
        ShieldMax = battle.shield_max,
        Hero = { battle.heroesData.Values.Select(Describe) },
    };

    private static EventProto.Types.HeroProto Describe(HeroAchievementData hero) => new()
    {
        Id = hero.id,
        Dead = hero.dead,
        HeroKill = hero.heroKill,
        BuildingDestroy = hero.buildingDestroy,
        MinionKill = hero.minionKill,
        AoeSkill = hero.aoeSkill,
        Shield = hero.shield,
        Damage = hero.damage,
        MinionDamage = hero.minionDamage,
        Heal = hero.heal,
        Score = hero.score,
        Resurrect = hero.resurrect,
        ResurrectMinion = hero.resurrectMinion,
        DamageHitMax = hero.maxHitDamage,
        DebuffCopy = hero.debuffCoppy,
        DamageTaken = hero.takenDamage,
        CastEffect = hero.castedEffect,
    };
}

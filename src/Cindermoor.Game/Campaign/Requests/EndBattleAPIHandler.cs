using System.Runtime.CompilerServices;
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

    private int[] buildingPos = [];

    private int[] damages = [];

    private BattleAchievementData? _battleAchievementData;

    public override int TotalRetry => 2;

    public override string NoRoomMessage => ServerNoRoomNotice.BattleEnd;

    // The battle that each end names, kept with its report: without it an end answered once the next battle has begun
    // would be counted by the server as that battle's end, paying a late win for the wrong battle.
    private readonly ConditionalWeakTable<object[], StrongBox<long>> named = [];

    // The answer last taken and the battle it ended, which an end sent again is answered with once more.
    private (long Battle, BattleEndResponseProto Reply)? taken;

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
        buildingPos = (int[]?)requestData[1] ?? [];
        damages = (int[]?)requestData[2] ?? [];
        _battleAchievementData = requestData.ElementAtOrDefault(7) as BattleAchievementData;
        return new BattleEndRequestProto
        {
            Win = win,
            Damage = { buildingPos.Zip(damages, (position, damage) => new DamageProto { Position = position, Damage = damage }) },
            Duration = (int)requestData[4],
            Mvp = (int)requestData[5],
            Destroy = (int)requestData[6],
            Event = _battleAchievementData is { } statistics ? Describe(statistics) : null,

            // Sent without the battle's id, a late end would be counted by the server as the end of the battle under way.
            Battle = BattleOf(requestData),
        };
    }

    private long BattleOf(object[] report) =>
        named.GetValue(report, static _ => new StrongBox<long>(StartBattleAPIHandler.StartedBattle)).Value;

    /// <summary>The battle that an end in flight names, and whether it was won.</summary>
    private (long Battle, bool Won) Ended(string requestId) => RequestDatas.TryGetValue(requestId, out var report)
        ? (BattleOf(report), report is [bool won, ..] && won)
        : (StartBattleAPIHandler.StartedBattle, win);

    /// <summary>An end of a battle before the last started, whose answer that battle's listener must not hear.</summary>
    private static bool IsLate(long battle) => battle != StartBattleAPIHandler.StartedBattle;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var reply = response.Unpack<BattleEndResponseProto>();
        var (battle, won) = Ended(response.Id);

        // Taken a second time, an answer repeated for the same battle would pay its trophies and chest twice; two battles
        // apart may be answered alike, so the battle is compared as well.
        if (taken is { } last && last.Battle == battle && last.Reply.Equals(reply))
        {
            Log.Info("A battle's end was answered again as before; its result is taken already.");
            return;
        }

        taken = (battle, reply);
        LastChest = reply.Chest;
        // The battle's own result, not the last message built: once the next battle has begun that would be the wrong one.
        ServiceLocator.Get<ISaveData>().Save(won, ThroneRoomMinionKingController.WonLastBattleKey);

        // Dispatched while the next battle is on screen, or with no battle left to hear it, the answer would be taken as
        // the battle under way's result or be lost unpaid; the records take it here then.
        if (!IsLate(battle) && ServiceLocator.Find<BattleEndGotDataSignal>() is { HasListeners: true } listener)
            listener.Dispatch(reply);
        else
            PvpSettlement.ApplyLate(reply, won);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        // A battle before the one under way was counted as lost when that one began: the failure's steps would tell the
        // battle under way that its own end failed and came with no chest, opening the connection dialog mid-raid.
        if (IsLate(Ended(response.Id).Battle))
        {
            Log.Info($"The end of a battle before the one under way was refused with code {response.Code}.");
            return;
        }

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

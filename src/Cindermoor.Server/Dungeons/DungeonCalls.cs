/*
 * Takes a dungeon battle from the choice of squad to its rewards. A start stores a DungeonBattle
 * in the player's DungeonProgress, and the end call must name the same dungeon and level. A battle
 * is settled once: its answer stays on it as bytes, and a repeated end request gets that answer
 * without another score or reward. The preset saved as active is the squad that DungeonGate judges
 * at the start.
 */
namespace Cindermoor.Server;

internal sealed class DungeonFormationCall() : CallHandler<DungeonFormationRequestProto>("113001")
{
    protected override IMessage? Handle(Call call, DungeonFormationRequestProto request)
    {
        // What is stored is the result of Checked, not the raw request, and the history is
        // untouched until it returns.
        var presets = call.Player.State<Squads>().Checked(request.Formations.Select(each => each.Hero), request.Select);
        var history = call.Player.State<DungeonProgress>().Of(new Dungeon(call.Tables, request.Id));
        history.Presets = presets;
        history.Active = request.Select;
        return null;
    }
}

/// <summary>The client takes a level's waves from its own tables, so of the map only the last opponent is told.</summary>
internal sealed class DungeonGetCall() : CallHandler<DungeonGetRequestProto>("113002")
{
    protected override IMessage? Handle(Call call, DungeonGetRequestProto request)
    {
        var layout = call.Tables["DungeonLayouts"].Group("ID", new Dungeon(call.Tables, request.Id).Level(request.Level).Layout);
        // The last row marked as boss is taken; a layout without a mark falls back to its last
        // row, so it needs at least one.
        var boss = layout.LastOrDefault(row => row.Has("IsBoss")) ?? layout[^1];
        return new DungeonGetResponseProto
        {
            Boss = new()
            {
                Id = boss.Int("HeroID"),
                Position = boss.Int("Pos"),
                Level = boss.Int("Level"),
                Star = boss.Int("Star"),
                Abilities = { boss.Ints("Ability") },
                Direction = "S",
            },
        };
    }
}

internal sealed class DungeonStartCall() : CallHandler<DungeonStartRequestProto>("113003")
{
    protected override IMessage? Handle(Call call, DungeonStartRequestProto request)
    {
        var dungeon = new Dungeon(call.Tables, request.Id);
        var level = dungeon.Level(request.Level);
        new DungeonGate(call.Player).Admit(dungeon, level);
        // Paid only after Admit, so a refused start costs nothing.
        call.Player.Wallet.Pay(level.EntryCost);
        call.Player.State<DungeonProgress>().Battle = new DungeonBattle(request.Id, request.Level, call.Now);
        return null;
    }
}

internal sealed class DungeonEndCall() : CallHandler<DungeonEndRequestProto>("113004")
{
    protected override IMessage? Handle(Call call, DungeonEndRequestProto request)
    {
        var battle = call.Player.State<DungeonProgress>().Battle;
        // With no battle stored the comparison is false, so the call is refused.
        Refusal.Unless(battle?.Dungeon == request.Id && battle.Level == request.Level, "No such battle was started.");
        if (battle.Answer == null)
        {
            battle.Answer = Settle(call, request, battle).ToByteArray();
            // Read after Settle, which may add to the envelope, so that a repeat can send the same
            // resources.
            battle.AnswerLevels = [.. call.Reply.Resources.Select(entry => entry.ToByteArray())];
        }
        else
        {
            call.Reply.Resources.Add(battle.AnswerLevels.Select(Any.Parser.ParseFrom));
        }

        return DungeonEndResponseProto.Parser.ParseFrom(battle.Answer);
    }

    /// <summary>
    /// Carries the statistics over to the type that event scoring takes by way of their bytes, so
    /// the field numbers of both must agree.
    /// </summary>
    private static BattleEndRequestProto.Types.EventProto? Statistics(IMessage? statistics) =>
        statistics is null ? null : BattleEndRequestProto.Types.EventProto.Parser.ParseFrom(statistics.ToByteString());

    private static DungeonEndResponseProto Settle(Call call, DungeonEndRequestProto request, DungeonBattle battle)
    {
        var dungeon = new Dungeon(call.Tables, request.Id);
        var level = dungeon.Level(request.Level);

        // The client's clock stands still in a match-3 battle, so the time is taken here.
        request.RemainTime = (int)Math.Min(request.RemainTime, level.Duration - (call.Now - battle.Start));
        // Scoring relies on the time capped above: with Duration 180, 60 passed and 150 claimed,
        // 120 is scored.
        var reply = new DungeonEndResponseProto { Score = level.Score(request) };
        EventScoring.Record(call.Player, EventAction.BattleEnd("DUNGEON", request.Win, Statistics(request.Event), 0), call.Reply);

        // The result belongs to the history in which the battle began, even if the dungeon has restarted since.
        var records = call.Player.State<DungeonProgress>().At(dungeon, battle.Start).Levels;
        records.TryAdd(request.Level, new DungeonLevelRecord());
        var record = records[request.Level];
        // A lost battle or a free replay still raises the best score, but earns no rank or reward.
        record.Score = Math.Max(record.Score, reply.Score);
        if (!request.Win || battle.IsFreeReplay)
            return reply;

        var rank = level.RankOf(reply.Score);
        record.Rank = rank > record.Rank ? rank : record.Rank;
        // Built before FirstWin is set below, as a zero there is what grants the first-win
        // rewards.
        Cost[] rewards = [.. record.FirstWin == 0 ? level.FirstWinRewards : [], .. level.DrawRewards(rank, call.World.Random)];
        record.FirstWin = record.FirstWin == 0 ? call.Now : record.FirstWin;
        // Merges equal names, so 50 and 30 of one currency are given as a single 80.
        var totals = rewards.GroupBy(reward => reward.Name, (name, same) => new Cost(name, same.Sum(reward => reward.Amount)));
        reply.Items.Add(call.GiveWon(totals));
        return reply;
    }
}

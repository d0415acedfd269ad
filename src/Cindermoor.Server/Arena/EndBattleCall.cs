using LeagueResourceProto = Vexhollow.Devevez.Model.Proto.LeagueResourceProto;
namespace Cindermoor.Server;

internal sealed class EndBattleCall() : CallHandler<BattleEndRequestProto>("104004")
{
    private const int StarsForWin = 3;
    private const int StarsForLoss = 1;

    protected override IMessage? Handle(Call call, BattleEndRequestProto request)
    {
        var arena = call.Player.State<Arena>();
        // An end that names an earlier battle comes once the next has begun and counted it as lost: it is not the next's.
        Refusal.Unless(request.Battle == 0 || request.Battle == arena.Battle, "That battle was counted as lost when the next began.");
        if (arena.LastResult is { } stored)
            return BattleEndResponseProto.Parser.ParseFrom(stored);

        Refusal.Unless(arena is { IsFighting: true, Target: not null }, "No battle is under way.");
        return Conclude(call, request.Win, request.Event);
    }

    /// <summary>
    /// Counts the battle under way as won or lost, with the statistics that its player reported, and keeps the answer for
    /// a client that asks again.
    /// </summary>
    internal static BattleEndResponseProto Conclude(Call call, bool win, BattleEndRequestProto.Types.EventProto? statistics)
    {
        var (player, arena) = (call.Player, call.Player.State<Arena>());
        var target = arena.Target!;
        var result = new BattleEndResponseProto();
        // A friend's base puts nothing at stake, as its preparation promises: no trophies, loot, chest, stars or streak,
        // and no score in the tournaments and goals. The battle is fought all the same, and counts as won or lost.
        var friendly = arena.Friend != null;
        if (win)
            Reward(player, arena, target, result, friendly);
        else if (!friendly)
            (arena.LostStreak, arena.Streak) = (arena.Streak, 0);

        // The log tells what the battle moved, as its end's screen does: a loss takes no more trophies than the player has.
        var held = player.Profile.Trophies;
        MoveInLeagues(call, win ? target.TrophiesForWin : -target.TrophiesForLoss);
        player.State<BattleLogs>().RecordAttack(target, win, player.Profile.Trophies - held, win ? target.Loot : []);
        result.Time = call.Now;
        if (!friendly)
        {
            player.State<ChestSlots>().EarnStars(win ? StarsForWin : StarsForLoss);
            EventScoring.Record(player, EventAction.BattleEnd("PVP", win, statistics, win ? StarsForWin : StarsForLoss), call.Reply);
        }

        var profile = player.Profile;
        result.StarChest = player.State<ChestSlots>().DescribeStarChest();
        (result.Streak, result.Trophy) = (arena.Streak, profile.Trophies);
        (result.League, result.MaxLeague) = (profile.League, profile.HighestLeague);
        (arena.Target, arena.Friend, arena.Revenge, arena.IsFighting, arena.LastResult) = (null, null, null, false, result.ToByteArray());
        return result;
    }

    private static void Reward(Player player, Arena arena, Bot beaten, BattleEndResponseProto result, bool friendly)
    {
        player.Profile.Wins++;
        if (friendly)
            return;

        arena.LongestStreak = Math.Max(arena.LongestStreak, ++arena.Streak);
        foreach (var loot in beaten.Loot)
        {
            player.Wallet.AddWithinCapacity(loot);
            result.Currencies.Add(new BattleEndResponseProto.Types.CurrencyProto { Name = loot.Name, Amount = loot.Amount });
        }

        result.Chest = DrawChest(player);
        if (player.State<ChestSlots>().Place(result.Chest) == ChestSlots.NoSlot)
            arena.WaitingChest = result.Chest;
    }

    private static int DrawChest(Player player)
    {
        var (tables, league) = (player.World.Tables, player.Profile.League);
        var odds = tables["Opponent"].Get("League", league).Costs("ChestOdds");
        var roll = player.World.Random.Next(odds.Sum(rarity => rarity.Amount));
        var drawn = odds.First(rarity => (roll -= rarity.Amount) < 0).Name;
        return tables["Chest"].First(row => row["Chest"] == "Battle" && row.Int("League") == league && row["Rarity"] == drawn)
            .Int("Id");
    }

    internal static void MoveInLeagues(Call call, int trophies)
    {
        var (player, profile) = (call.Player, call.Player.Profile);
        var highest = profile.HighestLeague;
        profile.Trophies = Math.Max(profile.Trophies + trophies, 0);
        profile.MostTrophies = Math.Max(profile.MostTrophies, profile.Trophies);
        profile.League = player.World.Tables["League"].Last(league => league.Int("LeagueDown") <= profile.Trophies).Int("Id");
        profile.HighestLeague = Math.Max(profile.HighestLeague, profile.League);

        // A league's row rewards the rise out of it, as the trophy road shows it at that league's rising bound: reaching
        // league n pays row n - 1. The client collects it from the envelope, and shows it after the battle.
        foreach (var left in player.World.Tables["League"].Where(row => row.Int("Id") >= highest && row.Int("Id") < profile.HighestLeague))
        {
            call.Reply.Resources.Add(Any.Pack(new LeagueResourceProto
            {
                League = left.Int("Id") + 1, Items = { player.Give(left.Costs("Rewards")) },
            }));
        }
    }
}

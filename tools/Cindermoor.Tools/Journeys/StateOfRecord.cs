using Campaign.Model.Dynamic;
using Cindermoor.Server;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Tools;

/// <summary>Logs in again beside the game, and checks that the server holds what the client shows.</summary>
internal static class StateOfRecord
{
    private const float SecondsToCatchUp = 2;

    private static PlayerGameDataMaster Client => ServiceLocator.Get<PlayerGameDataMaster>();

    public static void Compare(GameDriver game)
    {
        game.Server.Switches.Maintenance = Maintenance.None;
        game.Server.Switches.Outdated = null;
        game.Server.Start();
        using var probe = new ProbeClient(game.Server);
        if (Differences(game, probe).Count == 0)
            return;

        // A request may still be on its way, and the client counts a growing currency up to a second late.
        game.Wait(SecondsToCatchUp);
        if (Differences(game, probe) is { Count: > 0 } differences)
            throw new JourneyException($"The server does not hold what the client shows:\n{string.Join('\n', differences)}");
    }

    /// <summary>
    /// Checks what a game that has just started was told at its login against what the server held when the last one died.
    /// What it shows may have moved on since, as it unlocks at once a hero whose shards are enough.
    /// </summary>
    /// <param name="earlier">What the server held at that death.</param>
    /// <param name="lossToldSince">
    /// Whether a start since that death may have been told a player battle counted as lost, which is told once: what a
    /// loss moves, trophies too, is then left to a check against what the server held after that start.
    /// </param>
    public static void CompareWithEarlier(CommonInitResponseProto earlier, bool lossToldSince = false)
    {
        var login = ServiceLocatorLazy.Instance.Resolve<GameInitAPIHandler>().PlayerData.Value
            ?? throw new JourneyException("The game was told nothing at its login.");

        // A currency that grows may have done so in between, though none does it more than once a minute.
        var growth = 1 + (login.Time - earlier.Time) / 60;
        foreach (var held in earlier.UserResource.Where(held => Client.playerData.GetTimeStateCurrency(held.Name) is not null))
        {
            var told = login.UserResource.FirstOrDefault(each => each.Name == held.Name)?.Amount ?? 0;
            held.Amount += (int)Math.Clamp(told - held.Amount, 0, growth);
        }

        // A player battle that the death stopped counts as lost at this login, and takes the trophies that it names; the
        // league, the streak, the star chest and the events move as a loss moves them.
        var lost = login.Battle?.Abandoned is not null;
        if (lost)
            earlier.UserData.Trophy -= login.Battle!.Abandoned.Trophy;

        var facts = Facts(login).ToDictionary(fact => fact.Name, fact => fact.Server);
        var differences = Facts(earlier)
            .Where(fact => !((lost || lossToldSince) && IsMovedByALoss(fact.Name)) && !(lossToldSince && fact.Name == "trophies"))
            .Where(fact => facts.TryGetValue(fact.Name, out var told) && !Equals(fact.Server, told))
            .Select(fact => $"  {fact.Name}: held {fact.Server}, then told {facts[fact.Name]}")
            .ToList();
        if (differences.Count > 0)
            throw new JourneyException($"The game has lost what the server had confirmed:\n{string.Join('\n', differences)}");
    }

    private static bool IsMovedByALoss(string fact) =>
        fact is "league" or "streak" or "star chests" || fact.StartsWith("event ", StringComparison.Ordinal)
        || fact.StartsWith("score ", StringComparison.Ordinal);

    /// <summary>Logs in as the game's player, with the secret that the game keeps in its save.</summary>
    /// <remarks>The login beside the game is asked without the faults that the game's own calls may meet.</remarks>
    private static List<string> Differences(GameDriver game, ProbeClient probe)
    {
        var switches = game.Server.Switches;
        var spoils = switches.SpoilsAnswers;
        switches.SpoilsAnswers = false;
        try
        {
            return Differences(probe.LogIn(Client.playerData.PlayerId, ServiceLocator.Get<ISaveData>().Get(SaveKeys.UserSecret, "")));
        }
        finally
        {
            switches.SpoilsAnswers = spoils;
        }
    }

    private static List<string> Differences(CommonInitResponseProto server) =>
    [
        .. Facts(server)
            .Where(fact => !Equals(fact.Client, fact.Server))
            .Select(fact => $"  {fact.Name}: client {fact.Client}, server {fact.Server}"),
    ];

    /// <summary>What the client shows beside what the server holds, by name.</summary>
    private static IEnumerable<Fact> Facts(CommonInitResponseProto server) =>
        Wallet(server).Concat(Heroes(server)).Concat(Progress(server)).Concat(Campaign(server)).Concat(Dungeons(server))
            .Concat(Events(server));

    private static IEnumerable<Fact> Wallet(CommonInitResponseProto server) =>
        Client.playerData.resourceCollection.Select(account => new Fact(
            account.Key, account.Value.Value, server.UserResource.FirstOrDefault(held => held.Name == account.Key)?.Amount ?? 0));

    private static IEnumerable<Fact> Heroes(CommonInitResponseProto server)
    {
        var shown = Client.listCharacter.Where(hero => hero.Unlocked)
            .Select(hero => Describe(hero.StaticId, hero.Level.Value, hero.Star.Value));
        var held = server.UserData.Heroes.Where(hero => hero.Star > 0)
            .Select(hero => Describe(hero.StaticId, hero.Level, hero.Star));
        yield return Fact.OfLists("heroes", shown.Order(), held.Order());
        yield return Fact.OfLists("runes", Client.listRunes.Keys.Order(), server.Rune.Rune.Select(rune => rune.Id).Order());

        // Boosts that come with a winning streak are the client's own; those bought are the server's.
        var bought = ServiceLocator.Get<BoostManager>().AllBoosts.Values
            .SelectMany(boosts => boosts).Where(boost => boost.Streak < 0).Select(boost => boost.BoostId);
        yield return Fact.OfLists("boosts", bought.Order(), server.Boosts.Select(boost => boost.Id).Order());

        static string Describe(int id, int level, int star) => $"{id} (level {level}, star {star})";
    }

    private static IEnumerable<Fact> Progress(CommonInitResponseProto server)
    {
        var (player, user) = (Client.playerData, server.UserData);
        yield return new Fact("player", player.PlayerId, user.PlayerId);
        yield return new Fact("name", player.PlayerName, user.PlayerName);
        yield return new Fact("experience", player.Xp, user.Exp);
        yield return new Fact("trophies", player.Trophy, user.Trophy);
        yield return new Fact("league", player.League, user.CurrentLeague);
        yield return new Fact("streak", ServiceLocator.Get<WinningStreakManager>().WinningStreak, server.Battle.Streak);
        yield return Fact.OfLists(
            "squads",
            ServiceLocator.Get<SquadData>().Presets.SelectMany(preset => preset),
            server.Battle.Parties.SelectMany(party => party.Hero));
        yield return Fact.OfLists(
            "chests",
            Client.listChest.Take(PlayerData.STAR_CHEST_POSITION).Select(slot => Describe(slot.ChestId.Value, slot.Status.Value)),
            user.ChestData.PvpChest.Select(slot => Describe(slot.ChestId, (ChestState)slot.Status)));
        var (stars, star) = (Client.listChest[PlayerData.STAR_CHEST_POSITION], user.ChestData.StarChest);
        yield return new Fact("star chests", (stars.Amount.Value, stars.Star.Value), (star.Amount, star.Star));

        // A countdown that has run out shows as ready on the client only.
        static string Describe(int chest, ChestState status) => status switch
        {
            ChestState.Empty => "empty",
            ChestState.ReadyToOpen => $"{chest} locked",
            _ => $"{chest} opening",
        };
    }

    private static IEnumerable<Fact> Campaign(CommonInitResponseProto server)
    {
        var held = new CampaignHistoriesData();
        held.LoadData(server.Campaign);
        yield return Fact.OfLists("campaign", Describe(Client.CampaignHistoriesData), Describe(held));

        static IEnumerable<string> Describe(CampaignHistoriesData history) =>
            from chapter in history.chapterHistories.Values.OrderBy(chapter => chapter.Id)
            from each in chapter.chapterHistoryData.OrderBy(each => each.Key)
            where each.Value.TotalStar > 0
            select $"{chapter.Id} {each.Key}: stars {string.Join(' ', each.Value.LevelStars)}, "
                + $"milestones {string.Join(' ', each.Value.MilestonesCollected.Order())}";
    }

    private static IEnumerable<Fact> Dungeons(CommonInitResponseProto server)
    {
        // The two sides drop the history of a restarted dungeon at different moments, so only what both hold is compared.
        foreach (var held in server.Dungeon.Select(record => new DungeonHistoryData(record)))
        {
            if (Client.DungeonHistoryDatas.GetValueOrDefault(held.Id) is not { } shown)
                continue;

            yield return Fact.OfLists($"dungeon {held.Id}", Describe(shown), Describe(held));
        }

        static IEnumerable<string> Describe(DungeonHistoryData history) => history.DungeonLevelsHistoryData.Values
            .Select(record => $"level {record.level}: score {record.BestScore}, rank {record.bestRank}, won {record.IsWon}");
    }

    /// <summary>Each event's tasks and tournament score, in the cycle that the client is in.</summary>
    private static IEnumerable<Fact> Events(CommonInitResponseProto server)
    {
        if (ServiceLocator.Find<EventController>() is not { } events)
            yield break;

        foreach (var live in events.Events)
        {
            var held = server.Events.FirstOrDefault(state => state.Id == live.Id);
            var shown = live.Tasks.Select(task => Describe(task.StaticData.Id, task.Current.Value, task.Claimed.Value));
            var told = live.Tasks.Select(task => held?.Tasks.FirstOrDefault(state => state.Id == task.StaticData.Id))
                .Select((state, at) => Describe(live.Tasks[at].StaticData.Id, state?.Progress ?? 0, state?.Reward > 0));
            yield return Fact.OfLists($"event {live.Id}", shown, told);
            if (live.Leaderboard is { } board)
                yield return new Fact($"score {live.Id}", board.Score.Value, held?.Competitive?.Score ?? 0);
        }

        static string Describe(string task, int progress, bool claimed) => $"{task} {progress}{(claimed ? " claimed" : "")}";
    }

    private sealed record Fact(string Name, object Client, object Server)
    {
        public static Fact OfLists<T>(string name, IEnumerable<T> client, IEnumerable<T> server) =>
            new(name, $"[{string.Join(", ", client)}]", $"[{string.Join(", ", server)}]");
    }
}

/*
 * Builds the state message of one fixed player and loads it into the game's registries. Load
 * brings in tables, signals and services first, then lets the caller edit the message, and only
 * then feeds it to the player's data objects, which read from those registries. State also serves
 * on its own as a server's reply, so a login and a direct Load describe the same player.
 * Registration goes through Ensure, which keeps an instance that is already there.
 */
using Vexhollow.Devevez.Network.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Cindermoor.Game.Tests;

/// <summary>A signed-in player for a <see cref="GameTest"/>, filled the way a login fills one.</summary>
public static class SamplePlayer
{
    public static readonly int[] Squad = [101, 702, 303, 404, 205];

    /// <summary>Level 1, with the starting squad, 1000 gold, 100 gems, 10 energy and empty chest slots.</summary>
    public static PlayerGameDataMaster Load(Action<CommonInitResponseProto>? edit = null)
    {
        TestContent.Load();
        RegisterSignals();
        RegisterServices();
        var state = State();
        // The edit comes before anything reads the message, so a changed level or amount reaches
        // all the loads below.
        edit?.Invoke(state);
        var master = ServiceLocator.SetAndGet(new PlayerGameDataMaster());
        ServiceLocator.Set<IPlayerData>(master.playerData);
        master.playerData.LoadData(state);
        master.ResetDefender();
        master.LoadDungeonHistory(state.Dungeon);
        master.LoadCampaignData(state.Campaign);
        // RegisterServices has put this object in place; without it there would be nothing to load
        // the base into.
        ServiceLocator.Get<PlayerBattleData>().LoadData(state.Base);
        master.SetCharacterModifierStats();
        return master;
    }

    /// <summary>Registers every signal of the game that is not registered yet.</summary>
    public static void RegisterSignals()
    {
        // Abstract and open generic types are left out because Ensure has to construct the signal
        // with new().
        var signals = typeof(PlayerData).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(SignalBase)) && type is { IsAbstract: false, IsGenericType: false });
        foreach (var signal in signals)
        {
            // The type is known only at run time, hence the reflection. GetMethod finds public
            // methods only, so Ensure must stay public.
            typeof(SamplePlayer).GetMethod(nameof(Ensure))!.MakeGenericMethod(signal).Invoke(null, null);
        }
    }

    /// <summary>
    /// An existing instance is returned as it is, so listeners already added to a signal survive a
    /// second registration.
    /// </summary>
    public static T Ensure<T>() where T : class, new() => ServiceLocator.Find<T>() ?? ServiceLocator.SetAndGet(new T());

    /// <summary>
    /// Builds a new message on each call, so one test's edits do not reach another's. The heroes
    /// and the battle party both come from Squad, which keeps the party made up of owned heroes.
    /// </summary>
    public static CommonInitResponseProto State() => new()
    {
        Time = GameTest.Now,
        UserData = new UserDataProto
        {
            PlayerId = "player-1",
            PlayerName = "Wren",
            CurrentLeague = 1,
            MaxLeague = 1,
            ActiveAvatar = 1,
            Avatar = { 1 },
            CreateTime = GameTest.Now,
            Heroes = { Squad.Select(id => new UserDataProto.Types.HeroProto { StaticId = id, Level = 1, Star = 1 }) },
            ChestData = new()
            {
                PvpChest = { EmptySlot(), EmptySlot(), EmptySlot(), EmptySlot() },
                StarChest = new() { Last = GameTest.Now },
            },
            ClanData = new(),
        },
        UserResource = { Resource("Gold", 1000), Resource("Gem", 100), Resource("Energy", 10), Resource("Food", 10) },
        Battle = new BattleProto { Parties = { new PartyProto { Hero = { Squad } } } },
        Base = new(),
        Rune = new(),
        Campaign = new(),
        Ftue = new(),
    };

    private static UserDataProto.Types.ChestProto.Types.PVPChestProto EmptySlot() => new();

    /// <summary>
    /// The last update is the test clock's starting time, so no time has passed since then when a
    /// test begins.
    /// </summary>
    private static ResourceProto Resource(string name, int amount) =>
        new() { Name = name, Amount = amount, Update = GameTest.Now };

    public static void RegisterServices()
    {
        // The lazy registry is separate from the one Ensure looks in, so it needs its own check
        // before registering.
        if (!ServiceLocatorLazy.Instance.WasRegisterSingleton<OnResourcesUpdateSignal>())
        {
            ServiceLocatorLazy.Instance.RegisterSingleton<OnResourcesUpdateSignal>();
        }

        Ensure<BadgeNotificationsManager>();
        Ensure<ClanContext>();
        Ensure<Vexhollow.ChatServices.ChatContext>();
        Ensure<SquadData>();
        Ensure<WinningStreakManager>();
        Ensure<BoostManager>();
        Ensure<PlayerBattleData>();
        Ensure<LeagueSystemController>();
    }
}

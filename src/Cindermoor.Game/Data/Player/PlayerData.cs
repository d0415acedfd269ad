/*
 * Keeps the signed-in player's profile, level, experience and league standing, and announces their
 * changes through reactive properties and signals. AddEXP works out the level and hands it to
 * SetPlayerLevel, which raises caps, refills currencies and tracks the event; UpdateLeague does
 * the like for trophies and leagues. Both end by asking for entry rules to be tested again.
 * Signals and analytics are mostly looked up with Find and skipped when absent, so progress does
 * not depend on a listener being registered.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The signed-in player's profile, progress and wallet.</summary>
public sealed partial class PlayerData : IPlayerData, IClanMember
{
    public const int STAR_CHEST_POSITION = 4;

    public ReactiveProperty<int> level = new(1);
    public readonly ITurnBaseSquadData turnBaseSquadData = new PlayerTurnBaseSquadData();
    public int winCount;
    public int lastDeltaTrophy;

    public PlayerData()
    {
        // Opening the accounts up front lets methods that only look an account up, such as
        // InitResourceData, find each currency of the database.
        foreach (var name in currencies.Keys)
        {
            OpenAccount(name);
        }

        Clan = ServiceLocator.Get<ClanContext>().CreateClan();
    }

    public string PlayerId { get; set; } = "";

    public string PlayerName { get; set; } = "";

    public ReactiveProperty<int> EXP { get; set; } = new();

    public int Trophy { get; set; }

    public int maxTrophy { get; set; }

    public ReactiveProperty<int> MaxLeague { get; set; } = new();

    public int League { get; set; }

    public ReactiveProperty<int> RepCharacterId { get; set; } = new(1);

    public int CountTimePowerUpRuneFail { get; set; }

    public ReactiveProperty<bool> IsVip { get; set; } = new();

    public ReactiveProperty<int> Avatar { get; set; } = new();

    public DateTime AccountCreateTime { get; set; }

    public ClanMemberRole Role { get; set; }

    public IClan? Clan { get; set; }

    public long DonationExpiryTime { get; set; }

    public int Donated { get; set; }

    public int Received { get; set; }

    public ActiveStatus ActiveStatus { get; set; }

    public int SquadPower { get; set; }

    public int EventScore { get; set; }

    public int EventScoreRank { get; set; }

    public ReactiveProperty<long> JoinTime { get; set; } = new();

    public int WinCount => winCount;

    public int AvatarId => Avatar.Value;

    public int Xp => EXP.Value;

    /// <summary>
    /// A name equal to the player id counts as one that was never chosen.
    /// </summary>
    public bool isFirstNameChange => PlayerName == PlayerId;

    public bool CanRequestDonation => TimerManager.CurrentStamp >= DonationExpiryTime;

    public long LastActiveTime => TimerManager.CurrentStamp;

    public int LongestWinningStreak => ServiceLocator.Get<WinningStreakManager>().LongestWinstreak;

    /// <summary>Reading it also refreshes <see cref="SquadPower"/>.</summary>
    public List<int> BestSquad
    {
        get
        {
            // Computed again at each read from a copy of the hero list, so keep the result instead
            // of reading this in a loop.
            var squad = PowerHelper.GetStrongestTeamByPower(
                [.. PlayerGameDataMaster.listCharacter], out var power, PlayerGameDataMaster.HIGHEST_HERO_COUNT);
            SquadPower = (int)power;
            return [.. squad.Select(hero => hero.StaticId)];
        }
    }

    /// <summary>
    /// Looked up at the first read, not during construction, and then kept for the life of this
    /// object.
    /// </summary>
    public PlayerGameDataMaster PlayerGameDataMaster => field ??= ServiceLocator.Get<PlayerGameDataMaster>();

    private static PlayerLevelDatabase Levels => ServiceLocator.Get<PlayerLevelDatabase>();

    public void SetVip(bool value) => IsVip.Value = value;

    /// <summary>The level never goes down, and levels that are skipped get neither their caps nor their refills.</summary>
    public void SetPlayerLevel(int newLevel)
    {
        if (level.Value >= newLevel)
        {
            return;
        }

        // Dispatched while level still holds the old value, so a listener that needs the new one
        // must take it from the signal.
        ServiceLocator.Get<PlayerLevelUpSignal>().Dispatch(level.Value, newLevel);
        level.Value = newLevel;
        // The caps are updated before the refill, so that the refill meets those of the new level.
        UpdateCurrencyCapacityAtLevel(newLevel);
        RefillCurrencyWhenLevelUp(newLevel);
        TrackEvent("player_level_up", new() { ["Level"] = newLevel });
        if (newLevel == 5)
        {
            TrackEvent("completed_5_levels", new() { ["Level"] = newLevel });
        }
    }

    public void AddEXP(int amount)
    {
        // The level moves before EXP does: listeners to level still read the old experience, while
        // listeners to EXP read the new level along with the new total.
        SetPlayerLevel(Levels.ConvertEXPToLevel(EXP.Value + amount, level.Value));
        EXP.Value += amount;
        TrackProperty("Level", level.Value);
        RetestEntryRules("XP_GREATER");
    }

    public float GetEXPProgress()
    {
        var from = Levels.GetLevelRequiredEXP(level.Value);
        var to = Levels.GetLevelRequiredEXP(level.Value + 1);
        // If this level starts at 100 and the next at 300, 150 experience gives 50 / 200 = 0.25.
        // The last level, or two levels with the same requirement, gives 1, which also avoids
        // dividing by zero.
        return level.Value < Levels.Count && from < to ? (float)(EXP.Value - from) / (to - from) : 1;
    }

    public void UpdateLeague(int trophy, int currentLeague, int maxLeague)
    {
        // Taken before anything is overwritten, because the saved values, the trophy difference
        // and the league comparison below need the old ones.
        var (oldTrophy, oldLeague) = (Trophy, League);
        Trophy = trophy;
        // The best trophy count only rises here, whereas the best league is taken as passed in.
        maxTrophy = Math.Max(maxTrophy, trophy);
        ServiceLocator.Get<ISaveData>().Save(oldTrophy, "old_trophy");
        ServiceLocator.Get<ISaveData>().Save(oldLeague, "old_league");
        League = currentLeague;
        // Negative after a loss: going from 1200 to 1170 gives -30.
        lastDeltaTrophy = trophy - oldTrophy;
        MaxLeague.Value = maxLeague;
        // Dispatched once trophies, leagues and the difference are all set, so that listeners read
        // one consistent state.
        ServiceLocator.Find<UpdateLeagueTrophySignal>()?.Dispatch();
        RetestEntryRules("LEAGUE_MAX_GREATER", "LEAGUE_MAX_LOWER");
        TrackProperty("Trophy", trophy);
        if (currentLeague != oldLeague)
        {
            TrackProperty("League", currentLeague);
        }
    }

    private static void RetestEntryRules(params string[] ruleKeys)
    {
        foreach (var key in ruleKeys)
        {
            ServiceLocator.Find<EntryRuleUpdateSignal>()?.Dispatch(key);
        }
    }

    private static void TrackEvent(string name, Dictionary<string, object> parameters) =>
        ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent(name, parameters);

    private static void TrackProperty(string name, int value) =>
        ServiceLocator.Find<IAnalyticServices>()?.TrackUserProperties(name, value.ToString(CultureInfo.InvariantCulture));
}

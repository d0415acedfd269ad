namespace Vexhollow.Devevez;

/// <summary>
/// The logs of the player's attacks and of the raids on the base, which raids are new, and how often each hero has
/// attacked. The defence log keeps the server's order, since a revenge names its battle by its place there.
/// </summary>
public sealed class BattleLogController : IDisposable
{
    public const string LastTimeDefenseLog = "LastimeDefenseLog";

    /// <summary>On a device that never fetched the defence log, the raids of the last week count as new.</summary>
    private const long FirstLookBack = 604800;

    private readonly Dictionary<int, int> heroesRank = [];
    private List<BattleLogData> defenseData = [];
    private List<BattleLogData> attackData = [];
    private Dictionary<int, int> heroUsed = [];

    private long lastTimeUpdateDefenseLog = -1;

    /// <summary>While set, new raids open the battle log by themselves, and the home screen fetches the defence log.</summary>
    public bool acceptShowFirstTimeShowDefenseLog = true;

    public List<BattleLogData> DefenseData => defenseData;

    public List<BattleLogData> AttackData => attackData;

    /// <summary>The raids that the server announces; cleared when the defence log is seen.</summary>
    public ReactiveProperty<int> TotalDefenseLog { get; } = new();

    public long LastTimeUpdateDefenseLog
    {
        get
        {
            if (lastTimeUpdateDefenseLog < 0)
            {
                lastTimeUpdateDefenseLog = Save.Get(LastTimeDefenseLog, TimerManager.CurrentStamp - FirstLookBack);
            }

            return lastTimeUpdateDefenseLog;
        }
    }

    private static ISaveData Save => ServiceLocator.Get<ISaveData>();

    private static BadgeNotificationsManager Badges => ServiceLocator.Get<BadgeNotificationsManager>();

    /// <summary>Records now as the time of the last defence-log fetch; the file takes it with the next writing.</summary>
    public void UpdateLastTimeGetDefenseLog()
    {
        lastTimeUpdateDefenseLog = TimerManager.CurrentStamp;
        Save.Save(lastTimeUpdateDefenseLog, LastTimeDefenseLog);
    }

    /// <summary>Ranks the heroes by how often they attacked, the first met first among equals.</summary>
    public void UpdateBattleLogAttack(List<BattleLogData> list)
    {
        if (ReferenceEquals(list, attackData))
        {
            return;
        }

        attackData = list;
        var used = new Dictionary<int, int>();
        foreach (var hero in list.SelectMany(log => log.player.heroes))
        {
            used[hero.id] = used.GetValueOrDefault(hero.id) + 1;
        }

        heroUsed = used.OrderByDescending(entry => entry.Value).ToDictionary();
        heroesRank.Clear();
        foreach (var (rank, id) in heroUsed.Keys.Index())
        {
            heroesRank[id] = rank;
        }
    }

    public void UpdateBattleLogDefense(List<BattleLogData> list)
    {
        if (ReferenceEquals(list, defenseData))
        {
            return;
        }

        defenseData = list;
        Badges.NewDefenseLogCount.Value = list.Count(log => log.NewLog.Value);
        if (acceptShowFirstTimeShowDefenseLog && Badges.NewDefenseLogCount.Value > 0)
        {
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupInboxAndBattleLog>(true);
        }
    }

    /// <summary>From 0 for the hero who attacked most; null for one who never attacked.</summary>
    public int? RankOf(int heroId) => heroesRank.TryGetValue(heroId, out var rank) ? rank : null;

    /// <summary>The hero's rank among those who attacked most, which the free level-up offer takes off its weight.</summary>
    public int GetHeroRanks(int heroId)
    {
        var most = ServiceLocator.Find<AdsController>()?.GetAdsData(AdsKey.FREE_UPGRADE_HERO) is FreeUpgradeHeroAdData offer
            ? offer.MaxWeightDecrease
            : 0;
        return RankOf(heroId) is { } rank ? Math.Clamp(rank, 0, most) : most;
    }

    public void Dispose()
    {
        defenseData.Clear();
        attackData.Clear();
        heroUsed.Clear();
        TotalDefenseLog.Dispose();
    }
}

namespace Vexhollow.Devevez;

/// <summary>What an end popup is told about a finished battle.</summary>
public interface IEndBattleData
{
    List<Cost> Rewards { get; set; }
}

/// <summary>The result of a battle against another player.</summary>
public sealed class EndBattleData(int oldTrophy, int newTrophy, List<Cost> rewards, int chestId, int winningStreak)
    : IEndBattleData
{
    /// <summary>For a battle whose answer never came: nothing has changed.</summary>
    public EndBattleData() : this(Trophies, Trophies, [new(0, "Gold"), new(0, "Mana")], 0, 0)
    {
        Winningstreak = ServiceLocator.Get<WinningStreakManager>().WinningStreak;
    }

    public bool IsWin { get; set; }

    public int OldTrophy { get; set; } = oldTrophy;

    public int NewTrophy { get; set; } = newTrophy;

    public List<Cost> Rewards { get; set; } = rewards;

    /// <summary>0 for none.</summary>
    public int ChestId { get; set; } = chestId;

    /// <summary>-1 when no chest went into a slot.</summary>
    public int ChestSlotIndex { get; set; } = -1;

    public int Winningstreak { get; set; } = winningStreak;

    private static int Trophies => ServiceLocator.Get<PlayerGameDataMaster>().playerData.Trophy;
}

public sealed class EndCampaignData(
    string campaignId, int level, CampaignDifficulty difficulty, int star, int bonusStar, List<IResourceItem> rewards)
    : IEndBattleData
{
    public List<IResourceItem> rawReward = rewards;

    public EndCampaignData(string campaignId, int level, CampaignDifficulty difficulty)
        : this(campaignId, level, difficulty, 0, 0, [])
    {
    }

    public string CampaignId { get; } = campaignId;

    public int Level { get; } = level;

    public CampaignDifficulty Difficulty { get; } = difficulty;

    public int Star { get; } = star;

    /// <summary>The stars by which this result beat the level's best.</summary>
    public int BonusStar { get; } = bonusStar;

    public List<Cost> Rewards { get; set; } = [];
}

public sealed class EndDungeonData(int dungeonId, int level, List<IResourceItem> rewards, int score, int best) : IEndBattleData
{
    public List<IResourceItem> rawReward = rewards;

    public EndDungeonData(int dungeonId, int level) : this(dungeonId, level, [], 0, 0)
    {
    }

    public List<Cost> Rewards { get; set; } = [];

    public int Score { get; } = score;

    /// <summary>The best score before this run.</summary>
    public int Best { get; } = best;

    public int DungeonId { get; } = dungeonId;

    public int DungeonLevel { get; } = level;
}

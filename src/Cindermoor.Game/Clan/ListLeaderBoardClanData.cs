using ClanLeaderboardResponseProto = Vexhollow.Devevez.Network.Proto.ClanLeaderboardResponseProto;

namespace Vexhollow.Devevez;

/// <summary>One clan leaderboard as the client holds it.</summary>
public sealed class ListLeaderBoardClanData
{
    /// <summary>Seconds after which the board of all regions is asked for again.</summary>
    public const long Threshold = 300;

    public List<ClanLeaderBoardData>? datas { get; private set; }

    public ReactiveProperty<bool> IsLoading { get; } = new();

    public string Region { get; private set; } = "";

    public long lastUpdateTime { get; private set; }

    public bool IsLoaded => datas is not null;

    public bool IsOverThreshold => TimerManager.CurrentStamp - lastUpdateTime > Threshold;

    /// <summary>Clans by trophies, highest first; equal trophies share the rank of the first of them (900, 900, 800: 1, 1, 3).</summary>
    public void LoadData(ClanLeaderboardResponseProto response, string region)
    {
        Log.Info("LoadData: " + region);
        Region = region;
        datas ??= [];
        datas.Clear();
        var (rank, rankTrophy) = (0, int.MinValue);
        var position = 0;
        foreach (var clan in response.Clan.OrderByDescending(clan => clan.Trophy))
        {
            position++;
            if (position == 1 || clan.Trophy < rankTrophy)
                (rank, rankTrophy) = (position, clan.Trophy);
            datas.Add(new ClanLeaderBoardData(clan.Id, clan.Name, clan.Banner, clan.Trophy, rank, clan.Region));
        }

        IsLoading.Value = false;
        lastUpdateTime = TimerManager.CurrentStamp;
    }
}

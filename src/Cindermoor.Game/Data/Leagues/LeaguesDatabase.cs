namespace Vexhollow.Devevez;

/// <summary>Leagues are numbered from 1 without gaps.</summary>
[BlueprintReader("League", isNeeded: true)]
public sealed class LeaguesDatabase : GenericDatabase<LeaguesData>
{
    /// <summary>The league whose range holds that many trophies, or 0.</summary>
    public int GetLeagueTierByTrophy(int curRankPoint) =>
        Values.FirstOrDefault(
            league => league.leaguePointDown <= curRankPoint && curRankPoint < league.leaguePointUp)?.leagueNum ?? 0;

    public int GetLeaguePointUp(int leagueId) =>
        leagueId < 1 ? 0 : GetDataById(Math.Min(leagueId, Keys.LastOrDefault()))?.leaguePointUp ?? 0;

    /// <summary>The trophies that enter a league, as the server counts them: 0 below league 1.</summary>
    public int GetLeaguePointDown(int leagueId) =>
        leagueId < 1 ? 0 : GetDataById(Math.Min(leagueId, Keys.LastOrDefault()))?.leaguePointDown ?? 0;

    /// <summary>
    /// How far the trophies have come through the league itself, from the trophies that enter it to those that enter the
    /// next: 0 before it, 1 past it. The server places a player by the lower bound, so the bar and its figure must too.
    /// </summary>
    public float GetProgressTrophy(int leagueId, int trophyPoint)
    {
        var (down, up) = (this[leagueId].leaguePointDown, this[leagueId].leaguePointUp);
        if (trophyPoint < down)
        {
            return 0;
        }

        return trophyPoint < up && down < up ? (float)(trophyPoint - down) / (up - down) : 1;
    }

    public float GetProgressTrophy(int leagueId) =>
        GetProgressTrophy(leagueId, ServiceLocator.Get<PlayerGameDataMaster>().playerData.Trophy);

    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            Add(row.Int("Id"), new LeaguesData
            {
                leagueNum = row.Int("Id"),
                leaguePointDown = row.Int("LeagueDown"),
                leaguePointUp = row.Int("LeagueUp"),
                LeagueUpDatas = new TrophyMileStoneLeagueUpData(row.Int("LeagueUp"), row.Costs("Rewards")),
                listBuildingID = row.Has("BuildingId") ? [.. row.Ints("BuildingId")] : null,
                listHeroID = row.Has("HeroId") ? [.. row.Ints("HeroId")] : null,
                gachaDataId = row.Int("GachaId"),
            });
        }
    }
}

public sealed class LeaguesData
{
    public int leagueNum;
    public int leaguePointDown;

    /// <summary>The trophies that reach the next league.</summary>
    public int leaguePointUp;

    public int[]? listHeroID;
    public int[]? listBuildingID;
    public required TrophyMileStoneLeagueUpData LeagueUpDatas;
    public int gachaDataId;
}

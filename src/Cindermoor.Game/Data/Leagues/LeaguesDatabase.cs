namespace Vexhollow.Devevez;

/// <summary>Leagues are numbered from 1 without gaps.</summary>
[BlueprintReader("League", isNeeded: true)]
public sealed class LeaguesDatabase : GenericDatabase<LeaguesData>
{
    /// <summary>The league whose range holds that many trophies, or 0.</summary>
    public int GetLeagueTierByTrophy(int curRankPoint)
    {
        for (var number = 1; number <= Count; number++)
        {
            var league = GetDataById(number);
            if (league is not null && league.leaguePointDown <= curRankPoint && curRankPoint < league.leaguePointUp)
            {
                return number;
            }
        }

        return 0;
    }

    public int GetLeaguePointUp(int leagueId) =>
        leagueId < 1 ? 0 : GetDataById(Math.Min(leagueId, Keys.LastOrDefault()))?.leaguePointUp ?? 0;

    /// <summary>The trophies that enter a league: 0 below league 1.</summary>
    // The card counts a player's trophies from here: counting from the upper bound shows a player of 46 trophies as 100.
    public int GetLeaguePointDown(int leagueId) =>
        leagueId < 1 ? 0 : GetDataById(Math.Min(leagueId, Keys.LastOrDefault()))?.leaguePointDown ?? 0;

    /// <summary>How far the trophies have come through the league itself: 0 before it, 1 past it.</summary>
    public float GetProgressTrophy(int leagueId, int trophyPoint)
    {
        // From this league's upper bound to the next one's, a player inside the league (placed by GetLeagueTierByTrophy)
        // would always get 0: the league bar would stay empty and a league would fill only once the player has left it.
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

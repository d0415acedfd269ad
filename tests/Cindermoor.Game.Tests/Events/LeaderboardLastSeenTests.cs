/*
 * Checks how the leaderboard's last seen values live in the save data, where dictionaries are
 * keyed by event id. Login builds a controller and runs Init, which also removes entries of
 * tournaments that are no longer in the tables. T_A is the one tournament in the tables, so T_GONE
 * stands for one that has ended.
 */
namespace Cindermoor.Game.Tests;

/// <summary>What the home screen's tournament panel last showed outlives a crash; a login tidies only the boards' own values.</summary>
public sealed class LeaderboardLastSeenTests : EventTest
{
    /// <summary>
    /// These two dictionaries belong to the panel and are left out of the tidying at login.
    /// </summary>
    private const string Rank = "competitive_event_rank4";
    private const string Score = "competitive_event_scores4";

    public LeaderboardLastSeenTests() =>
        Tables(tasks: WinTask("T1", 1), competitive: "T_A,,,,,,,1,False,,T1,2026-01-05 00:00:00,2026-01-06 00:00:00,,,0,0,R,");

    private EventController Login()
    {
        var events = Context.CreateEventController();
        events.Init([]);
        return events;
    }

    [Fact]
    public void ThePanelsLastSeenStandingWaitsForTheNextSave()
    {
        var board = ((CompetitiveEvent)Login().GetEvent("T_A")!).Leaderboard!;
        board.PreviousRank4 = 7;
        board.PreviousScore4 = 26;

        // A second QVSaveData over the same files sees only what was written to them. It returns
        // the default 0, while the live SaveData already holds 7 and 26.
        var beforeSave = new QVSaveData(SaveFiles);
        Assert.Equal((0, 0), (beforeSave.GetDictionary(Rank, "T_A", 0), beforeSave.GetDictionary(Score, "T_A", 0)));
        Assert.Equal((7, 26), (SaveData.GetDictionary(Rank, "T_A", 0), SaveData.GetDictionary(Score, "T_A", 0)));
    }

    [Theory]
    [InlineData("competitive_event_rank", false)]
    [InlineData("competitive_event_ceiling_scores3", false)]
    [InlineData("competitive_event_high_scores", false)]
    [InlineData(Rank, true)]
    [InlineData(Score, true)]
    public void ALoginForgetsTheTournamentsThatAreGoneOnlyInTheBoardsOwnDictionaries(string key, bool kept)
    {
        // Both entries must exist before Login, since it is Init that does the tidying.
        SaveData.SetDictionary(key, "T_GONE", 5);
        SaveData.SetDictionary(key, "T_A", 3);

        Login();

        Assert.Equal(kept, SaveData.TryGetDictionary<string, int>(key, "T_GONE", out _));
        // T_A is still in the tables, so its entry survives under each key, tidied or not.
        Assert.Equal(3, SaveData.GetDictionary(key, "T_A", 0));
    }
}

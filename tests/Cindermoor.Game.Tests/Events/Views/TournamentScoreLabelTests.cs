namespace Cindermoor.Game.Tests;

/// <summary>The tournament's points in a battle, as the battle's preparation ends.</summary>
public sealed class TournamentScoreLabelTests : EventTest
{
    private const string Window = "2026-01-01 00:00:00,2027-01-01 00:00:00";

    // "Shown" is what the battle screen shows: nothing, the label without its points, or the label with them. The label
    // answers the preparation's signal whatever it carries.
    [Theory]
    [InlineData(BattleMode.DUNGEON, 0, true, "nothing")]
    [InlineData(BattleMode.PVP, 0, true, "points")]
    [InlineData(BattleMode.PVP, 0, false, "no points")]
    [InlineData(BattleMode.PVP, 3, true, "nothing")]
    [InlineData(BattleMode.DUNGEON, 0, true, "nothing", false)]
    [InlineData(BattleMode.PVP, 0, true, "points", false)]
    public void TheLabelShowsPointsOnlyInAPlayerBattleThatCountsForATournament(BattleMode mode, int used, bool counts, string shown, bool finished = true)
    {
        Tables(
            tasks: """ANY,!!T,!!T:1,,1,,,,,1,,"[{""action"":""BATTLE"",""score"":[{""amount"":""damage""}]}]" """,
            competitive: $"T_A,,,,,,,90,True,,ANY,{Window},,,0,0,R,3");
        var events = ServiceLocator.SetAndGet(Context.CreateEventController());
        events.Init([]);
        var tournament = (CompetitiveEvent)events.GetEvent("T_A")!;
        (tournament.triggerTime.Value, tournament.Unlocked.Value) = (used, counts);
        Contexts.sharedInstance.gameState.ReplaceBattleMode(mode);
        var ready = ServiceLocator.SetAndGet(new PreperationFinishSignal());
        Kit.Canvas("Canvas", 0, Node.Of<CompetitiveEventScoreView>(CompetitiveEventScoreView.Layout).Into(out CompetitiveEventScoreView view)).Spawn();
        Step();
        Assert.True(view.Object.ActiveSelf);

        ready.Dispatch(finished);

        Assert.Equal(shown, !view.Object.ActiveSelf ? "nothing" : view.score.Object.ActiveSelf && view.text.ActiveSelf ? "points" : "no points");
    }
}

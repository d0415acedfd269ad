/*
 * Checks the tournament card: whether it shows the count of used entries, in which colour, and
 * which sync requests it sends. Each test fills the tables, initialises an event controller and
 * registers the services before Card spawns the card and calls OnShow; a step follows before
 * results are read.
 */
namespace Cindermoor.Game.Tests;

public sealed class TournamentCardTests : EventTest
{
    private static TournamentBaseUICard Card()
    {
        var card = Node.Of<TournamentBaseUICard>(TournamentBaseUICard.Layout).Spawn().GetComponent<TournamentBaseUICard>()!;
        card.OnShow();
        return card;
    }

    // No tournament, a tournament without a limit of entries, one with entries left, and one with all of them used.
    [Theory]
    [InlineData("", 0, "")]
    [InlineData("T_A,!!T_A_NAME,,,,,,1,False,,T1,2026-01-05 00:00:00,2026-01-05 20:00:00,,,0,3600,R,", 0, "")]
    [InlineData("T_A,!!T_A_NAME,,,,,,1,False,,T1,2026-01-05 00:00:00,2026-01-05 20:00:00,,,0,3600,R,3", 2, "2/3 available")]
    [InlineData("T_A,!!T_A_NAME,,,,,,1,False,,T1,2026-01-05 00:00:00,2026-01-05 20:00:00,,,0,3600,R,3", 3, "3/3 hit")]
    public void TheCardCountsTheEntriesOnlyOfATournamentThatLimitsThem(string competitive, int used, string shown)
    {
        Tables(tasks: WinTask("T1", 1), competitive: competitive, rewards: "R,1,1,,Gem:5");
        var events = Context.CreateEventController();
        events.Init([]);
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        ServiceLocator.Set(new TutorialRuleManager(Register<TutorialTaskDatabase>()));
        // The used entries are set after Init has made the tournaments and before the card exists;
        // with no tournament the loop does nothing.
        foreach (var tournament in events.CompetitiveEvents.OfType<CompetitiveEvent>())
            tournament.triggerTime.Value = used;

        var card = Card();
        Step();

        var count = card.triggerTimeText;
        // A colour that is neither of the card's two becomes a question mark, so it fails the
        // comparison instead of passing for one of them.
        var colour = count.Color == card.triggerColor2 ? "hit" : count.Color == card.triggerColor1 ? "available" : "?";
        // A hidden holder counts as empty text whatever its label says, so the first two cases
        // require it to be hidden.
        Assert.Equal(shown, card.triggerTimeHoldder.ActiveSelf ? $"{count.Text} {colour}" : "");
    }

    [Fact]
    public void TheCardHasTheClanEventsFetchedAtItsStartAndTheTournamentsOnATap()
    {
        Tables(tasks: WinTask("T1", 1), competitive: "T_A,!!T_A_NAME,,,,,,1,False,,T1,2026-01-05 00:00:00,2026-01-05 20:00:00,,,0,3600,R,");
        ServiceLocator.SetAndGet(Context.CreateEventController()).Init([]);
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        ServiceLocator.Set(new TutorialRuleManager(Register<TutorialTaskDatabase>()));
        Register<ScreenCanvasGroupManager>();
        var syncs = new List<EventSyncType>();
        // Listening starts before the card is made, or the request sent at its start would be
        // missed.
        ServiceLocator.Get<EventSyncClanEventSignal>().AddListener(syncs.Add);

        var card = Card();
        Step();
        card.OnSelfClick();

        // The comparison covers order and number, so a repeated or extra request fails as well.
        Assert.Equal([EventSyncType.All, EventSyncType.Tournament], syncs);
    }
}

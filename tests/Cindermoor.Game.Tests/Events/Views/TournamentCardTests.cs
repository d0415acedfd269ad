namespace Cindermoor.Game.Tests;

public sealed class TournamentCardTests : EventTest
{
    private static TournamentBaseUICard Card()
    {
        var card = Node.Of<TournamentBaseUICard>(TournamentBaseUICard.Layout).Spawn().GetComponent<TournamentBaseUICard>()!;
        card.OnShow();
        return card;
    }

    private static string Footer(TournamentBaseUICard card) => card.triggered.Object.ActiveSelf
        ? "entries " + card.triggered.triggeredTime.Text
        : card.footerText.Object.ActiveSelf ? card.footerText.Text : "";

    [Theory]
    [InlineData("", "!!COMPETITIVE_TITLE")]
    [InlineData("T_A,!!T_A_NAME,,,,,,1,False,,T1,2026-01-05 00:00:00,2026-01-05 20:00:00,,,0,3600,R,", "!!T_A_NAME")]
    public void TheFooterIsNeverEmpty(string competitive, string footer)
    {
        Tables(tasks: WinTask("T1", 1), competitive: competitive, rewards: "R,1,1,,Gem:5");
        var events = Context.CreateEventController();
        events.Init([]);
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        ServiceLocator.Set(new TutorialRuleManager(Register<TutorialTaskDatabase>()));

        var card = Card();
        Step();

        Assert.Equal(footer, Footer(card));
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
        ServiceLocator.Get<EventSyncClanEventSignal>().AddListener(syncs.Add);

        var card = Card();
        Step();
        card.OnSelfClick();

        Assert.Equal([EventSyncType.All, EventSyncType.Tournament], syncs);
    }
}

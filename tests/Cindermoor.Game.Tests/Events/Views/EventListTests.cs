/*
 * Checks which events a fresh EventRoomEventListView lists for a type, and in what order. Each
 * test writes challenge rows through Challenge, loads them with Build and reads the ids back
 * through Listed. Build must run before Listed or any use of the events field, which it fills. A
 * test that changes an event afterwards only has to call Listed again, since each call makes a new
 * view.
 */
namespace Cindermoor.Game.Tests;

public sealed class EventListTests : EventTest
{
    private const string Window = "2026-01-01 00:00:00,2027-01-01 00:00:00";
    private const string Later = "2026-06-01 00:00:00,2027-01-01 00:00:00";
    private EventController events = null!;

    [Fact]
    public void OpenEventsComeFirstThenEndedBeforeRunningBeforeWaitingThenTheHeaviest()
    {
        // Weights alone would put WAITING (99) and LOCKED_HEAVY (90) first. WAITING drops behind
        // the two open ones because it starts in June, three months after Build's March stamp;
        // LOCKED_HEAVY needs level 40 and is absent.
        Build(
            Challenge("LOCKED_HEAVY", weight: 90, entry: Level(40)),
            Challenge("LIGHT", weight: 1),
            Challenge("WAITING", weight: 99, window: Later, shownBefore: 9_000_000),
            Challenge("HEAVY", weight: 50));

        Assert.Equal(["HEAVY", "LIGHT", "WAITING"], Listed(EventType.Challenges));
    }

    [Fact]
    public void ALockedEventIsListedOnlyWhenFeatured()
    {
        Build(Challenge("OPEN", weight: 1), Challenge("LOCKED", weight: 5, entry: Level(40)),
            Challenge("LOCKED_FEATURED", weight: 5, entry: Level(40), featured: true));

        Assert.Equal(["OPEN", "LOCKED_FEATURED"], Listed(EventType.Challenges));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("DONE", false)]
    public void ACompletedChallengeStaysListedUnlessTheTuningHidesIt(string hidden, bool listed)
    {
        MiscParams.Instance["ChallengesHideWhenComplete"] = hidden;
        Build(Challenge("DONE", weight: 1));
        events.GetEvent("DONE")!.Completed.Value = true;

        Assert.Equal(listed, Listed(EventType.Challenges).Contains("DONE"));
    }

    [Fact]
    public void WhileABeginnerChallengeIsUnfinishedOnlyBeginnersAndThoseTheTuningNamesAreListed()
    {
        MiscParams.Instance["ChallengesShowWithBeginner"] = "ALSO";
        // OTHER is the heaviest, so its absence from the first list comes from the beginner filter
        // and not from the order.
        Build(Challenge("CH_BEGINNER_1", weight: 1), Challenge("OTHER", weight: 9), Challenge("ALSO", weight: 5));

        Assert.Equal(["ALSO", "CH_BEGINNER_1"], Listed(EventType.Challenges));

        // Once it is done, the beginner challenge itself leaves the list with the mode.
        events.GetEvent("CH_BEGINNER_1")!.Completed.Value = true;
        Assert.Equal(["OTHER", "ALSO"], Listed(EventType.Challenges));
    }

    [Fact]
    public void AnEventWithARewardWaitingIsListedWhateverElseHoldsIt()
    {
        Build(Challenge("OPEN", weight: 1), Challenge("LOCKED", weight: 5, entry: Level(40)));
        events.GetEvent("LOCKED")!.UnclaimedTasks.Value = 1;

        Assert.Contains("LOCKED", Listed(EventType.Challenges));
    }

    /// <summary>
    /// Doubled quotes keep the JSON in one quoted CSV cell: Level(40) gives "{""XP_GREATER"": 40}".
    /// </summary>
    private static string Level(int level) => $"\"{{\"\"XP_GREATER\"\": {level}}}\"";

    /// <summary>
    /// The window holds a comma of its own and so fills two columns, start and end.
    /// </summary>
    private static string Challenge(
        string id, int weight, string entry = "", bool featured = false, string window = Window, int shownBefore = 0) =>
        $"{id},!!N,!!D,,,,{entry},{weight},{featured},,W1,{window},,,{shownBefore},0";

    private void Build(params string[] challenges)
    {
        Tables(tasks: WinTask("W1", 3), challenges: string.Join('\n', challenges));
        TimerManager.CurrentStamp = Stamp("2026-03-01 00:00:00");
        events = Context.CreateEventController();
        events.Init([]);
    }

    private List<string> Listed(EventType type) =>
        [.. new EventRoomEventListView().EventList(type).Select(live => live.StaticData.Id)];
}

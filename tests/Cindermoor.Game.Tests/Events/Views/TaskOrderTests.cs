/*
 * Checks the order of tasks in the event lists and the progress share of a group of events. Two
 * tests write their own table rows through Tables, then create a controller and call Init, and
 * only then change the tasks' progress; the third reads the real tables instead.
 */
namespace Cindermoor.Game.Tests;

public sealed class TaskOrderTests : EventTest
{
    [Fact]
    public void FeaturedFirstThenUnclaimedWithTheFinishedAheadThenByPriority()
    {
        Tables(
            tasks: string.Join('\n',
                Task("F", featured: true, priority: 0), Task("A", featured: false, priority: 1), Task("B", featured: false, priority: 5),
                Task("C", featured: false, priority: 9)),
            challenges: "CH,!!N,!!D,,,,,1,False,,\"C,B,A,F\",2026-01-01 00:00:00,2027-01-01 00:00:00,,,0,0");
        // The clock is set inside the event's window before the controller is created.
        TimerManager.CurrentStamp = Stamp("2026-03-01 00:00:00");
        var events = Context.CreateEventController();
        events.Init([]);
        var tasks = events.GetEvent("CH")!.Tasks;
        Find("F").ClaimTime = 5;
        Find("F").UpdateView();
        // Progress 3 meets the goal of 3, so A passes B despite priority 1 against 5. C, already
        // claimed, falls last despite its 9, while F is claimed too but leads as featured.
        Find("A").UpdateProgress(3);
        Find("C").ClaimTime = 5;
        Find("C").UpdateView();

        Assert.Equal(["F", "A", "B", "C"], EventRoomTaskListView.Order(tasks).Select(task => task.StaticData.Id));

        IEventTask Find(string id) => tasks.Single(task => task.StaticData.Id == id);
    }

    // The lists put the higher priority first, and each event's table names its tasks in the order that the player meets
    // them ("Win 3", "Win 10", "Win 25"), so no task ranks above one that its list names before it.
    [Fact]
    public void EveryEventOfTheRealTablesListsItsTasksInTheOrderItsTableNamesThem()
    {
        TestContent.Load();
        var tasks = ServiceLocator.Get<EventTaskDatabase>();
        IEnumerable<IEventData> events = [.. ServiceLocator.Get<ChallengeDatabase>().Values, .. ServiceLocator.Get<AchievementDatabase>().Values,
            .. ServiceLocator.Get<QuestDatabase>().Values];

        Assert.All(events, data =>
        {
            // An id that the task table lacks is skipped, since looking it up would throw.
            var priorities = data.Tasks.Where(tasks.ContainsKey).Select(id => tasks[id].DisplayPriority).ToList();
            Assert.Equal(priorities.OrderDescending(), priorities);
        });
    }

    [Fact]
    public void AGroupsShareIsOfItsVisibleTasksRoundedDown()
    {
        Tables(
            tasks: string.Join('\n', WinTask("W1", 1), WinTask("W2", 1), WinTask("W3", 1)),
            achievements: "A1,\"W1,W2\",,,,,,,5,False,\nA2,W3,,,,,,,5,False,");
        var events = Context.CreateEventController();
        events.Init([]);
        // One of the three tasks across both achievements is done: the text is cut to 33%, while
        // the fraction stays at 1/3.
        events.GetEvent("A1")!.Tasks[0].UpdateProgress(1);

        Assert.Equal(("33%", 1f / 3), EventGroupItemView.ProgressOf(events.Achievements));
    }

    /// <summary>
    /// Builds one table row whose goal is 3. The JSON sits in a quoted field, so its own quotes are
    /// doubled.
    /// </summary>
    private static string Task(string id, bool featured, int priority) =>
        $"{id},!!T,!!TASK_WIN_BATTLES:3,Gold:10,{priority},vxq://dl.action/battle,{featured},NORMAL,False,3,,"
        + "\"[{\"\"action\"\":\"\"BATTLE\"\",\"\"score\"\":[{\"\"amount\"\":\"\"amount\"\"}]}]\"";
}

/*
 * Fills the popup that lists how an event's tasks score, first from an event with three tasks and
 * then from one with a single task, to show that tasks of the same kind share a row and that a
 * second fill replaces the first. The events come from small task and achievement tables, and the
 * popup runs on a spawned canvas.
 */
namespace Cindermoor.Game.Tests;

public sealed class EventTaskScorePopupTests : EventTest
{
    [Fact]
    public void EachRuleSetIsListedOnceWithItsPointsAndTheListReloadsForTheNextEvent()
    {
        Tables(
            tasks: string.Join('\n', WinTask("W1", 3), WinTask("W2", 5),
                "P1,!!T,!!TASK_PULL:20,Gold:10,1,vxq://dl.action/summon,False,NORMAL,False,2,,"
                + "\"[{\"\"action\"\":\"\"GACHA\"\",\"\"score\"\":[{\"\"amount\"\":\"\"amount\"\"}]}]\""),
            achievements: string.Join('\n', "A1,\"W1,W2,P1\",!!N,!!D,,,,,1,False,", "A2,W2,!!N,!!D,,,,,1,False,"));
        ServiceLocator.Set<IGamePopupManager>(new GamePopupManager(new BuiltInResourcesManager()));
        var events = Context.CreateEventController();
        events.Init([]);
        var node = Node.Of<PopupEventTaskScore>(PopupEventTaskScore.Layout);
        Kit.Canvas("Canvas", 0, node).Spawn();
        var popup = node.Get<PopupEventTaskScore>();

        popup.FillData(events.GetEvent("A1")!);
        Step(0.05);
        Assert.Equal(["!!TASK_WIN_BATTLES", "!!TASK_PULL"], popup.Descriptions);
        // W1 and W2 are both win tasks, so they fold into one row, which keeps the 3 points of W1,
        // the first listed, and not the 5 of W2.
        Assert.Equal([3, 20], popup.Scores);
        Assert.Equal(2, popup.taskScoreScroller.ActiveCellViews.Count);

        // A rule reads as one action of it, never with its placeholder showing.
        var lines = popup.taskScoreScroller.ActiveCellViews.Cast<EventTaskScoreItemView>().Select(line => line.descriptionText.Text).ToList();
        Assert.Equal([UIText.Get("!!TASK_WIN_BATTLES", 1), UIText.Get("!!TASK_PULL", 1)], lines);
        Assert.All(lines, line => Assert.DoesNotContain("{0}", line, StringComparison.Ordinal));
        Assert.Same(popup, popup.taskScoreScroller.Delegate);

        popup.FillData(events.GetEvent("A2")!);
        Step(0.05);
        Assert.Single(popup.taskScoreScroller.ActiveCellViews);
    }
}

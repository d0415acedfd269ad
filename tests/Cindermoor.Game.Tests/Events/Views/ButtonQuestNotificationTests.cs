/*
 * Checks the quest button's badge, which finds the event controller through the service locator
 * and counts finished tasks across achievements. The controller must therefore be registered
 * before the badge is spawned.
 */
namespace Cindermoor.Game.Tests;

public sealed class ButtonQuestNotificationTests : EventTest
{
    [Fact]
    public void TheBadgeCountsTheFinishedTasksOfEveryAchievementAndHidesWhileItsButtonIsAway()
    {
        Tables(
            tasks: string.Join('\n', WinTask("W1", 1), WinTask("W2", 1), WinTask("W3", 1)),
            achievements: "A1,\"W1,W2\",,,,,,,5,False,\nA2,W3,,,,,,,5,False,");
        var events = Context.CreateEventController();
        events.Init([]);
        ServiceLocator.Set(events);
        var badge = Node.Of<ButtonQuestNotification>(BadgeNotification.Layout).Spawn().GetComponent<ButtonQuestNotification>()!;
        Host.Step(1);
        Assert.False(badge.Container.ActiveSelf);

        // One win finishes a task here, so W1 of A1 and W3 of A2 add up to 2, while W2 stays
        // unfinished.
        events.GetEvent("A1")!.Tasks[0].UpdateProgress(1);
        events.GetEvent("A2")!.Tasks[0].UpdateProgress(1);
        Host.Step(1);
        Assert.True(badge.Container.ActiveSelf);
        Assert.Equal(2, badge.UpdateBadge());

        // Hiding the button drops its notifiers; showing it again must collect them anew and reach
        // the same count.
        badge.Object.SetActive(false);
        Assert.Empty(badge.Notifiers);
        badge.Object.SetActive(true);
        Assert.Equal(2, badge.UpdateBadge());
    }

    [Fact]
    public void WithoutEventsTheBadgeFollowsNothing()
    {
        var badge = Node.Of<ButtonQuestNotification>(BadgeNotification.Layout).Spawn().GetComponent<ButtonQuestNotification>()!;
        Host.Step(1);

        Assert.Empty(badge.Notifiers);
        Assert.False(badge.Container.ActiveSelf);
    }
}

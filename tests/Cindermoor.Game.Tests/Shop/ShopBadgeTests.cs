/*
 * Checks that the sale badge stays hidden while IsFTUE is set and shows once the task named by
 * TaskCompleteFtueId is complete. The constructor registers the four tutorial controllers before
 * the manager, and the test sets the flag and the sale before it spawns the badge.
 */
namespace Cindermoor.Game.Tests;

public sealed class ShopBadgeTests : GameTest
{
    private readonly TutorialManager tutorial;
    private readonly FakeServer server;

    public ShopBadgeTests()
    {
        TestContent.Load();
        SamplePlayer.Load();
        server = new FakeServer(Host);
        Register<TutorialTaskController>();
        Register<TutorialStepController>();
        Register<TutorialActionController>();
        Register<TutorialSubActionController>();
        tutorial = Register<TutorialManager>();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    // The sale's badge keeps quiet through the first lessons and follows the sale once they are over.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSaleBadgeFollowsTheSaleOnceTheFirstLessonsAreOver(bool duringFirstLessons)
    {
        // The flag is static, so both cases set it and neither depends on what an earlier test
        // left.
        TutorialManager.IsFTUE = duringFirstLessons;
        ServiceLocator.Get<BadgeNotificationsManager>().SaleOffOffer.Value = 1;
        var badge = Node.Of<SaleOffNotification>(view => BadgeNotification.Layout(view)).Spawn().GetComponent<SaleOffNotification>()!;
        Step();
        Assert.Equal(!duringFirstLessons, badge.Container.ActiveSelf);

        // Where the badge is already up, completing the task must leave it so.
        TutorialManager.ForceCompleteTask(tutorial.TaskCompleteFtueId);
        Step();

        Assert.True(badge.Container.ActiveSelf);
    }
}

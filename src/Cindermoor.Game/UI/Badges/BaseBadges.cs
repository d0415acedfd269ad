/*
 * Ties three badges to counters of BadgeNotificationsManager, looked up when the badge is created.
 * Follow subscribes the badge to its counter, so that a change there runs UpdateBadge, and the
 * link is disposed of with the badge.
 */
namespace Vexhollow.Devevez;

public sealed class FirstBuildingInBaseNotification : NumericBadgeNotificationWithMaxValueDisplay
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Follow(ServiceLocator.Get<BadgeNotificationsManager>().NewFirstBuildingAvailable);
    }
}

public sealed class FourthBuildingInBaseNotification : NumericBadgeNotificationWithMaxValueDisplay
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Follow(ServiceLocator.Get<BadgeNotificationsManager>().NewFourthBuildingAvailable);
    }
}

public sealed class DefenderAvailableInBaseNotification : NumericBadgeNotificationWithMaxValueDisplay
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Follow(ServiceLocator.Get<BadgeNotificationsManager>().NewDefenderAvalable);
    }
}

namespace Vexhollow.Devevez;

/*TODO(wait) public sealed class FirstBuildingInBaseNotification : NumericBadgeNotificationWithMaxValueDisplay
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Follow(ServiceLocator.Get<BadgeNotificationsManager>().NewFirstBuildingAvailable);
    }
}*/

/*TODO(wait) public sealed class FourthBuildingInBaseNotification : NumericBadgeNotificationWithMaxValueDisplay
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Follow(ServiceLocator.Get<BadgeNotificationsManager>().NewFourthBuildingAvailable);
    }
}*/

/*TODO(wait) public sealed class DefenderAvailableInBaseNotification : NumericBadgeNotificationWithMaxValueDisplay
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Follow(ServiceLocator.Get<BadgeNotificationsManager>().NewDefenderAvalable);
    }
}*/

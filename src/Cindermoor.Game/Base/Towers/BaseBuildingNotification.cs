namespace Vexhollow.Devevez;

/// <summary>The badge of the build button: a free place for a defender, or a default building that the player can afford.</summary>
public sealed class BaseBuildingNotification : BadgeNotification
{
    protected override void OnCreate()
    {
        base.OnCreate();
        var badges = ServiceLocator.Get<BadgeNotificationsManager>();
        Follow(
            badges.NewDefenderAvalable, badges.NewFirstBuildingAvailable, badges.NewSecondBuildingAvailable,
            badges.NewThirdBuildingAvailable, badges.NewFourthBuildingAvailable);
    }
}

/// <summary>The count of third buildings that the player can now place.</summary>
public sealed class ThirdBuildingInBaseNotification : NumericBadgeNotificationWithMaxValueDisplay
{
    protected override void OnCreate()
    {
        base.OnCreate();
        new BadgeNotifier(this, ServiceLocator.Get<BadgeNotificationsManager>().NewThirdBuildingAvailable).AddTo(this);
    }
}

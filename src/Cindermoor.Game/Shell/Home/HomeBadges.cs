/*
 * Ties home badges to the counts they show: each class runs its base setup, then builds a
 * BadgeNotifier from itself and one or more sources of BadgeNotificationsManager, and AddTo binds
 * that notifier to the badge.
 */
namespace Vexhollow.Devevez;

/// <summary>Counts the chests that can be opened or collected.</summary>
public sealed class ThroneRoomNotification : NumericBadgeNotification
{
    protected override void OnStart()
    {
        base.OnStart();
        var badges = ServiceLocator.Get<BadgeNotificationsManager>();
        new BadgeNotifier(this, badges.NewChestToOpen, badges.NewChestToCollect).AddTo(this);
    }
}

public sealed class BoostGenerateResourceNotification : NumericBadgeNotification
{
    protected override void OnStart()
    {
        base.OnStart();
        new BadgeNotifier(this, ServiceLocator.Get<BadgeNotificationsManager>().BoostAvailable).AddTo(this);
    }
}

public sealed class SecondBuildingInBaseNotification : NumericBadgeNotificationWithMaxValueDisplay
{
    /// <summary>
    /// Binds in OnCreate, where the badges above bind in OnStart, so BadgeNotificationsManager must
    /// be obtainable by then.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        new BadgeNotifier(this, ServiceLocator.Get<BadgeNotificationsManager>().NewSecondBuildingAvailable).AddTo(this);
    }
}

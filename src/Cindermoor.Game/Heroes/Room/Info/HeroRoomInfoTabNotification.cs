namespace Vexhollow.Devevez;

/// <summary>The info tab's badge: whether the shown hero's level-up or tier-up is within reach.</summary>
public sealed class HeroRoomInfoTabNotification : NumericBadgeNotification
{
    internal static Node Layout(HeroRoomInfoTabNotification view) => BadgeNotification.Layout(view);

    protected override void OnCreate()
    {
        base.OnCreate();
        Follow(ServiceLocator.Get<BadgeNotificationsManager>().NewInfoUpgradable);
    }
}

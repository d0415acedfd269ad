namespace Vexhollow.Devevez;

/// <summary>The skills tab's badge: how many of the shown hero's skills can be raised now.</summary>
public sealed class HeroRoomSkillTabNotification : NumericBadgeNotification
{
    internal static Node Layout(HeroRoomSkillTabNotification view) => BadgeNotification.Layout(view);

    protected override void OnCreate()
    {
        base.OnCreate();
        Follow(ServiceLocator.Get<BadgeNotificationsManager>().NewSkillUpgradable);
    }
}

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

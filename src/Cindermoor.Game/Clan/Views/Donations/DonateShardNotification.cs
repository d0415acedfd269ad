namespace Vexhollow.Devevez;

/// <summary>The red dot of the clan's requests for shards that the player has not seen yet.</summary>
public sealed class DonateShardNotification : BadgeNotification
{
    protected override void OnStart()
    {
        base.OnStart();
        if (ServiceLocator.Find<BadgeNotificationsManager>() is { } badges)
            Follow(badges.DonateRequestNotification);
    }
}

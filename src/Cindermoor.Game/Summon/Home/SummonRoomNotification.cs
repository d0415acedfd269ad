namespace Vexhollow.Devevez;

/// <summary>Counts the summons that the player can pay for at least once.</summary>
public sealed class SummonRoomNotification : NumericBadgeNotification
{
    protected override void OnStart()
    {
        base.OnStart();
        Follow(ServiceLocator.Get<BadgeNotificationsManager>().NewSummonableGachas);
    }
}

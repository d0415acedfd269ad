namespace Vexhollow.Devevez;

/// <summary>A dot while the attack or defence log has something new.</summary>
public sealed class BattleLogNotification : BadgeNotification
{
    protected override void OnStart()
    {
        base.OnStart();
        var badges = ServiceLocator.Get<BadgeNotificationsManager>();
        Follow(badges.NewBattleAttackLog, badges.NewBattleDefenseLog);
    }
}

/// <summary>The number of unread messages and of raids to announce, on the button that opens the inbox.</summary>
public sealed class BattleLogAndInboxNotification : NumericBadgeNotification
{
    protected override void OnStart()
    {
        base.OnStart();
        var (inbox, logs) = (ServiceLocator.Find<InboxController>(), ServiceLocator.Find<BattleLogController>());
        Follow([.. new[] { inbox?.UnreadCount, logs?.TotalDefenseLog }.OfType<ReactiveProperty<int>>()]);
    }
}

/// <summary>The number of raids marked new.</summary>
public sealed class DefenseLogNotification : NumericBadgeNotification
{
    protected override void OnStart()
    {
        base.OnStart();
        Follow(ServiceLocator.Get<BadgeNotificationsManager>().NewDefenseLogCount);
    }
}

namespace Vexhollow.Devevez;

/// <summary>The badge over a tower at its last level that can become the next one.</summary>
public sealed class TierUpBuildingNotification : EmptyTextBadgeNotification
{
    /// <summary>Follows the tier-up counter of one cell, which it makes when there is none.</summary>
    public new void Listen(int index)
    {
        var counters = ServiceLocator.Get<BadgeNotificationsManager>().BuildingsCanTierUp;
        Follow(counters.TryGetValue(index, out var counter) ? counter : counters[index] = new ReactiveProperty<int>());
    }
}

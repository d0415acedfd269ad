using System.Globalization;

namespace Vexhollow.Devevez;

public class NumericBadgeNotification : BadgeNotification
{
    public override int UpdateBadge()
    {
        var sum = base.UpdateBadge();
        text?.Text = sum.ToString(CultureInfo.InvariantCulture);
        return sum;
    }
}

public class EmptyTextBadgeNotification : BadgeNotification
{
    /// <summary>Follows the number of buildings of one kind that can level up.</summary>
    public void Listen(int index)
    {
        var counters = ServiceLocator.Get<BadgeNotificationsManager>().BuildingsCanLevelUp;
        Follow(counters.TryGetValue(index, out var counter) ? counter : counters[index] = new ReactiveProperty<int>());
    }
}

/// <summary>Also greys an object out while there is nothing to show.</summary>
public class BadgeDotAndGrayScaleNotification : BadgeNotification
{
    internal SceneObject? grayScaleObject;

    public override int UpdateBadge()
    {
        var sum = base.UpdateBadge();
        grayScaleObject?.GetComponent<IChangeGrayScale>()?.SetGrayScale(sum <= 0);
        return sum;
    }
}

/// <summary>Linked to its counter by the event's list item.</summary>
public sealed class TournamentClaimRewardNotification : NumericBadgeNotification;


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

    private IChangeGrayScale? _grayScale;

    public override int UpdateBadge()
    {
        var sum = base.UpdateBadge();
        if ((_grayScale ??= grayScaleObject?.GetComponent<IChangeGrayScale>()) is { } grayScale)
        {
            if (sum > 0)
                grayScale.DisableGrayScale();
            else
                grayScale.EnableGrayScale();
        }

        return sum;
    }
}

/// <summary>Linked to its counter by the event's list item.</summary>
public sealed class TournamentClaimRewardNotification : NumericBadgeNotification;


namespace Vexhollow.Devevez;

/// <summary>A badge whose number stops at a maximum and gets a plus beyond it.</summary>
public class NumericBadgeNotificationWithMaxValueDisplay : BadgeNotification
{
    internal int maxValueDisplay = 9;

    public override int UpdateBadge()
    {
        var count = base.UpdateBadge();
        Text?.Text = count > maxValueDisplay ? $"{maxValueDisplay}+" : $"{count}";
        return count;
    }
}

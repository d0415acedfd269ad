namespace Vexhollow.Devevez;

/// <summary>A list that sits in the middle of its area while it is too short to scroll.</summary>
public class CenterRecyclingScroller : RecyclingList
{
    /// <summary>The rectangle that is moved; the list's viewport unless set.</summary>
    internal RectTransform? myRectTransform;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!DisableScrollWhenShort)
        {
            return;
        }

        var moved = myRectTransform ?? ScrollView.Viewport;
        var spare = Math.Max(moved.Size.Along(Direction) - Container.Size.Along(Direction), 0);
        var towardsEnd = Direction == Axis.Horizontal ? moved.LocalScale.X : -moved.LocalScale.Y;
        moved.AnchoredPosition = moved.AnchoredPosition.With(Direction, spare / 2 * towardsEnd);
    }
}

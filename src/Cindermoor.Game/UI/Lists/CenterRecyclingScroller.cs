namespace Vexhollow.Devevez;

/// <summary>A list that sits in the middle of its area while it is too short to scroll.</summary>
public class CenterRecyclingScroller : RecyclingList
{
    /// <summary>The rectangle that is moved; the list's viewport unless set.</summary>
    internal RectTransform? myRectTransform;

    /// <summary>The moved rectangle's size when the list was made: a list at least this long is left where it stands.</summary>
    private Vector2 initRect;

    private RectTransform Moved => myRectTransform ?? ScrollView.Viewport;

    protected override void OnCreate()
    {
        base.OnCreate();
        initRect = Moved.Size;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!DisableScrollWhenShort || Container.Size.Along(Direction) >= initRect.Along(Direction))
        {
            return;
        }

        // The container holds no gap after its last cell, so half a gap taken off as well would set the list that far
        // off the middle. Its cells hang from the top, so a vertical list moves down to the middle.
        var moved = Moved;
        var spare = moved.Size.Along(Direction) - Container.Size.Along(Direction);
        var towardsEnd = Direction == Axis.Horizontal ? moved.LocalScale.X : -moved.LocalScale.Y;
        moved.AnchoredPosition = moved.AnchoredPosition.With(Direction, spare / 2 * towardsEnd);
    }
}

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

        var moved = Moved;
        var spare = moved.Size.Along(Direction) - Container.Size.Along(Direction);

        // Cells hang from the top and y runs up, so moved up by the spare room a vertical list would leave its area.
        var towardsEnd = Direction == Axis.Horizontal ? moved.LocalScale.X : -moved.LocalScale.Y;
        moved.AnchoredPosition = moved.AnchoredPosition.With(Direction, ((spare / 2) - (Spacing / 2)) * towardsEnd);
    }
}

namespace Cindermoor.Tools;

// A person taps a control once it has come to rest and they have seen it: its tweens and the screen's transition are over,
// and a moment has passed to react.
public sealed partial class GameDriver
{
    /// <summary>A quarter of a second, as a person takes to see a control that has stopped.</summary>
    private const int ReactionFrames = 15;

    /// <summary>A control that bobs or glows for ever is taken as at rest after this long.</summary>
    private const float MostSecondsToRest = 5;

    private const int PressFrames = 6;

    /// <summary>
    /// Waits until what <paramref name="pointedAt"/> names has kept its place, size and opacity, with nothing settling on it
    /// or around it, for a person's reaction. Returns it, or null once nothing is named, as when a lesson has moved on.
    /// </summary>
    public SceneObject? WaitUntilAtRest(Func<SceneObject?> pointedAt)
    {
        (SceneObject Target, Pose Pose)? last = null;
        var still = 0;
        for (var end = Time.PreciseUnscaledNow + MostSecondsToRest; ; Step())
        {
            if (pointedAt() is not { ActiveInHierarchy: true } target)
                return null;

            var pose = PoseOf(target);
            still = last is var (seen, before) && seen == target && pose.IsNear(before) && !IsSettling(target) ? still + 1 : 0;
            last = (target, pose);
            if (still >= ReactionFrames || Time.PreciseUnscaledNow > end)
                return target;
        }
    }

    /// <summary>Taps an object as a mouse does: the pointer comes to it, and presses and lets go a moment later.</summary>
    public void Click(SceneObject target) => Click(Reach(target.Path, () => [target], DefaultPatience));

    /// <summary>
    /// Clicks as a player who sees a dialog come up over the control while reaching for it, and answers that first: false,
    /// with nothing clicked, when one does.
    /// </summary>
    public bool ClickUnlessAsked(SceneObject target)
    {
        if (Reach(target.Path, () => [target], DefaultPatience, givesWay: true) is not { } point)
            return false;

        Click(point);
        return true;
    }

    private void Click(Vector2 point)
    {
        InputFeed.MovePointer(point);
        Step(FramesToSettle);
        InputFeed.PressPointer();
        Step(PressFrames);
        InputFeed.ReleasePointer();
        Step(FramesToSettle);
    }

    private Pose PoseOf(SceneObject target)
    {
        var alpha = target.GetComponentsInParent<CanvasGroup>().Aggregate(1f, (product, group) => product * group.Alpha);
        var size = target.Transform is RectTransform rect ? new Vector2(rect.ScreenRect.Width, rect.ScreenRect.Height) : Vector2.Zero;
        return new Pose(PositionOf(target), size, alpha);
    }

    /// <summary>A popup or a scene on its way in or out, input held back, or a tween that ends on the object or above it.</summary>
    private static bool IsSettling(SceneObject target) =>
        !EventSystem.Enabled
        || ServiceLocator.Find<GameSceneManager>() is { IsSwitching: true }
        || Scenes.FindComponents<BasePopupView>().Any(popup => popup.IsOpening || popup.IsClosing)
        || target.GetComponentsInParent<Transform>().Any(part => Tween.IsSettling(part) || Tween.IsSettling(part.Object));

    private readonly record struct Pose(Vector2 Centre, Vector2 Size, float Alpha)
    {
        public bool IsNear(Pose other) =>
            (Centre - other.Centre).Length() < StillPixels && (Size - other.Size).Length() < StillPixels
            && Math.Abs(Alpha - other.Alpha) < 0.01f;
    }
}

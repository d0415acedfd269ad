using System.Text;

namespace Cindermoor.Tools;

// A name is that of an active object, with or without "(Clone)"; "Popup/Close" is a Close anywhere below a Popup, and
// "Cheat Currency/Button Add/Remove Currency" the button of that name below the group.
public sealed partial class GameDriver
{
    private const float StillPixels = 0.5f;
    private const int FramesToStopMoving = 120;
    private const int MostDragsIntoView = 6;

    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        if (Scenes.Load(name, mode) is null)
            throw new JourneyException($"No loaded bundle has the scene {name}.");
        Step();
    }

    public IEnumerable<SceneObject> FindAll(string name) =>
        Scenes.FindComponents<Transform>().Where(each => Matches(each, name)).Select(each => each.Object);

    public SceneObject? Find(string name) => FindAll(name).FirstOrDefault();

    public bool IsShown(string name) => Find(name) is not null;

    /// <summary>Whether a tap on the object would reach it now.</summary>
    public bool CanTap(string name) => FindAll(name).Any(target => TapPoint(target) is not null);

    /// <summary>Everything that answers the pointer and that a press would reach now.</summary>
    public IEnumerable<(SceneObject Target, Vector2 Point)> Pressables() =>
        from handler in Scenes.FindComponents<Component>()
        where handler is IPointerClickHandler or IPointerDownHandler && handler.IsActiveAndEnabled
        let point = TapPoint(handler.Object)
        where point is not null
        select (handler.Object, point.Value);

    public SceneObject WaitFor(string name, float seconds = DefaultPatience)
    {
        WaitUntil(() => IsShown(name), seconds, $"{name} to appear");
        return Find(name)!;
    }

    /// <summary>Taps the button that opens a popup, and waits until the popup is open.</summary>
    /// <param name="what">The popup as a failure to open names it.</param>
    public T OpenWith<T>(string button, string what) where T : BasePopupView
    {
        Tap(button);
        var popup = WaitFor<T>();
        WaitUntil(() => popup.IsOpened, what: $"{what} to open");
        return popup;
    }

    /// <summary>Waits for a component; a result that waits behind the tournament's statistics comes once they are closed.</summary>
    public T WaitFor<T>(float seconds = DefaultPatience) where T : class
    {
        for (var closed = false; ; closed = true)
        {
            PopupTournamentBattleStats? statistics = null;
            WaitUntil(() => Scenes.FindComponent<T>() is not null || (!closed && typeof(T) != typeof(PopupTournamentBattleStats)
                && (statistics = StatisticsInTheWay([])) is not null), seconds, $"a {typeof(T).Name} to appear");
            if (Scenes.FindComponent<T>() is { } found)
                return found;

            CloseStatistics(statistics!);
        }
    }

    public void WaitUntilGone(string name, float seconds = DefaultPatience) =>
        WaitUntil(() => !IsShown(name), seconds, $"{name} to go");

    /// <summary>The text of the first label on or below an object.</summary>
    public string TextOf(string name) =>
        WaitFor(name).GetComponentInChildren<Label>()?.ShownText ?? throw new JourneyException($"{name} shows no label.");

    /// <summary>The middle of an object on the screen.</summary>
    public Vector2 PositionOf(SceneObject target)
    {
        if (target.Transform is RectTransform rect)
            return rect.ScreenRect.Center;

        var centre = target.GetComponent<Collider>()?.Bounds.Center ?? target.Transform.Position;
        return CameraOf(target) is { } camera
            ? camera.WorldToScreenPoint(centre).XY
            : throw new JourneyException($"No camera shows {target.Path}.");
    }

    /// <summary>Waits until an object is still and uncovered, and returns a point at which a tap reaches it.</summary>
    public Vector2 Reach(string name, float seconds = DefaultPatience) => Reach(name, () => FindAll(name), seconds);

    /// <summary>The active objects, with their components, texts and places in pixels from the top left.</summary>
    public string Tree(string? name = null)
    {
        var text = new StringBuilder();
        foreach (var root in name is null ? Scenes.Roots : FindAll(name))
            Describe(root, depth: 0, text);
        return text.ToString();
    }

    /// <summary>
    /// Whether the object's name ends the path, and what the path names before it is above it. A name may hold "/", as a
    /// debug action's "Add/Remove Currency" does, so each object takes as much of the path's end as its whole name.
    /// </summary>
    private static bool Matches(Transform transform, string path) =>
        MatchesAs(transform, transform.Name, path) || (transform.Name.Contains("(Clone)", StringComparison.Ordinal)
            && MatchesAs(transform, transform.Name.Replace("(Clone)", "", StringComparison.Ordinal), path));

    private static bool MatchesAs(Transform transform, string name, string path)
    {
        if (path == name)
            return true;
        if (path.Length <= name.Length || !path.EndsWith(name, StringComparison.Ordinal) || path[^(name.Length + 1)] != '/')
            return false;

        var before = path[..^(name.Length + 1)];
        for (var above = transform.Parent; above is not null; above = above.Parent)
        {
            if (Matches(above, before))
                return true;
        }

        return false;
    }

    private static Camera? CameraOf(SceneObject target) =>
        Camera.All.LastOrDefault(camera => camera.TargetTexture is null
            && camera.Shows(target.Layer)
            && camera.WorldToViewportPoint(target.Transform.Position) is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: >= 0 });

    private static void Describe(SceneObject target, int depth, StringBuilder text)
    {
        if (!target.ActiveInHierarchy)
            return;

        var components = target.Components.Where(part => part is not Transform).Select(part => part.GetType().Name);
        text.Append(' ', depth * 2).Append($"{target.Name} [{string.Join(' ', components)}]");
        if (target.Transform is RectTransform { ScreenRect: var box })
            text.Append($" {box.Center.X:0},{Display.Height - box.Center.Y:0} {box.Width:0}x{box.Height:0}");
        if (target.GetComponent<Label>() is { } label)
            text.Append($" \"{label.ShownText.ReplaceLineEndings(" ")}\"");
        text.AppendLine();
        foreach (var child in target.Transform.Children)
            Describe(child.Object, depth + 1, text);
    }

    /// <summary>
    /// A dialog that waits for its answer in front of the target, as one about a failed request that came up while the
    /// target was being reached; null when the target is not covered by one.
    /// </summary>
    public static BasePopupView? DialogOver(SceneObject target)
    {
        if (!target.ActiveInHierarchy || target.Transform is not RectTransform rect)
            return null;

        var dialog = EventSystem.Raycast(rect.ScreenRect.Center)?.GetComponentInParent<BasePopupView>();
        return dialog is { AwaitsAnswer: true } && !target.Transform.IsChildOf(dialog.Transform) ? dialog : null;
    }

    private Vector2 Reach(string name, Func<IEnumerable<SceneObject>> candidates, float seconds) =>
        Reach(name, candidates, seconds, givesWay: false)!.Value;

    /// <summary>Like <see cref="Reach(string, Func{IEnumerable{SceneObject}}, float)"/>; null when it gives way to a dialog that comes up over the target.</summary>
    private Vector2? Reach(string name, Func<IEnumerable<SceneObject>> candidates, float seconds, bool givesWay)
    {
        Vector2? point = null;
        BasePopupView? dialog = null;
        var framesUncovered = 0;
        bool IsStillAndUncovered()
        {
            var before = point;
            point = candidates().Select(TapPoint).FirstOrDefault(found => found is not null);
            framesUncovered = point is null ? 0 : framesUncovered + 1;
            return (point - before)?.Length() < StillPixels;
        }

        // Something that bobs for ever is tapped on the move; something scrolled out of its list is dragged back in; a
        // result that waits behind the tournament's statistics comes once they are closed.
        for (var drags = 0; drags <= MostDragsIntoView; drags++)
        {
            ScrollView? away = null;
            PopupTournamentBattleStats? statistics = null;
            if (TryWaitUntil(() => IsStillAndUncovered() || framesUncovered > FramesToStopMoving
                    || (away = ScrolledAway(candidates().FirstOrDefault())) is not null
                    || (statistics = StatisticsInTheWay(candidates())) is not null
                    || (givesWay && (dialog = candidates().Select(DialogOver).FirstOrDefault(found => found is not null)) is not null),
                    seconds))
            {
                if (point is not null)
                    return point.Value;
                if (dialog is not null)
                    return null;

                if (statistics is not null)
                    CloseStatistics(statistics);
                else
                    DragIntoView(away!, candidates().First());
            }
        }

        throw new JourneyException($"Cannot tap {name}: {WhyUnreachable(candidates().FirstOrDefault())}.");
    }

    /// <summary>The tournament's statistics, once they have opened, before a result that they hold back.</summary>
    private static PopupTournamentBattleStats? StatisticsInTheWay(IEnumerable<SceneObject> candidates) =>
        candidates.Any(candidate => candidate.ActiveInHierarchy) ? null
            : Scenes.FindComponents<PopupTournamentBattleStats>().FirstOrDefault(popup => popup.IsOpened && popup.Object.ActiveInHierarchy);

    private void CloseStatistics(PopupTournamentBattleStats statistics)
    {
        Tap(Reach(statistics.Object.Path + "/Close", () => statistics.Object.GetComponentsInChildren<Button>()
            .Where(button => button.Name == "Close").Select(button => button.Object), DefaultPatience));
        TryWaitUntil(() => !statistics.Object.ActiveInHierarchy, DefaultPatience);
    }

    /// <summary>The list that holds an object which lies outside the list's window, once the list has stopped moving.</summary>
    private static ScrollView? ScrolledAway(SceneObject? target)
    {
        if (target is not { ActiveInHierarchy: true, Transform: RectTransform rect })
            return null;

        var list = target.GetComponentInParent<ScrollView>();
        if (list is null || list.IsDragging || list.Velocity.Length() > StillPixels)
            return null;

        var (window, centre) = (list.Viewport.ScreenRect, rect.ScreenRect.Center);
        var outside = (list.Horizontal && (centre.X < window.XMin || centre.X > window.XMax))
            || (list.Vertical && (centre.Y < window.YMin || centre.Y > window.YMax));
        return outside ? list : null;
    }

    /// <summary>One swipe of the list towards the object, of at most most of the window, as a player would make.</summary>
    private void DragIntoView(ScrollView list, SceneObject target)
    {
        var window = list.Viewport.ScreenRect;
        var gap = window.Center - PositionOf(target);
        var reach = new Vector2(window.Width, window.Height) * 0.4f;
        var pull = new Vector2(list.Horizontal ? Math.Clamp(gap.X, -reach.X, reach.X) : 0,
            list.Vertical ? Math.Clamp(gap.Y, -reach.Y, reach.Y) : 0);
        Drag(window.Center, window.Center + pull, 0.5f);
        TryWaitUntil(() => list.Velocity.Length() <= StillPixels, 3);
    }

    private string WhyUnreachable(SceneObject? target) => target switch
    {
        not { ActiveInHierarchy: true } => "no such object is active",
        _ when !EventSystem.Enabled => "input is switched off",
        _ when target.GetComponent<Selectable>() is { IsInteractable: false } => "it is not interactable",
        _ => $"a tap on it reaches {EventSystem.Raycast(PositionOf(target))?.Path ?? "nothing"}",
    };

    private Vector2? TapPoint(SceneObject target)
    {
        var isWorldObject = target.Transform is not RectTransform;
        if (!target.ActiveInHierarchy || !EventSystem.Enabled || (isWorldObject && CameraOf(target) is null))
            return null;
        if (target.GetComponent<Selectable>() is { IsInteractable: false })
            return null;

        var point = PositionOf(target);
        if (!Display.SafeArea.Contains(point))
            return null;

        // The board and the base cast their own rays, so a world object only needs the UI to be out of the way.
        var hit = EventSystem.Raycast(point)?.Transform;
        var isInsideHitControl = hit?.GetComponent<Selectable>() is not null && target.Transform.IsChildOf(hit);
        var isReached = hit?.IsChildOf(target.Transform) == true
            || (isWorldObject ? hit is not RectTransform : isInsideHitControl);
        return isReached ? point : null;
    }

    private IEnumerable<string> ReachableControls() =>
        Scenes.FindComponents<Selectable>()
            .Where(control => TapPoint(control.Object) is not null)
            .Select(control => $"{control.Transform.Parent?.Name}/{control.Name}");
}

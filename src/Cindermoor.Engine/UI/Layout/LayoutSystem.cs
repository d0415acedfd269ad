/*
 * MarkDirty queues changed rectangles, and Flush climbs from each to the root of its layout, so
 * that a tree with many changes is arranged once per pass. Rebuild walks that tree twice, since
 * heights may depend on settled widths. The IsLayoutPending flag keeps duplicates out of both
 * lists, and what controllers disturb during a pass waits in Pending for the next.
 */
namespace Cindermoor.Engine.UI;

/// <summary>Arranges the rectangles that changed, once a frame: all widths of a tree first, then all heights.</summary>
public static class LayoutSystem
{
    // Controllers may disturb each other; the limit keeps a quarrel from freezing the frame.
    private const int MaxPasses = 8;

    private static readonly List<RectTransform> Pending = [];
    private static readonly List<RectTransform> Batch = [];
    /// <summary>
    /// A count rather than a flag, because a controller may call Rebuild while another runs.
    /// </summary>
    private static int depth;

    static LayoutSystem() => FrameLoop.Attach(FramePhase.Layout, Flush);

    public static bool IsRebuilding => depth > 0;

    /// <summary>How many trees have been arranged so far.</summary>
    public static long RebuildCount { get; private set; }

    public static void MarkDirty(RectTransform rect)
    {
        if (rect.IsLayoutPending)
            return;
        rect.IsLayoutPending = true;
        Pending.Add(rect);
    }

    /// <summary>Arranges everything that is waiting, so that sizes and positions can be read at once.</summary>
    public static void Flush()
    {
        Canvas.FitAll();
        // A Flush from inside a controller must not start a pass, as it would change Batch while
        // the outer loop walks it. Whatever is left after the last pass stays queued for the next
        // Flush.
        for (var pass = 0; pass < MaxPasses && Pending.Count > 0 && !IsRebuilding; pass++)
        {
            GatherRoots();
            foreach (var root in Batch)
            {
                // An earlier root in the batch may have contained this one and arranged it
                // already, which cleared its flag.
                if (root.IsLayoutPending)
                    Rebuild(root);
            }

            Batch.Clear();
        }
    }

    /// <summary>Arranges a rectangle and all below it now.</summary>
    public static void Rebuild(RectTransform rect)
    {
        RebuildCount++;
        depth++;
        try
        {
            Arrange(rect, Axis.Horizontal);
            Arrange(rect, Axis.Vertical);
        }
        catch (Exception exception)
        {
            // A failing controller ends only its own tree's arrangement; the other roots still get
            // their turn.
            Log.Exception(exception);
        }
        finally
        {
            // Without this, a failure would leave IsRebuilding true and Flush would arrange
            // nothing from then on.
            depth--;
        }
    }

    /// <summary>
    /// The room a rectangle asks for: its layout element's say, else its content's, else the size it was given.
    /// </summary>
    public static LayoutSize Measure(RectTransform rect, Axis axis) => Measure(rect, axis, byContent: !rect.Keeps(axis));

    /// <summary>
    /// Gathers two answers: the layout element's wish, where negative means no say, and the
    /// content's size, which starts as the given size. If several components of a kind are enabled,
    /// the last one counts.
    /// </summary>
    internal static LayoutSize Measure(RectTransform rect, Axis axis, bool byContent)
    {
        var given = Math.Max(rect.GivenSize.Along(axis), 0);
        var content = new LayoutSize(given, given, 0);
        var wish = new LayoutSize(-1, -1, -1);
        var components = rect.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].Enabled)
                continue;
            if (element is LayoutElement)
                wish = element.Measure(axis);
            else if (byContent)
                content = element.Measure(axis);
        }

        var preferred = wish.Preferred >= 0 ? wish.Preferred : content.Preferred;
        // The content's minimum yields to a smaller wished preference, but a wished minimum wins
        // over both. Content of 50 and 80 with a preferred wish of 30 gives 30 and 30; a minimum
        // wish of 40 as well gives 40 and 40.
        var min = wish.Min >= 0 ? wish.Min : Math.Min(content.Min, preferred);
        return new LayoutSize(min, Math.Max(min, preferred), wish.Flexible >= 0 ? wish.Flexible : content.Flexible);
    }

    /// <summary>The enabled layout group that places this rectangle, if any.</summary>
    internal static LayoutGroup? GroupOf(RectTransform rect) =>
        rect.Parent?.GetComponent<LayoutGroup>() is { Enabled: true } group && !IsIgnored(rect) ? group : null;

    internal static bool IsIgnored(RectTransform rect) =>
        rect.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    internal static bool HasEnabled<T>(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].Enabled)
                return true;
        }

        return false;
    }

    private static void GatherRoots()
    {
        // The flags are all cleared first because the loop below uses them anew, to mark roots
        // already in the batch.
        foreach (var rect in Pending)
            rect.IsLayoutPending = false;
        foreach (var rect in Pending)
        {
            if (!rect.Exists())
                continue;
            var root = rect;
            // A parent with a controller may size or place itself by this rectangle, so the work
            // has to start above it. The climb stops at the first parent without one.
            while (root.Parent is RectTransform parent && HasEnabled<ILayoutController>(parent.Object))
                root = parent;
            // A root that is inactive is dropped from the queue, not kept for later.
            if (root.IsLayoutPending || !root.Object.ActiveInHierarchy)
                continue;
            root.IsLayoutPending = true;
            Batch.Add(root);
        }

        Pending.Clear();
    }

    private static void Arrange(RectTransform rect, Axis axis)
    {
        // Cleared only on the first walk, so that a mark set while heights are being arranged is
        // not lost.
        if (axis == Axis.Horizontal)
            rect.IsLayoutPending = false;
        // A group that controls this axis has already set the size, and hugging the content would
        // overwrite it.
        if (rect.HugsContent && !rect.Keeps(axis) && !rect.IsStretched(axis) && GroupOf(rect)?.Controls(axis) != true)
            rect.Drive(axis, Measure(rect, axis).Preferred);

        // Fitters go before groups, because a group places its children by the size that a fitter
        // may just have set. Children come last, once their parent has given them their size.
        RunControllers(rect, axis, groups: false);
        RunControllers(rect, axis, groups: true);
        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform { Object.ActiveSelf: true } child)
                Arrange(child, axis);
        }
    }

    private static void RunControllers(RectTransform rect, Axis axis, bool groups)
    {
        var components = rect.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // The last test reads as (controller is LayoutGroup) != groups, which passes over the
            // kind that this call is not for.
            if (components[i] is not ILayoutController controller || !components[i].Enabled
                || controller is LayoutGroup != groups)
                continue;
            if (axis == Axis.Horizontal)
                controller.SetLayoutHorizontal();
            else
                controller.SetLayoutVertical();
        }
    }
}

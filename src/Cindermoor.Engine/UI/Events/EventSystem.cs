namespace Cindermoor.Engine.UI;

/// <summary>Turns the pointer into events on the graphic under it or, failing that, on the collider under it.</summary>
public static class EventSystem
{
    private static readonly List<SceneObject> Hits = [];
    private static readonly List<Canvas> Canvases = [];
    private static PointerTracker tracker = new();

    /// <summary>Held weakly: a control destroyed while it had the keyboard is not kept for it.</summary>
    private static WeakReference<SceneObject>? selected;

    static EventSystem() => FrameLoop.OnReset(() => (tracker, selected, Enabled) = (new PointerTracker(), null, true));

    /// <summary>The global input switch. Turning it off ends a press without a click.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>How many pixels a press must move to become a drag.</summary>
    public static float DragThreshold { get; set; } = 8;

    public static PointerEvent Pointer => tracker.Pointer;

    /// <summary>The object that has the keyboard.</summary>
    public static SceneObject? Selected
    {
        get => selected is not null && selected.TryGetTarget(out var thing) ? thing.OrNull() : null;
        set
        {
            if (Selected == value)
                return;
            (var previous, selected) = (Selected, value is null ? null : new(value));
            Send<ISelectHandler>(previous, static (handler, _) => handler.OnDeselect());
            Send<ISelectHandler>(value, static (handler, _) => handler.OnSelect());
        }
    }

    public static bool IsPointerOverUI() => IsOverUI(Input.PointerPosition);

    public static bool IsOverUI(Vector2 screenPoint) => GatherGraphics(screenPoint).Count > 0;

    /// <summary>Every graphic under a point that catches the pointer, topmost first.</summary>
    public static SceneObject[] RaycastAll(Vector2 screenPoint) => [.. GatherGraphics(screenPoint)];

    /// <summary>The object that a press at this point would land on.</summary>
    public static SceneObject? Raycast(Vector2 screenPoint) =>
        GatherGraphics(screenPoint) is [var top, ..] ? top : FindCollider(screenPoint);

    /// <summary>The object itself or its nearest ancestor with an enabled handler of a kind.</summary>
    public static SceneObject? FindHandler<THandler>(SceneObject? target)
    {
        for (var transform = target.OrNull()?.Transform; transform != null; transform = transform.Parent)
        {
            if (transform.Object.ActiveInHierarchy && LayoutSystem.HasEnabled<THandler>(transform.Object))
                return transform.Object;
        }

        return null;
    }

    /// <summary>Calls every enabled handler of a kind on one object. An exception is logged and goes no further.</summary>
    public static void Send<THandler>(SceneObject? target, Action<THandler, PointerEvent> call)
    {
        for (var i = 0; target.Exists() && i < target.Components.Count; i++)
        {
            if (target.Components[i] is THandler handler && target.Components[i].IsActiveAndEnabled)
                Log.Guard((handler, call), static state => state.call(state.handler, Pointer));
        }
    }

    internal static void Step()
    {
        if (!Enabled)
        {
            tracker.Cancel();
            return;
        }

        tracker.Step();
        if (Input.BackPressed)
            Send<ICancelHandler>(Selected, static (handler, _) => handler.OnCancel());
    }

    private static List<SceneObject> GatherGraphics(Vector2 point)
    {
        LayoutSystem.Flush();
        Hits.Clear();
        Canvases.Clear();
        for (var i = 0; i < Canvas.All.Count; i++)
        {
            if (Canvas.All[i] is { SortsItself: true, IsShown: true } canvas && IsTouchable(canvas, point))
                InsertTopmostFirst(canvas);
        }

        foreach (var canvas in Canvases)
            CanvasWalker.Hit(canvas, point, Hits);
        return Hits;
    }

    private static bool IsTouchable(Canvas canvas, Vector2 point) =>
        canvas.Camera is { } camera ? Sees(camera, point) : canvas.RenderMode != RenderMode.World;

    private static bool Sees(Camera camera, Vector2 point) =>
        camera is { IsActiveAndEnabled: true, TargetTexture: null } && camera.PixelRect.Contains(point);

    private static void InsertTopmostFirst(Canvas canvas)
    {
        var index = 0;
        while (index < Canvases.Count && Height(Canvases[index]).CompareTo(Height(canvas)) > 0)
            index++;
        Canvases.Insert(index, canvas);
    }

    private static (float, int, int, float) Height(Canvas canvas) =>
        (canvas.Camera?.Depth ?? float.MaxValue, canvas.SortingLayer, canvas.SortingOrder, -canvas.Root.PlaneDistance);

    private static SceneObject? FindCollider(Vector2 point)
    {
        var cameras = Camera.All;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            var layers = camera.CullingMask & ~(1 << Layers.IgnoreRaycast);
            if (Sees(camera, point) && Physics.Raycast(camera.ScreenPointToRay(point), out var hit, camera.FarClip, layers))
                return hit.Collider.Object;
        }

        return null;
    }
}

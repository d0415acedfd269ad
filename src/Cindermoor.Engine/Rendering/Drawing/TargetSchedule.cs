using System.Runtime.CompilerServices;

namespace Cindermoor.Engine.Rendering;

/// <summary>
/// Decides which cameras' pictures a frame draws. A picture that a camera drew keeps its pixels until the camera draws
/// something else. One that a camera draws every frame but nothing on the screen shows, such as the stage of a hidden
/// room, waits as stale until something shows it again, and is drawn then. A picture that no camera drew the frame before,
/// such as a portrait taken once, is drawn at once: nothing may draw into it again. One whose copy on the graphics card
/// was let go while its camera went on drawing unseen is drawn again when next shown, changed or not.
/// </summary>
public sealed class TargetSchedule
{
    private readonly HashSet<RenderTexture> stale = [];
    private readonly HashSet<RenderTexture> shown = [];

    // Held weakly, since a view that goes lets go of its picture without destroying it.
    private readonly ConditionalWeakTable<RenderTexture, object> lost = [];
    private HashSet<RenderTexture> drawn = [];
    private HashSet<RenderTexture> drawnBefore = [];

    /// <summary>Starts a frame, remembering which pictures the last one drew into.</summary>
    public void Begin()
    {
        (drawn, drawnBefore) = (drawnBefore, drawn);
        drawn.Clear();
        shown.Clear();
    }

    /// <summary>Notes a camera that draws into <paramref name="target"/> this frame, and whether it draws something else.</summary>
    public void Drawn(RenderTexture target, bool changed)
    {
        drawn.Add(target);
        if (changed)
            stale.Add(target);
    }

    /// <summary>
    /// Whether a camera goes on drawing into <paramref name="target"/>, in this frame and the one before, and so can draw
    /// its picture again; a picture taken once, as a portrait, is drawn in one frame only.
    /// </summary>
    public bool IsKeptDrawing(RenderTexture target) => drawn.Contains(target) && drawnBefore.Contains(target);

    /// <summary>Notes that the picture of <paramref name="target"/> has been let go, to be drawn again when next shown.</summary>
    public void Lost(RenderTexture target) => lost.AddOrUpdate(target, target);

    /// <summary>Whether any camera draws into a picture this frame.</summary>
    public bool AnyDrawn => drawn.Count > 0;

    /// <summary>Notes that something on the screen shows <paramref name="target"/> this frame.</summary>
    public void Shown(RenderTexture target) => shown.Add(target);

    /// <summary>Ends the notes of a frame: a picture that no camera draws into is forgotten.</summary>
    public void End() => stale.IntersectWith(drawn);

    /// <summary>Whether to draw a pass into <paramref name="target"/> now; a picture is drawn once for each change.</summary>
    public bool Draws(RenderTexture target) =>
        (shown.Contains(target) || !drawnBefore.Contains(target)) && (stale.Remove(target) | lost.Remove(target));
}

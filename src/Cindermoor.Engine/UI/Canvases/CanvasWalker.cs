/*
 * Goes through a canvas's transforms depth first, either to fill a DrawList or to collect the
 * objects whose graphics catch a point. Both walks start from what the groups above the canvas
 * impose, then call Enter on a transform to fold in its components or skip its whole branch. That
 * state is a struct passed by value, so changes reach descendants but not siblings. Drawing puts a
 * parent before its children; hit testing runs in reverse, so the topmost object comes first.
 */
namespace Cindermoor.Engine.UI;

/// <summary>Walks the tree of a canvas, to draw it or to find what lies under the pointer.</summary>
internal static class CanvasWalker
{
    // Outlines and tight text may reach a little beyond their rectangle.
    private const float CullMargin = 32;

    public static void Draw(Canvas canvas, DrawList list, Camera? camera) =>
        Draw(canvas.Transform, Inherited.Above(canvas.Transform), canvas, list, camera);

    /// <summary>Appends the graphics under a point, topmost first.</summary>
    public static void Hit(Canvas canvas, Vector2 point, List<SceneObject> hits) =>
        Hit(canvas.Transform, Inherited.Above(canvas.Transform), canvas, canvas.Camera, point, hits);

    private static void Draw(Transform transform, Inherited state, Canvas canvas, DrawList list, Camera? camera)
    {
        if (!state.Enter(transform, canvas, out var graphic, out var mask))
            return;

        if (graphic != null && state.Alpha * graphic.Color.A > 0 && mask?.ShowGraphic != false
            && !IsCulled(graphic, state.Clip, camera))
        {
            (list.Matrix, list.Clip, list.Mask) = (transform.LocalToWorld, state.Clip, state.Shape);
            (list.Grey, list.Additive) = (state.Grey || graphic.Grey, graphic.Additive);
            graphic.Draw(list, new Color(graphic.Shade, graphic.Shade, graphic.Shade, state.Alpha), canvas, camera);
        }

        // The clip narrows only after the mask's own graphic is drawn, so a mask cuts its
        // descendants and not itself. A null clip means no limit yet, and the mask's box then
        // becomes the clip.
        if (mask?.ScreenBox(camera) is { } box)
        {
            state.Clip = state.Clip?.Intersect(box) ?? box;

            // One shape at a time: an inner mask's shape replaces the outer's, within the clip of both.
            state.Shape = mask.ShapeOnScreen(box) ?? state.Shape;
        }

        for (var i = 0; i < transform.ChildCount; i++)
            Draw(transform.GetChild(i), state, canvas, list, camera);
    }

    private static void Hit(
        Transform transform, Inherited state, Canvas canvas, Camera? camera, Vector2 point, List<SceneObject> hits)
    {
        if (!state.Enter(transform, canvas, out var graphic, out var mask))
            return;

        // A point outside the mask skips the children, but the mask's own graphic is still tested
        // below.
        if (mask == null || mask.ScreenBox(camera).Contains(point))
        {
            for (var i = transform.ChildCount - 1; i >= 0; i--)
                Hit(transform.GetChild(i), state, canvas, camera, point, hits);
        }

        // The inherited alpha is not tested here, so fading a group to 0 does not by itself stop
        // hits; BlocksRaycasts does.
        if (state.BlocksRaycasts && graphic is { RaycastTarget: true }
            && graphic.Catches(graphic.RectTransform.ScreenToLocal(point, camera))
            && graphic.GetComponent<IRaycastFilter>()?.IsRaycastLocationValid(point) != false)
            hits.Add(graphic.Object);
    }

    /// <summary>
    /// Without a clip nothing is culled; with an empty one everything is.
    /// </summary>
    private static bool IsCulled(Graphic graphic, Rect? clip, Camera? camera) =>
        clip is { } box && graphic.RectTransform is var rect
        && (box.IsEmpty || !box.Overlaps(rect.ScreenBox(camera, rect.Rect.Inflate(CullMargin))));

    private record struct Inherited(float Alpha, bool Grey, bool BlocksRaycasts, Rect? Clip, ShapeMask? Shape = null)
    {
        /// <summary>
        /// Recurses to the root, then applies groups outermost first, so that one ignoring its
        /// parents can discard what they gave. The transform's own group is left to Enter, or its
        /// alpha would count twice.
        /// </summary>
        public static Inherited Above(Transform transform)
        {
            if (transform.Parent is not { } parent)
                return new Inherited(1, false, true, null);

            var state = Above(parent);
            if (parent.GetComponent<CanvasGroup>() is { Enabled: true } group)
                state.Apply(group);
            return state;
        }

        /// <summary>Takes in an object's components; false when the object is no visible part of this canvas.</summary>
        public bool Enter(Transform transform, Canvas canvas, out Graphic? graphic, out Mask? mask)
        {
            (graphic, mask) = (null, null);
            if (!transform.Object.ActiveSelf || transform.LocalScale.X == 0 || transform.LocalScale.Y == 0)
                return false;

            var components = transform.Object.Components;
            for (var i = 1; i < components.Count; i++)
            {
                switch (components[i])
                {
                    // Comes before the disabled case, because a switched-off nested canvas must
                    // hide its whole branch. A nested canvas that does not override sorting is
                    // walked as part of this one.
                    case Canvas nested when nested != canvas && (nested.OverrideSorting || !nested.Enabled): return false;
                    case Canvas { ReceivesInput: false }: BlocksRaycasts = false; break;
                    case { Enabled: false }: break;
                    case Graphic found: graphic = found; break;
                    case Mask found: mask = found; break;
                    case CanvasGroup group: Apply(group); break;
                    case Selectable { LooksDisabled: true }: Grey = true; break;
                }
            }

            return true;
        }

        private void Apply(CanvasGroup group)
        {
            // Clip and shape survive the reset because they come from masks, not groups. A group
            // of alpha 0.5 inside another of 0.5 gives 0.25, or 0.5 if the inner one ignores its
            // parents.
            if (group.IgnoreParentGroups)
                this = new Inherited(1, false, true, Clip, Shape);
            Alpha *= group.Alpha;
            Grey |= group.Grey;
            BlocksRaycasts &= group.BlocksRaycasts;
        }
    }
}

using System.Runtime.InteropServices;

namespace Cindermoor.Engine.Rendering;

/// <summary>Knows everything drawable, and turns it into a draw list for each frame.</summary>
public static class Stage
{
    private static readonly Dictionary<IDrawable, long> Drawables = new(ReferenceEqualityComparer.Instance);
    private static readonly List<Entry> Visible = [];
    private static readonly DrawList List = new();
    private static readonly List<RenderTexture> Lost = [];
    private static readonly HashSet<RenderTexture> Shown = new(ReferenceEqualityComparer.Instance);
    private static readonly HashSet<RenderTexture> Recorded = new(ReferenceEqualityComparer.Instance);
    private static long added;

    /// <summary>Where frames go; null when headless.</summary>
    public static IRenderer? Output { get; set; }

    public static bool IsDrawing => Output is not null;

    /// <summary>What the renderer has drawn into a picture, which the picture's own pixels do not hold; null when headless.</summary>
    public static PixelBuffer? ReadBack(RenderTexture picture) => Output?.ReadBack(picture);

    public static void Add(IDrawable drawable) => Drawables.TryAdd(drawable, added++);

    public static void Remove(IDrawable drawable) => Drawables.Remove(drawable);

    /// <summary>
    /// Draws every camera by depth, those with a target texture first, and then the overlay. A camera whose picture nothing
    /// drawn shows, such as the stage of a room behind another, draws nothing until the frame that shows it again.
    /// </summary>
    public static void DrawFrame()
    {
        if (Output is null)
            return;

        try
        {
            var start = List.End;
            RecordScreenCameras();
            var projection = Matrix4x4.CreateOrthographicOffCenter(0, Display.Width, 0, Display.Height, -1, 1);
            projection.M33 = projection.M43 = 0;
            List.BeginPass(new DrawPass(null, new Rect(0, 0, Display.Width, Display.Height), projection, ClearMode.Nothing, default));
            RecordDrawables(null, null);
            RecordShownPictures(start);
            Output.Render(List);
            FindLostPictures();
        }
        finally
        {
            // A frame the window failed to show must not be drawn again under the next one.
            List.Clear();
        }

        RedrawLostPictures();
    }

    /// <summary>The pictures that this frame showed without their pixels, once each.</summary>
    private static void FindLostPictures()
    {
        foreach (ref readonly var batch in List.Batches)
        {
            if (batch.State.Texture is RenderTexture { IsLost: true } target && !Lost.Contains(target))
                Lost.Add(target);
        }
    }

    /// <summary>Has the pictures that were shown without their pixels drawn as the next frame's first passes.</summary>
    private static void RedrawLostPictures()
    {
        foreach (var target in Lost)
        {
            target.IsLost = false;
            try
            {
                target.Redraw!(target);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        Lost.Clear();
    }

    internal static void Record(Camera camera, SceneObject? only = null)
    {
        List.BeginPass(camera.BeginPass());
        RecordDrawables(camera, only);
    }

    /// <summary>
    /// Records the cameras whose pictures what was recorded since <paramref name="start"/> shows, and those whose pictures
    /// these show in turn, each before what shows it.
    /// </summary>
    private static void RecordShownPictures(DrawListMark start)
    {
        var (cameras, from, to) = (Camera.All, start.Batches, List.Batches.Length);
        Recorded.Clear();
        while (from < to)
        {
            NoteShown(from, to);
            var round = List.End;
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].TargetTexture is { } target && Shown.Contains(target) && !Recorded.Contains(target))
                    Record(cameras[i]);
            }

            foreach (var target in Shown)
                Recorded.Add(target);
            List.MoveBefore(start, round);
            (from, to) = (start.Batches, start.Batches + List.Batches.Length - round.Batches);
        }

        // A picture whose camera waits unseen is drawn again when shown, and so may leave the graphics card meanwhile.
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is { } target)
                target.IsWaitingUnseen = !Recorded.Contains(target);
        }
    }

    private static void NoteShown(int from, int to)
    {
        Shown.Clear();
        var batches = List.Batches;
        for (var index = from; index < to; index++)
        {
            var texture = batches[index].IsMesh ? List.Meshes[batches[index].First].Surface.Texture : batches[index].State.Texture;
            if (texture is RenderTexture target)
                Shown.Add(target);
        }
    }

    private static void RecordScreenCameras()
    {
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is null)
                Record(cameras[i]);
        }
    }

    private static void RecordDrawables(Camera? camera, SceneObject? only)
    {
        foreach (var (drawable, sequence) in Drawables)
        {
            var wanted = only is null || drawable is Component component && component.Transform.IsChildOf(only.Transform);
            if (wanted && drawable.TryGetOrder(camera, out var order))
                Visible.Add(new Entry(drawable, order, sequence));
        }

        CollectionsMarshal.AsSpan(Visible).Sort();
        foreach (var entry in Visible)
            Draw(entry.Drawable, camera);
        Visible.Clear();
    }

    private static void Draw(IDrawable drawable, Camera? camera)
    {
        List.ResetState();
        try
        {
            drawable.Draw(List, camera);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private readonly record struct Entry(IDrawable Drawable, DrawOrder Order, long Sequence) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Order.CompareTo(other.Order) is not 0 and var order ? order : Sequence.CompareTo(other.Sequence);
    }
}

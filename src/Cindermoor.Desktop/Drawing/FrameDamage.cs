using System.Runtime.InteropServices;

namespace Cindermoor.Desktop;

/// <summary>
/// Compares a frame's draw list with the one drawn before it, and finds the part of the screen where they differ: the
/// places that each changed batch covered before and covers now. Software GL pays for every pixel and every vertex, and
/// an idle screen changes only where something moves.
/// </summary>
internal sealed class FrameDamage
{
    // Linear filtering reaches a pixel beyond a triangle's edge.
    private const float Margin = 2;

    // Each area costs the vertices of everything that reaches into it again; places apart are not worth more than these.
    public const int MostAreas = 8;
    private const float Near = 24;

    // Two areas near each other are joined only where that adds little that did not change: an idling figure, the torch
    // beside it and the sparkles on the board behind it made one area three times as large as their own.
    private const float MostWaste = 1.25f;

    // A room's backdrop, the well under its row of cards and its panels each hide something.
    private const int MostCovers = 4;

    // Pictures and frames, whose quads are looked at one by one; longer batches are texts and the like.
    private const int QuadsLooked = 9;

    private readonly Rect[] areas = new Rect[MostAreas];

    // Areas beside a cover, which join another only where they overlap (see Cover.Uncovered).
    private readonly bool[] apart = new bool[MostAreas];
    private int areaCount;

    private DrawPass[] passes = [];
    private DrawBatch[] batches = [];
    private MeshDraw[] meshes = [];
    private Vertex[] vertices = [];
    private int[] versions = [];
    private Rect[] bounds = [];
    private Rect[] measured = [];
    private int[] previous = [];
    private int[] sameBefore = [];
    private bool[] paired = [];
    private readonly HashSet<Texture> redrawn = [];
    private bool[] viewMoved = [];
    private readonly Dictionary<(MeshDraw Draw, DrawState State, int Version), int> solids = [];
    private Rect screen;

    // The opaque quads that hide the most of the screen, in this frame and in the one before: what changes only behind
    // them changes no pixel, as home's figures go on idling behind a popup's blurred picture of them.
    private Covers covers = new();
    private Covers coversBefore = new();
    private int passCount, batchCount;
    private bool isKnown;

    // The last batch drawn against the depth that those before it left, which a batch left out would change.
    private int lastTestingDepth;

    // The first batch before which a picture of the screen is taken this frame, past all of them where none is.
    private int firstCapture = int.MaxValue;

    /// <summary>Where each batch of the frame last measured lands on the screen; the whole viewport for a target's.</summary>
    public ReadOnlySpan<Rect> Bounds => bounds.AsSpan(0, batchCount);

    /// <summary>
    /// Whether the frame is drawn whole: the first after <see cref="Forget"/>, at a new size, with other cameras, or with a
    /// camera's picture that another camera's picture shows.
    /// </summary>
    public bool IsWhole { get; private set; }

    /// <summary>
    /// For each batch of the frame, the batch of the frame before that drew alike, or -1. Among the solid meshes that a
    /// camera begins with, that one may stand elsewhere in the order (see <see cref="MatchSolids"/>).
    /// </summary>
    public ReadOnlySpan<int> Previous => previous.AsSpan(0, batchCount);

    /// <summary>
    /// A mesh that is opaque and tests and writes depth: among such meshes, whichever is nearest shows at a pixel, in
    /// whatever order they are drawn (save where two meet at exactly the same depth).
    /// </summary>
    public static bool IsSolid(in DrawBatch batch, ReadOnlySpan<MeshDraw> meshes) =>
        batch.IsMesh && batch.State.DepthTest && meshes[batch.First].Surface.IsOpaque;

    /// <summary>
    /// Whether a cover of this frame hides all that a batch draws within an area, which drawing the area may then leave
    /// out, as the hall of the summon room idling behind the room's backdrop; a cover counts only where nothing after it is
    /// drawn against the depth that the batch would have left.
    /// </summary>
    public bool IsHidden(int batch, Rect within) => covers.Hides(batch, bounds[batch].Intersect(within));

    /// <summary>
    /// Whether no pixel of a batch shows on the screen: it lands outside every viewport, or a cover of this frame hides it
    /// (see <see cref="IsHidden"/>).
    /// </summary>
    public bool ShowsNothing(int batch) => bounds[batch].IsEmpty || IsHidden(batch, screen);

    /// <summary>Whether a camera that draws into this texture drew something else than before.</summary>
    public bool Redraws(RenderTexture target) => IsWhole || redrawn.Contains(target);

    /// <summary>Forgets the last frame, so that the next is drawn whole.</summary>
    public void Forget() => isKnown = false;

    /// <summary>The parts of the screen that differ from the frame before, as found by <see cref="Measure"/>.</summary>
    public ReadOnlySpan<Rect> Areas => areas.AsSpan(0, areaCount);

    /// <summary>Finds the parts of the screen that differ from the last frame measured, and remembers this one.</summary>
    public void Measure(DrawList list, Rect display)
    {
        areaCount = 0;
        (covers, coversBefore) = (coversBefore, covers);
        covers.Clear();
        lastTestingDepth = -1;
        firstCapture = int.MaxValue;
        foreach (ref readonly var capture in list.Captures)
            firstCapture = Math.Min(firstCapture, capture.Batch);
        if (measured.Length < list.Batches.Length)
            measured = new Rect[Math.Max(list.Batches.Length, measured.Length * 2)];
        for (var pass = 0; pass < list.Passes.Length; pass++)
            MeasurePass(list, pass, measured);
        covers.KeepAfter(lastTestingDepth);
        if (previous.Length < list.Batches.Length)
            previous = new int[measured.Length];
        previous.AsSpan().Fill(-1);

        redrawn.Clear();
        IsWhole = !isKnown || display != screen || !SameShape(list);
        if (!IsWhole)
        {
            Compare(list, measured);
            ShowRedrawn(list, measured);
        }

        if (IsWhole)
            (areas[0], areaCount) = (display, 1);
        for (var index = 0; index < areaCount; index++)
            areas[index] = areas[index].Intersect(display);
        Remember(list, measured.AsSpan(0, list.Batches.Length), display);
    }

    private static void Keep<T>(ref T[] kept, ReadOnlySpan<T> items)
    {
        if (kept.Length < items.Length)
            kept = new T[Math.Max(items.Length, kept.Length * 2)];
        else
            Array.Clear(kept, items.Length, kept.Length - items.Length);
        items.CopyTo(kept);
    }

    private static int EndOf(DrawList list, int pass) =>
        pass + 1 < list.Passes.Length ? list.Passes[pass + 1].FirstBatch : list.Batches.Length;

    private static Rect OnScreen(Vector3 min, Vector3 max, in Matrix4x4 transform, in DrawPass pass, Rect? clip)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector4(
                (corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z, 1);

            // A corner behind the eye has no place on the screen, so the batch may cover any of it.
            if (Pixel(point, transform, pass) is not { } pixel)
                return pass.Viewport;

            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }

        var area = Rect.MinMax(low, high).Inflate(Margin).Intersect(pass.Viewport);
        return clip is { } within ? area.Intersect(within) : area;
    }

    private static bool IsPerspective(in Matrix4x4 transform) => transform.M14 != 0 || transform.M24 != 0 || transform.M34 != 0;

    /// <summary>
    /// Where a batch's triangles land, each corner projected on its own: the corners of their box in the world may lie
    /// behind the eye though no triangle does. A triangle wholly behind the eye shows nowhere, as the flames of the torches
    /// behind the hero room's camera, drawn in one batch with those before it, whose box took in the whole screen; one that
    /// reaches from behind the eye to before it may cover any of the screen.
    /// </summary>
    private static Rect Projected(ReadOnlySpan<Vertex> vertices, in DrawPass pass, Rect? clip)
    {
        var viewport = clip is { } within ? pass.Viewport.Intersect(within) : pass.Viewport;
        if (vertices.Length % 3 != 0)
            return viewport;

        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Span<Vector2?> corners = stackalloc Vector2?[3];
        for (var first = 0; first < vertices.Length; first += 3)
        {
            for (var corner = 0; corner < 3; corner++)
                corners[corner] = Pixel(new Vector4(vertices[first + corner].Position, 1), pass.ViewProjection, pass);
            var behind = (corners[0] is null ? 1 : 0) + (corners[1] is null ? 1 : 0) + (corners[2] is null ? 1 : 0);
            if (behind == 3)
                continue;
            if (behind > 0)
                return viewport;

            foreach (var corner in corners)
                (low, high) = (Vector2.Min(low, corner!.Value), Vector2.Max(high, corner.Value));
        }

        return low.X > high.X ? default : Rect.MinMax(low, high).Inflate(Margin).Intersect(viewport);
    }

    private static Vector2? Pixel(Vector4 point, in Matrix4x4 transform, in DrawPass pass)
    {
        var projected = Vector4.Transform(point, transform);
        if (projected.W <= 1e-4f)
            return null;

        var device = new Vector2(projected.X, projected.Y) / projected.W;
        return pass.Viewport.Position + ((device + Vector2.One) / 2 * pass.Viewport.Size);
    }

    private void MeasurePass(DrawList list, int pass, Rect[] current)
    {
        var info = list.Passes[pass];

        // A pass that begins with its depth cleared tests flat triangles against nothing until it has drawn a mesh.
        var testsDepth = info.Clear == ClearMode.Nothing;
        for (var index = info.FirstBatch; index < EndOf(list, pass); index++)
        {
            var batch = list.Batches[index];
            testsDepth |= batch.IsMesh;
            if (batch.State.DepthTest && testsDepth)
                lastTestingDepth = index;
            if (info.Target is not null)
            {
                current[index] = info.Viewport;
            }
            else if (batch.IsMesh)
            {
                var draw = list.Meshes[batch.First];
                var box = draw.Mesh.Bounds;
                current[index] = OnScreen(box.Min, box.Max, draw.World * info.ViewProjection, info, batch.State.Clip);
            }
            else if (IsPerspective(info.ViewProjection))
            {
                current[index] = Projected(list.Vertices.Slice(batch.First, batch.VertexCount), info, batch.State.Clip);
            }
            else
            {
                var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
                foreach (ref readonly var vertex in list.Vertices.Slice(batch.First, batch.VertexCount))
                    (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
                current[index] = OnScreen(min, max, info.ViewProjection, info, batch.State.Clip);
                // A picture of the screen taken before the quad needs what lies beneath it drawn, though the quad
                // hides it from the screen: a popup's backdrop hides nothing in the frame that takes its picture.
                if (index < firstCapture && Cover.Of(list, index, info, testsDepth) is { } found)
                    covers.Offer(found);
            }
        }
    }

    /// <summary>
    /// The same cameras, though each may draw more or fewer batches than before. A camera that draws into a texture may
    /// have moved; its picture is then drawn anew. One on the screen that has moved, as home's camera glides into place
    /// behind the loading screen and the popups that greet the player, has all it draws changed, where it was and where it
    /// is, so that a cover still hides it.
    /// </summary>
    private bool SameShape(DrawList list)
    {
        if (list.Passes.Length != passCount)
            return false;

        if (viewMoved.Length < passCount)
            viewMoved = new bool[passCount];
        Array.Clear(viewMoved);
        for (var pass = 0; pass < passCount; pass++)
        {
            var (now, before) = (list.Passes[pass] with { FirstBatch = 0 }, passes[pass] with { FirstBatch = 0 });
            if (now == before)
                continue;
            if (now.Target is null && before.Target is null && now == before with { ViewProjection = now.ViewProjection })
            {
                viewMoved[pass] = true;
                continue;
            }

            if (now.Target is null || now.Target != before.Target || now.Viewport != before.Viewport)
                return false;
            redrawn.Add(now.Target);
        }

        return true;
    }

    private static Texture? TextureOf(in DrawBatch batch, ReadOnlySpan<MeshDraw> meshes) =>
        batch.IsMesh ? meshes[batch.First].Surface.Texture : batch.State.Texture;

    /// <summary>
    /// A picture that a camera has drawn anew is damage where the screen shows it, then and now. One that another camera's
    /// picture shows has the frame drawn whole.
    /// </summary>
    private void ShowRedrawn(DrawList list, Rect[] current)
    {
        if (redrawn.Count == 0)
            return;

        for (var pass = 0; pass < passCount; pass++)
        {
            var isTarget = list.Passes[pass].Target is not null;
            for (var index = list.Passes[pass].FirstBatch; index < EndOf(list, pass); index++)
            {
                if (TextureOf(list.Batches[index], list.Meshes) is not { } texture || !redrawn.Contains(texture))
                    continue;
                if (isTarget)
                {
                    IsWhole = true;
                    return;
                }

                previous[index] = -1;
                AddNow(index, current[index]);
            }

            var end = pass + 1 < passCount ? passes[pass + 1].FirstBatch : batchCount;
            for (var index = passes[pass].FirstBatch; index < end && !isTarget; index++)
            {
                if (TextureOf(batches[index], meshes) is { } texture && redrawn.Contains(texture))
                    AddBefore(index, bounds[index]);
            }
        }
    }

    /// <summary>
    /// Pairs each pass's batches from the front and from the back for as long as they draw alike, after the solid meshes
    /// that a camera on the screen begins with. What differs between a pair, and whatever is left unpaired in the middle,
    /// is damage where it was and where it is.
    /// </summary>
    private void Compare(DrawList list, Rect[] current)
    {
        for (var pass = 0; pass < passCount; pass++)
        {
            var (was, wasEnd) = (passes[pass].FirstBatch, pass + 1 < passCount ? passes[pass + 1].FirstBatch : batchCount);
            var (now, nowEnd) = (list.Passes[pass].FirstBatch, EndOf(list, pass));
            var isTarget = list.Passes[pass].Target is not null;
            // Whatever a camera that moved draws lands elsewhere on the screen, however alike it is.
            var pairs = !viewMoved[pass];
            if (pairs && !isTarget)
                MatchSolids(list, current, ref was, wasEnd, ref now, nowEnd);
            for (; pairs && was < wasEnd && now < nowEnd && Pairs(list, was, now); was++, now++)
                Note(Differs(list, was, now), was, now);
            for (; pairs && was < wasEnd && now < nowEnd && Pairs(list, wasEnd - 1, nowEnd - 1); wasEnd--, nowEnd--)
                Note(Differs(list, wasEnd - 1, nowEnd - 1), wasEnd - 1, nowEnd - 1);
            for (; was < wasEnd; was++)
                Note(true, was, -1);
            for (; now < nowEnd; now++)
                Note(true, -1, now);

            void Note(bool changed, int before, int after)
            {
                if (!changed)
                {
                    previous[after] = before;
                    return;
                }
                if (isTarget)
                {
                    redrawn.Add(list.Passes[pass].Target!);
                    return;
                }

                if (before >= 0)
                    AddBefore(before, bounds[before]);
                if (after >= 0)
                    AddNow(after, current[after]);
            }
        }
    }

    /// <summary>
    /// Pairs the solid meshes at the start of a pass by what they draw, wherever each stands among them. Opaque things are
    /// drawn nearest first, so a figure that idles in place before a still house moves in the order too, now before the
    /// house and now behind it; the house draws the same either way. Each mesh that the frame before did not draw alike is
    /// damage where it is, and each of the frame before that has no match, where it was.
    /// </summary>
    private void MatchSolids(DrawList list, Rect[] current, ref int was, int wasEnd, ref int now, int nowEnd)
    {
        var (wasSolid, nowSolid) = (was, now);
        while (wasSolid < wasEnd && IsSolid(batches[wasSolid], meshes))
            wasSolid++;
        while (nowSolid < nowEnd && IsSolid(list.Batches[nowSolid], list.Meshes))
            nowSolid++;
        if (wasSolid == was || nowSolid == now)
            return;

        // Each key leads to the first of its batches, and each batch to the next that draws the same.
        solids.Clear();
        for (var index = wasSolid - 1; index >= was; index--)
        {
            var key = (meshes[batches[index].First], batches[index].State, versions[index]);
            sameBefore[index] = solids.TryGetValue(key, out var next) ? next : -1;
            solids[key] = index;
            paired[index] = false;
        }

        for (var index = now; index < nowSolid; index++)
        {
            var batch = list.Batches[index];
            var key = (list.Meshes[batch.First], batch.State, VersionOf(list, batch));
            if (!solids.Remove(key, out var before))
            {
                AddNow(index, current[index]);
                continue;
            }

            (previous[index], paired[before]) = (before, true);
            if (sameBefore[before] >= 0)
                solids[key] = sameBefore[before];
        }

        for (var index = was; index < wasSolid; index++)
        {
            if (!paired[index])
                AddBefore(index, bounds[index]);
        }

        (was, now) = (wasSolid, nowSolid);
    }

    /// <summary>Adds where a batch of this frame changed, save what the frame's covers hide.</summary>
    private void AddNow(int batch, Rect area)
    {
        Add(covers.Trim(batch, area, out var aside));
        Add(aside, isApart: true);
    }

    /// <summary>Adds where a batch of the frame before changed, save what that frame's covers hid.</summary>
    private void AddBefore(int batch, Rect area)
    {
        Add(coversBefore.Trim(batch, area, out var aside));
        Add(aside, isApart: true);
    }

    /// <summary>
    /// Joins an area to one that it is near where their union is not much larger than both, or to the one that grows least
    /// when there are enough. An area beside a cover joins only one that it overlaps: the strip beside the well under the
    /// hero room's cards, where a figure's staff reaches down past it, would otherwise bring back the cards under the
    /// figures that the well hides.
    /// </summary>
    private void Add(Rect area, bool isApart = false)
    {
        if (area.IsEmpty)
            return;

        var join = -1;
        for (var index = 0; index < areaCount && join < 0; index++)
        {
            var reaches = isApart || apart[index] ? areas[index].Overlaps(area) : areas[index].Inflate(Near).Overlaps(area);
            if (reaches && IsWorthJoining(areas[index], area))
                join = index;
        }

        if (join < 0 && areaCount < MostAreas)
        {
            (areas[areaCount], apart[areaCount]) = (area, isApart);
            areaCount++;
            return;
        }

        if (join < 0)
            join = LeastGrowing(area);

        // The larger area may now reach others.
        var (joined, isJoinedApart) = (areas[join].Union(area), isApart && apart[join]);
        areaCount--;
        (areas[join], apart[join]) = (areas[areaCount], apart[areaCount]);
        Add(joined, isJoinedApart);
    }

    private static float AreaOf(Rect rect) => rect.Width * rect.Height;

    private static bool IsWorthJoining(Rect one, Rect other) => AreaOf(one.Union(other)) <= (AreaOf(one) + AreaOf(other)) * MostWaste;

    private int LeastGrowing(Rect area)
    {
        var (best, least) = (0, float.MaxValue);
        for (var index = 0; index < areaCount; index++)
        {
            var joined = areas[index].Union(area);
            var growth = (joined.Width * joined.Height) - (areas[index].Width * areas[index].Height);
            if (growth < least)
                (best, least) = (index, growth);
        }

        return best;
    }

    private bool Pairs(DrawList list, int was, int now)
    {
        var (before, after) = (batches[was], list.Batches[now]);
        return before.State == after.State && before.IsMesh == after.IsMesh;
    }

    private bool Differs(DrawList list, int was, int now)
    {
        var (before, after) = (batches[was], list.Batches[now]);
        if (before.VertexCount != after.VertexCount || versions[was] != VersionOf(list, after))
            return true;
        if (after.IsMesh)
            return list.Meshes[after.First] != meshes[before.First];

        var drawn = MemoryMarshal.AsBytes(list.Vertices.Slice(after.First, after.VertexCount));
        return !drawn.SequenceEqual(MemoryMarshal.AsBytes(vertices.AsSpan(before.First, before.VertexCount)));
    }

    private static int VersionOf(DrawList list, in DrawBatch batch) =>
        batch.IsMesh ? list.Meshes[batch.First].Surface.Texture?.Version ?? 0 : batch.State.Texture.Version;

    private void Remember(DrawList list, ReadOnlySpan<Rect> current, Rect display)
    {
        Keep(ref passes, list.Passes);
        Keep(ref batches, list.Batches);
        Keep(ref meshes, list.Meshes);
        Keep(ref vertices, list.Vertices);
        Keep(ref bounds, current);
        if (versions.Length < list.Batches.Length)
            (versions, sameBefore, paired) = (new int[bounds.Length], new int[bounds.Length], new bool[bounds.Length]);
        for (var index = 0; index < list.Batches.Length; index++)
            versions[index] = VersionOf(list, list.Batches[index]);

        (passCount, batchCount, screen, isKnown) = (list.Passes.Length, list.Batches.Length, display, true);
    }

    /// <summary>A batch of the screen that hides every pixel of <see cref="Area"/> that batches before it drew.</summary>
    private readonly record struct Cover(int Batch, Rect Area)
    {
        public bool Hides(int batch, Rect area) =>
            batch < Batch && area.XMin >= Area.XMin && area.YMin >= Area.YMin && area.XMax <= Area.XMax && area.YMax <= Area.YMax;

        /// <summary>
        /// What of a batch's area the cover leaves showing: none where it hides all; one rectangle where it reaches across
        /// the area and over one edge, as the well under the hero room's cards hides the feet of the figures behind it;
        /// where it takes in a corner, the rows above or below it, with what lies beside it in its own rows as
        /// <paramref name="aside"/>; otherwise all of it.
        /// </summary>
        public Rect Uncovered(int batch, Rect area, out Rect aside)
        {
            aside = default;
            if (batch >= Batch || !Area.Overlaps(area))
                return area;

            var (left, right) = (Area.XMin <= area.XMin, Area.XMax >= area.XMax);
            var (bottom, top) = (Area.YMin <= area.YMin, Area.YMax >= area.YMax);
            if (left && right && bottom && top)
                return default;
            if (left && right && (bottom || top))
                return bottom ? Rect.MinMax(area.XMin, Area.YMax, area.XMax, area.YMax) : Rect.MinMax(area.XMin, area.YMin, area.XMax, Area.YMin);
            if (bottom && top && (left || right))
                return left ? Rect.MinMax(Area.XMax, area.YMin, area.XMax, area.YMax) : Rect.MinMax(area.XMin, area.YMin, Area.XMin, area.YMax);
            if (left == right || bottom == top)
                return area;

            var (low, high) = bottom ? (area.YMin, Area.YMax) : (Area.YMin, area.YMax);
            aside = left ? Rect.MinMax(Area.XMax, low, area.XMax, high) : Rect.MinMax(area.XMin, low, Area.XMin, high);
            return bottom ? Rect.MinMax(area.XMin, Area.YMax, area.XMax, area.YMax) : Rect.MinMax(area.XMin, area.YMin, area.XMax, Area.YMin);
        }

        /// <summary>
        /// The largest cover that a batch of a few quads makes: a quad upright on the screen, of an opaque part of its
        /// picture in opaque colours, drawn over what lies behind it, such as a popup's blurred picture of the screen, a
        /// room's backdrop that opens a canvas of its own camera, or the middle of a frame whose fill is opaque.
        /// </summary>
        public static Cover? Of(DrawList list, int index, in DrawPass pass, bool testsDepth)
        {
            var batch = list.Batches[index];
            var state = batch.State;
            if (batch.VertexCount % 6 != 0 || batch.VertexCount > QuadsLooked * 6 || state.Additive
                || (state.DepthTest && testsDepth) || state.Mask is not null || state.Texture.OpaqueUv.IsEmpty)
            {
                return null;
            }

            Cover? largest = null;
            for (var first = batch.First; first < batch.First + batch.VertexCount; first += 6)
            {
                if (OfQuad(list.Vertices.Slice(first, 6), index, pass, state) is { } found
                    && (largest is null || AreaOf(found.Area) > AreaOf(largest.Value.Area)))
                {
                    largest = found;
                }
            }

            return largest;
        }

        private static Cover? OfQuad(ReadOnlySpan<Vertex> vertices, int index, in DrawPass pass, in DrawState state)
        {
            // Near the edge of the opaque part, a UV mixes in the pixels next to it; the picture has seen to that.
            const float Near = 1e-4f;
            var opaque = state.Texture.OpaqueUv.Inflate(Near);
            Span<Vector2> corners = stackalloc Vector2[6];
            for (var corner = 0; corner < 6; corner++)
            {
                if (vertices[corner].PackedColor >> 24 != byte.MaxValue
                    || !(state.Texture.IsOpaque || IsWithin(opaque, vertices[corner].Uv))
                    || Pixel(new Vector4(vertices[corner].Position, 1), pass.ViewProjection, pass) is not { } pixel)
                {
                    return null;
                }

                corners[corner] = pixel;
            }

            var (low, high) = (corners[0], corners[0]);
            foreach (var corner in corners)
                (low, high) = (Vector2.Min(low, corner), Vector2.Max(high, corner));

            // Each triangle leaves out one corner of the rectangle, and the two leave out opposite ones, so that they
            // meet along a diagonal and fill it.
            var (first, second) = (LeftOut(corners[..3], low, high), LeftOut(corners[3..], low, high));
            if (first < 0 || second != (first + 2) % 4)
                return null;

            // A pixel is drawn where its centre lies inside; one in from the edges, every pixel is. Nothing is drawn past
            // the edges of the viewport, so a quad that reaches one covers every pixel up to it: a room's backdrop hides
            // a figure of the hall behind it whose head reaches the top of the screen.
            var (view, inside) = (pass.Viewport, Rect.MinMax(low, high).Inflate(-1));
            var area = Rect.MinMax(
                low.X <= view.XMin ? view.XMin : inside.XMin,
                low.Y <= view.YMin ? view.YMin : inside.YMin,
                high.X >= view.XMax ? view.XMax : inside.XMax,
                high.Y >= view.YMax ? view.YMax : inside.YMax).Intersect(view);
            if (state.Clip is { } clip)
                area = area.Intersect(clip);
            return area.IsEmpty ? null : new Cover(index, area);
        }

        // Unlike Rect.Contains, the right and top edges count, where a quad's corners lie.
        private static bool IsWithin(Rect rect, Vector2 point) =>
            point.X >= rect.XMin && point.X <= rect.XMax && point.Y >= rect.YMin && point.Y <= rect.YMax;

        /// <summary>The rectangle's corner, counted round from the bottom left, that a triangle of its corners leaves out; -1 for another triangle.</summary>
        private static int LeftOut(ReadOnlySpan<Vector2> triangle, Vector2 low, Vector2 high)
        {
            const float Near = 0.01f;
            var seen = 0;
            foreach (var point in triangle)
            {
                var (isLeft, isRight) = (MathF.Abs(point.X - low.X) < Near, MathF.Abs(point.X - high.X) < Near);
                var (isBottom, isTop) = (MathF.Abs(point.Y - low.Y) < Near, MathF.Abs(point.Y - high.Y) < Near);
                if (isLeft == isRight || isBottom == isTop)
                    return -1;
                seen |= 1 << (isBottom ? (isLeft ? 0 : 1) : (isLeft ? 3 : 2));
            }

            return BitOperations.PopCount((uint)seen) == 3 ? BitOperations.TrailingZeroCount(~seen & 0xF) : -1;
        }
    }

    /// <summary>The largest covers of a frame, a few at most.</summary>
    private sealed class Covers
    {
        private readonly Cover[] kept = new Cover[MostCovers];
        private int count;

        public void Clear() => count = 0;

        /// <summary>Keeps a cover if there is room for it, or in place of the smallest where it is larger.</summary>
        public void Offer(Cover cover)
        {
            if (count < kept.Length)
            {
                kept[count++] = cover;
                return;
            }

            var smallest = 0;
            for (var index = 1; index < count; index++)
            {
                if (AreaOf(kept[index].Area) < AreaOf(kept[smallest].Area))
                    smallest = index;
            }

            if (AreaOf(cover.Area) > AreaOf(kept[smallest].Area))
                kept[smallest] = cover;
        }

        /// <summary>Lets go of the covers that a batch after them draws against the depth that the batches before them left.</summary>
        public void KeepAfter(int lastTestingDepth)
        {
            var left = 0;
            for (var index = 0; index < count; index++)
            {
                if (kept[index].Batch > lastTestingDepth)
                    kept[left++] = kept[index];
            }

            count = left;
        }

        public bool Hides(int batch, Rect area)
        {
            for (var index = 0; index < count; index++)
            {
                if (kept[index].Hides(batch, area))
                    return true;
            }

            return false;
        }

        /// <summary>
        /// What of a batch's area no cover hides, each cutting off what it can; the first that takes in a corner leaves what
        /// lies beside it as <paramref name="aside"/>.
        /// </summary>
        public Rect Trim(int batch, Rect area, out Rect aside)
        {
            aside = default;
            for (var index = 0; index < count; index++)
            {
                var rest = kept[index].Uncovered(batch, area, out var beside);
                if (!beside.IsEmpty && !aside.IsEmpty)
                    continue;
                (area, aside) = (rest, beside.IsEmpty ? Uncovered(kept[index], batch, aside) : beside);
            }

            return area;
        }

        private static Rect Uncovered(in Cover cover, int batch, Rect area)
        {
            if (area.IsEmpty)
                return area;
            var rest = cover.Uncovered(batch, area, out var beside);
            return beside.IsEmpty ? rest : area;
        }
    }
}

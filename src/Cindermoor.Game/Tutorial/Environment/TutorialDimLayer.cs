namespace Vexhollow.TutorialSystem;

/// <summary>
/// Dims the whole screen but for a hole over one control, and catches every tap outside the hole. The hole follows its
/// control, or the part of the screen it was given, each frame, so it stays over it when layouts settle or the window
/// changes size.
/// </summary>
public sealed class TutorialDimLayer : UIComponent
{
    /// <summary>How dark whatever a lesson holds back is: dark enough to read as out of reach, light enough to be seen.</summary>
    public const float Alpha = 0.44f;

    /// <summary>How dark the rest is around the tiles or the enemy a battle lesson shows: the bright board needs more to recede.</summary>
    public const float BattleAlpha = 0.78f;

    /// <summary>How long a battle lesson's dim takes to come in, so the fight does not go dark at a blow.</summary>
    public const float BattleFadeSeconds = 0.5f;

    /// <summary>How dark the base map is around the spot a lesson points at: a touch lighter, as the map stays the subject.</summary>
    public const float SpotAlpha = 0.40f;

    /// <summary>The lit margin around a control and the words it shows, in canvas units.</summary>
    public const float Margin = 8;

    /// <summary>The side of the hole around a bare point of the screen.</summary>
    public const float PointSize = 160;

    /// <summary>
    /// How far beyond the hole, in canvas units, the dim fades in: a hard edge would cut through the scenery. It is the
    /// border of the rim's picture, which is drawn one unit a pixel.
    /// </summary>
    public const float Rim = 32;

    internal Image top = null!;
    internal Image bottom = null!;
    internal Image left = null!;
    internal Image right = null!;
    internal Image rim = null!;

    internal Image catchTop = null!;
    internal Image catchBottom = null!;
    internal Image catchLeft = null!;
    internal Image catchRight = null!;

    private SceneObject? target;
    private Vector2? point;
    private Func<Rect>? area;
    private Func<IReadOnlyList<Rect>>? shielded;

    // Each further control that the dim is opened round keeps a hole of its own, beside the first control's.
    private readonly List<SceneObject> others = [];
    private readonly List<Image> extraShades = [];
    private readonly List<Image> extraCatchers = [];
    private readonly List<Image> shields = [];

    /// <summary>The control that the hole is over, when it is over one.</summary>
    public SceneObject? Target => target.OrNull();

    /// <summary>The hole, in screen pixels.</summary>
    public Rect Hole { get; private set; }

    /// <summary>What draws the dim: the four pieces beyond the rim and the rim itself.</summary>
    internal IEnumerable<Image> Shade => [top, bottom, left, right, rim, .. extraShades];

    /// <summary>The holes, in screen pixels: the first control's, then one for each control added since.</summary>
    public IReadOnlyList<Rect> Holes { get; private set; } = [];

    /// <summary>The piece of the dim drawn at a point of the screen; none in the hole.</summary>
    internal Image? ShadeAt(Vector2 screenPoint) =>
        Shade.FirstOrDefault(piece => piece.Object.ActiveSelf && piece.RectTransform.ScreenRect.Contains(screenPoint)
            && !Hole.Contains(screenPoint));

    public void Open(SceneObject control, float alpha, float fadeSeconds = 0)
    {
        (target, point, area) = (control, null, null);
        others.Clear();
        rim.Object.SetActive(true);
        Show(alpha, fadeSeconds);
    }

    /// <summary>
    /// Opens one more hole, over another control, keeping the holes open already; the first opens the layer as
    /// <see cref="Open(SceneObject, float, float)"/> does.
    /// </summary>
    public void Add(SceneObject control, float alpha)
    {
        if (!Object.ActiveSelf || Target == null)
        {
            Open(control, alpha);
            return;
        }

        others.Add(control);
        rim.Object.SetActive(false);
        Tint(alpha);
        Fit();
    }

    /// <summary>Closes the hole over the control, keeping the others open; the last one closes the layer.</summary>
    public void Remove(SceneObject control)
    {
        if (others.Remove(control))
        {
            Fit();
        }
        else if (target == control && others.Count > 0)
        {
            (target, others[0]) = (others[0], target);
            others.RemoveAt(0);
            Fit();
        }
        else if (target == control)
        {
            Close();
        }
    }

    public void Open(Vector2 screenPoint, float alpha, float fadeSeconds = 0)
    {
        (target, point, area) = (null, screenPoint, null);
        others.Clear();
        rim.Object.SetActive(true);
        Show(alpha, fadeSeconds);
    }

    /// <summary>A hole over a part of the screen that is worked out again each frame, in screen pixels.</summary>
    public void Open(Func<Rect> hole, float alpha, float fadeSeconds = 0)
    {
        (target, point, area) = (null, null, hole);
        others.Clear();
        rim.Object.SetActive(true);
        Show(alpha, fadeSeconds);
    }

    /// <summary>
    /// Parts of the hole, in screen pixels and worked out again each frame, that stay lit but take no touch: what a lesson
    /// shows without letting it be used.
    /// </summary>
    public void Shield(Func<IReadOnlyList<Rect>> parts) => shielded = parts;

    /// <summary>The parts of the hole that take no touch.</summary>
    public IEnumerable<Rect> Shielded => shields.Where(shield => shield.Object.ActiveSelf).Select(shield => shield.RectTransform.ScreenRect);

    public void Close()
    {
        Tween.KillAll(this);
        (target, point, area, shielded) = (null, null, null, null);
        others.Clear();
        rim.Object.SetActive(true);
        foreach (var shield in shields)
        {
            shield.Object.SetActive(false);
        }

        Object.SetActive(false);
    }

    protected override void OnLateUpdate() => Fit();

    // A fade starts from clear, whatever the layer showed before: a lesson that follows another fades in again. The hole
    // is in place from the first frame, so only the darkness comes in, and in real time, as a slowed board still teaches.
    private void Show(float alpha, float fadeSeconds)
    {
        Tween.KillAll(this);
        shielded = null;
        if (fadeSeconds > 0)
        {
            Tint(0);
            Tween.To(() => top.Color.A, Tint, alpha, fadeSeconds).SetTarget(this).SetRealTime(true);
        }
        else
        {
            Tint(alpha);
        }

        Object.SetActive(true);
        Fit();
    }

    private void Tint(float alpha)
    {
        foreach (var piece in Shade)
        {
            piece.Color = Color.Black.WithAlpha(alpha);
        }
    }

    private void Fit()
    {
        var scale = RectTransform.Canvas?.ScaleFactor ?? 1;
        if (Target is { } control && control.Transform is RectTransform)
        {
            Hole = HoleOf(control, scale);
        }
        else if (area is { } box)
        {
            Hole = box();
        }
        else if (point is { } centre)
        {
            Hole = new Rect(centre, Vector2.Zero).Inflate(PointSize / 2 * scale);
        }
        else
        {
            return;
        }

        others.RemoveAll(other => !other.Exists());
        Holes = [Hole, .. others.Where(other => other.Transform is RectTransform).Select(other => HoleOf(other, scale))];
        if (others.Count > 0)
        {
            Lay(Complement(Holes), [top, bottom, left, right], extraShades, Color.Black.WithAlpha(top.Color.A));
            Lay(Complement(Holes), [catchTop, catchBottom, catchLeft, catchRight], extraCatchers, Color.Clear);
            PlaceShields();
            return;
        }

        foreach (var extra in extraShades.Concat(extraCatchers))
        {
            extra.Object.SetActive(false);
        }

        var (min, max) = (RectTransform.ScreenToLocal(Hole.Min), RectTransform.ScreenToLocal(Hole.Max));
        var (low, high) = (Vector2.Min(min, max), Vector2.Max(min, max));
        Surround(low, high, catchTop, catchBottom, catchLeft, catchRight);
        var (outerLow, outerHigh) = (low - new Vector2(Rim), high + new Vector2(Rim));
        Surround(outerLow, outerHigh, top, bottom, left, right);
        Place(rim, outerLow, outerHigh);
        PlaceShields();
    }

    private static Rect HoleOf(SceneObject control, float scale) =>
        TutorialEnvController.ShownWords(control).Aggregate(control.RectTransform.ScreenRect, (box, words) => box.Union(words))
            .Inflate(Margin * scale);

    // The layer but for the holes, in its own units, as bands across it between the holes' top and bottom edges.
    private List<(Vector2 Min, Vector2 Max)> Complement(IReadOnlyList<Rect> holes)
    {
        var whole = RectTransform.Rect;
        var boxes = holes.Select(hole => (Min: Vector2.Max(RectTransform.ScreenToLocal(hole.Min), whole.Min),
                Max: Vector2.Min(RectTransform.ScreenToLocal(hole.Max), whole.Max)))
            .Select(box => (Min: Vector2.Min(box.Min, box.Max), Max: Vector2.Max(box.Min, box.Max)))
            .ToList();
        var edges = boxes.SelectMany(box => new[] { box.Min.Y, box.Max.Y })
            .Where(y => y > whole.YMin && y < whole.YMax).Append(whole.YMin).Append(whole.YMax).Distinct().Order().ToList();
        var pieces = new List<(Vector2 Min, Vector2 Max)>();
        for (var band = 0; band + 1 < edges.Count; band++)
        {
            var (low, high) = (edges[band], edges[band + 1]);
            var x = whole.XMin;
            foreach (var box in boxes.Where(box => box.Min.Y <= low && box.Max.Y >= high).OrderBy(box => box.Min.X))
            {
                if (box.Min.X > x)
                    pieces.Add((new(x, low), new(box.Min.X, high)));
                x = Math.Max(x, box.Max.X);
            }

            if (x < whole.XMax)
                pieces.Add((new(x, low), new(whole.XMax, high)));
        }

        return pieces;
    }

    // The pieces go to the layer's own four first, then to as many more as they need.
    private void Lay(List<(Vector2 Min, Vector2 Max)> pieces, Image[] own, List<Image> extras, Color color)
    {
        while (own.Length + extras.Count < pieces.Count)
        {
            extras.Add(Kit.Rect("Piece").With(new Image { Color = color, RaycastTarget = color.A == 0 }).Spawn(Transform)
                .GetComponent<Image>()!);
        }

        var all = own.Concat(extras).ToList();
        for (var index = 0; index < all.Count; index++)
        {
            all[index].Object.SetActive(index < own.Length || index < pieces.Count);
            var (min, max) = index < pieces.Count ? pieces[index] : (Vector2.Zero, Vector2.Zero);
            Place(all[index], min, max);
        }
    }

    // Four pieces cover the whole layer but for the box from low to high.
    private void Surround(Vector2 low, Vector2 high, Image above, Image below, Image before, Image after)
    {
        var whole = RectTransform.Rect;
        Place(above, new(whole.XMin, high.Y), whole.Max);
        Place(below, whole.Min, new(whole.XMax, low.Y));
        Place(before, new(whole.XMin, low.Y), new(low.X, high.Y));
        Place(after, new(high.X, low.Y), new(whole.XMax, high.Y));
    }

    private void PlaceShields()
    {
        var parts = shielded?.Invoke() ?? [];
        while (shields.Count < parts.Count)
        {
            var shield = Kit.Rect("Shield").With(new Image { Color = Color.Clear }).Spawn(Transform).GetComponent<Image>()!;
            shields.Add(shield);
        }

        for (var index = 0; index < shields.Count; index++)
        {
            var shield = shields[index];
            shield.Object.SetActive(index < parts.Count);
            if (index < parts.Count)
            {
                var (min, max) = (RectTransform.ScreenToLocal(parts[index].Min), RectTransform.ScreenToLocal(parts[index].Max));
                Place(shield, Vector2.Min(min, max), Vector2.Max(min, max));
            }
        }
    }

    private void Place(Image piece, Vector2 min, Vector2 max)
    {
        var rect = piece.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var origin = RectTransform.Rect.Min;
        rect.AnchoredPosition = min - origin;
        rect.SizeDelta = Vector2.Max(max - min, Vector2.Zero);
    }
}

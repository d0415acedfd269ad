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

    private Func<IReadOnlyList<Rect>>? shielded;

    // Whether a lesson dims the whole screen for an object it has lifted above the layer.
    private bool covers;

    // The spots lit now, oldest first: each forcing lights one of its own and takes away only its own.
    private readonly List<TutorialLightMask> lights = [];
    private readonly List<Image> extraShades = [];
    private readonly List<Image> extraCatchers = [];
    private readonly List<Image> shields = [];

    /// <summary>The control that the newest spot is over, when it is over one.</summary>
    public SceneObject? Target => lights.Count > 0 ? lights[^1].Control.OrNull() : null;

    /// <summary>The newest spot, in screen pixels.</summary>
    public Rect Hole { get; private set; }

    /// <summary>What draws the dim: the four pieces beyond the rim and the rim itself.</summary>
    internal IEnumerable<Image> Shade => [top, bottom, left, right, rim, .. extraShades];

    /// <summary>The holes, in screen pixels, oldest first: one for each spot lit.</summary>
    public IReadOnlyList<Rect> Holes { get; private set; } = [];

    /// <summary>What has been lifted into the layer to show above its dim, but for the one given: its own pieces are not.</summary>
    internal IEnumerable<SceneObject> Raised(SceneObject? except)
    {
        var own = Shade.Concat([catchTop, catchBottom, catchLeft, catchRight]).Concat(extraCatchers).Concat(shields)
            .Select(piece => piece.Object).ToHashSet();
        return Transform.Children.Select(child => child.Object).Where(child => child.ActiveSelf && child != except && !own.Contains(child));
    }

    /// <summary>The spots lit now, oldest first.</summary>
    public IReadOnlyList<TutorialLightMask> Lights => lights;

    /// <summary>Where the layer stands when no spot holds it: the tutorial's forcing step.</summary>
    internal Transform Home { get; set; } = null!;

    /// <summary>The piece of the dim drawn at a point of the screen; none in a hole.</summary>
    internal Image? ShadeAt(Vector2 screenPoint) =>
        Shade.FirstOrDefault(piece => piece.Object.ActiveSelf && piece.RectTransform.ScreenRect.Contains(screenPoint)
            && !Holes.Any(hole => hole.Contains(screenPoint)));

    /// <summary>
    /// Leaves one more spot undimmed, keeping those lit already; the first shows the layer at the darkness given, coming in
    /// over the seconds given.
    /// </summary>
    public void Light(TutorialLightMask light, float alpha, float fadeSeconds = 0)
    {
        lights.Remove(light);
        lights.Add(light);
        if (lights.Count == 1 || !Object.ActiveSelf)
        {
            rim.Object.SetActive(true);
            Show(alpha, fadeSeconds);
            return;
        }

        Tween.KillAll(this);
        rim.Object.SetActive(false);
        Tint(alpha);
        Fit();
    }

    /// <summary>Dims the whole screen at the darkness given, with no spot of its own: what is lifted into the layer shows above it.</summary>
    public void Cover(float alpha)
    {
        covers = true;
        if (lights.Count == 0 || !Object.ActiveSelf)
        {
            rim.Object.SetActive(lights.Count == 1);
            Show(alpha, 0);
            return;
        }

        Tween.KillAll(this);
        Tint(alpha);
        Fit();
    }

    /// <summary>Takes the whole-screen dim away; the layer stays for the spots still lit.</summary>
    public void Uncover()
    {
        if (!covers)
        {
            return;
        }

        covers = false;
        if (lights.Count == 0)
        {
            Close();
        }
    }

    /// <summary>Takes the spot away, keeping the others; the last one closes the layer unless it dims the whole screen.</summary>
    public void Unlight(TutorialLightMask light)
    {
        if (!lights.Remove(light))
        {
            return;
        }

        if (lights.Count == 0 && !covers)
        {
            Close();
            return;
        }

        rim.Object.SetActive(lights.Count == 1);
        Fit();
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
        shielded = null;
        covers = false;
        lights.Clear();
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
        lights.RemoveAll(light => !light.Exists());
        if (lights.Count == 0)
        {
            if (covers)
            {
                CoverAll();
            }

            return;
        }

        // The spots stand where they light, each under the one before it; the layer under the newest covers the screen.
        var scale = RectTransform.Canvas?.ScaleFactor ?? 1;
        foreach (var light in lights)
        {
            PlaceOnScreen(light.RectTransform, light.Spot(scale));
        }

        if (Home is RectTransform whole)
        {
            PlaceOnScreen(RectTransform, whole.ScreenRect);
        }

        Holes = [.. lights.Select(light => light.RectTransform.ScreenRect)];
        Hole = Holes[^1];

        // A control lifted into its spot stands above the dim and takes its own taps: the rest of its spot takes none.
        var open = lights.Where(light => !light.Held).Select(light => light.RectTransform.ScreenRect).ToList();
        var (min, max) = (RectTransform.ScreenToLocal(Hole.Min), RectTransform.ScreenToLocal(Hole.Max));
        var (low, high) = (Vector2.Min(min, max), Vector2.Max(min, max));
        if (open.Count == 1 && lights.Count == 1)
        {
            foreach (var extra in extraCatchers)
                extra.Object.SetActive(false);
            Surround(low, high, catchTop, catchBottom, catchLeft, catchRight);
        }
        else
        {
            Lay(Complement(open), [catchTop, catchBottom, catchLeft, catchRight], extraCatchers, Color.Clear);
        }

        if (lights.Count > 1)
        {
            Lay(Complement(Holes), [top, bottom, left, right], extraShades, Color.Black.WithAlpha(top.Color.A));
            PlaceShields();
            return;
        }

        foreach (var extra in extraShades)
        {
            extra.Object.SetActive(false);
        }

        var (outerLow, outerHigh) = (low - new Vector2(Rim), high + new Vector2(Rim));
        Surround(outerLow, outerHigh, top, bottom, left, right);
        Place(rim, outerLow, outerHigh);
        PlaceShields();
    }

    // No hole: the pieces dim the whole screen and catch every tap that what is lifted above them does not take.
    private void CoverAll()
    {
        if (Home is RectTransform whole)
        {
            PlaceOnScreen(RectTransform, whole.ScreenRect);
        }

        Holes = [];
        rim.Object.SetActive(false);
        Lay(Complement([]), [catchTop, catchBottom, catchLeft, catchRight], extraCatchers, Color.Clear);
        Lay(Complement([]), [top, bottom, left, right], extraShades, Color.Black.WithAlpha(top.Color.A));
        PlaceShields();
    }

    // A rectangle put over a part of the screen, in its parent's units, whatever its parent is.
    private static void PlaceOnScreen(RectTransform rect, Rect screen)
    {
        if (rect.Parent is not RectTransform parent)
        {
            return;
        }

        var (a, b) = (parent.ScreenToLocal(screen.Min), parent.ScreenToLocal(screen.Max));
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.LocalScale) = (Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector3.One);
        rect.AnchoredPosition = Vector2.Min(a, b) - parent.Rect.Min;
        rect.SizeDelta = Vector2.Abs(b - a);
    }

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

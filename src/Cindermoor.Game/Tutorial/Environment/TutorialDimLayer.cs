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
    private readonly List<Image> shields = [];

    /// <summary>The control that the hole is over, when it is over one.</summary>
    public SceneObject? Target => target.OrNull();

    /// <summary>The hole, in screen pixels.</summary>
    public Rect Hole { get; private set; }

    /// <summary>What draws the dim: the four pieces beyond the rim and the rim itself.</summary>
    internal IEnumerable<Image> Shade => [top, bottom, left, right, rim];

    /// <summary>The piece of the dim drawn at a point of the screen; none in the hole.</summary>
    internal Image? ShadeAt(Vector2 screenPoint) =>
        Shade.FirstOrDefault(piece => piece.Object.ActiveSelf && piece.RectTransform.ScreenRect.Contains(screenPoint)
            && !Hole.Contains(screenPoint));

    public void Open(SceneObject control, float alpha, float fadeSeconds = 0)
    {
        (target, point, area) = (control, null, null);
        Show(alpha, fadeSeconds);
    }

    public void Open(Vector2 screenPoint, float alpha, float fadeSeconds = 0)
    {
        (target, point, area) = (null, screenPoint, null);
        Show(alpha, fadeSeconds);
    }

    /// <summary>A hole over a part of the screen that is worked out again each frame, in screen pixels.</summary>
    public void Open(Func<Rect> hole, float alpha, float fadeSeconds = 0)
    {
        (target, point, area) = (null, null, hole);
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
        if (Target is { } control && control.Transform is RectTransform rect)
        {
            Hole = TutorialEnvController.ShownWords(control).Aggregate(rect.ScreenRect, (box, words) => box.Union(words))
                .Inflate(Margin * scale);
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

        var (min, max) = (RectTransform.ScreenToLocal(Hole.Min), RectTransform.ScreenToLocal(Hole.Max));
        var (low, high) = (Vector2.Min(min, max), Vector2.Max(min, max));
        Surround(low, high, catchTop, catchBottom, catchLeft, catchRight);
        var (outerLow, outerHigh) = (low - new Vector2(Rim), high + new Vector2(Rim));
        Surround(outerLow, outerHigh, top, bottom, left, right);
        Place(rim, outerLow, outerHigh);
        PlaceShields();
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

namespace Vexhollow.Devevez;

/// <summary>How far a carried tower stands off its cell.</summary>
public static class TowerMoveConfig
{
    /// <summary>A lifted tower is drawn one unit up and one unit north of where it stands.</summary>
    public static readonly Vector3 offsetFly = new(0, 1, 1);
}

/// <summary>
/// The range rings of the selected tower: green as far as it shoots, red as near as it cannot. They blink, and stay on the
/// ground under the tower, or under the placement marker while the tower is carried.
/// </summary>
public sealed class PlanePointerBaseBuiding : SceneService<PlanePointerBaseBuiding>
{
    private const float GrowSeconds = 1;
    private const float BlinkSeconds = 1;
    private const float BlinkAlpha = 0.5f;
    private const int BlinkLoops = 10_000;

    internal SceneObject rings = null!;
    internal SceneObject red = null!;
    internal SceneObject green = null!;

    private readonly List<SpriteRenderer> render = [];
    private readonly Vector3 displayOffset = new(0, 0.2f, 0);
    private Sequence? blink;
    private Tween? scale;
    private Tween? scale2;
    private GameEntity? target;
    private ShowValidGridObj? _validGridObj;

    /// <summary>The tower whose rings show, until it is no longer selected.</summary>
    public GameEntity? Target => target;

    public bool Showing => rings.ActiveSelf;

    public ShowValidGridObj? ValidGridObj => _validGridObj.Exists() ? _validGridObj : _validGridObj = ServiceLocator.Find<ShowValidGridObj>();

    // A line thin enough to read at a range of a dozen cells.
    private static Sprite RangeRing => field ??= Sprite.FromSvg("RangeRing", """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="-50 -50 100 100">
        <circle r="49" fill="none" stroke="#fff" stroke-width="0.8"/></svg>
        """);

    public void Show(GameEntity tower)
    {
        if (!tower.hasAttackRange)
        {
            Hide();
            return;
        }

        rings.SetActive(true);
        blink?.Kill();
        Transform.Position = tower.hasView ? tower.view.value.Transform.Position + displayOffset : displayOffset;

        var range = tower.attackRange.value;
        var dead = tower.hasDeathRange ? tower.deathRange.value : 0;
        scale?.Kill();
        scale = green.Transform.TweenScale(2 * range, GrowSeconds).SetEase(Ease.OutBack);
        scale2?.Kill();
        scale2 = red.Transform.TweenScale(2 * dead, GrowSeconds).SetEase(Ease.OutBack);

        Transform.LocalScale = Vector3.One;
        blink = Tween.Sequence();
        foreach (var ring in render)
            blink.Append(ring.TweenFade(BlinkAlpha, BlinkSeconds)).Append(ring.TweenFade(1, BlinkSeconds));
        blink.SetLoops(BlinkLoops, LoopType.Yoyo);
        target = tower;
    }

    public void Hide()
    {
        blink?.Kill();
        rings.SetActive(false);
    }

    internal static Node Layout() => Node.Of<PlanePointerBaseBuiding>(Layout);

    // The service stays awake to follow its tower; only the rings come and go.
    private static Node Layout(PlanePointerBaseBuiding pointer) => new("RangeRings",
        new Node("Rings",
            Ring("Green", Palette.Earth).Into(out pointer.green),
            Ring("Red", Palette.Fire).Into(out pointer.red)).Into(out pointer.rings));

    private static Node Ring(string name, Color tint) => new Node(name, new Node("Line").Rotation(90, 0, 0)
        .With(new SpriteRenderer { Sprite = RangeRing, Color = tint })).Scale(0);

    protected override void OnStart()
    {
        render.AddRange(GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
        Hide();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        blink?.Kill();
    }

    protected override void OnUpdate()
    {
        if (target is null)
            return;

        if (!EntityHelper.CheckEntityActive(target) || !target.isSelected)
        {
            Hide();
            target = null;
            return;
        }

        if (ValidGridObj is { } marker && marker.Object.ActiveInHierarchy)
        {
            Transform.Position = marker.validOrInvalid.Transform.Position + displayOffset;
            return;
        }

        if (!target.hasView)
            return;

        rings.SetActive(true);
        var position = target.view.value.Transform.Position + displayOffset;
        Transform.Position = target.isFlying ? position - TowerMoveConfig.offsetFly : position;
    }
}

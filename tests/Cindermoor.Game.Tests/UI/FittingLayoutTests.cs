namespace Cindermoor.Game.Tests;

/// <summary>Components that size a rectangle after what it holds, and place children on an arc.</summary>
public sealed class FittingLayoutTests : GameTest
{
    // The own width changes by exactly what the target lacks, however little; the limits hold it in.
    [Theory]
    [InlineData(60.004f, 0f, 0f, 100.004f)]
    [InlineData(60f, 0f, 0f, 100f)]
    [InlineData(30f, 120f, 0f, 120f)]
    [InlineData(300f, 0f, 0f, 340f)]
    [InlineData(300f, 0f, 200f, 200f)]
    public void TheRectangleFollowsWhatTheTargetPrefersWithinItsLimits(float preferred, float min, float max, float expected)
    {
        var (fit, own, target) = Fitted(preferred);
        (fit.minValue, fit.maxValue) = (new Vector2(min, 0), new Vector2(max, 0));

        Step();

        Assert.Equal(expected, own.Size.X, 0.0001f);
        Assert.Equal(expected - 40, target.RectTransform.Size.X, 0.0001f);
    }

    // A new target is measured against the first target's rectangle, which stays kept.
    [Fact]
    public void ANewTargetIsMeasuredAgainstTheFirstTargetsRectangle()
    {
        var (fit, own, _) = Fitted(60);
        Step();
        var second = Rect("Second", own);
        second.SizeDelta = new Vector2(30, 30);
        var secondWish = second.Object.AddComponent<LayoutElement>();
        secondWish.PreferredWidth = 50;

        fit.SetTarget(secondWish);
        Step();

        Assert.Equal(90, own.Size.X, 0.001f);
    }

    // Every active child takes an angle, one that the layout otherwise ignores too; an inactive one takes none.
    [Fact]
    public void EveryActiveChildTakesItsAngleOnTheArc()
    {
        var ring = Rect("Ring", Canvas());
        var radial = ring.Object.AddComponent<CustomRadialLayout>();
        (radial.fDistance, radial.MinAngle, radial.MaxAngle, radial.StartAngle) = (100, 0, 90, 0);
        var first = Rect("First", ring);
        Rect("Hidden", ring).Object.SetActive(false);
        var ignored = Rect("Ignored", ring);
        ignored.Object.AddComponent<LayoutElement>().IgnoreLayout = true;

        radial.CalculateRadial();

        Assert.Equal(new Vector2(100, 0), AsPlane(first.LocalPosition), new VectorComparer());
        Assert.Equal(new Vector2(0, 100), AsPlane(ignored.LocalPosition), new VectorComparer());
    }

    // A text's rectangle takes the text's width within its limits; a minimum above the maximum wins over a short text.
    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(400f, 0f, 400f)]
    [InlineData(0f, 10f, 10f)]
    [InlineData(400f, 300f, 400f)]
    public void ATextsRectangleTakesItsWidthWithinItsLimits(float min, float max, float expected)
    {
        var own = Rect("Own", Canvas());
        var text = Rect("Text", own).Object.AddComponent<Label>();
        text.Text = "Sixteen letters.";
        var fit = own.Object.AddComponent<TMPTextLayoutElement>();
        (fit.target, fit.fitWidth, fit.minValue, fit.maxValue) = (text, true, new Vector2(min, 0), new Vector2(max, 0));

        fit.SetDirty();
        Step();

        Assert.Equal(expected < 0 ? text.Measure(Axis.Horizontal).Preferred : expected, own.Size.X, 0.01f);
    }

    private static Vector2 AsPlane(Vector3 point) => new(point.X, point.Y);

    private static (FollowLayoutElementPreferredSize Fit, RectTransform Own, LayoutElement Target) Fitted(float preferred)
    {
        var own = Rect("Own", Canvas());
        own.SizeDelta = new Vector2(100, 50);
        var target = Rect("Target", own);
        (target.AnchorMin, target.AnchorMax, target.SizeDelta) = (Vector2.Zero, Vector2.One, new Vector2(-40, 0));
        var wish = target.Object.AddComponent<LayoutElement>();
        wish.PreferredWidth = preferred;
        var fit = own.Object.AddComponent<FollowLayoutElementPreferredSize>();
        (fit.target, fit.fitWidth) = (wish, true);
        fit.SetTarget(wish);
        return (fit, own, wish);
    }

    private static RectTransform Canvas() => Kit.Canvas("Canvas", 0).Spawn().GetComponent<RectTransform>()!;

    private static RectTransform Rect(string name, RectTransform parent)
    {
        var rect = new RectTransform();
        _ = new SceneObject(name, rect);
        rect.SetParent(parent, worldPositionStays: false);
        rect.SetAnchor(Anchor.Center);
        return rect;
    }

    private sealed class VectorComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.001f;

        public int GetHashCode(Vector2 obj) => 0;
    }
}

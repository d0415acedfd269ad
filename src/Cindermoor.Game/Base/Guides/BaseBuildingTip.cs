namespace Vexhollow.Devevez;

/// <summary>The short line that stands over a spot of the base, following it, for the base's hints and lessons.</summary>
public sealed class BaseBuildingTip : Component
{
    internal Label text = null!;

    private Transform? target;
    private Vector3 offset;

    public bool Opening => Object.ActiveSelf;

    /// <summary>Follows with the offset already set.</summary>
    public void SetTip(string key, Vector3 localPosition, SceneObject? follow)
    {
        Object.SetActive(true);
        text.Text = UIText.Get(key);
        Transform.LocalPosition = localPosition;
        target = follow?.Transform;
        Follow();
    }

    public void SetTip(string key, Vector3 localPosition, Color color)
    {
        SetTip(key, localPosition, follow: null);
        text.Color = color;
    }

    public void SetTip(string key, Vector3 localPosition, SceneObject? follow, Vector3 followOffset)
    {
        SetTip(key, localPosition, follow);
        offset = followOffset;
        Follow();
    }

    public void Hide()
    {
        target = null;
        Object.SetActive(false);
    }

    /// <summary>A line on a small sign that floats over the spot it follows.</summary>
    internal static Node Layout() => Node.Of<BaseBuildingTip>(tip => new Node("BaseBuildingTip",
        Kit.Rect("Sign",
                Kit.Pill(Kit.Title("", 30).Tinted(Palette.TextGold).Into(out tip.text)).Named("Line").Pad(20, 8).At(Anchor.Center))
            .Size(360, 72).Scale(0.03f).Position(0, 3.5f, 0)
            .With(new Canvas { RenderMode = RenderMode.World, ReceivesInput = false })));

    protected override void OnCreate() => ServiceLocator.Replace(this);

    protected override void OnStart() => Hide();

    protected override void OnLateUpdate() => Follow();

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);

    private void Follow()
    {
        if (target.OrNull() is { } followed)
            Transform.Position = followed.Position + offset;
    }
}

namespace Vexhollow.Devevez;

/// <summary>The short line that stands over a spot of the base, following it, for the base's hints and lessons.</summary>
public sealed class BaseBuildingTip : Component
{
    internal Label text = null!;

    private Transform? target;
    private Vector3 offset;

    public bool Opening => Object.ActiveSelf;

    public void SetTip(string key, Vector3 localPosition, SceneObject? follow) => SetTip(key, localPosition, follow, Vector3.Zero);

    public void SetTip(string key, Vector3 localPosition, Color color)
    {
        SetTip(key, localPosition, follow: null);
        text.Color = color;
    }

    public void SetTip(string key, Vector3 localPosition, SceneObject? follow, Vector3 followOffset)
    {
        Object.SetActive(true);
        text.Text = UIText.Get(key);
        Transform.LocalPosition = localPosition;
        (target, offset) = (follow?.Transform, followOffset);
        Follow();
    }

    public void Hide()
    {
        target = null;
        Object.SetActive(false);
    }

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

namespace Vexhollow.Devevez;

/// <summary>Slides the knob of a switch between the quarter marks.</summary>
public sealed class CMToggle : Component
{
    internal Toggle toggle = null!;
    internal RectTransform trigger = null!;
    internal float time = 0.2f;

    private Tween? tweenerMin;
    private Tween? tweenerMax;

    public void WhenToggleChange(bool isOn)
    {
        var mark = new Vector2(isOn ? 0.75f : 0.25f, 0.5f);
        tweenerMin?.Kill();
        tweenerMin = trigger.TweenAnchorMin(mark, time);
        tweenerMax?.Kill();
        tweenerMax = trigger.TweenAnchorMax(mark, time);
    }

    protected override void OnCreate() => toggle.ValueChanged.AddListener(WhenToggleChange);

    protected override void OnDestroy()
    {
        if (toggle.Exists())
            toggle.ValueChanged.RemoveListener(WhenToggleChange);
    }
}

/// <summary>Shows an object while the toggle on its own object is on.</summary>
public sealed class UIToggleObject : Component
{
    internal SceneObject obj = null!;

    protected override void OnCreate()
    {
        var toggle = GetComponent<Toggle>()!;
        toggle.ValueChanged.AddListener(obj.SetActive);
        obj.SetActive(toggle.IsOn);
    }
}

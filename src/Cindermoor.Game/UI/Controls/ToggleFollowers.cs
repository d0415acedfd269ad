namespace Vexhollow.Devevez;

/// <summary>Slides the knob of a switch between the quarter marks.</summary>
public sealed class CMToggle : Component
{
    internal Toggle toggle = null!;
    internal RectTransform trigger = null!;
    internal float time = 0.2f;

    public void WhenToggleChange(bool isOn)
    {
        var mark = new Vector2(isOn ? 0.75f : 0.25f, 0.5f);
        trigger.KillTweens();
        trigger.TweenAnchorMin(mark, time);
        trigger.TweenAnchorMax(mark, time);
    }

    protected override void OnCreate() => toggle.ValueChanged.AddListener(WhenToggleChange);

    protected override void OnDestroy() => toggle.ValueChanged.RemoveListener(WhenToggleChange);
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

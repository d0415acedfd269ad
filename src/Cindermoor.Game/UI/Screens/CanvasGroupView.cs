namespace Vexhollow.Devevez;

/// <summary>A view that is shown and hidden by <see cref="CanvasAlpha"/>, which also runs its enable and disable hooks.</summary>
public class CanvasGroupView : View
{
    internal CanvasGroup? screenCanvasGroup;

    /// <summary>1 or more shows the view, 0 or less hides it, and anything between changes nothing.</summary>
    public virtual ReactiveProperty<float> CanvasAlpha { get; set; } = new();

    public virtual SceneObject RootView { get => field ?? Object; set; }

    public virtual void Open() => Log.Error($"{Object.Path} TO BE IMPLEMENTED");

    public virtual void Close() => Log.Error($"{Object.Path} TO BE IMPLEMENTED");

    protected virtual void OnDisableWithCanvas() => OnDisable();

    protected virtual void OnEnableWithCanvas() => OnEnable();

    protected override void OnCreate()
    {
        var group = screenCanvasGroup ??= Object.GetOrAddComponent<CanvasGroup>();
        CanvasAlpha.Where(alpha => alpha is >= 1 or <= 0).Subscribe(alpha => SetVisible(group, alpha >= 1)).AddTo(this);
    }

    private void SetVisible(CanvasGroup group, bool visible)
    {
        group.Alpha = visible ? 1 : 0;
        group.BlocksRaycasts = visible;
        if (visible)
            OnEnableWithCanvas();
        else
            OnDisableWithCanvas();
    }
}

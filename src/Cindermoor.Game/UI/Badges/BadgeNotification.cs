namespace Vexhollow.Devevez;

public interface IBadgeNotification
{
    List<IBadgeNotifier> Notifiers { get; }

    /// <returns>The sum of its counters.</returns>
    int UpdateBadge();
}

/// <summary>A dot that shows while its counters add up to more than zero.</summary>
public class BadgeNotification : View, IBadgeNotification
{
    public const string hexColor = "A60105";

    internal Label? text;
    internal SceneObject container = null!;

    /// <summary>The seconds that it takes to fade; zero for no fade.</summary>
    internal float fadeOut;

    /// <summary>Keeps the colour that the layout gave the container.</summary>
    internal bool customColor;

    private Tween? fadeContainer;
    private Tween? fadeText;

    public virtual List<IBadgeNotifier> Notifiers { get; } = [];

    public Label? Text => text;

    public SceneObject Container => container;

    private Graphic? Dot => container.GetComponent<Graphic>();

    public virtual int UpdateBadge()
    {
        var sum = Notifiers.SelectMany(notifier => notifier.Notifications).Sum(counter => counter.Value);
        fadeContainer?.Kill();
        fadeText?.Kill();
        if (Math.Abs(fadeOut) < 0.01f)
            ForceActive(sum > 0);
        else if (sum > 0)
            FadeIn();
        else
            FadeOut();
        return sum;
    }

    /// <summary>Raised when the dot shows or hides.</summary>
    public event Action? Toggled;

    public void ForceActive(bool active)
    {
        if (container.ActiveSelf == active)
            return;

        container.SetActive(active);
        Toggled?.Invoke();
    }

    /// <summary>The kit's badge, on the top right corner of whatever it is put in.</summary>
    internal static Node Layout(BadgeNotification view)
    {
        view.customColor = true;
        return Kit.Group("Notification", Kit.Badge().Inactive().Into(out view.container).Into(out view.text)).Fill().With(view);
    }

    /// <summary>Follows the counters for as long as the badge lives.</summary>
    protected BadgeNotifier Follow(params ReactiveProperty<int>[] counters) => new BadgeNotifier(this, counters).AddTo(this);

    protected override void OnCreate() => ApplyDefaultColour();

    private void ApplyDefaultColour()
    {
        if (!customColor)
            Dot?.Color = ColorHelper.HexToRBG(hexColor);
    }

    private void FadeIn()
    {
        ForceActive(true);
        ApplyDefaultColour();
        fadeContainer = customColor ? Dot?.TweenFade(1, fadeOut) : null;
        text?.Color = Color.White;
    }

    private void FadeOut()
    {
        ApplyDefaultColour();
        fadeContainer = Dot?.TweenFade(0, fadeOut).OnComplete(() => ForceActive(false));
        fadeText = text?.TweenFade(0, fadeOut);
    }
}

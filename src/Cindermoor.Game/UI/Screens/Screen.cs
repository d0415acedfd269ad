namespace Vexhollow.Devevez;

/// <summary>A full screen, tab or popup. While it is enabled it has a place in the screen manager's order.</summary>
public partial class Screen : View
{
    public const int OVERLAY_PRIORITY = 1000000;
    public const int CAMERA_PRIORITY = 100000;
    public const int LAYER_PRIORITY = 10000;

    private const int MaxCanvasDistance = 20;

    private string? screenId;
    private double transformOrder;
    private bool isInit;

    /// <summary>
    /// What queued actions, offers and the tutorial know the screen by. Until it is set, the name of its class.
    /// </summary>
    public string ScreenId => screenId ?? GetType().Name;

    public Canvas? Canvas { get; private set; }

    /// <summary>Higher is nearer to the player.</summary>
    public double RenderOrder { get; private set; }

    /// <summary>True while this is the top screen.</summary>
    public ReactiveProperty<bool> IsShow { get; } = new();

    public bool IsShowRateUsPopup { get; set; }

    protected ScreenManager? ScreenManager => field = field.OrNull() ?? ServiceLocator.Find<ScreenManager>();

    /// <param name="transformOrder">A fraction whose digits are the sibling indices from the canvas down.</param>
    public static Canvas? GetCanvas(Component component, out double transformOrder)
    {
        transformOrder = 0;
        var level = component.Transform;
        for (var distance = 0; distance < MaxCanvasDistance && level != null; distance++, level = level.Parent)
        {
            transformOrder = transformOrder * 0.1 + level.SiblingIndex * 0.1;
            if (level.TryGetComponent(out Canvas? canvas))
                return canvas;
        }

        return null;
    }

    public void SetScreenID(string id) => screenId = id;

    public virtual void SetSubScreen(int subScreenId) { }

    /// <summary>The screen has become the top one.</summary>
    public virtual void OnShow()
    {
        IsShow.Value = true;
        if (!ShowInterstitialPopup())
            WhenFinishedToShowInterstitialOffer();
    }

    public virtual void OnHide() => IsShow.Value = false;

    /// <summary>Another screen has come on top.</summary>
    public virtual void OnOverlap() => IsShow.Value = false;

    protected override void OnCreate() => Init();

    protected override void OnEnable()
    {
        Init();
        ScreenManager?.ShowScreen(this);
    }

    protected override void OnDisable() => ScreenManager?.HideScreen(this, disable: !Object.ActiveSelf);

    protected override void OnDestroy()
    {
        ShownOffers.Clear();
        SkipShowInterstitial = false;
        if (ScreenId is { Length: > 0 } id)
            ServiceLocator.Find<TutorialEnvController>()?.UnMarkLoadedLocation(id);
    }

    private static double OrderOf(Canvas canvas) => canvas.RenderMode == RenderMode.Overlay
        ? canvas.SortingOrder * 2 + OVERLAY_PRIORITY
        : canvas.SortingLayer * LAYER_PRIORITY + canvas.SortingOrder + (canvas.WorldCamera?.Depth ?? 0f) * CAMERA_PRIORITY;

    private void Init()
    {
        if (isInit)
            return;

        isInit = true;
        IsShowRateUsPopup = true;
        Canvas = GetCanvas(this, out transformOrder);
        if (Canvas == null)
            Log.Error("Screen has no parent canvas???");
        else if (Canvas.RenderMode != RenderMode.World)
            RenderOrder = transformOrder + OrderOf(Canvas);
    }
}

/// <summary>For screens that need no code of their own.</summary>
public class BaseScreen : Screen;

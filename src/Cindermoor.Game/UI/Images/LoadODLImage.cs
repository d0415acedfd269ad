namespace Vexhollow.Devevez;

/// <summary>Fills an image from the downloadable pictures and fades it in.</summary>
public class LoadODLImage : HalvaneBehaviour
{
    public string src = "";

    internal bool autoStart;
    internal float fadeInAlpha = 1;

    private const float FadeSeconds = 0.5f;

    private readonly List<Action<Sprite>> cachedHandler = [];
    private Image? image;
    private bool loaded;
    private Tween? _fadeTween;

    public void LoadImage(string src, Action<Sprite>? callBack = null)
    {
        this.src = src;
        if (callBack is not null)
        {
            cachedHandler.Remove(callBack);
            cachedHandler.Add(callBack);
        }

        // Shown in arrival order, a late answer for an earlier path would replace the picture asked for last.
        var asked = src;
        ServiceLocator.Get<IODLResourcesManager>().GetImage(
            src,
            sprite =>
            {
                if (this.src == asked)
                {
                    Callback(sprite);
                }
            },
            sprite =>
            {
                if (this.src == asked)
                {
                    OnGetPrepareImage(sprite);
                }
            });
    }

    /// <summary>Leaves the image empty and drops the picture asked for last, should it still come.</summary>
    // Without it a portrait reused for someone who has no picture keeps showing the picture of the one before.
    public void Forget()
    {
        src = "";
        GetImage().Sprite = null;
    }

    public Image GetImage() => image ??= GetComponent<Image>()!;

    public void SetImage(Image image) => this.image = image;

    public Color GetFadeColor(float alpha) => GetImage().Color.WithAlpha(alpha);

    /// <summary>A picture that is blank until something is loaded into it.</summary>
    internal static Node Picture(string name) => Kit.Picture(name).With<LoadODLImage>();

    protected override void OnCreate()
    {
        if (autoStart)
        {
            return;
        }

        src = "";
        if (!loaded)
        {
            GetImage()?.Sprite = null;
        }
    }

    protected override void OnEnable()
    {
        if (!loaded && GetImage()?.Sprite is not null)
        {
            GetImage().Alpha = 0;
            FadeIn();
        }
    }

    protected override void OnStart()
    {
        if (autoStart)
        {
            StartRoutine(LoadWhenReady());
        }
    }

    protected override void OnDestroy()
    {
        cachedHandler.Clear();
        _fadeTween?.Kill();
    }

    private IEnumerator LoadWhenReady()
    {
        yield return Wait.Until(() => ServiceLocator.Find<IODLResourcesManager>()?.IsReady.Value == true);
        LoadImage(src);
    }

    private void OnGetPrepareImage(Sprite? sprite) => TrySetSprite(sprite);

    private void Callback(Sprite? sprite)
    {
        if (!TrySetSprite(sprite))
        {
            return;
        }

        FadeIn();
        loaded = true;
        var waiting = cachedHandler.ToList();
        cachedHandler.Clear();
        waiting.ForEach(handler => handler(sprite!));
    }

    private bool TrySetSprite(Sprite? sprite)
    {
        if (sprite is null)
        {
            Log.Error($"Unable to load image :{src}");
            return false;
        }

        if (!this.Exists() || GetImage() is not { } target)
        {
            return false;
        }

        target.Sprite = sprite;
        return true;
    }

    private void FadeIn()
    {
        _fadeTween?.Kill();
        _fadeTween = GetImage().TweenFade(fadeInAlpha, FadeSeconds).SetRealTime();
    }
}

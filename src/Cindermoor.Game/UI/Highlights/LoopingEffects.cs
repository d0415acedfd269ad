/*
 * Animates an object for as long as it is enabled: two components cycle the alpha of an image and
 * one punches the scale. Each keeps the handle of its tween so that disabling can kill it. The
 * fades start anew on each enabling, whereas the throb starts only from OnStart or a call to Play.
 */
namespace Vexhollow.Devevez;

/// <summary>Fades its image between two alphas for as long as it is enabled.</summary>
public class ImageFadeInOutEffect : Component
{
    internal float minFade = 0.2f;
    internal float maxFade = 1;
    internal float duration = 1;
    internal LoopType loopType;

    private Sequence? tweenSequence;

    protected override void OnEnable()
    {
        if (GetComponent<Image>() is { } image)
        {
            // One round takes twice the duration: by default a second towards 0.2 and a second
            // towards 1, repeated without end.
            tweenSequence = Tween.Sequence().Append(image.TweenFade(minFade, duration)).Append(image.TweenFade(maxFade, duration))
                .SetLoops(-1, loopType);
        }
    }

    protected override void OnDisable()
    {
        tweenSequence?.Kill();
        // A killed tween leaves the alpha wherever it stood, so the image is set to its upper
        // value.
        GetComponent<Image>()?.Alpha = maxFade;
    }
}

/// <summary>Lets its image breathe gently.</summary>
public sealed class ImageHighLightWithFade : Component
{
    private Sequence? highLight;

    protected override void OnEnable()
    {
        var image = GetComponent<Image>()!;
        highLight = Tween.Sequence().Append(image.TweenFade(1, 1)).Append(image.TweenFade(0.7f, 1)).SetLoops(-1);
    }

    protected override void OnDisable() => highLight?.Kill();
}

/// <summary>Lets its object throb slowly.</summary>
public sealed class PunchScaleObject : Component
{
    private Tween? blink;
    private Vector3? cacheScale;

    public void Play()
    {
        // Stopping first puts the size back, so a second Play does not cache a size from partway
        // through a punch.
        Stop();
        cacheScale = Transform.LocalScale;
        blink = Transform.TweenPunchScale(new Vector3(0.1f), 10, 2).SetEase(Ease.OutBack).SetLoops(10_000, LoopType.Yoyo);
    }

    public void Hide()
    {
        Stop();
        Object.SetActive(false);
        Transform.SetParent(null);
    }

    protected override void OnStart() => Play();

    protected override void OnDisable() => Stop();

    // Taken off its object, it leaves the object at the size it found.
    protected override void OnDestroy() => Stop();

    private void Stop()
    {
        blink?.Kill();
        Transform.LocalScale = cacheScale ?? Transform.LocalScale;
    }
}

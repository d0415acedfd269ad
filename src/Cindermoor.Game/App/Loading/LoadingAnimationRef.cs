namespace Vexhollow.Devevez;

/// <summary>
/// The spinner that shows while a request that asks for it is on its way. It takes all taps meanwhile, since a second one
/// would buy or claim the same thing again. The answer to another request, such as the periodic presence call, leaves it
/// up while one that asked for it is unanswered.
/// </summary>
public sealed class LoadingAnimationRef : Component
{
    private const float BeatsPerSecond = 1.2f;
    private static readonly Vector2 EdgeDistance = new(53.5f, 13.5f);

    /// <summary>The requests that asked for the spinner, by their arguments, which their retries keep.</summary>
    private readonly List<(BasePlatformAPIHandler Handler, object[] Arguments)> waitingFor = [];

    private RectTransform rectTransformAnimation = null!;
    private OnBeforeSendAPISignal? sendApiSignal;
    private OnRequestFinishedErrorSignal? finishAPIErrorSignal;
    private OnRequestFinishedSuccessSignal? finishAPISuccessSignal;

    /// <summary>An answer came in; the request it answered leaves its handler only after the signal.</summary>
    private bool isAnswerIn;

    /// <summary>Shown by a caller rather than by a request, and so up until that caller hides it.</summary>
    private bool isHeld;

    public void Show()
    {
        // Taken down by any answer, a rewarded video's spinner frees the taps before its reward lands, and an open-now then empties the slot it paid for.
        isHeld = true;
        Object.SetActive(true);
    }

    public void Show(Anchor alignment)
    {
        Show();
        Place(alignment);
    }

    public void Hide()
    {
        waitingFor.Clear();
        isAnswerIn = false;
        isHeld = false;
        Object.SetActive(false);
    }

    public void Hide(BasePlatformAPIHandler handler) => Hide();

    public void OnAPISend(BasePlatformAPIHandler handler)
    {
        if (handler.IsShowLoading)
        {
            if (handler.RequestDatas.TryGetValue(handler.Id, out var arguments))
            {
                waitingFor.Add((handler, arguments));
            }

            Object.SetActive(true);
            // The nine places stand in the same order in both.
            Place((Anchor)handler.loadingAnchor);
        }
    }

    internal static Node Layout(LoadingAnimationRef view) =>
        Kit.Group("LoadingAnimation",
            Kit.Row(Dot("First"), Dot("Second"), Dot("Third")).Gap(8).Named("Spinner").Size(96, 24)
                .Into(out view.rectTransformAnimation)).Catching();

    protected override void OnCreate() => ServiceLocator.SetWithoutAutoUnLoad(this);

    protected override void OnStart()
    {
        sendApiSignal = ServiceLocator.Get<OnBeforeSendAPISignal>();
        finishAPIErrorSignal = ServiceLocatorLazy.Instance.Resolve<OnRequestFinishedErrorSignal>();
        finishAPISuccessSignal = ServiceLocatorLazy.Instance.Resolve<OnRequestFinishedSuccessSignal>();
        sendApiSignal.AddListener(OnAPISend);
        finishAPIErrorSignal.AddListener(OnAnswer);
        finishAPISuccessSignal.AddListener(OnAnswer);
        Hide();
    }

    protected override void OnUpdate()
    {
        // A request can also leave its handler with no answer signalled, so those it waits for are looked at every frame.
        if (isAnswerIn || waitingFor.Count > 0)
        {
            isAnswerIn = false;
            waitingFor.RemoveAll(IsAnswered);
            if (waitingFor.Count == 0 && !isHeld)
            {
                Hide();
                return;
            }
        }

        foreach (var (index, dot) in rectTransformAnimation.Children.Index())
        {
            var phase = (Time.UnscaledNow * BeatsPerSecond * MathF.Tau) - index;
            dot.LocalScale = Vector3.One * (0.8f + (0.25f * MathF.Sin(phase)));
        }
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Unset<LoadingAnimationRef>();
        sendApiSignal?.RemoveListener(OnAPISend);
        finishAPIErrorSignal?.RemoveListener(OnAnswer);
        finishAPISuccessSignal?.RemoveListener(OnAnswer);
    }

    private static bool IsAnswered((BasePlatformAPIHandler Handler, object[] Arguments) request)
    {
        foreach (var arguments in request.Handler.RequestDatas.Values)
        {
            if (ReferenceEquals(arguments, request.Arguments))
            {
                return false;
            }
        }

        return true;
    }

    // Hiding on any answer would free the taps while a purchase is still on its way, and a second tap would buy it again.
    private void OnAnswer() => isAnswerIn = true;

    private void Place(Anchor alignment)
    {
        if (Enum.IsDefined(alignment))
        {
            var (row, column) = Math.DivRem((int)alignment, 3);
            var anchor = new Vector2(column / 2f, 1 - (row / 2f));
            rectTransformAnimation.AnchorMin = rectTransformAnimation.AnchorMax = anchor;
            rectTransformAnimation.AnchoredPosition = (Vector2.One - (anchor * 2)) * EdgeDistance;
        }
    }

    private static Node Dot(string name) => Kit.Icon(Icons.Star, 24).Named(name);
}

namespace Vexhollow.TutorialSystem;

/// <summary>
/// What the tutorial puts on one control, as a child of it: a glow or a badge, a sign board beside it, and grey or
/// blocked controls.
/// </summary>
public sealed partial class TutorialObjectEffect : UIComponent
{
    internal Vector2 sizeOffset = new(50, 50);
    internal Vector2 posSignBoardOffset = new(20, 20);
    internal float sizeRingGlowS = 11;
    internal float sizeRingGlowM = 23;
    internal float sizeRingGlowL = 30;
    internal float sizeZadiQuestBadgeS = 20;
    internal float sizeZadiQuestBadgeM = 40;
    internal float sizeZadiQuestBadgeL = 80;

    internal SceneObject ringGlow = null!;
    internal SceneObject aroundGlow = null!;
    internal Image ovalGlow = null!;
    internal Image imgZadiQuest = null!;
    internal SceneObject SignBoard = null!;
    internal Label txtTextSign = null!;
    internal SceneObject ArrowTop = null!;
    internal SceneObject ArrowBottom = null!;

    private Routine? signBoardRoutine;

    // This effect's own part of the target's tap catcher, which a lesson may share: it takes away only this.
    private Action? tapped;

    public TutorialObjectState curStartState { get; private set; }

    public TutorialEffect curStartValue { get; private set; }

    public SceneObject? Target { get; private set; }

    /// <summary>Where the effect shows on the screen, in pixels: over its control, and wherever a part of it on show stands out past it.</summary>
    internal IEnumerable<Rect> ShownRects => ((SceneObject[])[aroundGlow, ovalGlow.Object, ringGlow, imgZadiQuest.Object, SignBoard])
        .Where(part => part.ActiveInHierarchy)
        .Select(part => part.RectTransform.ScreenRect)
        .Prepend(Target is { Transform: RectTransform target } ? target.ScreenRect : RectTransform.ScreenRect);

    public void Init(SceneObject target, TutorialObjectData data)
    {
        RectTransform.AnchoredPosition = Vector2.Zero;
        foreach (var part in (SceneObject[])[ringGlow, aroundGlow, ovalGlow.Object])
            part.SetActive(false);
        UnsetSignBoard();
        Target = target;
        (curStartState, curStartValue) = (data.StartState, data.StartValue);
        if (data.SignBoardData is { } board)
            SetUpSignBoard(board);
    }

    /// <summary>
    /// Shows the sign board with its words beside the control, on the side of the screen's middle, and inside the screen,
    /// over this frame and the next; with no camera to see the control by, it shows nothing.
    /// </summary>
    public void SetUpSignBoard(TutorialObjectData.SignBoardInfo data)
    {
        signBoardRoutine?.Stop();
        signBoardRoutine = ServiceLocator.Get<IRoutineRunner>().StartCoroutine(SignBoardRoutine(data));
    }

    /// <summary>Hides the sign board, back at its place under the effect.</summary>
    public void UnsetSignBoard()
    {
        signBoardRoutine?.Stop();
        signBoardRoutine = null;
        SignBoard.SetActive(false);
        if (SignBoard.Transform.Parent != Object.Transform)
            SignBoard.Transform.SetParent(Object.Transform, false);
        ((RectTransform)SignBoard.Transform).AnchoredPosition = Vector2.Zero;
    }

    private IEnumerator SignBoardRoutine(TutorialObjectData.SignBoardInfo data)
    {
        if (Quietly(() => ShowSignBoard(data)) is not ({ } canvas, { } camera))
            yield break;

        yield return null;
        Quietly(() => PlaceSignBoard(data, canvas, camera));
    }

    // The canvas and camera the control is seen by, with the board's words set and on show; none with no camera.
    private (Canvas, Camera)? ShowSignBoard(TutorialObjectData.SignBoardInfo data)
    {
        if (Target!.Transform is not RectTransform { Canvas.Root: { } canvas } || GetCurrentCamera(canvas) is not { } camera)
            return null;

        txtTextSign.Text = UIText.Get(data.text);
        SignBoard.SetActive(true);
        return (canvas, camera);
    }

    private static T? Quietly<T>(Func<T?> step)
    {
        try
        {
            return step();
        }
        catch (Exception)
        {
            return default;
        }
    }

    /// <summary>Takes the effect off its control and gives it back to the pool.</summary>
    public void SetNormalEffect(SceneObject target) => UnsetEffect(target, true);

    public void SetHighlightEffect(SceneObject target, TutorialObjectData data)
    {
        Init(target, data);
        var size = target.Transform is RectTransform rect ? rect.Rect.Size : Vector2.Zero;
        switch (data.StartValue)
        {
            case TutorialEffect.RingGlowS or TutorialEffect.RingGlowM or TutorialEffect.RingGlowL:
                ringGlow.SetActive(true);
                ringGlow.Transform.LocalScale = new Vector3(RingScale(data.StartValue));
                break;
            case TutorialEffect.AroundGlow:
                aroundGlow.SetActive(true);
                Transform.SetAsFirstSibling();
                aroundGlow.Transform.LocalScale = new Vector3((Math.Max(size.X, size.Y) + sizeOffset.X) / 10);
                break;
            case TutorialEffect.OvalGlow:
                ovalGlow.Object.SetActive(true);
                Transform.SetAsFirstSibling();
                RectTransform.SizeDelta = size + new Vector2(30, 10);
                break;
            case TutorialEffect.Greyscale:
                SetGrayScaleObject(target);
                break;
            case TutorialEffect.ZadiQuestBadgeS or TutorialEffect.ZadiQuestBadgeM or TutorialEffect.ZadiQuestBadgeL:
                var badge = BadgeSize(data.StartValue);
                imgZadiQuest.Object.SetActive(true);
                imgZadiQuest.RectTransform.SizeDelta = new Vector2(badge);
                foreach (var sparkle in imgZadiQuest.Transform.Children)
                    sparkle.LocalScale = new Vector3(badge / 4);
                break;
        }

        if (Placing(data.Anchor) is not { } place)
        {
            Log.Error($"ERROR HERE {data.Anchor}");
        }
        else
        {
            Place(RectTransform, place);
            if (imgZadiQuest.Object.ActiveSelf)
                Place(imgZadiQuest.RectTransform, place);
        }

        if (data.ActiveState == TutorialObjectState.Normal)
            SetActiveEffect(() => UnsetEffect(target, true));
    }

    public void SetBlockEffect(SceneObject target, TutorialObjectData data)
    {
        Init(target, data);
        SetBlockObject(target, true);
        if (data.StartValue == TutorialEffect.Greyscale)
            SetGrayScaleObject(target);
        if (data.ActiveState == TutorialObjectState.ShowMessage)
            CatchTaps(target, () => ServiceLocator.Find<ToastMessage>()?.ShowMessage(data.ActiveValue));
    }

    /// <summary>Turns the target's controls off or on again.</summary>
    public void SetBlockObject(SceneObject target, bool value)
    {
        foreach (var control in target.GetComponentsInChildren<Selectable>(includeInactive: true))
        {
            control.Interactable = !value;
        }
    }

    public void SetGrayScaleObject(SceneObject target)
    {
        foreach (var image in target.GetComponentsInChildren<Image>(includeInactive: true))
            image.Object.GetOrAddComponent<ImageChangeGrayScale2>().EnableGrayScale();
        foreach (var text in target.GetComponentsInChildren<Label>(includeInactive: true))
            text.Object.GetOrAddComponent<TextChangeGrayScale>().EnableGrayScale();
    }

    /// <summary>Runs the callback on a tap of the target, whatever control it is.</summary>
    public void SetActiveEffect(Action callback)
    {
        if (Target.Exists())
            CatchTaps(Target!, callback);
    }

    private void CatchTaps(SceneObject target, Action callback)
    {
        var catcher = target.GetOrAddComponent<TutorialTapCatcher>();
        catcher.Tapped -= tapped;
        tapped = callback;
        catcher.Tapped += tapped;
    }

    /// <summary>Takes everything away; with <paramref name="isDestroy"/> the effect goes back to its controller's pool.</summary>
    public void UnsetEffect(SceneObject? target, bool isDestroy)
    {
        if (!target.Exists())
        {
            Log.Error("Object NULL");
        }
        else
        {
            if (curStartState == TutorialObjectState.Block)
                SetBlockObject(target!, false);
            if (curStartValue == TutorialEffect.Greyscale)
            {
                foreach (var grey in target!.GetComponentsInChildren<ChangeGrayScaleBase>(includeInactive: true))
                    grey.DisableGrayScale();
            }

            if (target!.GetComponent<TutorialTapCatcher>() is { } catcher)
            {
                // Destroyed whole, it would take a skill lesson's listener too: after a refused first press that lesson would wait for ever.
                catcher.Tapped -= tapped;
                if (catcher.Tapped is null)
                    EngineObject.Destroy(catcher);
            }

            tapped = null;
        }

        foreach (var part in (SceneObject[])[ringGlow, aroundGlow, ovalGlow.Object])
            part.SetActive(false);
        UnsetSignBoard();
        if (IsBadge(curStartValue))
        {
            imgZadiQuest.Object.SetActive(false);
            Place(RectTransform, (new Vector2(0.5f), AnchorPreset.MiddleCenter));
        }

        (curStartState, curStartValue) = (TutorialObjectState.None, TutorialEffect.None);
        if (isDestroy)
            ServiceLocator.Find<TutorialEnvController>()?.Recycle(this);
    }

    private static (Vector2 Pivot, AnchorPreset Preset)? Placing(TutorialEffectAnchor anchor) => anchor switch
    {
        TutorialEffectAnchor.MiddleCenter => (new(0.5f, 0.5f), AnchorPreset.MiddleCenter),
        TutorialEffectAnchor.MiddleLeft => (new(0, 0.5f), AnchorPreset.MiddleLeft),
        TutorialEffectAnchor.MiddleRight => (new(1, 0.5f), AnchorPreset.MiddleRight),
        TutorialEffectAnchor.TopRight => (new(1, 1), AnchorPreset.TopRight),
        TutorialEffectAnchor.TopLeft => (new(0, 1), AnchorPreset.TopLeft),
        TutorialEffectAnchor.BottomRight => (new(1, 0), AnchorPreset.BottomRight),
        TutorialEffectAnchor.BottomLeft => (new(0, 0), AnchorPreset.BottomLeft),
        _ => null,
    };

    private static void Place(RectTransform rect, (Vector2 Pivot, AnchorPreset Preset) place) =>
        rect.SetPivot(place.Pivot).SetAnchor(place.Preset).SetAnchoredPosition(Vector2.Zero);

    private float RingScale(TutorialEffect effect) => effect switch
    {
        TutorialEffect.RingGlowS => sizeRingGlowS,
        TutorialEffect.RingGlowL => sizeRingGlowL,
        _ => sizeRingGlowM,
    };

    private static bool IsBadge(TutorialEffect effect) =>
        effect is TutorialEffect.ZadiQuestBadgeS or TutorialEffect.ZadiQuestBadgeM or TutorialEffect.ZadiQuestBadgeL;

    private float BadgeSize(TutorialEffect effect) => effect switch
    {
        TutorialEffect.ZadiQuestBadgeS => sizeZadiQuestBadgeS,
        TutorialEffect.ZadiQuestBadgeL => sizeZadiQuestBadgeL,
        _ => sizeZadiQuestBadgeM,
    };

    /// <summary>The camera that draws a canvas: its own, else the main one.</summary>
    public static Camera? GetCurrentCamera(Canvas canvas) => canvas.WorldCamera ?? Camera.Main;

    /// <summary>A point of the world in the canvas's units, as its scaler sizes the canvas to the screen.</summary>
    public static Vector2 WordToScenePoint(Canvas canvas, Camera camera, Vector3 worldPosition)
    {
        // An overlay canvas stands in screen pixels: through the main camera, the base's 3D one, its point would fall far off.
        var screen = canvas.RenderMode == RenderMode.Overlay ? worldPosition : camera.WorldToScreenPoint(worldPosition);
        var scaler = canvas.GetComponent<CanvasScaler>();
        var (match, reference) = (scaler?.MatchWidthOrHeight ?? 0, scaler?.ReferenceSize ?? new Vector2(1280, 720));
        var scale = ((1 - match) * (Display.Width / reference.X)) + (match * (Display.Height / reference.Y));
        return new Vector2(screen.X, screen.Y) / scale;
    }

    /// <summary>Below a target in the upper half of the screen, else above it, and kept inside the screen.</summary>
    private bool PlaceSignBoard(TutorialObjectData.SignBoardInfo data, Canvas canvas, Camera camera)
    {
        var target = (RectTransform)Target!.Transform;
        var point = WordToScenePoint(canvas, camera, target.Position);
        var screen = canvas.RectTransform.Rect.Size;
        var board = (RectTransform)SignBoard.Transform;
        var (boardWidth, boardHeight) = (board.Rect.Width, (txtTextSign.Transform.Parent as RectTransform)?.Rect.Height ?? board.Rect.Height);
        var y = (point.Y > screen.Y / 2 ? -1 : 1) * (posSignBoardOffset.Y + ((boardHeight + target.Rect.Height) / 2));
        var x = 0f;
        if (point.X > screen.X / 2 && point.X + (boardWidth / 2) - screen.X is > 0 and var overRight)
            x = -(overRight + posSignBoardOffset.X);
        else if (point.X < screen.X / 2 && (boardWidth / 2) - point.X is > 0 and var overLeft)
            x = overLeft + posSignBoardOffset.X;

        board.AnchoredPosition = new Vector2(x, y);
        ArrowTop.SetActive(y < 0);
        ArrowBottom.SetActive(y >= 0);
        var arrow = (RectTransform)(y < 0 ? ArrowTop : ArrowBottom).Transform;
        arrow.AnchoredPosition = arrow.AnchoredPosition with { X = -x };
        if (data.isTopLayer && ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen is { } top)
        {
            board.SetParent(top.Transform, true);
            board.SetAsLastSibling();
        }

        return true;
    }
}

/// <summary>Hears taps on a control that the tutorial has marked.</summary>
public sealed class TutorialTapCatcher : UIComponent, IPointerClickHandler
{
    public Action? Tapped { get; set; }

    public void OnPointerClick(PointerEvent pointer) => Tapped?.Invoke();
}

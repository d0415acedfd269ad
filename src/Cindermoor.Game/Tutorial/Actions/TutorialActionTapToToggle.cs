namespace Vexhollow.TutorialSystem;

/// <summary>Points at a toggle, a tab for instance, and waits until it is on; at once when it is on already.</summary>
public class TutorialActionTapToToggle : TutorialActionBase
{
    protected bool isForce;
    protected TutorialEffect _effectType;
    protected TutorialEffectAnchor _effectAnchor;

    /// <summary>The wrapped toggle of the current run.</summary>
    protected GameObjectExtendToggle? _curGameObject;

    private Toggle? toggle;
    private object? gameObjectPath;

    /// <summary>The lit spot round the toggle.</summary>
    protected GameObjectExtend? LightMask;

    /// <summary>The full-screen dim layer.</summary>
    protected GameObjectExtend? DarkMask;

    public override TutorialActionType Type => TutorialActionType.TapToToggle;

    /// <summary>A name of the tables, or an object that a subclass has found.</summary>
    public object? GameObjectPath { get => gameObjectPath; protected set => gameObjectPath = value; }

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        gameObjectPath = data.ElementAtOrDefault(0);
        isForce = data.ElementAtOrDefault(1) is true;
        _effectType = data.ElementAtOrDefault(2) is TutorialEffect effect ? effect : TutorialEffect.None;
        _effectAnchor = data.ElementAtOrDefault(3) is TutorialEffectAnchor anchor ? anchor : TutorialEffectAnchor.MiddleCenter;
    }

    public override void Execute()
    {
        _curGameObject = CreateGameObjectExtendToggle(gameObjectPath);
        toggle = _curGameObject?.ToggleComponent;
        if (toggle == null || toggle.IsOn)
        {
            (toggle, _curGameObject) = (null, null);
            Complete();
            return;
        }

        if (OnComplete != null)
        {
            toggle.ValueChanged.AddListener(ToggleClicked);
        }

        if (isForce)
        {
            Force(_curGameObject!);
        }

        if (_effectType != TutorialEffect.None)
        {
            SetPointerEffect(toggle.Object, _effectType);
        }
    }

    // The toggle is lifted into the light mask before the mask goes up above the screens.
    private void Force(GameObjectExtendToggle target)
    {
        (LightMask, DarkMask) = (WrapLightMask(), WrapDarkMask());
        if (LightMask is not { } light || DarkMask is not { } dark)
        {
            return;
        }

        PlaceLightMask(light, target.value);
        DimUnder(light, dark, target.value, TutorialDimLayer.Alpha, resetScale: false);
        target.SetNewParent(light.transform);
        light.GetComponent<TutorialLightMask>()?.Hold();
        RaiseLightMask(light);
    }

    /// <summary>The glow, badge or hand goes on the first tap.</summary>
    protected virtual void SetPointerEffect(SceneObject target, TutorialEffect effect) =>
        Environment?.SetHighlightObject(target, new TutorialObjectData
        {
            StartState = TutorialObjectState.Highlight, StartValue = effect, Anchor = _effectAnchor,
            ActiveState = TutorialObjectState.Normal,
        });

    public override void Dispose()
    {
        base.Dispose();
        if (toggle == null)
        {
            return;
        }

        if (isForce)
        {
            PutBack(LightMask, DarkMask, _curGameObject!);
        }

        if (_effectType != TutorialEffect.None)
        {
            Environment?.UnSetEffectObject(toggle.Object, true);
        }

        toggle.ValueChanged.RemoveListener(ToggleClicked);
        (toggle, _curGameObject) = (null, null);
    }

    /// <summary>The toggle of the object that the lesson's collection knows by that name; none for no such object.</summary>
    protected virtual GameObjectExtendToggle? CreateGameObjectExtendToggle(object? path) => path switch
    {
        SceneObject found when found.Exists() => new GameObjectExtendToggle(found),
        string name when Find(name) is { } found => new GameObjectExtendToggle(found),
        _ => null,
    };

    protected virtual void ToggleClicked(bool isOn)
    {
        if (isOn)
        {
            Complete();
        }
    }
}

/// <summary>
/// Shows an object with the screen dimmed around it while the trainer speaks. Values: name, seconds, and whether to light
/// it. Seconds above 0 end it by themselves, 0 waits for the skip button, and -1 or below ends it at once, leaving its
/// pointer effect on the object.
/// </summary>
public class TutorialActionHighlightUIObject : TutorialActionBase
{
    private bool isForce;
    private bool _isShowLightObj;
    private string _gameObjectPath = "";
    private decimal _timeToShow;
    private TutorialEffect _effectType;
    private TutorialEffectAnchor _effectAnchor;
    private GameObjectExtend? _curGameObject;
    private IDisposable? _autoSkipListener;
    private GameObjectExtend? btnSkip;

    public override TutorialActionType Type => TutorialActionType.HighlightUIObject;

    /// <summary>The trainer's own dim behind the words, which the forced object's dim stands in for.</summary>
    private SceneObject? DarkMaskOfDialog;

    /// <summary>The full-screen dim layer, which the object is lifted into while forced.</summary>
    private GameObjectExtend? DarkMask;

    /// <summary>The glow behind the forced object.</summary>
    private GameObjectExtend? LightObj;

    public TutorialActionHighlightUIObject() => FindMasks();

    private void FindMasks()
    {
        DarkMask ??= WrapDarkMask();
        LightObj ??= CanvasObject("TutorialCanvas/TutorialPanel/TutorialStep/Light") is { } light ? new GameObjectExtend(light) : null;
        DarkMaskOfDialog ??= ServiceLocator.Find<TutorialDialogView>()?.DarkBackground;
    }

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        _gameObjectPath = Item(RawValue, 0);
        // Read in the device's format, a comma-decimal device would take "0.5" seconds for five.
        _timeToShow = decimal.Parse(Item(RawValue, 1), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture);

        // Without a third item the light stays as the last run left it.
        if (bool.TryParse(Item(RawValue, 2).Trim(), out var light))
        {
            _isShowLightObj = light;
        }

        isForce = data.ElementAtOrDefault(1) is true;
        _effectType = data.ElementAtOrDefault(2) is TutorialEffect effect ? effect : TutorialEffect.None;
        _effectAnchor = data.ElementAtOrDefault(3) is TutorialEffectAnchor anchor ? anchor : TutorialEffectAnchor.MiddleCenter;
    }

    public override void Execute()
    {
        _curGameObject = Find(_gameObjectPath) is { } found ? new GameObjectExtend(found) : null;
        FindMasks();
        var target = _curGameObject?.value;
        if (target != null && isForce)
        {
            Force(_curGameObject!);
        }

        if (target != null && _effectType != TutorialEffect.None)
        {
            SetPointerEffect(target, _effectType);
        }

        if (_timeToShow <= -1)
        {
            Complete();
            return;
        }

        btnSkip = CanvasObject("TutorialCanvas/TutorialPanel/btnSkip") is { } skip ? new GameObjectExtend(skip) : null;
        btnSkip?.SetActive(true);
        btnSkip?.AddListener(OnSkip);
        if (_timeToShow > 0)
        {
            _autoSkipListener = After((float)_timeToShow);
        }
    }

    // The dim covers the whole screen where it stands, and the light and then the object are lifted into it, above its shade.
    private void Force(GameObjectExtend target)
    {
        if (DarkMask is not { } dark || Environment is not { } environment)
        {
            return;
        }

        if (dark.transform is RectTransform rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }

        dark.transform.LocalScale = Vector3.One;
        environment.DarkMask.Cover(TutorialDimLayer.Alpha);
        ServiceLocator.Find<TutorialCamRef>()?.ShowCam();
        if (_isShowLightObj && LightObj != null)
        {
            LightObj.SetNewParent(dark.transform);
            ShowLight(target.value);
        }

        target.SetNewParent(dark.transform);
        ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(true);
        DarkMaskOfDialog?.SetActive(false);
    }

    /// <summary>The light stands behind the control, at its place on the screen.</summary>
    private void ShowLight(SceneObject target)
    {
        if (LightObj?.value is not { } light || light.Transform.Parent?.RectTransform is not { } parent)
        {
            return;
        }

        var spot = target.RectTransform.ScreenRect.Center;
        var frame = parent.ScreenRect;
        var units = frame.Width > 0 ? parent.Rect.Width / frame.Width : 1;
        light.RectTransform.AnchoredPosition = (spot - frame.Position) * units;
        light.SetActive(true);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_curGameObject?.value is { } target)
        {
            if (_timeToShow > -1 && _effectType != TutorialEffect.None)
            {
                Environment?.UnSetEffectObject(target, true);
            }

            if (isForce)
            {
                LightObj?.SetOriginParent();
                _curGameObject.SetOriginParent();
                Environment?.DarkMask.Uncover();
                LightObj?.SetActive(false);
                DarkMaskOfDialog?.SetActive(true);
                ServiceLocator.Find<TutorialCamRef>()?.HideCam();
                ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(false);
            }

            _curGameObject = null;
        }

        _autoSkipListener?.Dispose();
        _autoSkipListener = null;
        btnSkip?.RemoveListener(OnSkip);
        btnSkip?.SetActive(false);
        btnSkip = null;
    }

    public void OnSkip() => Complete();

    /// <summary>The glow, badge or hand goes on the first tap.</summary>
    protected virtual void SetPointerEffect(SceneObject target, TutorialEffect effect) =>
        Environment?.SetHighlightObject(target, new TutorialObjectData
        {
            StartState = TutorialObjectState.Highlight, StartValue = effect, Anchor = _effectAnchor,
            ActiveState = TutorialObjectState.Normal,
        });
}

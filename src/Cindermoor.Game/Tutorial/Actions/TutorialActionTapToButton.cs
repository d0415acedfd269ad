namespace Vexhollow.TutorialSystem;

/// <summary>
/// Points at one control and waits for its click. Forced, the rest of the screen is dimmed and only the control can be
/// touched; with a pointer effect, it glows or is pointed at until the first tap.
/// </summary>
public class TutorialActionTapToButton : TutorialActionBase
{
    protected bool isForce;
    protected TutorialEffect _effectType;
    protected TutorialEffectAnchor _effectAnchor;

    private object? gameObjectPath;

    public override TutorialActionType Type => TutorialActionType.TapToButton;

    /// <summary>A name of the tables, or an object that a subclass has found.</summary>
    public object? GameObjectPath { get => gameObjectPath; protected set => gameObjectPath = value; }

    /// <summary>The wrapped control of the current run.</summary>
    protected GameObjectExtend? _curGameObject;

    /// <summary>The control of the current run.</summary>
    public SceneObject? Target => _curGameObject?.value;

    /// <summary>The lit spot round the control.</summary>
    protected GameObjectExtend? LightMask;

    /// <summary>The full-screen dim layer.</summary>
    protected GameObjectExtend? DarkMask;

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
        _curGameObject = CreateGameObjectExtend(gameObjectPath);
        if (Target == null)
        {
            Complete();
            return;
        }

        if (OnComplete != null)
        {
            _curGameObject!.AddListener(ButtonClicked);
        }

        if (isForce)
        {
            ForceToButton(_curGameObject!);
        }

        if (_effectType != TutorialEffect.None)
        {
            SetPointerEffect(Target, _effectType);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        Release();
    }

    /// <summary>Takes the dim, the pointer and the click listener off the control, and forgets it.</summary>
    protected void Release()
    {
        if (Target == null)
        {
            return;
        }

        if (isForce)
        {
            UnForceButton(_curGameObject!);
        }

        if (_effectType != TutorialEffect.None)
        {
            Environment?.UnSetEffectObject(Target, true);
        }

        _curGameObject!.RemoveListener(ButtonClicked);
        _curGameObject = null;
    }

    protected virtual GameObjectExtend? CreateGameObjectExtend(object? path) => path switch
    {
        SceneObject found when found.Exists() => new GameObjectExtend(found),
        string name when Find(name) is { } found => new GameObjectExtend(found),
        _ => null,
    };

    /// <summary>Dims the rest of the screen and lifts the control above the dim, so that the control alone can be touched.</summary>
    protected void ForceToButton(GameObjectExtend target)
    {
        // Unscrolled, a control off its list's view, as the first chest's slot past the screen's edge, leaves the player stuck.
        ScrollIntoView.Bring(target.value);
        (LightMask, DarkMask) = (WrapLightMask(), WrapDarkMask());
        if (LightMask is not { } light || DarkMask is not { } dark)
        {
            return;
        }

        PlaceLightMask(light, target.value);
        RaiseLightMask(light);
        light.transform.LocalScale = Vector3.One;
        DimUnder(light, dark, target.value, TutorialDimLayer.Alpha, resetScale: true);
        target.SetNewParent(light.transform);
        light.GetComponent<TutorialLightMask>()?.Hold();
    }

    /// <summary>Puts the control and both masks back where they were, and takes this lesson's dim away, leaving any other.</summary>
    protected void UnForceButton(GameObjectExtend target) => PutBack(LightMask, DarkMask, target);

    protected virtual void ButtonClicked() => Complete();

    /// <summary>The glow, badge or hand goes on the first tap.</summary>
    protected virtual void SetPointerEffect(SceneObject target, TutorialEffect effect) =>
        Environment?.SetHighlightObject(target, Effect(effect, TutorialObjectState.Normal));

    protected TutorialObjectData Effect(TutorialEffect effect, TutorialObjectState onTap) => new()
    {
        ObjectPath = Target?.Name ?? "",
        StartState = TutorialObjectState.Highlight,
        StartValue = effect,
        Anchor = _effectAnchor,
        ActiveState = onTap,
    };
}

/// <summary>Shows a control without waiting for it: something else ends the step.</summary>
public sealed class TutorialActionHighlightButton : TutorialActionTapToButton
{
    public override TutorialActionType Type => TutorialActionType.HighlightButton;

    protected override void ButtonClicked()
    {
    }

    protected override void SetPointerEffect(SceneObject target, TutorialEffect effect) =>
        Environment?.SetHighlightObject(target, Effect(effect, TutorialObjectState.None));
}

/// <summary>Points at a control with a board of text beside it. Values: name, text key, position, "1" for the top layer.</summary>
public sealed class TutorialActionShowFTUETip : TutorialActionTapToButton
{
    private TutorialObjectData.SignBoardInfo? tipData;

    public override TutorialActionType Type => TutorialActionType.ShowFTUETip;

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        GameObjectPath = Item(RawValue, 0);
        tipData = new TutorialObjectData.SignBoardInfo(
            Utils.ToEnum<PositionEnum>(Item(RawValue, 2)), Item(RawValue, 1), Item(RawValue, 3) == "1");
    }

    protected override void SetPointerEffect(SceneObject target, TutorialEffect effect)
    {
        var record = Effect(effect, TutorialObjectState.None);
        record.SignBoardData = tipData;
        Environment?.SetHighlightObject(target, record);
    }
}

/// <summary>
/// Points at the battle's auto-play button until the battle plays in the mode of the value: 1 automatic, 0 by hand. At
/// once when it does already.
/// </summary>
public sealed class TutorialActionSwitchBattleMode : TutorialActionTapToButton
{
    private int targetMode;
    private bool skipExecute;

    public override TutorialActionType Type => TutorialActionType.SwitchBattleMode;

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        GameObjectPath = "UI/BattleModeUI/TopBar/AutoMove";
        targetMode = int.Parse(RawValue, System.Globalization.CultureInfo.InvariantCulture);
        Log.Error($"Need to switch to mode {targetMode}");
        skipExecute = CheckCurrentMode(targetMode);
    }

    public override void Execute()
    {
        if (skipExecute)
        {
            Complete();
            return;
        }

        base.Execute();
    }

    // The button's own listener came first and has saved the new choice.
    protected override void ButtonClicked()
    {
        if (CheckCurrentMode(targetMode))
        {
            Complete();
        }
    }

    private static bool CheckCurrentMode(int mode) =>
        ServiceLocator.Get<ISaveData>().Get(AutoMoveControl.KeyAutoSkill, false) == (mode > 0);
}

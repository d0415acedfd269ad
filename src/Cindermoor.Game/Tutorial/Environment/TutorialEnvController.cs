namespace Vexhollow.TutorialSystem;

/// <summary>
/// Arranges a screen for a tutorial step: hides, shows, highlights and blocks its objects, dims it around the one control
/// that the player must use, and remembers for each screen the arrangement that stays once its lesson is over.
/// </summary>
public sealed partial class TutorialEnvController : SceneService<TutorialEnvController>
{
    private const string ScriptPrefix = "Vexhollow.TutorialSystem.CustomScripts.";
    private const float DimAlpha = 0.4f;

    internal TutorialDimLayer DarkMask = null!;
    internal SceneObject effectTemplate = null!;
    internal SceneObject lightMaskTemplate = null!;
    internal Transform effects = null!;

    /// <summary>A layer over the screen that the scene sets; the controller leaves it as it is.</summary>
    internal SceneObject BlockPointerInputMask = null!;

    /// <summary>The button that moves a lesson on where there is nothing else to tap.</summary>
    internal Button SkipButton { get; set; } = null!;

    /// <summary>The arrow that points at a swap on the board from the cell beyond it; it points up unturned.</summary>
    internal SceneObject ArrowPointing { get; set; } = null!;

    /// <summary>The glow that a lesson may light behind the control it holds the player to.</summary>
    internal SceneObject? LightObj { get; set; }

    /// <summary>The spots that the forced focus has lit, oldest first, each under the one before it.</summary>
    public readonly List<SceneObject> listLightMasks = [];

    private readonly List<SceneObject> pooledEffects = [];
    private readonly List<SceneObject> pooledLightMasks = [];
    private readonly List<(int Environment, string Path, bool Aside)> subjects = [];

    // The environment set up last, for the lesson in progress.
    private int latestEnvironment;
    private Routine? running;

    private static TutorialEnvironmentDatabase Environments => ServiceLocator.Get<TutorialEnvironmentDatabase>();

    private static TutorialObjectCollection Objects => ServiceLocator.Get<TutorialObjectCollection>();

    private static TutorialCamRef? Camera => ServiceLocator.Find<TutorialCamRef>();

    /// <summary>Whether a lesson dims the screen now, around a control or behind the trainer's words.</summary>
    internal bool DimsTheScreen => DarkMask.Object.ActiveInHierarchy || ServiceLocator.Find<TutorialDialogView>()?.BlocksScreen == true;

    /// <summary>Whether a lesson points at something now: it dims around it, or marks it.</summary>
    internal bool Points => DarkMask.Object.ActiveInHierarchy || Effects.Any();

    /// <summary>
    /// The words that a control shows, in screen pixels, wherever they stand: a label may hang past its control, as a skill
    /// button's "READY" does below it.
    /// </summary>
    internal static IEnumerable<Rect> ShownWords(SceneObject control) =>
        control.GetComponentsInChildren<Label>()
            .Where(label => label.Object.ActiveInHierarchy && label.Text.Length > 0)
            .Select(label => label.RectTransform.ScreenRect)
            .Where(words => words is { Width: > 0, Height: > 0 });

    /// <summary>Whether a tap at the middle of the object would reach it, or something else is over it.</summary>
    internal static bool IsUncovered(SceneObject target)
    {
        if (target.Transform is not RectTransform rect)
        {
            return true;
        }

        var hit = EventSystem.RaycastAll(rect.ScreenRect.Center)
            .FirstOrDefault(found => found.GetComponentInParent<TutorialEnvController>(includeInactive: true) == null);
        return hit == null || hit.Transform.IsChildOf(target.Transform) || target.Transform.IsChildOf(hit.Transform);
    }

    // What the words are about may let taps through to its own popup or screen, as the details of a new hero do to the tap
    // anywhere that goes on: only another popup or screen over it, or another canvas, hides it.
    private static bool HasArea(SceneObject subject) =>
        subject.Transform is not RectTransform rect || SettledScreenRect(rect) is { Width: > 0, Height: > 0 };

    /// <summary>
    /// Where a control stands on the screen, in pixels, at its own full size: one that pops in, as a reward's name ribbon
    /// does, counts from its first frame as it will stand, so that words kept clear of it need not move when it grows.
    /// </summary>
    internal static Rect SettledScreenRect(RectTransform rect)
    {
        if (rect.LocalScale == Vector3.One || rect.Parent is not RectTransform parent)
            return rect.ScreenRect;

        var at = new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y);
        var (low, high) = (parent.LocalToScreen(at + rect.Rect.Min), parent.LocalToScreen(at + rect.Rect.Max));
        return Rect.MinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    internal static bool IsInSight(SceneObject subject)
    {
        if (IsUncovered(subject))
        {
            return true;
        }

        var owner = subject.GetComponentInParent<BasePopupView>()?.Transform ?? subject.GetComponentInParent<Screen>()?.Transform
            ?? subject.Transform.Root;
        var hit = EventSystem.RaycastAll(subject.RectTransform.ScreenRect.Center)
            .FirstOrDefault(found => found.GetComponentInParent<TutorialEnvController>(includeInactive: true) == null);
        return hit != null && hit.Transform.IsChildOf(owner) && !IsDrawnOver(hit, subject.Transform);
    }

    /// <summary>
    /// Whether what a tap reaches is a part of the same screen that is drawn over the thing and shows, as a chapter's map
    /// with its backdrop stands over the chapters it was opened from; a clear part that only catches taps hides nothing,
    /// and neither does the thing's own panel behind it, nor a part that lies within it, as a gem does on the board.
    /// </summary>
    internal static bool IsDrawnOver(SceneObject hit, Transform thing)
    {
        if (hit.Transform.IsChildOf(thing) || thing.IsChildOf(hit.Transform) || hit.GetComponent<Graphic>() is not { Color.A: > 0 })
            return false;
        if (thing is RectTransform box && hit.Transform is RectTransform part && Within(part.ScreenRect, box.ScreenRect))
            return false;

        // The branches of the nearest parent they share: the later one is drawn over the earlier.
        var over = hit.Transform;
        while (over.Parent is { } parent && !thing.IsChildOf(parent))
            over = parent;
        if (over.Parent is not { } shared)
            return false;
        var under = thing;
        while (under.Parent != shared)
            under = under.Parent!;
        return over.SiblingIndex > under.SiblingIndex;
    }

    private static bool Within(Rect part, Rect whole) =>
        part.X >= whole.X && part.XMax <= whole.XMax && part.Y >= whole.Y && part.YMax <= whole.YMax;

    public void SetUpEnvironment(int TutEnvId, Action? OnComplete)
    {
        running?.Stop();
        running = ServiceLocator.Get<IRoutineRunner>().StartCoroutine(SetUp(TutEnvId, OnComplete));
    }

    public void ResetEnvironment(int TutEnvId, bool isDestroyEffectObj)
    {
        UnSetForceEffect();
        if (Environments.GetDataById(TutEnvId) is not { } environment)
        {
            return;
        }

        if (environment.CustomScriptName is { } script)
        {
            ScriptOf(script)?.ResetEnvironment();
            ServiceLocatorExtensions.UnSet(ScriptPrefix + script);
        }

        subjects.RemoveAll(subject => subject.Environment == TutEnvId);
        foreach (var (data, target) in Found(environment))
        {
            switch (data.StartState)
            {
                case TutorialObjectState.Hide:
                    target.SetActive(true);
                    break;
                case TutorialObjectState.Highlight or TutorialObjectState.Block:
                    UnSetEffectObject(target, isDestroyEffectObj);
                    break;
                case TutorialObjectState.Show:
                    target.SetActive(false);
                    break;
            }
        }

        if (environment.resetAfterDone)
        {
            RemoveCacheLocation(environment.Location);
        }

        UnMarkLoadedLocation(environment.Location);
    }

    public void SetHighlightObject(SceneObject target, TutorialObjectData data) =>
        EffectFor(target, TutorialObjectState.Highlight)?.SetHighlightEffect(target, data);

    public void SetBlockObject(SceneObject target, TutorialObjectData data) =>
        EffectFor(target, TutorialObjectState.Block)?.SetBlockEffect(target, data);

    public void UnSetEffectObject(SceneObject? target, bool isDestroyEffectObj)
    {
        if (target.Exists())
        {
            GetEffectObject(target!)?.UnsetEffect(target, isDestroyEffectObj);
        }
    }

    /// <summary>
    /// What the trainer's words are about on the screens arranged now, such as the rewards of a victory: the objects that
    /// an environment marks with ShowMessage, which it leaves as they are and the trainer's bubble keeps clear of. One
    /// that a later screen covers, such as the hero room's panel under the campaign, is out of sight and counts for nothing,
    /// and so is one of a room faded out as the player left it for home, which stays in the tree and lets taps through.
    /// They are looked for as they are asked after, so that one which shows only later in the step, such as the details of
    /// a new hero that come after the hero, counts once it shows; one that is there but scaled to nothing, as a title
    /// before it pops in, counts at the size it pops in to.
    /// </summary>
    internal IEnumerable<SceneObject> Subjects => Shown(aside: false);

    /// <summary>
    /// What the environment names but leaves as it is (start state None), read beside what the words are about, as the
    /// party's bonuses: found as the subjects are, and kept clear of as far as the screen has room.
    /// </summary>
    internal IEnumerable<SceneObject> Asides => Shown(aside: true);

    private IEnumerable<SceneObject> Shown(bool aside) => subjects
        .Where(subject => subject.Aside == aside)
        .Select(subject => Objects.FindShown(subject.Path))
        .Where(subject => subject.Exists() && subject!.ActiveInHierarchy && !CanvasGroup.HidesAll(subject.Transform)
            && HasArea(subject) && IsInSight(subject))
        .Select(subject => subject!);

    /// <summary>
    /// Whether what the lesson in progress marks as what its words are about, and is on the screen, is in sight, rather
    /// than still to come in with its screen, as home's name and gold come a moment after home itself; nothing is while
    /// the screen still loads what it shows.
    /// </summary>
    internal bool SubjectsInSight => !ScreenLoads && subjects
        .Where(subject => subject.Environment == latestEnvironment)
        .Select(subject => Objects.FindShown(subject.Path))
        .All(subject => !subject.Exists() || !subject!.ActiveInHierarchy
            || (!CanvasGroup.HidesAll(subject.Transform) && HasArea(subject) && IsInSight(subject)));

    /// <summary>
    /// Whether a screen in view still shows its loading look in place of what it holds back, as a preparation searches
    /// for the opponent before showing his side, the rewards and all: what the words are about there has yet to come.
    /// </summary>
    internal static bool ScreenLoads => Scenes.FindComponents<WaitableView>()
        .Any(view => view.IsLoading && view.Object.ActiveInHierarchy && !CanvasGroup.HidesAll(view.Transform));

    /// <summary>
    /// The effects on show that point at their control. A blocked control, greyed while a lesson holds it back, points at
    /// nothing: it is not to be tapped, and the trainer's words may stand over it.
    /// </summary>
    internal IEnumerable<TutorialObjectEffect> Effects => AllEffects.Where(effect => effect.curStartState == TutorialObjectState.Highlight);

    /// <summary>The controls that an environment blocks now.</summary>
    internal IEnumerable<SceneObject> Blocked =>
        AllEffects.Where(effect => effect.curStartState == TutorialObjectState.Block).Select(effect => effect.Target!);

    private IEnumerable<TutorialObjectEffect> AllEffects => pooledEffects
        .Where(effect => effect.Exists() && effect.ActiveInHierarchy)
        .Select(effect => effect.GetComponent<TutorialObjectEffect>()!)
        .Where(effect => effect.Target.Exists() && effect.Transform.Parent == effect.Target!.Transform);

    public TutorialObjectEffect? GetEffectObject(SceneObject target) => target.Transform.Children
        .Select(child => child.Object.GetComponent<TutorialObjectEffect>())
        .FirstOrDefault(effect => effect != null);

    /// <summary>Takes an effect off its control, back into the pool under the controller.</summary>
    internal void Recycle(TutorialObjectEffect effect)
    {
        effect.Object.SetActive(false);
        effect.Transform.SetParent(effects, false);
    }

    /// <summary>
    /// Dims the screen but for the control, which alone can then be touched; a control forced while another is keeps its
    /// own spot beside that one's.
    /// </summary>
    public void SetForceEffect(SceneObject target, bool isDisableTap, bool isDisableTrail) =>
        Force(light => light.Over(target), DimAlpha, 0, isDisableTap, isDisableTrail);

    /// <summary>
    /// Dims the screen at the darkness given but for the control that a lesson holds the player to, with the lesson's own
    /// light mask, and holds the camera still; the spots of the forced focus stay lit beside it, and the base map's own
    /// locks and the tutorial camera stay as they are. <see cref="PutBack"/> takes it away.
    /// </summary>
    internal void LiftOut(TutorialLightMask light, SceneObject target, float alpha)
    {
        light.Over(target);
        light.Object.SetActive(true);
        DarkMask.Light(light, alpha);
        ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(true);
    }

    /// <summary>Takes away the lesson's own spot that <see cref="LiftOut"/> lit, and nothing else, and lets the camera pan again.</summary>
    internal void PutBack(TutorialLightMask light)
    {
        DarkMask.Unlight(light);
        light.Object.SetActive(false);
        ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(false);
    }

    /// <summary>Dims the screen, or with <paramref name="isDimScreen"/> off only blocks it, but for a spot around the point.</summary>
    public void SetForceEffect(Vector2 screenPoint, bool isDisableTap, bool isDisableTrail, bool isDimScreen) =>
        SetForceEffect(screenPoint, isDisableTap, isDisableTrail, isDimScreen, TutorialDimLayer.SpotAlpha);

    /// <summary>As the spot above, at a darkness of the caller's that may come in over a while.</summary>
    internal void SetForceEffect(Vector2 screenPoint, bool isDisableTap, bool isDisableTrail, bool isDimScreen, float dimAlpha,
        float fadeSeconds = 0) =>
        Force(light => light.Over(screenPoint), isDimScreen ? dimAlpha : 0, isDimScreen ? fadeSeconds : 0, isDisableTap, isDisableTrail);

    /// <summary>
    /// Dims all but a part of the screen that is worked out again each frame, as board cells move with the window; the
    /// dark comes in over the battle lessons' fade.
    /// </summary>
    internal void SetForceEffect(Func<Rect> screenHole) =>
        Force(light => light.Over(screenHole), TutorialDimLayer.BattleAlpha, TutorialDimLayer.BattleFadeSeconds, true, true);

    public void UnSetForceEffect()
    {
        if (listLightMasks.Count > 0)
        {
            if (listLightMasks.Any(mask => DarkMask.Transform.Parent == mask.Transform))
            {
                DarkMask.Transform.SetParent(DarkMask.Home, false);
            }

            foreach (var mask in Enumerable.Reverse(listLightMasks))
            {
                if (mask.Exists())
                {
                    DarkMask.Unlight(mask.GetComponent<TutorialLightMask>()!);
                    mask.SetActive(false);
                    mask.Transform.SetParent(DarkMask.Home, false);
                }

                Camera?.HideCam();
            }

            listLightMasks.Clear();
            ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(false);
        }

        // Home takes the base's taps back, but a screen over it keeps them locked.
        if (IsOnTheBase && ServiceLocator.Find<ThroneRoomScreen>() is { IsOpened: true })
        {
            LockTheBase(false, false);
        }
    }

    private static bool IsOnTheBase => SceneName.CurrentScene == SceneName.BUILDING_ENV;

    private static void LockTheBase(bool isDisableTap, bool isDisableTrail)
    {
        var state = Contexts.sharedInstance.gameState;
        (state.isDisableBaseTap, state.isDisableBaseTrail) = (isDisableTap, isDisableTrail);
    }

    /// <summary>Switches the player's touch off, or on again, without forcing it.</summary>
    public void DisableAllPointerInput(bool isDisable)
    {
        var input = ServiceLocator.Find<EventSystemRef>();
        if (isDisable)
        {
            input?.DisableES();
        }
        else
        {
            input?.EnableES();
        }
    }

    /// <summary>Drops the idle copies of the effect, as another scene begins to load.</summary>
    public void DestroyPoolEffectObject()
    {
        pooledEffects.RemoveAll(effect => !effect.Exists());
        foreach (var idle in pooledEffects.Where(effect => !effect.ActiveSelf && effect.Transform.Parent == effects).ToList())
        {
            pooledEffects.Remove(idle);
            EngineObject.Destroy(idle);
        }
    }

    // Each row's object is looked for as its turn comes, after the rows before it have shown or hidden what they name.
    private static IEnumerable<(TutorialObjectData Data, SceneObject Target)> Found(TutorialEnvironmentData environment)
    {
        foreach (var data in environment.ObjectDatas)
        {
            if (Objects.GetObjectInstanceByName(data.ObjectPath) is { } target)
            {
                yield return (data, target);
            }
        }
    }

    private IEnumerator SetUp(int id, Action? onComplete)
    {
        DisableAllPointerInput(true);
        yield return Wait.EndOfFrame;
        var environment = Environments.GetDataById(id);
        if (environment?.timeDelay > 0)
        {
            yield return Wait.Seconds(environment.timeDelay);
        }

        UnSetForceEffect();
        if (environment != null)
        {
            Apply(environment);
        }

        yield return Wait.EndOfFrame;
        DisableAllPointerInput(false);
        // Forgotten after OnComplete, a next environment that OnComplete sets up would be forgotten instead and never stopped.
        running = null;
        onComplete?.Invoke();
    }

    private void Apply(TutorialEnvironmentData environment)
    {
        if (GetLatestVersion(environment.Location) is > 0 and var previous && previous != environment.Id)
        {
            ResetEnvironment(previous, true);
        }

        if (environment.CustomScriptName is { } script)
        {
            ScriptOf(script)?.CustomEnvironment();
        }

        latestEnvironment = environment.Id;
        subjects.RemoveAll(subject => subject.Environment == environment.Id);
        subjects.AddRange(environment.ObjectDatas
            .Where(data => data.StartState is TutorialObjectState.ShowMessage or TutorialObjectState.None)
            .Select(data => (environment.Id, data.ObjectPath, data.StartState == TutorialObjectState.None)));
        foreach (var (data, target) in Found(environment))
        {
            if (data.isForceEffect)
            {
                SetForceEffect(target, true, true);
            }

            switch (data.StartState)
            {
                case TutorialObjectState.None:
                    if (data.isGlobalElement)
                        SaveGlobalEnableElements(data.ObjectPath);
                    UnSetEffectObject(target, true);
                    break;
                case TutorialObjectState.Hide:
                    target.SetActive(data.isGlobalElement && GlobalEnableElements.Contains(data.ObjectPath));
                    break;
                case TutorialObjectState.Highlight:
                    SetHighlightObject(target, data);
                    if (data.isGlobalElement)
                        SaveGlobalEnableElements(data.ObjectPath);
                    break;
                case TutorialObjectState.Block:
                    SetBlockObject(target, data);
                    break;
                case TutorialObjectState.Show:
                    target.SetActive(true);
                    break;
            }
        }

        SaveLatestVerOfLocation(environment.Location, environment.Id, true);
    }

    private static ITutorialCustomEnvironment? ScriptOf(string name)
    {
        var type = ScriptPrefix + name;
        return (ServiceLocatorExtensions.IsSet(type) ? ServiceLocatorExtensions.Get(type) : ServiceLocatorExtensions.SetAndGet(type))
            as ITutorialCustomEnvironment;
    }

    // A light mask from the pool goes under the newest one, or under the dark mask's own place when none is lit, and the
    // dark mask goes under it.
    private void Force(Action<TutorialLightMask> place, float alpha, float fadeSeconds, bool isDisableTap, bool isDisableTrail)
    {
        listLightMasks.RemoveAll(mask => !mask.Exists());
        pooledLightMasks.RemoveAll(mask => !mask.Exists());
        // The first goes in the dim's own step: as the canvas's last child the dim would cover the trainer's words and catch the skip button's taps.
        var parent = listLightMasks.Count > 0 ? listLightMasks[^1].Transform : DarkMask.Home;
        var mask = pooledLightMasks.FirstOrDefault(idle => !idle.ActiveSelf && !listLightMasks.Contains(idle));
        if (mask == null)
        {
            mask = Instantiate(lightMaskTemplate, parent);
            pooledLightMasks.Add(mask);
        }

        mask.Transform.SetParent(parent, false);
        mask.SetActive(true);
        var light = mask.GetComponent<TutorialLightMask>()!;
        place(light);
        DarkMask.Transform.SetParent(mask.Transform, false);
        DarkMask.Light(light, alpha, fadeSeconds);
        listLightMasks.Add(mask);
        ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(true);
        if (IsOnTheBase)
        {
            LockTheBase(isDisableTap, isDisableTrail);
        }

        Camera?.ShowCam();
    }

    private TutorialObjectEffect? EffectFor(SceneObject target, TutorialObjectState state)
    {
        if (GetEffectObject(target) is { } effect)
        {
            if (effect.curStartState == state)
            {
                return null;
            }

            effect.UnsetEffect(target, false);
            return effect;
        }

        pooledEffects.RemoveAll(each => !each.Exists());
        var idle = pooledEffects.FirstOrDefault(each => !each.ActiveSelf && each.Transform.Parent == effects);
        if (idle == null)
        {
            idle = Instantiate(effectTemplate, effects);
            pooledEffects.Add(idle);
        }

        idle.Transform.SetParent(target.Transform, false);
        idle.SetActive(true);
        return idle.GetComponent<TutorialObjectEffect>();
    }
}

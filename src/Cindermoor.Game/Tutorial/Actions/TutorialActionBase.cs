using System.Globalization;

namespace Vexhollow.TutorialSystem;

/// <summary>
/// What every action shares: the raw value, and the listeners that its completion calls. An action completes only
/// through <see cref="Complete"/>, which does nothing once the action has been disposed.
/// </summary>
public abstract class TutorialActionBase : ITutorialAction
{
    private Action? onComplete;

    public abstract TutorialActionType Type { get; }

    public virtual string RawValue { get; private set; } = "";

    public virtual Action? OnComplete => onComplete;

    protected static TutorialEnvController? Environment => ServiceLocator.Find<TutorialEnvController>();

    public virtual void SetData(params object[] data) => RawValue = data.ElementAtOrDefault(0) as string ?? "";

    public abstract void Execute();

    public virtual void AddOnCompleteListener(Action callback) => onComplete += callback;

    public virtual void Dispose()
    {
        onComplete = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>An object of the open scenes by the name that the tables give.</summary>
    protected static SceneObject? Find(string name) =>
        name.Length == 0 ? null : ServiceLocator.Find<TutorialObjectCollection>()?.GetObjectInstanceByName(name);

    /// <summary>
    /// An object of the tutorial's canvas by its path from the canvas, active or not, as
    /// "TutorialCanvas/TutorialPanel/btnSkip".
    /// </summary>
    protected static SceneObject? CanvasObject(string path) =>
        Environment?.Transform is { } canvas && path.Split('/', 2) is [var root, var rest] && root == canvas.Name
            ? canvas.Find(rest)?.Object
            : null;

    /// <summary>The tutorial canvas's own light mask, which a lesson lights round the control it holds the player to.</summary>
    protected static GameObjectExtend? WrapLightMask() =>
        CanvasObject("TutorialCanvas/TutorialPanel/TutorialStep/LightMask") is { } light ? new GameObjectExtend(light) : null;

    /// <summary>The full-screen dim layer, wherever the forced focus has moved it.</summary>
    protected static GameObjectExtend? WrapDarkMask() =>
        (CanvasObject("TutorialCanvas/TutorialPanel/TutorialStep/DarkMask") ?? Environment?.DarkMask.Object) is { } dark
            ? new GameObjectExtend(dark)
            : null;

    /// <summary>
    /// Lights the lesson's own spot round the control, with the dark mask moved under it, keeping every other spot lit.
    /// </summary>
    protected static void Force(GameObjectExtend? light, GameObjectExtend? dark, SceneObject target, float alpha)
    {
        if (light?.GetComponent<TutorialLightMask>() is not { } spot || Environment is not { } environment)
        {
            return;
        }

        light.SetActive(true);
        if (dark != null)
        {
            dark.SetNewParent(light.transform);
            dark.transform.LocalScale = Vector3.One;
        }

        environment.LiftOut(spot, target, alpha);
    }

    /// <summary>Puts the dark mask back where it was and takes away the lesson's own spot alone.</summary>
    protected static void Unforce(GameObjectExtend? light, GameObjectExtend? dark)
    {
        dark?.SetOriginParent();
        if (dark?.value is { ActiveInHierarchy: false } hidden && Environment?.DarkMask is { } layer && hidden.ActiveSelf)
        {
            hidden.Transform.SetParent(layer.Home, false);
        }

        if (light?.GetComponent<TutorialLightMask>() is { } spot)
        {
            Environment?.PutBack(spot);
        }
    }

    protected static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    protected static string Item(string text, int index) => text.Split(',').ElementAtOrDefault(index) ?? "";

    protected void Complete() => onComplete?.Invoke();

    /// <summary>Completes after the seconds, on the main loop, unless disposed before.</summary>
    protected IDisposable After(float seconds) =>
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ => Complete());
}

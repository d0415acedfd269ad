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

    /// <summary>An object of the tutorial's canvas by its path from the canvas, active or not.</summary>
    protected static SceneObject? CanvasObject(string path) =>
        Environment?.Transform is { } canvas && path.Split('/', 2) is [var root, var rest] && root == canvas.Name
            ? canvas.Find(rest)?.Object
            : null;

    /// <summary>
    /// The tutorial canvas's own light mask, which a lesson lights round the control it holds the player to, wherever a
    /// lesson has raised it.
    /// </summary>
    protected static GameObjectExtend? WrapLightMask() =>
        (CanvasObject("TutorialCanvas/TutorialPanel/TutorialStep/LightMask") ?? Environment?.Transform.FindDescendant("LightMask")?.Object)
            is { } light ? new GameObjectExtend(light) : null;

    /// <summary>The full-screen dim layer, wherever the forced focus has moved it.</summary>
    protected static GameObjectExtend? WrapDarkMask() =>
        (CanvasObject("TutorialCanvas/TutorialPanel/TutorialStep/DarkMask") ?? Environment?.DarkMask.Object) is { } dark
            ? new GameObjectExtend(dark)
            : null;

    /// <summary>Puts the light mask over the control where it stands on screen and shows it.</summary>
    protected static void PlaceLightMask(GameObjectExtend light, SceneObject target)
    {
        light.GetComponent<TutorialLightMask>()?.Over(target);
        light.SetActive(true);
    }

    /// <summary>Moves the light mask out above the screens and popups, keeping its place, just over the tutorial's step.</summary>
    protected static void RaiseLightMask(GameObjectExtend light)
    {
        if (Environment?.DarkMask.Home is { Parent: { } panel } step)
        {
            // Under the current screen's canvas a popup's control, lifted into it, would be drawn beneath the popup's own canvas and hidden.
            light.SetNewParent(panel);
            light.transform.SiblingIndex = step.SiblingIndex + 1;
        }
    }

    /// <summary>Moves the dark mask under the light mask, above what is in it, and dims the rest at the darkness given.</summary>
    protected static void DimUnder(GameObjectExtend light, GameObjectExtend dark, SceneObject target, float alpha, bool resetScale)
    {
        dark.SetNewParent(light.transform);
        var at = dark.transform.LocalPosition;
        dark.transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        if (resetScale)
        {
            dark.transform.LocalScale = Vector3.One;
        }

        if (light.GetComponent<TutorialLightMask>() is { } spot)
        {
            Environment?.LiftOut(spot, target, alpha);
        }
    }

    /// <summary>
    /// Puts the light mask, the dark mask and the control back where they were recorded and takes away the lesson's own
    /// spot alone: the dim stays for every other spot still lit.
    /// </summary>
    protected static void PutBack(GameObjectExtend? light, GameObjectExtend? dark, GameObjectExtend target)
    {
        target.SetOriginParent();
        light?.SetOriginParent();
        dark?.SetOriginParent();
        if (dark?.value is { ActiveSelf: true, ActiveInHierarchy: false } hidden && Environment?.DarkMask is { } layer)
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

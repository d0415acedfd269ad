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

    protected static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    protected static string Item(string text, int index) => text.Split(',').ElementAtOrDefault(index) ?? "";

    protected void Complete() => onComplete?.Invoke();

    /// <summary>Completes after the seconds, on the main loop, unless disposed before.</summary>
    protected IDisposable After(float seconds) =>
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ => Complete());
}

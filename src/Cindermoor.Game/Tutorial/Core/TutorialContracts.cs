using System.Reflection;
using System.Globalization;

namespace Vexhollow.TutorialSystem;

/// <summary>What a sub-action does on screen. One object of each class is made, and used again and again.</summary>
public interface ITutorialAction : IDisposable
{
    /// <summary>The action's own key.</summary>
    TutorialActionType Type { get; }

    /// <summary>The raw value of the current sub-action.</summary>
    string RawValue { get; }

    /// <summary>The completion listeners, or none.</summary>
    Action? OnComplete { get; }

    /// <summary>Takes the raw value, the force flag, the pointer effect and the effect's anchor.</summary>
    void SetData(params object[] data);

    void Execute();

    void AddOnCompleteListener(Action callback);
}

/// <summary>A script that runs for as long as a sub-action does.</summary>
public interface ITutorialCustomAction
{
    void Start(string argument);

    void End();
}

/// <summary>A script that an environment runs when it is set up, and undoes when it is reset.</summary>
public interface ITutorialCustomEnvironment
{
    void CustomEnvironment();

    void ResetEnvironment();
}

/// <summary>A signal that a sub-action can wait for by its class name.</summary>
public class BaseTutorialSignal : Signal<BaseTutorialSignal, object[]>
{
    public void Dispatch(params object[] args) => base.Dispatch(this, args);
}

/// <summary>Makes the classes that the tutorial's tables name.</summary>
internal static class TutorialClasses
{
    /// <summary>Null when there is no such class, or its constructor fails.</summary>
    public static T? Create<T>(string nameTemplate, Enum member) where T : class
    {
        var type = TypeRegistry.Find(string.Format(CultureInfo.InvariantCulture, nameTemplate, member));
        try
        {
            return type == null ? null : Activator.CreateInstance(type) as T;
        }
        catch (TargetInvocationException)
        {
            return null;
        }
    }
}

namespace Cindermoor.Game.Tests;

/// <summary>Runs one lesson action as the step runner does: unforced, without a pointer, given the table's value.</summary>
public static class Lessons
{
    /// <summary>With <paramref name="disposeOnComplete"/>, the action is disposed as soon as it completes, as the runner does.</summary>
    public static T Run<T>(string value, Action onComplete, bool disposeOnComplete = false, bool force = false)
        where T : TutorialActionBase, new()
    {
        var action = new T();
        action.AddOnCompleteListener(() =>
        {
            onComplete();
            if (disposeOnComplete)
            {
                action.Dispose();
            }
        });
        action.SetData(value, force, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
        action.Execute();
        return action;
    }
}

/*
 * Gives tasks and steps a shared id, status and set of listeners, so that the code watching one
 * learns of a status change by callback instead of asking for it.
 */
namespace Vexhollow.TutorialSystem;

public enum TutorialStatus
{
    NotStart,
    Active,
    Complete,
    Disable,
}

/// <summary>A live task or step.</summary>
public interface IBaseTutorial
{
    int ID { get; }

    TutorialStatus Status { get; }

    /// <summary>Tells the listeners even when the status stays the same.</summary>
    void ChangeState(TutorialStatus status);

    void OnStateChangeListener(Action<TutorialStatus, IBaseTutorial> callback);

    void RemoveStateChangeListener(Action<TutorialStatus, IBaseTutorial> callback);

    void RemoveAllListener();
}

public abstract class BaseTutorial(int id, TutorialStatus initialStatus) : IBaseTutorial
{
    private readonly Signal<TutorialStatus, IBaseTutorial> stateChanged = new();

    public int ID => id;

    public TutorialStatus Status { get; private set; } = initialStatus;

    public void ChangeState(TutorialStatus status)
    {
        // Stored before the dispatch, so that a listener reading Status sees the new value. A
        // listener that calls ChangeState again runs that change nested inside this one.
        Status = status;
        stateChanged.Dispatch(status, this);
    }

    public void OnStateChangeListener(Action<TutorialStatus, IBaseTutorial> callback) => stateChanged.AddListener(callback);

    public void RemoveStateChangeListener(Action<TutorialStatus, IBaseTutorial> callback) =>
        stateChanged.RemoveListener(callback);

    public void RemoveAllListener() => stateChanged.RemoveAllListeners();
}

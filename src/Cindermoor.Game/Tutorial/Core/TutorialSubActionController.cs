namespace Vexhollow.TutorialSystem;

/// <summary>Runs one sub-action: its delay, script, dialog and action, until the action or the end condition ends it.</summary>
public sealed class TutorialSubActionController
{
    private const string ScriptPrefix = "Vexhollow.TutorialSystem.CustomScripts.";
    private const string ActionTemplate = "Vexhollow.TutorialSystem.TutorialAction{0}";

    internal readonly Dictionary<TutorialActionType, ITutorialAction> listInitedTutorialActions = [];

    private TutorialSubActionData? subActionData;
    private object? curCustomScript;
    private ITutorialAction? curTutorialAction;
    private Action? onSubActionComplete;
    private Action? disarmEndCondition;
    private Routine? running;
    private bool isExecuting;

    /// <summary>
    /// Whether a sub-action of the running action has waited for the player or for a signal, rather than ending as its
    /// action began because there was nothing to point at.
    /// </summary>
    public bool HasWaited { get; private set; }

    public void SetData(TutorialSubActionData? subAction, Action onComplete)
    {
        if (subAction == null)
        {
            onComplete();
            return;
        }

        running?.Stop();
        onSubActionComplete = onComplete;
        subActionData = subAction;
        var routine = ServiceLocator.Get<IRoutineRunner>().StartCoroutine(Run(subAction));

        // A sub-action that ended at once has started the next, whose routine is the one to keep.
        if (subActionData == subAction)
        {
            running = routine;
        }
    }

    /// <summary>Ends the current sub-action without reporting it complete.</summary>
    public void RefreshStepData()
    {
        if (subActionData == null)
        {
            return;
        }

        ServiceLocator.Find<TutorialDialogView>()?.HideDialog();
        disarmEndCondition?.Invoke();
        disarmEndCondition = null;
        curTutorialAction?.Dispose();
        curTutorialAction = null;
        EndScript();
        onSubActionComplete = null;
        subActionData = null;
    }

    public ITutorialAction? SetAndGetTutorialAction(TutorialActionType type)
    {
        if (listInitedTutorialActions.TryGetValue(type, out var action))
        {
            return action;
        }

        if (TutorialClasses.Create<ITutorialAction>(ActionTemplate, type) is { } created)
        {
            return listInitedTutorialActions[type] = created;
        }

        Log.Error($"[ERROR] TutorialAction {type} hasn't been implemented yet...");
        return null;
    }

    private IEnumerator Run(TutorialSubActionData subAction)
    {
        Log.Error($"Run tutorial action :{subAction.stepID} - {subAction.description}");
        ArmEndCondition(subAction.SubActionRequireToNextStep, subAction.RequireValue);
        if (subAction.delayTime > 0)
        {
            yield return Wait.Seconds(subAction.delayTime);
        }

        // It may end during its delay, or through its own script; nothing would ever clear up what it started after that.
        if (subActionData == subAction)
        {
            StartScript(subAction.CustomScriptName);
        }

        if (subActionData == subAction)
        {
            ServiceLocator.Find<TutorialDialogView>()?.ShowDialog(subAction.TrainerData);
            StartAction(subAction);
        }
    }


    private void StartAction(TutorialSubActionData subAction)
    {
        curTutorialAction = SetAndGetTutorialAction(subAction.ActionType);
        if (curTutorialAction is not { } action)
        {
            return;
        }

        if (subAction.SubActionRequireToNextStep == TutorialSubActionRequire.None)
        {
            action.AddOnCompleteListener(Complete);
        }

        action.SetData(
            subAction.actionValue, subAction.isForce, subAction.guidePointerEffect, subAction.guidePointerEffectAnnchor);

        // An action that ends inside its start may start the next sub-action in the same call.
        var outer = isExecuting;
        isExecuting = true;
        try
        {
            action.Execute();
        }
        finally
        {
            isExecuting = outer;
        }
    }

    /// <summary>A new action begins, and has waited for nothing yet.</summary>
    internal void ForgetWaits() => HasWaited = false;

    private void StartScript(string nameAndArgument)
    {
        if (nameAndArgument.Length > 0)
        {
            var parts = nameAndArgument.Split(':');
            curCustomScript = ServiceLocatorExtensions.SetAndGet(ScriptPrefix + parts[0]);
            (curCustomScript as ITutorialCustomAction)?.Start(parts.ElementAtOrDefault(1) ?? "");
        }
    }

    private void EndScript()
    {
        if (curCustomScript is { } script)
        {
            curCustomScript = null;
            (script as ITutorialCustomAction)?.End();
            ServiceLocatorExtensions.UnSet(script.GetType());
        }
    }

    private void ArmEndCondition(TutorialSubActionRequire condition, string value)
    {
        switch (condition)
        {
            case TutorialSubActionRequire.ShowPopup:
                EndOn(ServiceLocator.Get<OpenPopupSignal>(), args => ((Component)args[0]!).Name.Contains(value));
                break;
            case TutorialSubActionRequire.ShowScreen:
                EndOn(ServiceLocator.Get<ScreenManager>().OnCurrentScreenChange, args => ((Screen)args[0]!).ScreenId == value);
                break;
            case TutorialSubActionRequire.UpdateData:
                EndOn((SignalBase)ServiceLocatorExtensions.Get(value), _ => true);
                break;
            case TutorialSubActionRequire.EventTaskComplete:
                EndOn(ServiceLocator.Get<EventTaskCompleteSignal>(), IsAwaitedTask);
                break;
            case TutorialSubActionRequire.EventTaskClaimed:
                EndOn(ServiceLocator.Get<EventTaskClaimedSignal>(), IsAwaitedTask);
                break;
        }

        bool IsAwaitedTask(object?[] ids)
        {
            var isAwaited = $"{ids[0]},{ids[1]}" == value;
            Log.Error($"Event task complete {ids[0]} {ids[1]} {ids[0]},{ids[1]}=={value} {isAwaited}");
            return isAwaited;
        }
    }

    private void EndOn(SignalBase signal, Func<object?[], bool> matches)
    {
        signal.AddRawListener(OnDispatch);
        disarmEndCondition = () => signal.RemoveRawListener(OnDispatch);

        void OnDispatch(SignalBase source, object?[] arguments)
        {
            if (matches(arguments))
            {
                Complete();
            }
        }
    }

    private void Complete()
    {
        HasWaited |= !isExecuting;
        onSubActionComplete?.Invoke();
    }
}

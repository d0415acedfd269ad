namespace Cindermoor.Server;

/// <summary>Records a completed tutorial task. The client reads the code inside a 200.</summary>
internal sealed class FinishStepCall() : CallHandler<FTUEStepRequestProto>("109001")
{
    private const int AlreadyFinished = 1;
    private const int NoSuchStep = 2;

    protected override IMessage? Handle(Call call, FTUEStepRequestProto request)
    {
        if (call.Tables["TutorialTask"].Find("ID", request.Step) == null)
            call.Reply.Code = NoSuchStep;
        else if (!call.Player.State<TutorialProgress>().CompletedTasks.Add(request.Step))
            call.Reply.Code = AlreadyFinished;
        return null;
    }
}

/// <summary>Notes that a tutorial task's unlock rule has been met, or forgets it once the task is done.</summary>
internal sealed class TriggerCall() : CallHandler<FTUETriggerRequestProto>("109005")
{
    private const int AlreadyExists = 1;
    private const int DoesNotExist = 2;

    protected override IMessage? Handle(Call call, FTUETriggerRequestProto request)
    {
        Refusal.Unless(call.Tables["TutorialTask"].Find("ID", request.Trigger) != null, "There is no such tutorial task.");
        var unlocked = call.Player.State<TutorialProgress>().UnlockedTasks;
        if (request.Add && !unlocked.Add(request.Trigger))
            call.Reply.Code = AlreadyExists;
        else if (!request.Add && !unlocked.Remove(request.Trigger))
            call.Reply.Code = DoesNotExist;
        return null;
    }
}

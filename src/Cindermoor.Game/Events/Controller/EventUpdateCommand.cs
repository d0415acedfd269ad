using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>Applies the event states of an answer, with banners.</summary>
public sealed class EventUpdateCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
        var states = ((IEnumerable<RbeEventProto>)data[0]).ToList();
        Log.Error("Events [" + string.Join(",", states.Select(state =>
            $"{state.Id}-{state.Completed}|Tasks:[{string.Join(",", state.Tasks.Select(task =>
                $"{task.Id}-{task.Progress}-{task.Reward}"))}]")) + "]");
        foreach (var state in states)
            ServiceLocator.Find<EventController>()?.UpdateEvent(state, showNotification: true);
    }
}

/// <summary>Tests again every rule of the key that was announced, in the order they were made.</summary>
public sealed class EntryRuleUpdateCommand(EventContext context) : BaseCommand
{
    protected override void Execute(object[] data)
    {
        if (!context.EntryRules.TryGetValue((string)data[0], out var rules))
            return;

        // Tests that run on the login thread are carried to the main thread, where the rules' followers live.
        MainThread.Send(() => rules.ToList().ForEach(rule => rule.CheckResult()));
    }
}

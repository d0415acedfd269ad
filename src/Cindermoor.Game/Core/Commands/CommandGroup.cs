namespace Vexhollow.Devevez;

/// <summary>A command made of others, which completes when all of them have.</summary>
public abstract class CommandGroup<T>(float seconds, T[] commands) : BaseCommand(seconds) where T : BaseCommand
{
    protected readonly List<T> commands = [.. commands];
    protected int completeCount;

    /// <summary>The parts that may be running now.</summary>
    protected abstract IEnumerable<T> ActiveCommands { get; }

    public override void SkipToEnd()
    {
        SkipWait();
        foreach (var command in commands)
        {
            command.onComplete -= OnSubcommandComplete;
            command.SkipToEnd();
        }

        Complete();
    }

    public override void Stop()
    {
        if (!inProgress)
        {
            return;
        }

        SkipWait();
        foreach (var command in ActiveCommands)
        {
            command.onComplete -= OnSubcommandComplete;
            command.Stop();
        }
    }

    protected void StartSubcommand(T command, object[] data)
    {
        // A group that was cleaned half-way is still listening, and must not count the part twice.
        command.onComplete -= OnSubcommandComplete;
        command.onComplete += OnSubcommandComplete;
        command.Start(data);
    }

    protected abstract void OnSubcommandComplete(BaseCommand target);
}

/*
 * Starts the commands of a group in one pass and completes the group once as many completions have
 * come back as it holds commands. Execute resets the shared completeCount, and
 * OnSubcommandComplete raises it with each command that finishes. An empty group completes at
 * once, since no command would ever report back.
 */
namespace Vexhollow.Devevez;

/// <summary>Runs commands side by side.</summary>
public class GenericParallelBaseCommand<T>(float seconds, params T[] parts) : CommandGroup<T>(seconds, parts)
    where T : BaseCommand
{
    private object[] data = [];

    public GenericParallelBaseCommand(params T[] parts) : this(0, parts)
    {
    }

    protected override IEnumerable<T> ActiveCommands => commands;

    /// <summary>Keeps what it is given even when the start itself is ignored because the group runs.</summary>
    public new void Start(params object[] data)
    {
        base.Start(data);
        this.data = data;
    }

    protected override void Execute(object[] data)
    {
        // Reset before the loop, because a command such as ActionBaseCommand completes inside its
        // own Execute and may report back while others are still to start.
        completeCount = 0;
        if (commands.Count == 0)
        {
            Complete();
            return;
        }

        commands.ForEach(command => StartSubcommand(command, data));
    }

    protected override void OnSubcommandComplete(BaseCommand target)
    {
        target.onComplete -= OnSubcommandComplete;
        if (++completeCount == commands.Count)
        {
            Complete();
        }
    }
}

public class ParallelBaseCommand(float seconds, params BaseCommand[] baseCommands)
    : GenericParallelBaseCommand<BaseCommand>(seconds, baseCommands)
{
    public ParallelBaseCommand(params BaseCommand[] baseCommands) : this(0, baseCommands)
    {
    }
}

/*
 * Starts one command at a time, each with the same data, and completes after the last.
 * completeCount is both the number of finished steps and the index of the current one, so Execute
 * sets it to zero and OnSubcommandComplete raises it before StartNextStep reads it. A sequence
 * without steps completes as soon as it executes.
 */
namespace Vexhollow.Devevez;

/// <summary>Runs commands one after another.</summary>
public class GenericSequenceBaseCommand<T>(float seconds, params T[] steps) : CommandGroup<T>(seconds, steps)
    where T : BaseCommand
{
    private object[] data = [];

    public GenericSequenceBaseCommand(params T[] steps) : this(0, steps)
    {
    }

    /// <summary>
    /// With three steps and one finished this yields only the second; once the last has finished it
    /// yields nothing.
    /// </summary>
    protected override IEnumerable<T> ActiveCommands => commands.Skip(completeCount).Take(1);

    /// <summary>Keeps what it is given for the steps even when the start itself is ignored because the sequence runs.</summary>
    public new void Start(params object[] data)
    {
        base.Start(data);
        this.data = data;
    }

    public override void Clean()
    {
        base.Clean();
        data = [];
        commands.ForEach(step => step.Clean());
    }

    protected override void Execute(object[] data)
    {
        completeCount = 0;
        // Stored before the first step starts, because StartNextStep reads the field.
        this.data = data;
        StartNextStep();
    }

    protected override void OnSubcommandComplete(BaseCommand target)
    {
        target.onComplete -= OnSubcommandComplete;
        completeCount++;
        StartNextStep();
    }

    private void StartNextStep()
    {
        if (completeCount < commands.Count)
        {
            StartSubcommand(commands[completeCount], data);
        }
        else
        {
            Complete();
        }
    }
}

public class SequenceBaseCommand(float seconds, params BaseCommand[] baseCommands)
    : GenericSequenceBaseCommand<BaseCommand>(seconds, baseCommands)
{
    public SequenceBaseCommand(params BaseCommand[] baseCommands) : this(0, baseCommands)
    {
    }
}

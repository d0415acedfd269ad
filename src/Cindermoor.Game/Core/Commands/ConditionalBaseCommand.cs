/*
 * Asks the condition when it executes, starts the chosen branch and completes when that branch
 * reports back, or at once if the branch is missing.
 */
namespace Vexhollow.Devevez;

/// <summary>Runs one of two commands, either of which may be missing.</summary>
public class ConditionalBaseCommand(Func<bool> condition, BaseCommand? onPassBaseCommand, BaseCommand? onFailBaseCommand)
    : BaseCommand
{
    private BaseCommand? _activeBaseCommand;

    public override void SkipToEnd()
    {
        if (_activeBaseCommand is not null)
        {
            // The branch's completion reaches OnSubcommandComplete, which completes this command.
            _activeBaseCommand.SkipToEnd();
            return;
        }

        ChooseBranch()?.SkipToEnd();
        Complete();
    }

    public override void Stop() => _activeBaseCommand?.Stop();

    protected override void Execute(object[] data)
    {
        if (ChooseBranch() is not { } branch)
        {
            Complete();
            return;
        }

        // Set before the start, because a branch may complete within Start and its callback clears
        // this field; set afterwards, it would keep a finished branch.
        _activeBaseCommand = branch;
        branch.onComplete += OnSubcommandComplete;
        branch.Start();
    }

    protected virtual void OnSubcommandComplete(BaseCommand target)
    {
        target.onComplete -= OnSubcommandComplete;
        _activeBaseCommand = null;
        Complete();
    }

    private BaseCommand? ChooseBranch() => condition() ? onPassBaseCommand : onFailBaseCommand;
}

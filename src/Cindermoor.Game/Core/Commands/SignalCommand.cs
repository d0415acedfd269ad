namespace Vexhollow.Devevez;

public interface IBaseSignalCommand;

/// <summary>Runs a command with the values of every dispatch of a signal, until it is disposed.</summary>
public sealed class SignalCommand : IBaseSignalCommand, IDisposable
{
    private readonly SignalBase baseSignal;
    private readonly BaseCommand? _command;

    public SignalCommand(SignalBase signal, BaseCommand? command = null)
    {
        baseSignal = signal;
        _command = command;
        baseSignal.AddRawListener(OnReact);
    }

    public void Dispose()
    {
        _command?.Clean();
        baseSignal.RemoveRawListener(OnReact);
    }

    private void OnReact(SignalBase baseSingal, object?[] data)
    {
        // Most bound commands never complete, so they would ignore every start but the first.
        _command?.Clean();
        _command?.Start(data!);
    }
}

public static class SignalCommandHelper
{
    public static IDisposable BindSignalCommand(this SignalBase signal, BaseCommand command) =>
        new SignalCommand(signal, command);
}

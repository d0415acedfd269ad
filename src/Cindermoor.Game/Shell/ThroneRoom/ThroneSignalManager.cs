namespace Vexhollow.Devevez;

/// <summary>Holds the signal that opens the throne room's list of heroes.</summary>
public sealed class ThroneSignalManager : View
{
    public OpenListCharactersSignal OpenListCharactersSignal { get; private set; } = null!;

    protected override void OnCreate()
    {
        ServiceLocator.Set(this);
        OpenListCharactersSignal = ServiceLocator.Get<OpenListCharactersSignal>();
    }

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);
}

using System.Runtime.CompilerServices;

namespace Cindermoor.Game.Tests;

public sealed class CommandTests : GameTest
{
    [Fact]
    public void ABoundCommandRunsOnEveryDispatchUntilTheBindingIsDisposed()
    {
        var (signal, command) = (new Signal<int>(), new NeverCompletes());

        using (SignalCommandHelper.BindSignalCommand(signal, command))
        {
            signal.Dispatch(1);
            signal.Dispatch(2);
            command.Start(9);
        }

        signal.Dispatch(3);
        Assert.Equal([1, 2], command.Values);
    }

    [Fact]
    public void CompositesWaitForAllTheirParts()
    {
        TestRoutineRunner.Register();
        var (steps, gate) = (new List<string>(), new Signal());
        var sequence = new SequenceBaseCommand(
            new ParallelBaseCommand(
                new ActionBaseCommand(1, () => steps.Add("delayed")),
                new WaitForEventBaseCommand(gate.AddListener, gate.RemoveListener)),
            new ConditionalBaseCommand(() => false, new NeverCompletes(), new ActionBaseCommand(() => steps.Add("else"))));
        sequence.onComplete += _ => steps.Add("done");

        sequence.Start();
        Step(0.9);
        Assert.Empty(steps);
        Step(0.2);
        Assert.Equal(["delayed"], steps);
        gate.Dispatch();
        Assert.Equal(["delayed", "else", "done"], steps);
    }

    [Fact]
    public void StoppingCancelsADelayAndSkippingRunsTheWorkOnce()
    {
        TestRoutineRunner.Register();
        var runs = 0;
        var sequence = new SequenceBaseCommand(new ActionBaseCommand(1, () => runs++));

        sequence.Start();
        sequence.Stop();
        Step(2);
        Assert.Equal((0, true), (runs, sequence.inProgress));
        sequence.SkipToEnd();
        Assert.Equal((1, false), (runs, sequence.inProgress));
    }

    // A command lasts the whole run, and what starts it, such as a callback, often holds the view that asked.
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void ACommandKeepsNothingOfWhatItWasStartedWithOnceItHasRun(float seconds)
    {
        TestRoutineRunner.Register();
        var command = new Runs(seconds);
        var view = StartWithView(command);
        Step(seconds + 0.1);
        ObjectCensus.CollectGarbage();

        Assert.Equal(1, command.Count);
        Assert.False(view.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference StartWithView(BaseCommand command)
    {
        var view = new object();
        command.Start(view, (Action)(() => view.ToString()));
        return new WeakReference(view);
    }

    private sealed class Runs(float seconds) : BaseCommand(seconds)
    {
        public int Count { get; private set; }

        protected override void Execute(object[] data) => Count++;
    }

    private sealed class NeverCompletes : BaseCommand
    {
        public List<object> Values { get; } = [];

        protected override void Execute(object[] data) => Values.AddRange(data);
    }
}

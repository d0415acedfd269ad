/*
 * Checks how commands run, wait, stop and skip, alone and combined in sequences, parallels and
 * conditions. Most tests use NeverCompletes, which records its arguments and stays in progress, so
 * that repeated starts can be observed. Tests with delays register TestRoutineRunner first and
 * then move time on with Step.
 */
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
            // The direct start leaves no 9 in the values, because the command is still in
            // progress, yet the second dispatch did run it. The dispatch of 3 comes after the
            // binding is disposed and goes unheard.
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
        // At 0.9 s the delay of 1 s is still running; at 1.1 s it has fired, but the parallel also
        // waits for the gate. Only the dispatch lets the sequence move on to the condition, whose
        // false branch adds "else", and then complete.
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
        // Stopping cancels the delayed work but leaves the sequence marked as in progress;
        // SkipToEnd then runs the work and ends it.
        Assert.Equal((0, true), (runs, sequence.inProgress));
        sequence.SkipToEnd();
        Assert.Equal((1, false), (runs, sequence.inProgress));
    }

    // Skipping to the end runs the work again with what the last accepted start was given, whether it waited or not.
    [Theory]
    [InlineData(0f, 0.1)]
    [InlineData(1f, 0.5)]
    [InlineData(1f, 1.1)]
    public void SkippingToTheEndRunsWithTheArgumentsOfTheLastStart(float seconds, double waited)
    {
        TestRoutineRunner.Register();
        var command = new NeverCompletes(seconds);
        command.Start(1, "a");
        // This start is refused because the first is still in progress, so its 2 must not show up
        // in the values.
        command.Start(2);
        Step(waited);

        command.SkipToEnd();
        // With no delay, or after 1.1 s of a 1 s delay, the work has already run, so skipping
        // makes it twice. At 0.5 s it has not, so skipping gives the only run.
        object[] expected = waited > seconds ? [1, "a", 1, "a"] : [1, "a"];
        Assert.Equal(expected, command.Values);
    }

    [Fact]
    public void ASequenceStartedAgainWhileRunningHandsItsLaterStepsTheNewArguments()
    {
        var (gate, last) = (new Signal(), new NeverCompletes());
        var sequence = new SequenceBaseCommand(new WaitForEventBaseCommand(gate.AddListener, gate.RemoveListener), last);

        sequence.Start(1);
        // The first step is still waiting for the gate, so the second start does not restart
        // anything but replaces the arguments that later steps receive.
        sequence.Start(2);
        gate.Dispatch();
        Assert.Equal([2], last.Values);
    }

    private sealed class NeverCompletes(float seconds = 0) : BaseCommand(seconds)
    {
        public List<object> Values { get; } = [];

        /// <summary>
        /// Records the arguments and does not report completion, which is what keeps the command in
        /// progress after it has run.
        /// </summary>
        protected override void Execute(object[] data) => Values.AddRange(data);
    }
}

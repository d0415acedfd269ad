/*
 * Checks that a routine can be started and stopped by its method's name, and that separately made
 * runners own separate objects. Ticker counts each pass of an endless private routine, so its
 * count tells whether the routine still runs.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The runners that lend routines to code without a component of its own.</summary>
public sealed class RoutineRunnerTests : GameTest
{
    [Fact]
    public void ARoutineStartedByNameRunsUntilStoppedByThatNameAndAnUnknownNameStartsNothing()
    {
        var runner = Create<Ticker>();

        Assert.NotNull(runner.StartCoroutine("Tick"));
        Assert.Null(runner.StartCoroutine("Missing"));
        Step();
        Step();
        var ticks = runner.Ticks;
        runner.StopCoroutine("Tick");
        Step();
        Step();

        // Two steps give two ticks, or three if the start itself already runs the routine to its
        // first yield. The next line needs only that the two steps after the stop add nothing.
        Assert.InRange(ticks, 2, 3);
        Assert.Equal(ticks, runner.Ticks);
    }

    [Fact]
    public void EachRunnerMakesAnObjectOfItsOwnThatOutlivesTheScene()
    {
        using var first = new RoutineRunner();
        using var second = new RoutineRunner();

        Assert.NotSame(first.ContextView, second.ContextView);
        Assert.Equal(["RoutineRunner", "RoutineRunner"], [first.ContextView.Name, second.ContextView.Name]);
        Assert.NotNull(first.ContextView.GetComponent<DontDestroyOnLoadMono>());
    }

    private sealed class Ticker : RoutineRunnerBehaviour
    {
        public int Ticks { get; private set; }

        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }
}

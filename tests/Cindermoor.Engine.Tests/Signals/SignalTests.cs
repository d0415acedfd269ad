/*
 * Checks who hears a signal, in what order and for how long. Listeners may be typed, one-time or
 * raw, and may be tied to an owner whose destruction removes them; each test dispatches numbers
 * and compares the trace.
 */
namespace Cindermoor.Engine.Tests;

public sealed class SignalTests : HostedTest
{
    private readonly Signal<int> signal = new();

    [Fact]
    public void TypedListenersComeFirstThenOneTimeThenRaw()
    {
        // One delegate held in a variable, so adding it twice adds equal listeners; the trace
        // shows one call. The listeners are added in the reverse of the order they are called in.
        Action<int> typed = value => Note($"typed{value}");
        signal.AddRawListener((_, arguments) => Note($"raw{arguments[0]}"));
        signal.AddOnce(value => Note($"once{value}"));
        signal.AddListener(typed);
        signal.AddListener(typed);

        signal.Dispatch(1);
        signal.Dispatch(2);
        signal.RemoveAllListeners();
        signal.Dispatch(3);

        Assert.Equal("typed1 once1 raw1 typed2 raw2", TakeTrace());
    }

    // A caller that asks again before an answer, such as each retry of a failed load, is still called once.
    [Fact]
    public void AOneTimeListenerAddedTwiceIsCalledOnce()
    {
        signal.AddOnce(OnAnswer);
        signal.AddOnce(OnAnswer);

        signal.Dispatch(1);

        Assert.Equal("answer1", TakeTrace());

        void OnAnswer(int value) => Note($"answer{value}");
    }

    [Fact]
    public void AnOwnedListenerEndsWithItsOwnerEvenOneThatWasNeverActive()
    {
        var (shown, hidden, gone) = (new Node("Shown").Spawn(), new Node("Hidden").Inactive().Spawn(), new Node("Gone").Spawn());
        EngineObject.DestroyImmediate(gone);
        signal.AddListener(value => Note($"shown{value}"), shown.Transform);
        signal.AddListener(value => Note($"hidden{value}"), hidden.Transform);
        // This owner is already destroyed, so the listener is not called even by the first
        // dispatch.
        signal.AddListener(value => Note($"gone{value}"), gone.Transform);

        signal.Dispatch(1);
        EngineObject.Destroy(shown);
        EngineObject.Destroy(hidden);
        Host.Step();
        signal.Dispatch(2);

        Assert.Equal("shown1 hidden1", TakeTrace());
        Assert.False(signal.HasListeners);
    }

    [Fact]
    public void AListenerMayDispatchAgainAndChangeTheListeners()
    {
        signal.AddListener(Reenter);
        signal.AddListener(value => Note(value));
        signal.AddOnce(value => Note($"once{value}"));

        signal.Dispatch(1);

        // The inner dispatch of 2 reaches the plain listener and uses up the one-time one. The
        // outer dispatch then goes on to the plain listener with 1, neither skipping it after the
        // removal nor calling the one-time listener again.
        Assert.Equal("2 once2 1", TakeTrace());

        void Reenter(int value)
        {
            // Removing itself first keeps the nested dispatch from calling it again without end.
            signal.RemoveListener(Reenter);
            signal.Dispatch(value + 1);
        }
    }
}

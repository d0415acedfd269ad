using Cindermoor.Desktop;

namespace Cindermoor.Journeys;

public sealed class WindowEventsTests
{
    private const double Step = 0.004;

    private readonly Library library = new();
    private readonly List<string> handed = [];
    private double clock;

    private WindowEvents Events => field ??= new(library.Poll, () => library.HandOver(handed));

    /// <summary>
    /// The back key pressed while a frame runs, as it always is on a still screen that draws, is polled as that frame
    /// ends; the wait for the next frame, at the rate of a screen where only endless loops move, then polls again.
    /// </summary>
    [Fact]
    public void AKeyPolledAsAFrameEndsReachesTheGameThoughTheWaitPollsAgain()
    {
        Events.HandOver();
        library.Press("Escape");
        library.Poll();
        Events.Polled();

        Assert.True(Events.Wait(() => 1.0 / 30 - clock, Step, Nap));

        Assert.Equal(["Escape"], handed);
        Assert.Equal(0, clock);
        Assert.False(Events.HandOver());
    }

    [Fact]
    public void AKeyPressedDuringTheWaitEndsItAtTheNextPollAndIsHandedOverOnce()
    {
        Events.HandOver();
        library.Poll();
        Events.Polled();

        Assert.True(Events.Wait(() => 1.0 / 30 - clock, Step, seconds =>
        {
            Nap(seconds);
            if (clock >= 3 * Step)
                library.Press("Escape");
        }));

        Assert.Equal(["Escape"], handed);
        Assert.Equal(3 * Step, clock, 6);
        Assert.False(Events.HandOver());
    }

    [Fact]
    public void AWaitWithNothingDoneLastsItsTime()
    {
        Events.HandOver();
        library.Poll();
        Events.Polled();

        Assert.False(Events.Wait(() => 0.01 - clock, Step, Nap));

        Assert.Equal(0.01, clock, 6);
        Assert.Empty(handed);
    }

    private void Nap(double seconds) => clock += seconds;

    /// <summary>As the window library does, each poll forgets the keys pressed before it, handed over or not.</summary>
    private sealed class Library
    {
        private readonly List<string> arriving = [];
        private readonly List<string> pressed = [];

        public void Press(string key) => arriving.Add(key);

        public void Poll()
        {
            pressed.Clear();
            pressed.AddRange(arriving);
            arriving.Clear();
        }

        public bool HandOver(List<string> to)
        {
            to.AddRange(pressed);
            var any = pressed.Count > 0;
            pressed.Clear();
            return any;
        }
    }
}

namespace Cindermoor.Desktop;

/// <summary>
/// Hands the engine what each poll of the window's events brought, once and before the next poll. The window library
/// forgets at each poll the keys pressed and the characters typed since the last, and tells the wheel's turn again until
/// then, so a poll whose events were not handed over loses a key press, and one handed over twice turns the wheel twice.
/// </summary>
internal sealed class WindowEvents(Action poll, Func<bool> handOver)
{
    // The window comes up with events that its opening polled.
    private bool isUnread = true;

    /// <summary>Says that the window library has polled the events by itself, as ending a frame does.</summary>
    public void Polled() => isUnread = true;

    /// <summary>Hands over what the last poll brought unless that is done; returns whether the player did anything.</summary>
    public bool HandOver()
    {
        if (!isUnread)
            return false;

        isUnread = false;
        return handOver();
    }

    /// <summary>
    /// Polls every <paramref name="step"/> seconds, napping between, until no time is left or the player does something,
    /// beginning with what the last poll brought; returns whether he did.
    /// </summary>
    public bool Wait(Func<double> secondsLeft, double step, Action<double> nap)
    {
        if (HandOver())
            return true;

        while (secondsLeft() is > 0 and var rest)
        {
            nap(Math.Min(rest, step));
            poll();
            isUnread = true;
            if (HandOver())
                return true;
        }

        return false;
    }
}

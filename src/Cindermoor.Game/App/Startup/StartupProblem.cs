namespace Vexhollow.Devevez;

/// <summary>
/// Something found wrong before the login, which the player answers in a dialog that offers to quit, to try again and
/// perhaps to mend it. Title and message are keys of <see cref="ShippedTexts"/>, and the values fill the message.
/// </summary>
public sealed record StartupProblem(string Title, string Message, params object?[] Values)
{
    /// <summary>A button that mends the problem: the key of its text, and what it does before the start goes on.</summary>
    public (string Text, Action Run)? Mend { get; init; }

    /// <summary>False where trying again cannot help, and only mending goes on.</summary>
    public bool CanRetry { get; init; } = true;
}

/// <summary>
/// What must be right before the login, beside the client's own files: the program adds a check of the records of the
/// server that it runs. A login without them would make a player whom nothing can find again.
/// </summary>
public static class StartupChecks
{
    private static readonly List<Func<StartupProblem?>> Checks = [];

    /// <summary>Asks the check before each login until the returned handle is disposed.</summary>
    public static IDisposable Add(Func<StartupProblem?> check)
    {
        lock (Checks)
        {
            Checks.Add(check);
        }

        return Disposable.Create(() =>
        {
            lock (Checks)
            {
                Checks.Remove(check);
            }
        });
    }

    /// <summary>The first problem that a check finds, in the order they were added.</summary>
    internal static StartupProblem? FindProblem()
    {
        Func<StartupProblem?>[] checks;
        lock (Checks)
        {
            checks = [.. Checks];
        }

        return checks.Select(check => check()).FirstOrDefault(problem => problem is not null);
    }
}

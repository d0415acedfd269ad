namespace Vexhollow.Devevez;

/// <summary>
/// The requests that credited the player before the server answered them, such as a claim of collected shards. A
/// request that spends one of those currencies waits until they are answered: sent at once it could reach the server
/// first and be refused for a shortfall that only the player's side has made up.
/// </summary>
public sealed class CreditsAhead
{
    private readonly List<(BasePlatformAPIHandler Handler, object[] Arguments, IReadOnlyCollection<string> Currencies)> credits = [];

    /// <summary>
    /// A credit is about to be taken back, with the code it failed with and a test of whether the player's balance still
    /// covers what has been spent once it is gone; what it paid for must be undone first.
    /// </summary>
    public event Action<IReadOnlyCollection<string>, int, Func<bool>>? Undoing;

    /// <summary>A credit left its handler, however it ended, so what waited for it may go.</summary>
    public event Action? Ended;

    /// <summary>Notes a credit. It stays unanswered while its handler keeps its arguments, through retries under new ids.</summary>
    public void Add(BasePlatformAPIHandler handler, object[] arguments, IReadOnlyCollection<string> currencies)
    {
        if (currencies.Count > 0)
        {
            credits.Add((handler, arguments, currencies));
        }
    }

    /// <summary>Whether an unanswered credit is of one of these currencies.</summary>
    public bool Holds(IReadOnlyCollection<string> spent)
    {
        Forget();
        return spent.Count > 0 && credits.Exists(credit => credit.Currencies.Any(spent.Contains));
    }

    /// <summary>Runs before a request's effect is undone: when the request was a credit, what spent it is undone first.</summary>
    public void Undo(BasePlatformAPIHandler handler, object[] arguments, int code)
    {
        if (credits.Find(credit => credit.Handler == handler && ReferenceEquals(credit.Arguments, arguments)) is { Currencies: { } currencies })
        {
            Undoing?.Invoke(currencies, code, () => handler.IsCoveredWithout(arguments));
        }
    }

    /// <summary>Runs once a request has left its handler for good.</summary>
    public void Left(BasePlatformAPIHandler handler)
    {
        if (credits.Exists(credit => credit.Handler == handler) && Forget() > 0)
        {
            Ended?.Invoke();
        }
    }

    private int Forget() =>
        credits.RemoveAll(credit => !credit.Handler.RequestDatas.Values.Any(arguments => ReferenceEquals(arguments, credit.Arguments)));
}

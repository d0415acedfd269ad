namespace Vexhollow.Devevez;

/// <summary>
/// The requests that credited the player before the server answered them, such as a claim of collected shards. A
/// request that spends one of those currencies waits until they are answered: sent at once it could reach the server
/// first and be refused for a shortfall that only the player's side has made up.
/// </summary>
public sealed class CreditsAhead
{
    private readonly List<(BasePlatformAPIHandler Handler, object[] Arguments, IReadOnlyCollection<string> Currencies)> credits = [];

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

    private void Forget() =>
        credits.RemoveAll(credit => !credit.Handler.RequestDatas.Values.Any(arguments => ReferenceEquals(arguments, credit.Arguments)));
}

using System.Text;

namespace Cindermoor.Server;

/// <summary>Runs calls one at a time, each in a transaction of its own.</summary>
internal sealed class CallRunner(Database database, Tables tables, ServerOptions options, Action<IReadOnlyList<PushedEvent>>? push = null)
{
    private readonly Dictionary<string, CallHandler> handlers = Discovery.Instances<CallHandler>()
        .Where(handler => options.Cheats || handler is not ICheatCall)
        .ToDictionary(handler => handler.ApiCode);

    private readonly Random random = new(options.Seed);

    public bool Serves(string apiCode) => handlers.ContainsKey(apiCode);

    /// <summary>Returns the body of the answer, or throws a <see cref="Refusal"/>.</summary>
    public byte[] Run(string apiCode, Exchange exchange)
    {
        Refusal.Unless(handlers.TryGetValue(apiCode, out var handler), "There is no such call.", ErrorCode.UnknownCall);
        Refusal.Unless(exchange.PlayerId is not null || handler is LoginCall, "It needs a session.", ErrorCode.Unauthorised);
        return Transact(world =>
        {
            var call = new Call(exchange, world);
            var answered = AnsweredCallsOf(world, exchange);
            if (answered?.Find(apiCode, exchange) is { } again)
                return again;

            if (handler.Handle(call) is { } payload)
                call.Reply.Data = Any.Pack(payload);
            if (call.BareAnswer is { } text)
                return Encoding.ASCII.GetBytes(text);

            // A call that changed only what players share, such as a kick or a pin, is kept as well as one that changed the caller.
            if (answered is not null
                && (call.Player.ChangedDocuments().Any(change => change.Feature != nameof(AnsweredCalls)) || world.ChangedShared()))
                answered.Remember(apiCode, exchange, call.Reply);
            return call.Reply.ToByteArray();
        });
    }

    public T Transact<T>(Func<World, T> work)
    {
        World world = null!;
        var result = database.InTransaction(() =>
        {
            var now = new DateTimeOffset(options.Clock()).ToUnixTimeSeconds();
            world = new World(database, tables, random, now, options.StoreKey, options.SignInKey, new(options.ChatKey, options.ChatSecret))
            {
                TutorialDoneForNewPlayers = options.TutorialDoneForNewPlayers,
            };
            var result = work(world);
            world.Save();
            return result;
        });

        // Only what was kept goes out, so a listener never hears of a change that the records do not hold.
        if (world.Pushed.Count > 0)
            push?.Invoke(world.Pushed);
        return result;
    }

    /// <summary>Only a request with a stamp, in a session, can be known again.</summary>
    private static AnsweredCalls? AnsweredCallsOf(World world, Exchange exchange) =>
        exchange.Request.Time != 0 && world.FindPlayer(exchange.PlayerId) is { } player ? player.State<AnsweredCalls>() : null;
}

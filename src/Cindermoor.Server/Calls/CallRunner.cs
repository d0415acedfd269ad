using System.Text;

namespace Cindermoor.Server;

/// <summary>Runs calls one at a time, each in a transaction of its own.</summary>
internal sealed class CallRunner(Database database, Tables tables, ServerOptions options)
{
    private readonly Dictionary<string, CallHandler> handlers =
        Discovery.Instances<CallHandler>().ToDictionary(handler => handler.ApiCode);

    private readonly Random random = new(options.Seed);

    /// <summary>Returns the body of the answer, or throws a <see cref="Refusal"/>.</summary>
    public byte[] Run(string apiCode, Exchange exchange)
    {
        Refusal.Unless(handlers.TryGetValue(apiCode, out var handler), "There is no such call.", ErrorCode.UnknownCall);
        Refusal.Unless(exchange.PlayerId is not null || handler is LoginCall, "It needs a session.", ErrorCode.Unauthorised);
        return Transact(world =>
        {
            var call = new Call(exchange, world);
            if (handler.Handle(call) is { } payload)
                call.Reply.Data = Any.Pack(payload);
            return call.BareAnswer is { } text ? Encoding.ASCII.GetBytes(text) : call.Reply.ToByteArray();
        });
    }

    public T Transact<T>(Func<World, T> work) => database.InTransaction(() =>
    {
        var world = new World(database, tables, random, new DateTimeOffset(options.Clock()).ToUnixTimeSeconds());
        var result = work(world);
        world.Save();
        return result;
    });
}

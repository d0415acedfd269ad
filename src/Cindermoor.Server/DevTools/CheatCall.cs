namespace Cindermoor.Server;

/// <summary>
/// A developer's shortcut that changes the caller's own records. The runner serves it only when the server was started
/// with cheats allowed; otherwise it is refused exactly as a call that does not exist.
/// </summary>
internal abstract class CheatCall<TRequest>(string apiCode) : CallHandler<TRequest>(apiCode), ICheatCall
    where TRequest : IMessage, new();

/// <summary>Marks the handlers that only a developer's server serves.</summary>
internal interface ICheatCall;

using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Requests that a server in maintenance turned away, waiting for the player's answer.</summary>
/// <remarks>
/// Dropped unheard, as a plain notice would leave them, a refused request leaves whatever waits on it (a summon's
/// machine, a purchase's lock, a claim's button) waiting for ever; so "Retry" sends them again and "Okay" fails them.
/// </remarks>
public sealed class RefusedRequests
{
    private List<(BasePlatformAPIHandler Handler, BaseResponseProto Reply)> waiting = [];

    public void Hold(BasePlatformAPIHandler handler, BaseResponseProto reply) => waiting.Add((handler, reply));

    public void RetryAll() => Release((handler, reply) => handler.Retry(reply.Id, reply.Code));

    public void FailAll() => Release((handler, reply) => handler.FailForGood(reply));

    private void Release(Action<BasePlatformAPIHandler, BaseResponseProto> answer) =>
        Interlocked.Exchange(ref waiting, []).ForEach(request => answer(request.Handler, request.Reply));
}
